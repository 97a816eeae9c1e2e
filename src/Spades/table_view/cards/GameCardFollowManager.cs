/*
 * Runs once a frame on the card being selected and does nothing without a selection, a game or a
 * scene. On the human's turn it blends a dragged card's rotation and scale by lerpT, which builds
 * up over the frames; otherwise it resets the blend and leaves the card to HandleSelect.
 */
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// Moves the card under the finger every frame: above the play line it follows the finger and takes the look of a card
/// about to land on the table; held below it, it follows flat; otherwise the hand is laid out around it.
/// </summary>
public sealed class GameCardFollowManager : Component
{
    public static GameCardFollowManager? Instance => Shared<Slot>.Value.Manager.OrNull();

    /// <summary>The progress of the held card's blend towards its target look.</summary>
    public float lerpT { get; private set; }

    public void ResetBlend() => lerpT = 0;

    protected override void OnWake() => Shared<Slot>.Value.Manager = this;

    protected override void OnUpdate()
    {
        if (GameCard.selecting is not { } held || Game.Current is not { } game || SingleGameScene.Current is not { } table)
            return;
        if (held.card is not { } card)
            return;

        bool ourPlay = game.gameStep == Game.GameStep.PlayCard && game.CurrentTurn == Player.Player;
        var placeholder = table.playerCardPanelPlaceHolder;
        float dt = Time.Delta;
        if (held.state == GameCardState.Play && ourPlay && GameCard.playPos is { } line)
        {
            Vector2 local = GameCard.InHand(Pointer.Position);
            if (local.Y >= line.Y)
            {
                // The blend speeds up with distance from the line point: 200 units away at 0.016 s
                // a frame it gains 201 * 0.00008, about 0.016. The added 1 keeps it growing when
                // the finger is exactly there.
                lerpT += (Vector2.Distance(line.AsVector2(), local) + 1) * (dt * 0.005f);
                held.Node.Position = new Vector3(local, placeholder.Position.Z);
                // Starts from the present rotation, not a stored one, so the steps compound and
                // the turn is complete once lerpT reaches 1. lerpT itself may grow past 1, hence
                // the clamp.
                held.Node.Rotation = Quaternion.Slerp(held.Node.Rotation, Angles.ToRotation(GameCard.card_table_rotation), Math.Clamp(lerpT, 0, 1));
                held.Node.Scale = Vector3.Lerp(held.Node.Scale, new Vector3(0.8f * GameCard.card_table_scale), Math.Clamp(lerpT, 0, 1));
            }
            else
            {
                lerpT += dt;
                TurnToFan(held, card, game, table);
                held.Node.Scale = Vector3.Lerp(held.Node.Scale, new Vector3(GameCard.card_table_scale), Math.Clamp(lerpT, 0, 1));
            }
            UpdateShadow(held);
        }
        else if (held.state == GameCardState.View && ourPlay && card.IsPlayerCard && GameRuleCommon.CheckCardCanPlay(card, Player.Player))
        {
            held.SetAsLastSibling();
            lerpT += dt;
            Vector2 local = GameCard.InHand(Pointer.Position);
            held.Node.Position = new Vector3(local, placeholder.Position.Z);
            TurnToFan(held, card, game, table);
            held.Node.Scale = Vector3.Lerp(held.Node.Scale, new Vector3(GameCard.card_table_scale), Math.Clamp(lerpT, 0, 1));
        }
        else
        {
            // Lets the next drag start its blend from zero.
            lerpT = 0;
            held.HandleSelect();
            UpdateShadow(held);
        }
    }

    private static void TurnToFan(GameCard held, Card card, Game game, SingleGameScene table)
    {
        var hand = game.Hand(Player.Player);
        // A card missing from the hand gives index -1, which is raised to slot 0; without a layout
        // the card turns to zero rotation.
        Vector3 fan = table.layoutResolve?.GetPlayerCardRotate(Math.Max(0, hand.IndexOf(card)), hand.Count) ?? Vector3.Zero;
        // Without a manager the blend counts as 1, and the card takes the fan's angle at once.
        var blend = Math.Clamp(Instance?.lerpT ?? 1, 0, 1);
        held.Node.Rotation = Quaternion.Slerp(held.Node.Rotation, Angles.ToRotation(fan), blend);
    }

    /// <summary>
    /// A Z of 0 or less gives the raised shadow, a Z above 0 the flat one.
    /// </summary>
    private static void UpdateShadow(GameCard held) => held.ShowShadow(!(held.Node.Position.Z > 0));

    private sealed class Slot
    {
        public GameCardFollowManager? Manager { get; set; }
    }
}
