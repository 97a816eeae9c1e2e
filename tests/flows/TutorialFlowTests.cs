using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Flows;

/// <summary>The whole tutorial match, played by clicks on a plain table, to each of its endings and skipped at every step.</summary>
public sealed class TutorialFlowTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(42, false)]
    public void TheTutorialIsPlayedByClicksToItsEnd(int seed, bool playNow)
    {
        TutorialStand stand = null!;
        using var driver = new Driver(() => stand = TutorialStand.Open(), new HeadlessHost { Seed = seed });
        stand.StartMatch(tutorial: true);
        var play = new TutorialPlayer(driver, stand);

        int[] steps = play.ToEnd();
        Assert.Equal([.. Enumerable.Range(1, GameRuleGuide.totalStep)], steps);
        Assert.Equal([5, 5, 5, 5], play.HandsAfterJump ?? []);
        Assert.Equal(9, stand.game.gainValues[(int)Player.Player] + stand.game.gainValues[(int)Player.Opponent2]);
        Assert.False(GameData.Instance.PlayerIsRookie);

        driver.Click(playNow ? "Yes" : "No");
        driver.Wait(1.5f);
        if (playNow)
        {
            // The first time, the pointer shows where the tutorial comes back; a tap anywhere starts a real match.
            Assert.True(stand.MenuShown);
            Assert.Equal(GameGuidance.GuideType.Rewatch, stand.Match.gameGuidance.curGuideInfo?.guideType);
            Assert.Equal(GameGuidance.DimAlpha, stand.Match.gameGuidance.guidanceCircle.mask.Alpha, 2);
            driver.Click(new Vector2(600, -300));
            driver.Wait(0.5f);
            Assert.Contains("TryPlayGame paused=False", stand.Calls);
            AssertUsableMatch(driver, stand);
        }
        else
        {
            Assert.Equal("TutorialMatch", stand.Calls.Last(call => call.EndsWith("Match", StringComparison.Ordinal)));
            Assert.Equal([1, 2], new TutorialPlayer(driver, stand).ToStep(2));
        }
    }

    public static TheoryData<int> Steps => [.. Enumerable.Range(1, GameRuleGuide.totalStep)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void SkippingAtAnyStepLeavesAUsableMatch(int step)
    {
        {
            TutorialStand stand = null!;
            using var driver = new Driver(() => stand = TutorialStand.Open(), new HeadlessHost { Seed = step });
            stand.StartMatch(tutorial: true);
            var play = new TutorialPlayer(driver, stand);
            play.ToStep(step);

            driver.ClickWhenReady("TutorialSkip", 10);
            driver.Wait(1.2f);
            // The first skip leaves the pointer on the menu's tutorial entry; any tap then starts the match.
            Assert.True(stand.MenuShown);
            driver.Click(new Vector2(600, -300));
            driver.Wait(1);
            AssertUsableMatch(driver, stand);
            Assert.True(stand.Match.gameGuidance.IsRookieGuidanceSkip());
            Assert.False(GameData.Instance.PlayerIsRookie);
        }
    }

    /// <summary>The tutorial is gone and an ordinary match can be played: the human draws, and bids with the panel.</summary>
    private static void AssertUsableMatch(Driver driver, TutorialStand stand)
    {
        var game = stand.game;
        Assert.False(game.isGuideGame);
        Assert.False(game.isTutorialDeal_2);
        Assert.False(stand.Match.ruleGuide.Node.ActiveSelf);
        Assert.False(stand.Match.ruleGuide.skipBtn.ActiveSelf);
        Assert.Null(stand.Match.gameGuidance.curGuideInfo);
        driver.Until(() => game.CurrentGameStep == Game.GameStep.Dealer && !Time.IsPaused, 30);
        driver.Click($"Card{game.DrawView.gameCards[2].card!.CardId}");
        driver.ClickWhenReady("Bid2", 30);
        driver.Click("Confirm");
        driver.Until(() => game.bidValues[(int)Player.Player] == 2, 5);
    }
}
