/*
 * Asks whether the human bids before or after seeing the cards, and routes the answer through the
 * table's OpenCards. Create builds the panel hidden, and OnWake ties its two buttons to their
 * methods. Looking at the cards activates the BidUI panel, whose OnEnable starts an ordinary bid;
 * blind nil skips that panel and enters the bid itself.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>The first question of a bid in the blind-nil mode: look at the cards and bid, or bid nil without looking.</summary>
public sealed class BlindUI : GameComponent
{
    public Button viewCards { get; private set; } = null!;
    public Button blindNil { get; private set; } = null!;

    public static BlindUI Create()
    {
        var view = Ui.Button("ViewCards", "view_cards", ButtonKind.Second, 380, 96, icon: "play");
        var blind = Ui.Button("BlindNil", "blind_nil", ButtonKind.Gold, 380, 96);
        var panel = Ui.Panel("BlindPanel", 960, 330,
            Ui.Caption("blind_nil_title", TextStyle.Heading.WithColor(Palette.Gold)).Sized(860, 56).At(Anchor.Top, 0, -24),
            Ui.Caption("blind_nil_body", TextStyle.Body).Sized(860, 90).At(0, 26),
            view.Node.At(-210, -96), blind.Node.At(210, -96));
        var blindUI = panel.Node.Add(new BlindUI { viewCards = view, blindNil = blind });
        panel.Node.SetActive(false);
        return blindUI;
    }

    public void ViewCards()
    {
        // Hidden before the table is looked up, so the question goes away even when there is no
        // table.
        Node.SetActive(false);
        if (SingleGameScene.Current is not { } table)
            return;
        table.OpenCards(() => table.singleGameSceneUI.bidUI.Node.SetActive(true));
    }

    public void BlindNil()
    {
        Node.SetActive(false);
        if (SingleGameScene.Current is not { } table)
            return;
        table.OpenCards(() =>
        {
            // The flag and the bid are both set before Bided, so that whatever it sets off finds
            // them in place.
            var game = Game.Instance;
            game.BlindNil = true;
            game.bidValues[(int)Player.Player] = Game.NilBid;
            game.Bided(Player.Player);
            table.UpdatePlayerBidScore(Player.Player);
            // The rule-based player is told of this bid too, as of every other.
            if (game.UsesRuleBasedPlayer)
                Spades.Players.VAIManager.Instance.SetBid((int)Player.Player, Game.NilBid);
        });
    }

    protected override void OnWake()
    {
        viewCards.Clicked += ViewCards;
        blindNil.Clicked += BlindNil;
    }
}
