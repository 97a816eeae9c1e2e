using System.Globalization;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// The touch on a card of the human's hand: press, drag over the play line, release, and the hint for a refused card.
public sealed partial class GameCard : IPressHandler, IDragHandler
{
    /// <summary>How far above its place a card must be carried to be played, as a share of the screen's height.</summary>
    public const float PlayLine = 0.02f;

    /// <summary>A refused card dragged this far up explains itself on release.</summary>
    private const float HintRise = 50;

    /// <summary>
    /// The suit glyphs of the follow hint, by suit: red and purple rather than the cards' own ink, whose near-black
    /// would all but vanish on the dark banner.
    /// </summary>
    public static readonly string[] suitStr =
    [
        "<size=60><color='#FF0000'>♥</color></size>",
        "<size=60><color='#BF00FF'>♣</color></size>",
        "<size=60><color='#FF0000'>♦</color></size>",
        "<size=60><color='#BF00FF'>♠</color></size>",
    ];

    private static InputState Shared => Shared<InputState>.Value;

    /// <summary>The card under the finger, from press to release.</summary>
    public static GameCard? selecting { get => Shared.Selecting; set => Shared.Selecting = value; }

    /// <summary>Where the pointer carried the held card over the play line, in the hand's space.</summary>
    public static Vector3? playPos { get => Shared.PlayPos; set => Shared.PlayPos = value; }

    /// <summary>The touch is still a tap: no drag has begun.</summary>
    public static bool quickPlay { get => Shared.QuickPlay; set => Shared.QuickPlay = value; }

    public static Vector2 pressPos { get => Shared.PressPos; set => Shared.PressPos = value; }

    /// <summary>The press in the hand's space, from which a drag's rise is measured.</summary>
    private static Vector2 pressInHand { get => Shared.PressInHand; set => Shared.PressInHand = value; }

    /// <summary>The tutorial's dealer pick has been confirmed.</summary>
    public static bool guideSelected { get => Shared.GuideSelected; set => Shared.GuideSelected = value; }

    public static int waitHintIndex { get => Shared.WaitHintIndex; set => Shared.WaitHintIndex = value; }

    private static Game? game => Game.Current;

    public void OnPress(PointerEvent pointer)
    {
        if (game is not { } match)
            return;
        // While a card lesson runs only its card may go; a touch on another one shows the lesson's card again.
        if (card is { } touched && Spades.Home.TableTutorial.Current?.LessonAllows(touched) == false)
            return;

        if (match.gameStep == Game.GameStep.Dealer)
        {
            PickAsDealerCard(match);
            return;
        }
        if (discard)
            return;

        selecting = this;
        quickPlay = true;
        cardIdlePos = Node.Position;
        pressPos = pointer.Position;
        pressInHand = InHand(pointer.Position);
        CheckCardState(pointer.Position);
        NotifySelectChange(this);
    }

    public void OnDragBegin(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (discard || game is not { } match || match.gameStep == Game.GameStep.Dealer)
            return;
        quickPlay = false;
        CheckCardState(pointer.Position);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (discard || selecting is not { } held || game is not { } match)
            return;

        bool legal = held.card is { } heldCard && heldCard.IsPlayerCard && GameRuleCommon.CheckCardCanPlay(heldCard, Player.Player);
        bool canPlayNow = legal && match.CurrentTurn == Player.Player;
        if (!canPlayNow && match.gameStep == Game.GameStep.PlayCard
            && (quickPlay || pointer.Position.Y - pressPos.Y > HintRise))
            ShowRefusalHint(match);

        // A drag is settled by where the pointer lets go, not by where the card stands: the card may still be rising
        // out of the fan from the press, or be left above the line while the pointer went back down.
        if (!quickPlay)
        {
            if (playPos is not { } line || InHand(pointer.Position).Y < line.Y)
                held.SetState(GameCardState.View);
            else
                held.CheckCardState(pointer.Position);
        }
        else if (legal)
        {
            held.SetState(GameCardState.Play);
        }
        else
        {
            held.CheckCardState(pointer.Position);
        }

        playPos = null;
        held.NotifyUp(held);
        selecting = null;
    }

    /// <summary>
    /// Settles the held card's state from how far the pointer has carried it above where it was pressed. The pointer
    /// decides, not the card's own height, which the raise of the press and the follow step move on their own.
    /// </summary>
    public void CheckCardState(Vector2 pointer)
    {
        if (selecting is not { } held)
            return;

        Vector2 at = InHand(pointer);
        if (playPos is null || quickPlay)
        {
            bool legal = held.card is { IsPlayerCard: true } && GameRuleCommon.CheckCardCanPlay(held.card, Player.Player);
            if (at.Y >= pressInHand.Y + (PlayLine * Screen.Height) && legal)
            {
                held.SetState(GameCardState.Play);
                playPos = new Vector3(at, held.Node.Position.Z);
                SingleGameScene.Current?.KillHandLayout();
            }
            else
            {
                held.SetState(GameCardState.View);
                playPos = null;
            }
        }
        else
        {
            held.SetState(at.Y < playPos.Value.Y ? GameCardState.View : GameCardState.Play);
        }
    }

    /// <summary>A screen point in the space the hand's cards move in, the one the follow step places the held card in.</summary>
    internal static Vector2 InHand(Vector2 screen) =>
        SingleGameScene.Current?.playerCardPanelPlaceHolder is { } placeholder
            ? placeholder.FromScreen(screen) + placeholder.Position.AsVector2()
            : screen;

    /// <summary>Changes the state, starting the follow blend afresh when it really changes.</summary>
    internal void SetState(GameCardState next)
    {
        if (state != next && state != GameCardState.None)
            GameCardFollowManager.Instance?.ResetBlend();
        state = next;
    }

    /// <summary>Forgets the crossing of the play line and has the hand laid out again around this card.</summary>
    internal void HandleSelect()
    {
        playPos = null;
        NotifySelectChange(this);
    }

    private void PickAsDealerCard(Game match)
    {
        if (match.isTutorialDeal_2)
        {
            // The tutorial has chosen the human's pick already: only that card goes on.
            if (!ReferenceEquals(match.dealerSelectResult[(int)Player.Player], this))
                return;
            Spades.Home.TableTutorial.Current?.gameGuidance.HideGuide();
            match.AfterPlayerSelectedDealerCard();
            return;
        }
        if (match.dealerSelectResult[(int)Player.Player] is not null)
            return;
        match.dealerSelectResult[(int)Player.Player] = this;
        match.AfterPlayerSelectedDealerCard();
    }

    private static void ShowRefusalHint(Game match)
    {
        string hint;
        if (match.CurrentTurn == Player.Player)
        {
            hint = match.TrickBeginner == Player.Player
                ? Language("guide_hint_broken")
                : LanFormat("guide_hint_follow", suitStr[(int)GameRuleCommon.currentSuit]);
        }
        else
        {
            hint = Language("guide_hint_wait" + waitHintIndex.ToString(CultureInfo.InvariantCulture));
            waitHintIndex = (waitHintIndex + 1) % 3;
        }
        SingleGameScene.Current?.ShowHint(hint);
    }

    private sealed class InputState
    {
        public GameCard? Selecting { get; set; }
        public Vector3? PlayPos { get; set; }
        public bool QuickPlay { get; set; }
        public Vector2 PressPos { get; set; }
        public Vector2 PressInHand { get; set; }
        public bool GuideSelected { get; set; }
        public int WaitHintIndex { get; set; }
    }
}
