using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The look of the table's task board: a dark panel at the table's edge with its fold button, the task in up to four
/// lines over its bar, and page dots. The tasks pass through the shared paged list, which also follows a drag.
/// </summary>
public static class TaskBoardLayout
{
    // Open, the board fits under the header between the video button and the top seat's plate, and above the dealer
    // draw's cards; its height takes a task's four lines over the bar.
    public const float Width = 528, Height = 204, ButtonSize = 104;

    // The list's window, inside the board: right of the button, and left of the page dots.
    private const float ListLeft = ButtonSize + 4, WindowInset = 8, PagerRoom = 36;
    private const float ItemWidth = Width - ListLeft - WindowInset - PagerRoom;

    private const float TextInset = 6, BarHeight = 32, BarBottom = 10;

    public static TaskBoard Build()
    {
        Image icon = Ui.Icon("tasks", 56).Named("BoardIcon").Tinted(Palette.Gold);
        Button iconBtn = Ui.Pressable("TaskBoardButton", ButtonSize, ButtonSize, Image.Of("ui/round_button").Stretch(), icon).At(Anchor.TopLeft, 0, 0);
        Node window = new Node("Window").Stretch(WindowInset, WindowInset, PagerRoom, WindowInset).Clipping().Catching();
        ScrollList list = window.Add(new ScrollList
        {
            orientation = ScrollList.Orientation.Vertical,
            showCount = 1,
            allowLoop = true,
            startInit = false,
            tweenSpeed = 10,
            template = Item,
        });
        StepTween drag = window.Add<StepTween>();
        Node[] dots = [.. Enumerable.Range(0, TaskManager.TaskCount).Select(i => Shape.Of(Palette.Muted.WithAlpha(0.6f), 6).Named($"Dot{i}").Sized(12).Node)];
        Node marker = Shape.Of(Palette.Gold, 8).Named("CurrentDot").Sized(16).Node;
        Node pager = new Node("Pager", dots).With(marker).Sized(20, 120).At(Anchor.Right, -12, 0);
        Node table = new Node("List", window, pager).Stretch(ListLeft, 0, 0, 0);
        Node board = new Node("TaskBoard", Ui.Shadow(), Image.Of("ui/panel").Stretch(), table, iconBtn.Node).Sized(Width, Height).Catching();
        return board.Add(new TaskBoard
        {
            iconBtn = iconBtn,
            iconImage = icon,
            openSprite = Catalogue.Sprite("icons/tasks"),
            closeSprite = Catalogue.Sprite("icons/arrow_left"),
            boardTF = board,
            tableTF = table,
            scrollList = list,
            scrollStyle = drag,
            toggles = dots,
            curToggle = marker,
            boardOpenRect = new Vector2(Width, Height),
            boardCloseRect = new Vector2(ButtonSize, ButtonSize),
        });
    }

    // One task: its text, wrapping to four lines, over its bar.
    private static Node Item()
    {
        Label desc = Ui.Text("", TextStyle.Body.WithSize(26).Aligned(TextAlign.Left)).Named("BoardTaskDesc").Stretch(TextInset, 6, TextInset, BarBottom + BarHeight + 8);
        TaskProgressBar bar = TaskProgressBar.Build(ItemWidth - 2 * TextInset, BarHeight);
        return new Node("BoardItem", desc.Node, bar.Node.At(Anchor.Bottom, 0, BarBottom)).Add(new TaskScrollItemView { desc = desc, bar = bar }).Node;
    }
}
