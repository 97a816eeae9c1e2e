/*
 * Checks the player's stored profile: defaults, the counting of launches, the conversion of values
 * kept under older keys, and the statistics after a match. Older installs are imitated by writing
 * the old keys to PersistenceData before GameData first reads them. The match test drives
 * GameLifeEvent and then reads the counters from GameData.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Tests.Framework;

public sealed class ProfileTests
{
    [Fact]
    public void AFreshProfileHasItsDefaultsAndALaunchCountsItself()
    {
        using var driver = new Driver();
        GameData data = GameData.Instance;
        Assert.Equal((500L, 1, "GUEST", "B1", 3, 3), (data.CoinCount, data.PlayerLevel, data.PlayerName, data.PlayerAvatar, data.UndoItemCount, data.NoteBoardCount));
        // Set to false so that the true expected below can come from Launch alone.
        data.CountDown = false;
        data.Launch();
        Assert.Equal((1, 14, true), (data.LaunchCount, data.InstalledVersionCode, data.CountDown));
        Assert.True(data.isV25NewUser);
    }

    [Fact]
    public void AnInstallFromBeforeTheVersionCodeWasKeptGetsTheCodeOne()
    {
        using var driver = new Driver();
        // Earlier launches without a stored version code mark an older install. It gets 1, whereas
        // a fresh profile gets 14.
        PersistenceData.SetInt("key_launch_app_count", 5);
        GameData.Instance.Launch();
        Assert.Equal((6, 1), (GameData.Instance.LaunchCount, GameData.Instance.InstalledVersionCode));
    }

    [Theory]
    [InlineData("coin_count", 1200, 1200)]
    [InlineData("coin_count_long", -20000001, 0)]
    public void OlderAndNegativeBalancesReadAsTheyShould(string key, int stored, long reads)
    {
        using var driver = new Driver();
        if (key == "coin_count")
            PersistenceData.SetInt(key, stored);
        else
            PersistenceData.SetLong(key, stored);
        // The first read moves a balance from coin_count to its new place and deletes the old key;
        // the second shows that the moved value is found there. A negative balance reads as 0.
        Assert.Equal(reads, GameData.Instance.CoinCount);
        Assert.Equal(reads, GameData.Instance.CoinCount);
        Assert.False(PersistenceData.HasKey("coin_count"));
    }

    [Fact]
    public void EveryWriteOfTheBalanceIsAnnouncedOnce()
    {
        using var driver = new Driver();
        int heard = 0;
        EventBusEx.Instance.AddListener<CoinUpdateEvent>(_ => heard++);
        // 500 is already the default balance, so neither write changes anything, yet each is
        // announced: listeners cannot take the event as proof of a change.
        GameData.Instance.CoinCount = 500;
        GameData.Instance.CoinCount = 500;
        Assert.Equal(2, heard);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void TheOlderBidSuggestionIsMovedOnItsFirstRead(bool old, int now)
    {
        using var driver = new Driver();
        PersistenceData.SetBool("suggest_bid", old);
        // Reading converts the old flag, true to 0 and false to 2, stores the number under
        // suggest_bid_new and removes the old key.
        Assert.Equal(now, GameData.Instance.SuggestBid);
        Assert.False(PersistenceData.HasKey("suggest_bid"));
        Assert.Equal($"{now}", Preferences.GetInt("suggest_bid_new").ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(true, 1, 1, 1)]
    [InlineData(false, 1, 0, 0)]
    public void QuittingAMatchCountsALostRoundWhileOneWasUnderWayAndAlwaysALostMatch(bool duringPlay, int rounds, int roundLosses, int _)
    {
        using Driver driver = GameDriver.Start();
        // A streak above zero is needed to show that the lost match resets it.
        GameData.Instance.WinStreak = 4;
        var game = new Game { gameStep = duringPlay ? Game.GameStep.PlayCard : Game.GameStep.Bid };
        if (!game.OffGame)
            GameLifeEvent.Instance.OnRoundEnd();
        GameLifeEvent.Instance.OnGameEnd(game, playerWin: false);
        // A call without a game must change nothing: counted as a win, it would raise GameCount to
        // 2 and end the losing streak.
        GameLifeEvent.Instance.OnGameEnd(null, playerWin: true);

        GameData data = GameData.Instance;
        Assert.Equal((duringPlay ? rounds : 0, roundLosses, 1, 1, 0), (data.RoundCount, data.RoundLoseStreak, data.GameCount, data.LoseStreak, data.WinStreak));
    }
}
