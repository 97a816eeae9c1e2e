using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// One page of the picker: a row of solo tables and a row of partnership tables, of which one is on show and the other
/// waits beyond the edge until the mode switch slides it in.
/// </summary>
public sealed class ButtonGrid : GameComponent
{
    private const float SwitchSeconds = 0.7f;
    private const float ColumnDelay = 0.1f;

    public Func<Node> template_item = TableButtonLayout.Build;
    public HomeItem[] buttons = [];
    public HomeItem[] partnerButtons = [];
    public Vector2 initPos = new(-562.5f, 0);
    public Vector2 deltaY = new(0, 700);
    public Vector2 deltaX = new(375, 0);
    public bool curButtonSolo;

    private Sequence? switchSeq;

    /// <summary>Whether the mode switch is sliding the rows.</summary>
    public bool IsSwitching => switchSeq is { IsPlaying: true };

    public Vector2 ShowPos(int column) => initPos + deltaX * column;

    public Vector2 WaitPos(int column) => ShowPos(column) + deltaY;

    public Vector2 LeavePos(int column) => ShowPos(column) - deltaY;

    /// <summary>Fills both rows from a page's tables; the partnership row ends up on show.</summary>
    public void Setup(TablePage page)
    {
        curButtonSolo = false;
        partnerButtons = Fill(partnerButtons, page, page.Partner, solo: false, onShow: true);
        buttons = Fill(buttons, page, page.Solo, solo: true, onShow: false);
    }

    /// <summary>Puts the row of the chosen mode in front, without animation.</summary>
    public void AdjustGameMode(bool soloActive)
    {
        Log.Info($"[ButtonGrid] mode solo {soloActive}, rows solo {curButtonSolo}");
        if (soloActive == curButtonSolo)
            return;
        (buttons, partnerButtons) = (partnerButtons, buttons);
        curButtonSolo = !curButtonSolo;
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].Node.AnchoredPosition = WaitPos(i);
        for (int i = 0; i < partnerButtons.Length; i++)
            partnerButtons[i].Node.AnchoredPosition = ShowPos(i);
    }

    /// <summary>Slides the waiting row in, column by column, while the row on show shrinks away.</summary>
    public void SwitchGameMode(Action? onFinished)
    {
        switchSeq?.Kill();
        var sequence = new Sequence();
        for (int i = 0; i < buttons.Length; i++)
        {
            sequence.Insert(ColumnDelay * i, buttons[i].Node.SlideTo(ShowPos(i), SwitchSeconds).Eased(Ease.OutBack));
            sequence.Insert(ColumnDelay * i, partnerButtons[i].Node.SlideTo(LeavePos(i), SwitchSeconds));
            sequence.Insert(ColumnDelay * i, partnerButtons[i].Node.ScaleTo(0, SwitchSeconds));
        }
        switchSeq = sequence.For(this).OnComplete(() =>
        {
            (buttons, partnerButtons) = (partnerButtons, buttons);
            curButtonSolo = !curButtonSolo;
            for (int i = 0; i < buttons.Length; i++)
            {
                buttons[i].Node.Scale = Vector3.One;
                buttons[i].Node.AnchoredPosition = WaitPos(i);
            }
            onFinished?.Invoke();
        });
    }

    /// <summary>The unlock animation, or the locked look, on the four tables of a half (columns 0-1 or 2-3) of both rows.</summary>
    public void PlayUnlockAnim(int half) => ForHalf(half, static item => item.ShowUnlockAnime());

    public void SetLock(int half) => ForHalf(half, static item => item.SetLock());

    public HomeItem Pick(int column) => buttons[column];

    public HomeItem PickTeam(int column) => partnerButtons[column];

    public IEnumerable<HomeItem> All => buttons.Concat(partnerButtons);

    private void ForHalf(int half, Action<HomeItem> action)
    {
        foreach (HomeItem[] row in new[] { buttons, partnerButtons })
        {
            for (int i = 2 * half; i < Math.Min(row.Length, 2 * half + 2); i++)
                action(row[i]);
        }
    }

    private HomeItem[] Fill(HomeItem[] row, TablePage page, IReadOnlyList<TableRow> tables, bool solo, bool onShow)
    {
        if (row.Length != tables.Count)
            row = [.. Enumerable.Range(0, tables.Count).Select(i => i < row.Length ? row[i] : Node.AddChild(template_item()).Get<HomeItem>()!)];
        for (int i = 0; i < tables.Count; i++)
        {
            HomeItem item = row[i];
            item.Node.Scale = Vector3.One;
            item.Node.AnchoredPosition = onShow ? ShowPos(i) : WaitPos(i);
            TableButtonLayout.Paint(item, page, i);
            item.Node.Name = $"{(solo ? "Solo" : "Team")}Table{page.Index}_{i}";
            (item.targetPoint, item.targetLosePoint) = TableConfig.Targets(solo, i);
            item.SetData(Game.GameMode.Tarnwick, tables[i].Mode, tables[i].Bet, 1, tables[i].UnlockLevel);
        }
        return row;
    }
}
