/*
 * Drives the tutorial to a chosen step with TutorialPlayer, clicks the skip button and reads what
 * is left in GameData, GameRecord and the stand. The first test covers a skip on a fresh profile,
 * the second one where the first-guide flag is already cleared.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Tutorial;

/// <summary>The skip button: what it counts, and what it leaves behind the first time and after.</summary>
public sealed class SkipTests
{
    /// <summary>
    /// The match count is 1 in all rows and only the round count varies: 0 at step 6, where the
    /// seats are bidding, and 1 at steps 3 and 9.
    /// </summary>
    [Theory]
    [InlineData(3, Game.GameStep.Begin, 1)]
    [InlineData(6, Game.GameStep.Bid, 0)]
    [InlineData(9, Game.GameStep.TrickFinish, 1)]
    public void ASkipCountsALostMatchAndALostRoundUnlessTheSeatsAreBidding(int step, Game.GameStep at, int rounds)
    {
        using var table = TutorialTable.Open();
        table.Stand.StartMatch(tutorial: true);
        new TutorialPlayer(table.Driver, table.Stand).ToStep(step);
        // Pins the phase each step number lands in, so a shift in the tutorial's steps fails here
        // and not in the counts below.
        Assert.Equal(at, table.Stand.game.CurrentGameStep);

        table.Driver.ClickWhenReady("TutorialSkip", 10);
        Assert.Equal(rounds, GameData.Instance.RoundCount);
        Assert.Equal(1, GameData.Instance.GameCount);
        Assert.Equal(0, GameData.Instance.WinCount);
        Assert.False(GameData.Instance.PlayerIsRookie);
        Assert.False(GameRecord.HasRecord());
    }

    [Fact]
    public void TheSecondSkipStartsTheMatchWithoutThePointer()
    {
        using var table = TutorialTable.Open();
        // Must come before StartMatch, so that the match begins with the flag already cleared.
        PersistenceData.SetBool(Constants.Game.IsFirstGuide, false);
        table.Stand.StartMatch(tutorial: true);
        new TutorialPlayer(table.Driver, table.Stand).ToStep(2);

        table.Driver.ClickWhenReady("TutorialSkip", 10);
        table.Driver.Wait(1);
        Assert.False(table.Stand.MenuShown);
        Assert.Null(table.Pointer.curGuideInfo);
        Assert.Contains("OrdinaryMatch", table.Stand.Calls);
        Assert.False(Time.IsPaused);
        table.Driver.Until(() => table.Stand.game.CurrentGameStep == Game.GameStep.Dealer, 10);
    }
}
