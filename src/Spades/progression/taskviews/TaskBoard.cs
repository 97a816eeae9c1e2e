using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The table's small panel of the day's unfinished tasks, one at a time, stepping on every seven seconds while it is
/// open. Its button folds it into an icon and out again; the table remembers which the player chose.
/// </summary>
public sealed class TaskBoard : GameComponent
{
    public const string IsTaskBoardOpenKey = "Spade.IsTaskBoardOpen";

    private const float AutoScrollSeconds = 7;

    public required Button iconBtn { get; init; }
    public required Image iconImage { get; init; }
    public required Sprite openSprite { get; init; }
    public required Sprite closeSprite { get; init; }
    public required Node boardTF { get; init; }
    public required Node tableTF { get; init; }

    /// <summary>The paged list that the tasks pass through, one in sight, and the drag that steps it.</summary>
    public required ScrollList scrollList { get; init; }
    public required BaseScrollStyle scrollStyle { get; init; }

    public required Node[] toggles { get; init; }
    public required Node curToggle { get; init; }

    public float iconTransTime { get; init; } = 0.1f;
    public float boardTransTime { get; init; } = 0.3f;
    public Vector3 tableCloseScale { get; init; } = new(0.14f, 0.29f, 1);
    public Vector2 boardOpenRect { get; init; } = new(522, 254);
    public Vector2 boardCloseRect { get; init; } = new(100, 100);
    public float toggleDelta { get; private set; } = 5;

    public bool isOpening { get; private set; } = true;
    public bool switching { get; private set; }
    public int[] uncompleteTaskIndex { get; private set; } = [];

    /// <summary>The carousel's position: the item in sight.</summary>
    public int CurrentItem => scrollList.Items.FirstOrDefault().index;

    private Sequence? sequence;

    private static TaskManager Engine => TaskManager.Instance;

    public void InitTaskScroll(bool isGuide)
    {
        StopRoutines();
        uncompleteTaskIndex = Engine.UncompleteTaskIndex();
        RebuildToggleList();
        UpdateTaskToggle(0, 0);
        if (isGuide || uncompleteTaskIndex.Length == 0)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        scrollList.beforeShow = UpdateTaskItem;
        scrollList.stepComplete = UpdateTaskItem;
        scrollList.onUpdateMove = UpdateTaskToggle;
        scrollList.totalCount = uncompleteTaskIndex.Length;
        // The list takes its items' size from its window, so it is built at the open size and then posed.
        boardTF.Size = boardOpenRect;
        scrollList.Init();
        AutoScroll();
        isOpening = PersistenceData.GetBool(IsTaskBoardOpenKey, true);
        if (isOpening)
            OpenBoardImmediately();
        else
            CloseBoardImmediately();
    }

    public void RebuildToggleList()
    {
        int count = uncompleteTaskIndex.Length;
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].SetActive(i < count);
        if (count > 0)
            toggleDelta = Math.Min(40 / count, 30);
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].AnchoredPosition = new Vector2(0, (count - 1) / 2f * toggleDelta * 2 - i * toggleDelta * 2);
        curToggle.SetActive(count > 1);
    }

    /// <summary>Places the marker between two dots while the carousel moves.</summary>
    public void UpdateTaskToggle(float progress)
    {
        int page = (int)progress;
        float f = progress - page;
        if (f > 0.5f)
        {
            f -= 1;
            page = page + 1 == uncompleteTaskIndex.Length ? 0 : page + 1;
        }
        UpdateTaskToggle(page, 2 * f);
    }

    public void UpdateTaskToggle(int page, float frac)
    {
        if (page < 0 || page >= toggles.Length)
            return;
        curToggle.AnchoredPosition = toggles[page].AnchoredPosition - new Vector2(0, toggleDelta * frac);
        curToggle.Scale = new Vector3(MathF.Sqrt(1 - MathF.Abs(frac)));
    }

    /// <summary>Fills a list item with its task; an item without its view hides the board.</summary>
    public void UpdateTaskItem(ScrollList.ScrollItem item)
    {
        if (item.transform?.Get<TaskScrollItemView>() is not { } view || uncompleteTaskIndex.Length == 0)
        {
            Node.SetActive(false);
            return;
        }
        int index = item.index;
        int task = uncompleteTaskIndex[index >= 0 && index < uncompleteTaskIndex.Length ? index : 0];
        view.desc.Text = Engine.TaskDesc(task);
        view.bar.UpdateProgress(Engine.GetCurrentProgress(task), Engine.GetTotalTaskProgress(task));
    }

    /// <summary>Steps to the next task unless a step is running; the last is followed by the first.</summary>
    public bool Next() => uncompleteTaskIndex.Length > 1 && scrollList.Next();

    public void AutoScroll()
    {
        StopRoutines();
        if (uncompleteTaskIndex.Length > 1)
            StartRoutine(Scrolling());

        IEnumerator<Wait> Scrolling()
        {
            yield return Wait.RealTime(AutoScrollSeconds);
            if (!scrollStyle.isDraging)
                Next();
            AutoScroll();
        }
    }

    public void SwitchBoard()
    {
        if (switching)
            return;
        switching = true;
        if (isOpening)
            CloseBoard();
        else
            OpenBoard(null);
    }

    public void OpenBoard(Action? action)
    {
        PersistenceData.SetBool(IsTaskBoardOpenKey, true);
        if (isOpening && !switching)
        {
            action?.Invoke();
            return;
        }
        isOpening = true;
        Animate(open: true, () =>
        {
            AutoScroll();
            action?.Invoke();
        });
    }

    /// <summary>Folds the board into its icon; the table calls this when the first bid panel opens.</summary>
    public void CloseBoard()
    {
        PersistenceData.SetBool(IsTaskBoardOpenKey, false);
        isOpening = false;
        Animate(open: false, StopRoutines);
    }

    public void OpenBoardImmediately() => Pose(open: true);

    public void CloseBoardImmediately() => Pose(open: false);

    public void StopScroll() => StopRoutines();

    protected override void OnWake() => iconBtn.Clicked += SwitchBoard;

    protected override void OnDestroy() => StopRoutines();

    private void Animate(bool open, Action done)
    {
        sequence?.Kill();
        Vector2 from = open ? boardCloseRect : boardOpenRect, to = open ? boardOpenRect : boardCloseRect;
        sequence = new Sequence()
            .Append(iconImage.Node.ScaleTo(0, iconTransTime).Eased(Ease.InBack))
            .Call(() => iconImage.Sprite = open ? closeSprite : openSprite)
            .Append(Tween.Value(0, 1, boardTransTime, t => boardTF.Size = Vector2.Lerp(from, to, t)).Eased(Ease.Linear))
            .Join(tableTF.ScaleTo(open ? Vector3.One : tableCloseScale, boardTransTime))
            .Join(tableTF.FadeTo(open ? 1 : 0, boardTransTime))
            .Append(iconImage.Node.ScaleTo(1, iconTransTime).Eased(Ease.OutBack))
            .RealTime().For(this);
        sequence.OnComplete(() =>
        {
            switching = false;
            done();
        });
    }

    private void Pose(bool open)
    {
        sequence?.Kill();
        boardTF.Size = open ? boardOpenRect : boardCloseRect;
        tableTF.Scale = open ? Vector3.One : tableCloseScale;
        tableTF.Alpha = open ? 1 : 0;
        iconImage.Sprite = open ? closeSprite : openSprite;
        iconImage.Node.Scale = Vector3.One;
    }
}

/// <summary>One task on the table's board.</summary>
public sealed class TaskScrollItemView : Component
{
    public required Label desc { get; init; }
    public required TaskProgressBar bar { get; init; }
}
