using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Flows;

/// <summary>The tutorial in the whole game, from a fresh profile: the offer, the tutorial match at the real table, its end.</summary>
public sealed class TutorialGameFlowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(99)]
    public void ANewPlayerTakesTheOfferAndPlaysTheTutorialToItsEnd(int seed)
    {
        using Driver driver = GameDriver.Start(new GameOptions { Seed = seed });
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var match = TableTutorial.Current!;
        Assert.True(match.game.isGuideGame);

        int[] steps = new TutorialPlayer(driver, match).ToEnd();
        Assert.Equal([.. Enumerable.Range(1, GameRuleGuide.totalStep)], steps);
        Assert.Equal(9, match.game.gainValues[(int)Player.Player] + match.game.gainValues[(int)Player.Opponent2]);
        long coins = GameData.Instance.CoinCount;

        // Play now: the side menu shows where the tutorial waits, and a tap beside it starts a real match, staked.
        driver.Click("Yes");
        driver.Until(() => match.gameGuidance.curGuideInfo?.guideType == GameGuidance.GuideType.Rewatch, 5);
        Assert.Equal("MenuGuide", match.gameGuidance.ShownTarget?.Name);
        driver.Wait(0.6f);
        driver.Click(new Vector2(600, -300));
        driver.Until(() => !match.game.isGuideGame && match.game.CurrentGameStep == Game.GameStep.Bid, 20);
        Assert.False(match.game.isGuideGame);
        Assert.False(Time.IsPaused);
        Assert.Equal(coins - TutorialMatch.Stake, GameData.Instance.CoinCount);
    }

    // Every rule is typed out before another takes its place, and a rule that has a Next stays until Next has been armed
    // and pressed. The two rules that open the bidding have no Next: they give way to the bids once they are typed.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    public void EveryRuleIsTypedOutBeforeTheNextTakesItsPlace(string language)
    {
        using Driver driver = GameDriver.Start(new GameOptions { Language = language });
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var panel = TableTutorial.Current!.ruleGuide;
        var (step, typed, armed) = (0, false, false);
        var unread = new List<string>();
        new TutorialPlayer(driver, TableTutorial.Current!).Play(() =>
        {
            bool ended = BaseDialog.Find<GuideEndDialog>() is not null;
            if (panel.curStep != step || ended)
            {
                if (step > 0 && (!typed || (NextSteps.Contains(step) && !armed)))
                    unread.Add($"step {step}: typed {typed}, armed {armed}");
                (step, typed, armed) = (panel.curStep, false, false);
            }
            typed |= !panel.IsTyping;
            armed |= panel.IsArmed;
            return ended;
        });
        Assert.Empty(unread);
    }

    private static readonly int[] NextSteps = [1, 2, 3, 4, 7, 8, 9, 10, 11, 12];

    [Fact]
    public void TheTutorialTableKeepsItsFlatterShapeOnceSpadesAreBroken()
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var match = TableTutorial.Current!;
        var anchor = Spades.Table.SingleGameScene.Current!.tablePointAnchor;
        new TutorialPlayer(driver, match).ToStep(10);
        Assert.Equal(anchor.tableBgScale, anchor.tableBg!.Scale);

        // The lesson's 2 of spades breaks spades: the table bounces under the lifted card and settles as it was.
        new TutorialPlayer(driver, match).ToStep(11);
        driver.Wait(2);
        Assert.Equal(anchor.tableBgScale, anchor.tableBg.Scale);
    }

    [Fact]
    public void WatchingAgainStartsTheTutorialMatchFromItsFirstRule()
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var match = TableTutorial.Current!;
        new TutorialPlayer(driver, match).ToEnd();

        driver.Click("No");
        Assert.Equal([1, 2, 3], new TutorialPlayer(driver, match).ToStep(3).SkipWhile(step => step == GameRuleGuide.totalStep));
        Assert.True(match.game.isGuideGame);
        Assert.Equal(Player.Player, match.game.CurrentDealer);
    }

    public static TheoryData<int> Steps => [.. Enumerable.Range(1, GameRuleGuide.totalStep)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void ASkipAtAnyStepOfTheTutorialLeavesARealMatch(int step)
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var match = TableTutorial.Current!;
        new TutorialPlayer(driver, match).ToStep(step);

        driver.ClickWhenReady("TutorialSkip", 10);
        driver.Until(() => match.gameGuidance.curGuideInfo?.guideType == GameGuidance.GuideType.Rewatch, 5);
        driver.Click(new Vector2(600, -300));
        driver.Until(() => !match.game.isGuideGame && match.game.CurrentGameStep == Game.GameStep.Bid, 20);
        Assert.False(match.game.isGuideGame);
        Assert.False(match.ruleGuide.Node.ActiveSelf);
        Assert.True(match.gameGuidance.IsRookieGuidanceSkip());
        Assert.Equal(1, GameData.Instance.GameCount);
    }

    [Fact]
    public void ANewPlayerWhoDeclinesIsShownWhereTheTutorialWaitsAndATapStartsAMatch()
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("No", 10);
        driver.Until(() => HomeGuidance.Instance.guidanceCircle.Node.IsActive, 5);
        Assert.False(GameData.Instance.PlayerIsRookie);
        driver.Wait(0.6f);
        driver.Click(new Vector2(600, -300));
        driver.Until(() => Game.Current is { isGuideGame: false, spadeMode: Game.SpadeMode.Partner, bet: TutorialMatch.Stake }
            && Spades.Table.SingleGameScene.Current?.isInGame == true, 20);
        Assert.False(HomeGuidance.Instance.guidanceCircle.Node.IsActive);
        Assert.False(Time.IsPaused);
    }
    // The side menu's tutorial leaves a real match for the tutorial match, and the menu stays usable for a moment after.
    // Quitting in that moment, before or after the tutorial match has begun, goes home; the next match must then neither
    // sit under the tutorial's dim nor be held by its rule.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATutorialQuitAsItIsChosenLeavesNothingOverTheNextMatch(bool begun)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.ClickWhenReady("Menu");
        driver.ClickWhenReady("MenuGuide");
        driver.ClickWhenReady("Yes");
        driver.Until(() => Inspector.FindAll("MenuQuit").Any(Inspector.IsClickable) && Game.Current!.isGuideGame == begun, 1);
        driver.Click("MenuQuit");
        driver.ClickWhenReady("Yes");
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return HomeScene.Instance is { Node.IsActive: true };
        }, 30);

        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        Assert.False(Game.Current!.isGuideGame);
        driver.Wait(3);
        Assert.False(Time.IsPaused);
        Assert.True(Inspector.FindAll("Bid2").Any(Inspector.IsClickable), $"The bid panel cannot be reached:\n{Inspector.Describe()}");
    }
}
