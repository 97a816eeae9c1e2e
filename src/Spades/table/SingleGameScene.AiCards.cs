using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

// How the table hands its cards to the rule-based computer player, which sees cards only through its own interface.
public sealed partial class SingleGameScene
{
    /// <summary>The four hands, each card wrapped for the rule-based player.</summary>
    public static List<IVCard>[] ToIVCards(List<Card>[] cards) =>
        [.. cards.Select(hand => hand.Select(card => (IVCard)new Card2IVCard(card)).ToList())];

    /// <summary>The rule-based player serves this match: in the AI experiment, never in the tutorial match.</summary>
    private bool AiHooks => game.UsesRuleBasedPlayer;

    /// <summary>Rebuilds the rule-based player's model from the round as it stands, the open trick included.</summary>
    private void ReloadRuleBasedPlayer()
    {
        if (!AiHooks)
            return;
        var ai = VAIManager.Instance;
        ai.NewGameInit(game.IsSolo);
        ai.UpdatePlayerCards(ToIVCards(game.playerCards));
        var onTable = new List<(int seat, IVCard card)>();
        for (int turn = 0; turn < Seats.Count; turn++)
        {
            var seat = game.TrickBeginner.Onward(turn);
            if (game.trickCards[(int)seat] is { } card)
                onTable.Add(((int)seat, new Card2IVCard(card)));
        }
        IVCard? top = game.TrickBiggestCard is { } biggest ? new Card2IVCard(biggest) : null;
        ai.LoadGame(GameRuleCommon.spadesBroken, Deck.HandSize - game.Hand(Player.Player).Count, game.bidValues, game.gainValues,
            top, GameRuleCommon.currentSuit.ToVSuit(), (int)game.TrickBeginner, onTable);
    }

    /// <summary>A rules card as the rule-based player sees it. It carries none of the player's own records.</summary>
    public readonly struct Card2IVCard(Card card) : IVCard
    {
        public Card card { get; } = card;

        public CardSuit GetRealCardSuit() => card.realSuit.ToVSuit();

        public int GetRealRank() => card.realRank;

        public CardInstance? GetInstance() => null;
    }
}
