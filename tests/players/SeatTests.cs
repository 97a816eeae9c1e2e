/*
 * Tests the three bot seats: how they bid, play a card and take on a name and face. Bot.Instance
 * holds them in the order Opponent1, Opponent2, Opponent3 and is shared, so the constructor wires
 * each bot to the test's table and Dispose resets the shared state. FakeTable records speech and
 * lands cards at once, while NoTable ignores what the match asks of it. Pauses pass when a test
 * calls driver.Wait.
 */
using Spades.Players;
using Spades.Rules;

namespace Spades.Tests.Players;

public sealed class SeatTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly FakeTable table = new();

    public SeatTests()
    {
        game.NewGame();
        game.spadeMode = Game.SpadeMode.Partner;
        game.Table = new NoTable();
        foreach (var bot in Bot.Instance)
            bot.singleGameScene = table;
        // Names loaded through the first bot serve the other two as well.
        Bot.Instance[0].SetBotName("""{"male": ["Adam", "Ben"], "female": ["Cleo"]}""");
    }

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    /// <summary>
    /// The tutorial deal gives this seat a bid of 3, as the Solo row shows. In Partner mode the two
    /// bids may not pass thirteen: a partner's 12 leaves 1, while 9 leaves 4 and the 3 stands.
    /// </summary>
    [Theory]
    [InlineData(Game.SpadeMode.Partner, 13, 0)]
    [InlineData(Game.SpadeMode.Partner, 12, 1)]
    [InlineData(Game.SpadeMode.Partner, 9, 3)]
    [InlineData(Game.SpadeMode.Partner, 0, 3)]
    [InlineData(Game.SpadeMode.Partner, -1, 3)]
    [InlineData(Game.SpadeMode.Solo, 13, 3)]
    public void APartnersBidCapsTheSeatsBid(Game.SpadeMode mode, int partnerBid, int bid)
    {
        game.spadeMode = mode;
        game.isTutorialDeal_2 = true;
        game.bidValues[(int)Player.Opponent3] = partnerBid;
        Assert.Equal(bid, Bot.Instance[0].ChooseBid());
    }

    [Fact]
    public void ASeatBidsAfterItsPauseUnlessTheMatchIsClearedMeanwhile()
    {
        game.isTutorialDeal_2 = true;
        Bot.Instance[0].DecideBid();
        // The pause ends between 0.2 and 0.4 seconds, so the first check still finds no bid.
        driver.Wait(0.2f);
        Assert.Equal(Game.NoBid, game.bidValues[0]);
        driver.Wait(0.2f);
        Assert.Equal(3, game.bidValues[0]);
        Assert.Contains(table.Said, line => line.EndsWith(" 3"));

        Bot.Instance[1].DecideBid();
        // Clearing the match during the pause must cancel the waiting bid; a whole second is well
        // past the time it would have arrived.
        game.NewGame();
        driver.Wait(1);
        Assert.Equal(Game.NoBid, game.bidValues[1]);
    }

    [Fact]
    public void APlayedCardLeavesTheHandAndMarksAVoid()
    {
        game.Hands("s2 h3", "", "", "");
        game.Trick(Player.Opponent3, "c9 c1");
        // The call is not awaited; the assertions can follow directly because FakeTable reports
        // the landing at once. The card is a new object, so the hand must match it by value.
        Bot.Instance[0].PlayCardAsync(new Card(Suit.SPADES, 2));

        Assert.Equal(["h3"], game.Hand(Player.Opponent1).Select(card => card.ToString()));
        Assert.True(game.playersNoneSuits[0][(int)Suit.CLUBS]);
        Assert.True(GameRuleCommon.spadesBroken);
        Assert.Equal(Player.Opponent1, GameRuleCommon.breaker);
        // The s2 trumps the ace of clubs, so Opponent1 now leads the trick.
        Assert.Equal(Player.Opponent1, game.TrickBiggest);
        Assert.Equal(Player.Opponent2, game.CurrentTurn);
    }

    /// <summary>
    /// Three bots and the human need four faces to be all different. With two or three the bots may
    /// share but still avoid the human's; with one or none the calls must simply succeed.
    /// </summary>
    [Theory]
    [InlineData(6, "B1")]
    [InlineData(2, "B1")]
    [InlineData(1, "B1")]
    [InlineData(0, "")]
    public void NewIdentitiesAvoidTheHumansAvatarAndEachOtherWhileThereAreEnough(int avatars, string human)
    {
        Bot.Avatars = new Avatars(avatars, human);
        foreach (var bot in Bot.Instance)
        {
            bot.male = true;
            bot.RandomBot();
        }

        var faces = Bot.Instance.Select(bot => bot.avatarIndex).ToList();
        Assert.All(Bot.Instance, bot => Assert.Contains(bot.botName, new[] { "Adam", "Ben" }));
        if (avatars >= 4)
            Assert.Equal(3, faces.Distinct().Count());
        // The human's B1 is the first name in the list, index 0.
        if (avatars >= 2)
            Assert.DoesNotContain(0, faces);
        Assert.All(Bot.Instance, bot => Assert.Equal(bot.avatarIndex, bot.botInfo!.botIndex));
    }

    /// <summary>
    /// Index 9 lies outside the four avatars: IsUsable accepts that text, but Load still replaces
    /// the identity. An empty name and broken JSON are refused at once.
    /// </summary>
    [Theory]
    [InlineData("""{"botName":"Zoe","botMale":false,"botIndex":1,"winStreak":4}""", true, "Zoe")]
    [InlineData("""{"botName":"Zoe","botMale":false,"botIndex":9,"winStreak":4}""", true, "Cleo")]
    [InlineData("""{"botName":"","botMale":false,"botIndex":1,"winStreak":4}""", false, "Cleo")]
    [InlineData("not json", false, "Cleo")]
    public void ASavedIdentityIsRestoredOrReplacedByANewOne(string json, bool usable, string name)
    {
        Bot.Avatars = new Avatars(4, "B1");
        var identities = new SeatIdentities();
        Assert.Equal(usable, identities.IsUsable(json));

        // Cleo is the one female name, so a replacement identity has a predictable name.
        Bot.Instance[1].male = false;
        identities.Load(Player.Opponent2, json);
        Assert.Equal(name, Bot.Instance[1].botName);
        Assert.False(Bot.Instance[1].male);
        Assert.InRange(Bot.Instance[1].avatarIndex, 0, 3);
        // Save must return the identity in force after the load, whether restored or new.
        Assert.Equal(Bot.Instance[1].botInfo!.ToJson(), identities.Save(Player.Opponent2));
    }

    [Fact]
    public void TheTutorialGivesFixedFacesAndKeepsTheStreaks()
    {
        // The fixed faces go up to G48, so the list has to be long enough to hold them.
        Bot.Avatars = new Avatars(50, "B1");
        foreach (var bot in Bot.Instance)
            bot.RandomBot();
        // The streak is set before the second RandomBot call, which swaps the face but has to
        // carry the streak over.
        Bot.Instance[2].botInfo!.winStreak = 2;
        game.isGuideGame = true;
        foreach (var bot in Bot.Instance)
            bot.RandomBot();

        Assert.Equal([(true, "B8"), (false, "G48"), (false, "G30")], Bot.Instance.Select(bot => (bot.male, Bot.Avatars.Names(bot.male)[bot.avatarIndex])));
        Assert.Equal(2, Bot.Instance[2].botInfo!.winStreak);
    }

    private sealed class Avatars(int count, string human) : IAvatarLists
    {
        public string HumanAvatar => human;

        /// <summary>
        /// Numbers start at 1, so the name at index i ends in i + 1.
        /// </summary>
        public IReadOnlyList<string> Names(bool male) => [.. Enumerable.Range(1, count).Select(i => $"{(male ? 'B' : 'G')}{i}")];

        public Sprite? Picture(bool male, int index) => null;
    }

    private sealed class FakeTable : ISeatTable
    {
        public List<string> Said { get; } = [];

        public bool IsActive => true;

        public bool NextToRule => false;

        public void UpdatePlayerBidScore(Player seat)
        {
        }

        public void Say(Player seat, string text) => Said.Add(text);

        public void UpdateMeld(bool animate)
        {
        }

        public void SetCountDownActive(bool active)
        {
        }

        /// <summary>
        /// Calls back immediately, so a play finishes without any waiting in the test.
        /// </summary>
        public void PlayToTrick(Player seat, Card card, bool isBroken, Action onLanded) => onLanded();

        public void SetIsBiggest(Card card, bool isBiggest)
        {
        }

        public void OnPlayRule()
        {
        }
    }

    private sealed class NoTable : IMatchTable
    {
        public bool IsShown => true;

        public void ShowAllAvatars()
        {
        }

        public void ResetCardViews()
        {
        }

        public void ClearAllD()
        {
        }

        public void ShowD(Player seat)
        {
        }

        public void AfterGameNewRound()
        {
        }

        public void UpdatePlayerBidScore(Player seat)
        {
        }

        public void SortPlayerCard(Action? onComplete)
        {
        }

        /// <summary>
        /// The callback is never called, so nothing that waits for the cards to open goes on in
        /// these tests.
        /// </summary>
        public void OpenCards(Action? onComplete)
        {
        }

        public void PlayCue(string cue, float volume)
        {
        }
    }
}
