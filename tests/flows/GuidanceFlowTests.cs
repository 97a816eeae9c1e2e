using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

/// <summary>The tutorial's pointers in the whole game: each points at something that can be seen, and goes when it goes.</summary>
public sealed class GuidanceFlowTests
{
    // The team board waits beside the table during play, in the corner where the card record stands once it is used:
    // the hint about bags brings the board in and sets the record aside, and puts both back when it is dismissed.
    [Fact]
    public void TheBagHintBringsTheTeamBoardIntoViewAndPutsItBack()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        SingleGameScene table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        Assert.True(TableAutoplay.Run(driver, 600, () => Game.Current is { gameStep: Game.GameStep.PlayCard, CurrentTurn: Player.Player }
            && !table.undoing));
        var hud = table.singleGameSceneUI;
        driver.ClickWhenReady("NoteBoardButton");
        driver.Until(() => hud.noteBoard.IsShowing, 5);
        float aside = hud.gameRuleTable.Node.Position.X;

        GameGuidance pointer = TableTutorial.Current!.gameGuidance;
        pointer.DoGuideBid();
        driver.Wait(0.8f);
        Assert.Equal(hud.gameRuleTable.teamRuleBoard, pointer.ShownTarget);
        Assert.False(hud.noteBoard.IsShowing);
        Assert.NotNull(Inspector.ReachablePoint(hud.gameRuleTable.teamRuleBoard));

        driver.Click(new Vector2(0, -100));
        driver.Wait(0.8f);
        Assert.Null(pointer.curGuideInfo);
        Assert.Equal(aside, hud.gameRuleTable.Node.Position.X, 1);
        Assert.True(hud.noteBoard.IsShowing);
    }

    // A human who waits at the bid is told what to do; the banner must not lie under the bid panel that it explains.
    [Fact]
    public void TheIdleHintAtTheBidStandsClearOfTheBidPanel()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        SingleGameScene table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.Until(() => table.gameHint.playing, SingleGameScene.IdleHintSeconds + 5);
        driver.Wait(0.6f);
        Rect banner = table.gameHint.trans.ScreenRect, panel = table.singleGameSceneUI.bidUI.Node.ScreenRect;
        Assert.True(banner.Intersect(panel).IsEmpty, $"the hint {banner} lies under the bid panel {panel}");
        Assert.Equal(GameComponent.Language("guide_hint_bid"), table.gameHint.text.Text);
    }

    // Declined, the tutorial points at its entry in the side menu; should the player pick another entry, the pointer
    // goes with the menu, and the home screen is theirs again.
    [Fact]
    public void TheHomePointerGoesWithTheMenuWhenAnotherEntryIsPicked()
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("No", 10);
        driver.Until(() => HomeGuidance.Instance.guidanceCircle.Node.IsActive, 5);
        driver.Wait(0.6f);
        driver.Click("MenuRules");
        driver.Until(() => BaseDialog.Find<RulesDialog>() is not null, 5);
        Assert.False(HomeGuidance.Instance.guidanceCircle.Node.IsActive);

        driver.ClickWhenReady("Close", 5);
        driver.Until(() => BaseDialog.Find<RulesDialog>() is null, 5);
        driver.Wait(0.5f);
        Assert.True(HomeScene.Instance!.Node.IsActive);
        Assert.Null(Game.Current?.gameStep is Game.GameStep.Bid ? Game.Current : null);
    }

    // After a skip the pointer waits at the table's menu. The menu closed for its rules, the bubble and the dim go with
    // it; the empty table's way on, a click anywhere, stays.
    [Fact]
    public void TheTablePointerGoesWithTheMenuAndItsClickStillStartsTheMatch()
    {
        using Driver driver = GameDriver.Start();
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var match = TableTutorial.Current!;
        new TutorialPlayer(driver, match).ToStep(1);
        driver.ClickWhenReady("TutorialSkip", 10);
        driver.Until(() => match.gameGuidance.curGuideInfo?.guideType == GameGuidance.GuideType.Rewatch, 5);
        driver.Wait(0.6f);
        Assert.True(match.gameGuidance.guideTxtRtf.IsActive);

        driver.Click("MenuRules");
        driver.Until(() => BaseDialog.Find<RulesDialog>() is not null, 5);
        driver.Wait(0.6f);
        Assert.False(match.gameGuidance.guideTxtRtf.IsActive);
        Assert.Equal(0, match.gameGuidance.guidanceCircle.mask.Alpha, 2);

        driver.ClickWhenReady("Close", 5);
        driver.Until(() => BaseDialog.Find<RulesDialog>() is null, 5);
        driver.Wait(0.5f);
        driver.Click(new Vector2(600, -300));
        driver.Until(() => !match.game.isGuideGame && match.game.CurrentGameStep == Game.GameStep.Bid, 20);
        Assert.Null(match.gameGuidance.curGuideInfo);
        Assert.False(Time.IsPaused);
    }
}
