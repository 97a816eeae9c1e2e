/*
 * Checks the task board shown during a match, and the row layout of the daily task dialog. Board
 * stores a fixed set of tasks in TaskManager's static fields, then builds the board on an empty
 * stage and starts its scroll. The turning and dragging tests work on that board, while the other
 * two measure screen rectangles in a real match and in the open dialog.
 */
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;
using static Spades.Tests.Progression.ProgressionFixture;
using static Spades.Tests.Progression.RewardDialogTests;

namespace Spades.Tests.Progression;

public class TaskBoardTests
{
    /// <summary>
    /// Progress is given in the order of the four groups. The fields are filled before the board is
    /// built, and today's date goes with them so that the set isn't taken for an old one. The
    /// caller must dispose of the driver returned.
    /// </summary>
    private static (Driver, TaskBoard) Board(params int[] progress)
    {
        Driver driver = Empty();
        TaskManager.TaskGroups = [ETaskGroup.WinTrickSuit, ETaskGroup.RoundSelfMeet, ETaskGroup.WinGameMorePoint, ETaskGroup.WinTrickRank];
        TaskManager.TaskItemIndex = [3, 1, 0, 0];
        TaskManager.LastTaskRefreshTick = Clock.Today.Ticks;
        TaskManager.CurrentProgress = progress;
        TaskBoard board = TaskBoardLayout.Build();
        Stage.Add(board.Node.At(Anchor.TopLeft, 40, -40));
        driver.Step();
        board.InitTaskScroll(isGuide: false);
        driver.Step();
        return (driver, board);
    }

    /// <summary>
    /// The item in view is the one at index 0 of the scroll list, also after the board has moved
    /// on.
    /// </summary>
    private static string InSight(TaskBoard board) => board.scrollList[0]!.Get<TaskScrollItemView>()!.desc.Text;

    [Fact]
    public void TheBoardShowsTheUnfinishedTasksInTurnAndStartsAgainAfterTheLast()
    {
        (Driver driver, TaskBoard board) = Board(2, 0, 0, 1);
        using var _ = driver;
        int[] open = TaskManager.Instance.UncompleteTaskIndex();
        Assert.True(open.Length >= 3);
        var seen = new List<string> { InSight(board) };
        // One step more than is needed to see them all, so the last wait must bring back the first
        // task. Each wait of 7.5 seconds has to cover exactly one turn.
        for (int step = 0; step < open.Length; step++)
        {
            driver.Wait(7.5f);
            seen.Add(InSight(board));
        }
        // Task 0 closes the expected list because it is itself unfinished and so comes first. The
        // toggle marker must have returned with it.
        Assert.Equal([.. open.Select(TaskManager.Instance.TaskDesc), TaskManager.Instance.TaskDesc(0)], seen);
        Assert.Equal(board.toggles[0].AnchoredPosition, board.curToggle.AnchoredPosition);
    }

    [Fact]
    public void ADragUpStepsToTheNextTaskAndAFoldedBoardStandsStill()
    {
        (Driver driver, TaskBoard board) = Board(0, 0, 0, 0);
        using var _ = driver;
        Vector2 middle = Inspector.ReachablePoint(board.scrollList.Node) ?? throw new InvalidOperationException("The board cannot be reached.");
        // A drag of 80 upwards must move on by one task, from 0 to 1.
        driver.Drag(middle, middle + new Vector2(0, 80));
        driver.Wait(1);
        Assert.Equal(1, board.CurrentItem);

        driver.Click("TaskBoardButton");
        // Twenty seconds would be more than two turns for an open board, so an unchanged item
        // shows that folding stops the turning.
        driver.Wait(20);
        Assert.Equal((false, 1), (board.isOpening, board.CurrentItem));
    }

    // The board opens with the match, before the dealer draw, and stays open until the first bid panel folds it.
    [Fact]
    public void TheOpenBoardLeavesEveryCardOfTheDealerDrawInSight()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        SingleGameScene table = TableStage.StartMatch(driver, Game.SpadeMode.Solo, dealer: null);
        // The cards are measured 1.2 seconds into the draw, to give them time to reach their
        // places.
        driver.Until(() => TableStage.Game.gameStep == Game.GameStep.Dealer);
        driver.Wait(1.2f);
        TaskBoard board = table.singleGameSceneUI.taskBoard;
        // Without this check a closed or hidden board would make the comparison below meaningless.
        Assert.True(board.Node.IsActive && board.isOpening, "The board is open at the draw.");
        Rect panel = board.boardTF.ScreenRect;
        foreach (GameCard card in table.gameCards)
        {
            Rect face = card.cardImg.Node.ScreenRect;
            Assert.True(panel.Intersect(face).IsEmpty, $"The board {panel} covers a draw card at {face}.");
        }
    }

    [Fact]
    public void EachRowOfTheTaskDialogKeepsItsTextClearOfItsBar()
    {
        using Driver driver = WithDialogs();
        DailyTaskDialog dialog = Open<DailyTaskDialog>(driver);
        foreach (TaskItemView row in dialog.taskViews)
        {
            // Compares the rectangles as they lie on screen, so scaling and anchoring by the
            // parents are included.
            Rect text = row.taskDesc.Node.ScreenRect, bar = row.taskBar.Node.ScreenRect;
            Assert.True(text.Intersect(bar).IsEmpty, $"The text {text} runs under the bar {bar}.");
        }
    }
}
