using Spades.Framework;

namespace Spades.Progression;

/// <summary>The look of the table's task board: a dark panel at the table's edge with its fold button, the task, and page dots.</summary>
public static class TaskBoardLayout
{
    public static TaskBoard Build()
    {
        Image icon = Ui.Icon("tasks", 56).Named("BoardIcon").Tinted(Palette.Gold);
        Button iconBtn = Ui.Pressable("TaskBoardButton", 104, 104, Image.Of("ui/round_button").Stretch(), icon).At(Anchor.TopLeft, 0, 0);
        TaskScrollItemView[] views = [View(0), View(1)];
        Node window = new Node("Window", views[0].Node, views[1].Node).Stretch(8, 8, 40, 8).Clipping();
        Node[] dots = [.. Enumerable.Range(0, TaskManager.TaskCount).Select(i => Shape.Of(Palette.Muted.WithAlpha(0.6f), 6).Named($"Dot{i}").Sized(12).Node)];
        Node marker = Shape.Of(Palette.Gold, 8).Named("CurrentDot").Sized(16).Node;
        Node pager = new Node("Pager", dots).With(marker).Sized(20, 120).At(Anchor.Right, -16, 0);
        Node table = new Node("List", window, pager).Stretch(112, 0, 0, 0);
        Node board = new Node("TaskBoard", Ui.Shadow(), Image.Of("ui/panel").Stretch(), table, iconBtn.Node).Sized(560, 220).Catching();
        return board.Add(new TaskBoard
        {
            iconBtn = iconBtn,
            iconImage = icon,
            openSprite = Catalogue.Sprite("icons/tasks"),
            closeSprite = Catalogue.Sprite("icons/arrow_left"),
            boardTF = board,
            tableTF = table,
            itemWindow = window,
            itemViews = views,
            toggles = dots,
            curToggle = marker,
        });
    }

    private static TaskScrollItemView View(int i)
    {
        Label desc = Ui.Text("", TextStyle.Body.WithSize(26).Aligned(TextAlign.Left)).Named("BoardTaskDesc").Styled(format => format with { MinSize = 16 }).Stretch(12, 8, 12, 64);
        TaskProgressBar bar = TaskProgressBar.Build(376, 36);
        return new Node($"BoardItem{i}", desc.Node, bar.Node.At(Anchor.Bottom, 0, 16)).Stretch().Add(new TaskScrollItemView { desc = desc, bar = bar });
    }
}
