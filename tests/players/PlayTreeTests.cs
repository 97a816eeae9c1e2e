/*
 * Plays rounds on a RoundTable with the real play trees choosing the cards. A round goes through
 * Deal, Bid and then either single Choose and Play calls or PlayRound. One test pins the
 * tutorial's opening cards; the other plays many mixed deals and reads the failure counts, which
 * AIManager.Instance keeps across rounds.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class PlayTreeTests : IDisposable
{
    private readonly Driver driver = new();

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    [Fact]
    public void TheTutorialsFirstPlaysComeOutUnderEverySeed()
    {
        // Trees may draw on Rng, so the tutorial cards must come out the same under thirty seeds.
        for (int seed = 1; seed <= 30; seed++)
        {
            Rng.Seed(seed);
            var table = new RoundTable(Game.SpadeMode.Partner);
            table.Game.isGuideGame = true;
            table.Game.isTutorialDeal_2 = true;
            table.Deal(
            [
                Ids("h13 h9 h6 h3 c13 c12 c2 d10 d9 d5 s10 s9 s8"),
                Ids("h10 h8 h2 c1 c8 c6 d1 d13 d8 d3 s6 s4 s3"),
                Ids("h12 h11 h4 h5 c11 c10 c5 c4 d12 d6 d2 s7 s5"),
                Ids("h1 h7 c9 c7 c3 d11 d7 d4 s1 s13 s12 s11 s2"),
            ], Player.Opponent1);
            table.Bid(seat => seat == Player.Player ? 5 : Bot.guideBid[(int)seat]);

            foreach (string expected in new[] { "c2", "c1", "c4" })
            {
                var card = table.Choose();
                Assert.Equal(expected, card.ToString());
                table.Play(card);
            }
            // The test plays the human's card itself. Opponent2's ace of clubs then takes the
            // trick, so that seat leads the next one.
            table.Play(table.Game.Hand(Player.Player).Find(card => card.ToString() == "c3")!);
            Assert.Equal(Player.Opponent2, table.Game.TrickBeginner);
            foreach (string expected in new[] { "d1", "d2" })
            {
                var card = table.Choose();
                Assert.Equal(expected, card.ToString());
                table.Play(card);
            }
        }
    }

    [Theory]
    [InlineData(Game.SpadeMode.Partner, false)]
    [InlineData(Game.SpadeMode.Partner, true)]
    [InlineData(Game.SpadeMode.Solo, false)]
    [InlineData(Game.SpadeMode.Solo, true)]
    public void TheTreesAlwaysFindALegalCard(Game.SpadeMode mode, bool nils)
    {
        var table = new RoundTable(mode);
        // A fixed seed repeats the same deals on every run.
        var random = new Random(3);
        AIManager.Instance.ResetCounts();
        for (int deal = 0; deal < 60; deal++)
        {
            int[] ids = [.. Enumerable.Range(1, 52)];
            random.Shuffle(ids);
            for (int seat = 0; seat < 4; seat++)
                table.Brains[seat] = (seat + deal) % 3 == 0 ? Brain.Random : Brain.Tree;
            table.Deal([.. Enumerable.Range(0, 4).Select(seat => ids.Skip(13 * seat).Take(13))], (Player)(deal % 4));
            // Two neighbouring seats bid nil, one from each side; null gives no fixed bid.
            table.Bid(seat => nils && ((int)seat + deal) % 4 < 2 ? Game.NilBid : null);
            table.PlayRound();
            Assert.Equal(13, table.Game.gainValues.Sum());
        }
        // The counts were reset once before the loop, so they cover all sixty deals.
        Assert.Equal((0, 0, 0), (table.IllegalPlays, AIManager.Instance.FallbackPlays, AIManager.Instance.RejectedReports));
    }

    private static IEnumerable<int> Ids(string cards) => Cards(cards).Select(card => card.CardId);
}
