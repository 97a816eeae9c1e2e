/*
 * Tests the rule-based player behind VAIManager, which keeps its own record of cards, suits and
 * seats beside the Game object. In normal play RoundTable feeds that record as cards are played;
 * on a resume it is rebuilt by NewGameInit, UpdatePlayerCards and LoadGame, in that order.
 * GetSuggestCard then picks a card for a seat. The record lives in singletons such as
 * GameController and NewAICardSuitInfo, which some tests read directly.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class RuleBasedPlayerTests : IDisposable
{
    private readonly Driver driver = new();

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    private static VAIManager AI => VAIManager.Instance;

    [Theory]
    [InlineData(Game.SpadeMode.Solo)]
    [InlineData(Game.SpadeMode.Partner)]
    public void EveryChoiceIsLegalAndFoundWithoutTheFallback(Game.SpadeMode mode)
    {
        var table = new RoundTable(mode);
        Array.Fill(table.Brains, Brain.RuleBased);
        var random = new Random(7);
        for (int deal = 0; deal < 40; deal++)
        {
            int[] ids = [.. Enumerable.Range(1, 52)];
            random.Shuffle(ids);
            table.Deal([.. Enumerable.Range(0, 4).Select(seat => ids.Skip(13 * seat).Take(13))], (Player)(deal % 4));
            table.Bid();
            table.PlayRound();
        }
        Assert.Equal(0, table.IllegalPlays);
        // A choice the rules could not find shows up in the log rather than as an illegal play, so
        // the log is searched as well.
        Assert.DoesNotContain(driver.Host.LogLines, line => line.Message.StartsWith("Something Wrong"));
    }

    [Fact]
    public void ASoloSeatShortOfItsBidBeatsTheTrickCheaply()
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            Rng.Seed(seed);
            // Both h13 and h1 beat h9, and the cheaper king must be chosen under each seed, not
            // the ace.
            var table = Table(Game.SpadeMode.Solo, "h5 c2 c3", "h9 c4 c5", "h13 h2 h1 c6", "h3 c7 c8");
            table.Play(Card("h5"));
            table.Play(Card("h9"));
            Assert.Equal(Card("h13"), table.Choose());
        }
    }

    [Fact]
    public void AResumeInsideATrickRebuildsTheCardsOnTheTable()
    {
        var table = Table(Game.SpadeMode.Partner, "c2 c3", "c4 c5", "h13 h2 c1 c6", "h3 c7");
        var game = table.Game;
        foreach (var (seat, card) in new[] { (Player.Opponent1, "h5"), (Player.Opponent2, "h9") })
        {
            game.Trick(Player.Opponent1, "");
            game.PutInTrick(seat, Card(card));
        }
        GameRuleCommon.currentSuit = Suit.HEARTS;
        game.CurrentTurn = Player.Opponent3;

        AI.NewGameInit(isSolo: false);
        AI.UpdatePlayerCards(game.playerCards);
        // The resume passes the winning card h9, the led suit, the leading seat 0 and the two
        // cards with their seats.
        AI.LoadGame(false, 0, [3, 3, 3, 3], [0, 0, 0, 0], new RulesVCard(Card("h9")), CardSuit.Heart, 0,
            [(0, new RulesVCard(Card("h5"))), (1, new RulesVCard(Card("h9")))]);

        var choice = AI.GetSuggestCard(2, true);
        // Opponent3 must follow hearts, and of h13 and h2 the king alone beats h9.
        Assert.Equal((CardSuit.Heart, 13), (choice.GetRealCardSuit(), choice.GetRealRank()));
        // The winning card must belong to the controller's own seat object, not to an equal copy.
        Assert.Same(PlayerController.Instance.Seat(1), GameController.Instance.maxCardNow!.owner);
    }

    [Fact]
    public void APlayIsRecordedOnceUntilTheTableClearsIt()
    {
        Table(Game.SpadeMode.Partner, "h5 c2", "h9 c4", "h13 c6", "h3 c7");
        var first = AI.GetSuggestCard(0, true);
        // Asking again returns the same card, because the seat's play is already recorded.
        Assert.Equal(first.GetInstance(), AI.GetSuggestCard(0, true).GetInstance());
        // While that play is pending, a further card for the seat is ignored: the pool keeps one
        // card and the first choice stays out of the hand.
        AI.SetSuggestCard(0, AI.GetVCard(CardSuit.Club, 2)!);
        Assert.Single(GameController.Instance.cardsInDropPool);
        Assert.Null(AI.GetVCard(first.GetRealCardSuit(), first.GetInstance()!.number));

        // CardDrop ends the pending play, so the next seat's card can be recorded.
        AI.CardDrop(0);
        AI.SetSuggestCard(1, AI.GetVCard(CardSuit.Heart, 9)!);
        Assert.Equal(2, GameController.Instance.cardsInDropPool.Count);
    }

    [Fact]
    public void CardsAreWorthMostAsSpadesThenInTheLedSuit()
    {
        var ace = CardInstance.Of(new RulesVCard(Card("s1")));
        var king = CardInstance.Of(new RulesVCard(Card("h13")));
        // The rank counts a hundredfold with the ace as 14, on a base of 1,000,000 for spades,
        // 100,000 for the led suit and 10,000 otherwise: 13 * 100 + 100,000 = 101,300.
        Assert.Equal(1_001_400, ace.cardValue[CardSuit.Heart]);
        Assert.Equal(101_300, king.cardValue[CardSuit.Heart]);
        Assert.Equal(11_300, king.cardValue[CardSuit.Club]);
        // The ace counts as 14 in the value but still reports rank 1.
        Assert.Equal(1, new CardInstanceImpl(ace).GetRealRank());
    }

    [Fact]
    public void AFailureToFollowTellsTheOtherSeats()
    {
        var table = Table(Game.SpadeMode.Partner, "c5 d2", "h9 d4", "c13 c6", "c3 c7");
        table.Play(Card("c5"));
        table.Play(Card("h9"));
        var known = NewAICardSuitInfo.Instance;
        // The first index is the seat that knows, the second the seat known about. Opponent2's h9
        // on a club lead tells seats 0 and 3 that it has no clubs.
        Assert.False(known.GetCardSuitState(0)[1][(int)CardSuit.Club]);
        Assert.False(known.GetCardSuitState(3)[1][(int)CardSuit.Club]);
        // Opponent2's entry about itself is not updated by its own discard.
        Assert.True(known.GetCardSuitState(1)[1][(int)CardSuit.Club]);
    }

    // The seats Opponent1 to the human hold these hands and bid 3 each; Opponent1 leads, Opponent3 chooses by the rules.
    private static RoundTable Table(Game.SpadeMode mode, params string[] hands)
    {
        var table = new RoundTable(mode);
        table.Brains[(int)Player.Opponent3] = Brain.RuleBased;
        table.Deal([.. hands.Select(hand => Cards(hand).Select(card => card.CardId))], Player.Opponent1);
        table.Bid(_ => 3);
        return table;
    }
}
