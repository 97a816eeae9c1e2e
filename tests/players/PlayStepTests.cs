/*
 * Drives AIManager.Step with scripted trees instead of real ones. Load installs a tree that runs
 * spying tasks and then reports cards through AIResult; the manager passes accepted cards to the
 * callback, which collects them in played. The constructor sets a trick where Opponent3 led h5 and
 * the human is next, so h9 and h12 are the legal cards. Some tests replace that trick or the hands
 * before they step.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class PlayStepTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly List<Card> played = [];

    public PlayStepTests()
    {
        game.spadeMode = Game.SpadeMode.Partner;
        game.Hands("s1 h2", "c9 c3", "d4", "h9 h12 c5 s2");
        game.Bids(3, 3, 3, 3);
        game.Trick(Player.Opponent3, "h5");
    }

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    /// <summary>
    /// No report costs one error and a legal card is still played. The illegal c5 costs two, as it
    /// is refused and no other report follows. After h9 a second report adds one error and does not
    /// change the play.
    /// </summary>
    [Theory]
    [InlineData("none", 1)]
    [InlineData("c5", 2)]
    [InlineData("h9", 0)]
    [InlineData("h9 h12", 1)]
    public void AStepPlaysExactlyOneLegalCard(string reports, int errors)
    {
        Load(reports == "none" ? [] : [.. Cards(reports)]);
        // The argument names Opponent1, yet the card comes from the human's hand, the seat on
        // turn.
        AIManager.Instance.Step(Player.Opponent1, played.Add);

        var card = Assert.Single(played);
        Assert.Contains(card, Cards("h9 h12"));
        if (reports != "none" && reports != "c5")
            Assert.Equal(Cards(reports)[0], card);
        Assert.Equal(errors, driver.Host.LogLines.Count(line => line.Level == LogLevel.Error && line.Message.StartsWith("[AI]")));
    }

    [Fact]
    public void SpyingLeavesNoSeatNarrowedAndTheHumansLegalCardsAlone()
    {
        game.Trick(Player.Opponent1, "c2");
        Load([], new SpyMinCard { spyType = OtherPlayerType.Down }, new SpyMaxCard { spyType = OtherPlayerType.Partner },
            new HasBiggerThanTrick { other = OtherPlayerType.Up });
        // ToList fixes the answer before the step; a lazy query would be evaluated afterwards and
        // compare the later state with itself.
        var legalBefore = game.Hand(Player.Player).Where(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player)).ToList();

        AIManager.Instance.Step(Player.Opponent2, played.Add);

        Assert.All(Seats.All, seat => Assert.Equal(game.View(seat).GetTotalNums(), game.View(seat).GetAvailableNums()));
        Assert.Equal(legalBefore, game.Hand(Player.Player).Where(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player)));
    }

    [Fact]
    public void AResultOutsideAStepReachesTheLastStepsCallback()
    {
        AIManager.Instance.AIResult(Card("h9"));
        Assert.Empty(played);
        Load([Card("h9")]);
        AIManager.Instance.Step(Player.Player, played.Add);
        // No step is running now, so h12 goes to the callback kept from the last one.
        AIManager.Instance.AIResult(Card("h12"));
        Assert.Equal(Cards("h9 h12"), played);
    }

    [Fact]
    public void SpiedCardsNarrowTheActingSeat()
    {
        game.Hands("", "s1 h13", "", "s3 s12 h2 c4");
        game.Gone("h1");
        game.Trick(Player.Player, "");
        var below = new LessThanSpied(new OtherPlayerFirstClassCard { spyType = OtherPlayerType.Partner });
        var above = new BiggerThanSpied(new OtherPlayerFirstClassCard { spyType = OtherPlayerType.Partner });
        // ResetCards comes first, so each run starts from the full hand. The partner's top cards
        // are s1 and h13: h2, s3 and s12 lie below them, while c4 has no spied club to compare
        // with and survives just the second filter.
        Assert.Equal(TreeStatus.Success, TrickFixture.Run(new TreeSequence(new ResetCards(), below)));
        Assert.Equal("h2 s3 s12", Text(game.View(Player.Player).AvailableCards()));
        Assert.Equal(TreeStatus.Success, TrickFixture.Run(new TreeSequence(new ResetCards(), above)));
        Assert.Equal("c4", Text(game.View(Player.Player).AvailableCards()));

        // The human's blank suit is diamonds, where it has no card to keep, and both its
        // neighbours have empty hands to spy on.
        Assert.Equal(TreeStatus.Failure, TrickFixture.Run(new UseSpiedSuit(new SpyBlankSuit { spyType = OtherPlayerType.Self })));
        Assert.Equal(TreeStatus.Failure, TrickFixture.Run(new BiggerThanSpied(new SpyMaxCard { spyType = OtherPlayerType.Down })));
    }

    // A tree that spies with the given tasks, then reports the given cards one after another.
    private static void Load(List<Card> reports, params TreeTask[] spies)
    {
        // ReturnSuccess keeps a failing spy from ending the sequence before the reports.
        AIManager.Instance.team = new TreeAsset("scripted", () => new TreeSequence(
            [new ReturnSuccess(new TreeSequence(spies)), .. reports.Select(card => (TreeTask)new Report(card))]));
        AIManager.Instance.UpdateGameMode();
    }

    private sealed class Report(Card card) : TreeTask
    {
        public override TreeStatus OnUpdate()
        {
            AIManager.Instance.AIResult(card);
            // Succeeds even when the card was refused, so the next report still runs.
            return TreeStatus.Success;
        }
    }
}
