/*
 * Checks the rules panel of the tutorial in two ways. TypingSeconds is called directly as a plain
 * function of its text, while the other tests open a TutorialTable, show a rule with PlayGuide and
 * let the table's Driver move the game on. Next is pressed only once IsArmed holds, and a wait
 * follows before the step count is read, so a late or second run would show up. Each table is
 * disposed at the end of its test.
 */
using Spades.Home;

namespace Spades.Tests.Tutorial;

/// <summary>The rules panel: its typing time, its counter, and a Next that runs its step once and never after a reset.</summary>
public sealed class RulesPanelTests
{
    [Theory]
    [InlineData(100, 4, 1.0f)]
    [InlineData(100, 0, 2.0f)]
    [InlineData(40, 4, 0f)]
    [InlineData(0, 0, 0f)]
    public void TypingTakesTwoHundredthsALetterLessItsTagsAndNeverLessThanNothing(int length, int tags, float seconds)
    {
        // Only the number of '<' characters matters here, so no tag is closed. 100 characters at
        // 0.02 give 2.0, and four tags bring that down to 1.0. 40 characters give 0.8, less than
        // the same deduction, so the result stops at 0.
        string text = new string('<', tags) + new string('a', length - tags);
        Assert.Equal(seconds, GameRuleGuide.TypingSeconds(text), 3);
    }

    [Fact]
    public void NextRunsItsStepOnceAndHoldsTheGameUntilThen()
    {
        using var table = TutorialTable.Open();
        int ran = 0;
        table.Panel.PlayGuide("Spades are trump.", () => ran++, null, pauseGame: true, backBlack: true, eb: true);
        Assert.True(Time.IsPaused);
        Assert.Equal("1/12", table.Panel.nextStep.Text);
        table.Driver.Until(() => table.Panel.IsArmed, 5);

        table.Panel.Next();
        // The second press comes before the driver has moved on, so it meets a step that is
        // already on its way.
        table.Panel.Next();
        table.Driver.Wait(1);
        Assert.Equal(1, ran);
        Assert.True(Time.IsPaused, "the step decides when the game goes on");
        // Running the step leaves the pause in place; this call is what ends it and takes the
        // block away.
        table.Panel.DefaultNext(true);
        Assert.False(Time.IsPaused);
        Assert.False(table.Panel.block.ActiveSelf);
    }

    // A tutorial left halfway, by a quit or by the next round's start, must not leave its rule's hold, dim or block.
    [Theory]
    [InlineData("reset")]
    [InlineData("over")]
    public void ARuleLeftWaitingLetsGoOfTheGameWhenThePanelIsResetOrPutAway(string how)
    {
        using var table = TutorialTable.Open();
        table.Panel.GuideStart();
        table.Panel.PlayGuide("Spades are trump.", () => { }, null, pauseGame: true, backBlack: true, eb: true);
        Assert.True(Time.IsPaused);
        if (how == "reset")
            table.Panel.GuideReset();
        else
            table.Panel.GuideOver();
        Assert.False(Time.IsPaused);
        Assert.False(table.Panel.block.ActiveSelf);
        Assert.False(table.Panel.eventBlock.ActiveSelf);
    }

    [Fact]
    public void AResetDropsTheStepOfANextPressedJustBefore()
    {
        using var table = TutorialTable.Open();
        int ran = 0;
        table.Panel.PlayGuide("Spades are trump.", () => ran++, null, pauseGame: true, backBlack: true, eb: true);
        table.Driver.Until(() => table.Panel.IsArmed, 5);
        table.Panel.Next();
        // No driver time passes between the press and the reset, so the step is still pending when
        // it is dropped. The wait below gives it the chance to run if it were not.
        table.Panel.GuideReset();
        table.Driver.Wait(1);
        Assert.Equal(0, ran);
        Assert.Equal("0/12", table.Panel.nextStep.Text);

        table.Panel.PlayGuide("", null, null, pauseGame: false, backBlack: false, eb: false);
        Assert.Equal("1/12", table.Panel.nextStep.Text);
        table.Driver.Wait(0.5f);
        Assert.True(table.Panel.IsArmed, "an empty rule arms Next at once");
    }
}
