using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The last panel after a level-up that opened tables: the two solo and two partnership tables of the newest step.
/// Every step reached is queued for the home screen, which plays them on its picker the next time it shows.
/// </summary>
public sealed class UnlockPanel : GameComponent
{
    public const int CardCount = 4;

    public required ITableExits singleGameScene { get; init; }
    public required Node lightRect { get; init; }
    public required Node ribbonRect { get; init; }
    public required Button emptyBtn { get; init; }
    public required Button exitBtn { get; init; }
    public required Node[] unlockItemRects { get; init; }
    /// <summary>The tables' bodies, in the tier's colours as the picker paints them.</summary>
    public required Shape[] unlockCards { get; init; }

    public required Image[] unlockSpades { get; init; }
    public required Label[] unlockCoins { get; init; }
    public required Label[] unlockTarget { get; init; }
    public required Image[] unlockFlag { get; init; }

    /// <summary>Set when steps are queued; the home screen clears it when it plays them.</summary>
    public static bool shouldShowUnlockAnime { get => Queue.Pending; set => Queue.Pending = value; }

    /// <summary>The steps not yet played on the home screen's picker.</summary>
    public static List<int> unplayedUnlockAnim => Queue.Steps;

    private static State Queue => Shared<State>.Value;

    public void ShowAnime(int[] unlockIndexs)
    {
        shouldShowUnlockAnime = true;
        unplayedUnlockAnim.AddRange(unlockIndexs);
        RewardSounds.Play(RewardSounds.GameWin);
        UpdateUnlockItem(unlockIndexs[^1]);
        BeforeAnime();
        Node.SetActive(true);
        var show = new Sequence();
        foreach (Node card in unlockItemRects.Take(CardCount))
            show.Join(card.ScaleTo(1.03f, 0.4f).Eased(Ease.OutBack));
        show.Append(unlockItemRects[0].ScaleTo(1, 0.2f).Eased(Ease.OutBack));
        foreach (Node card in unlockItemRects.Skip(1).Take(CardCount - 1))
            show.Join(card.ScaleTo(1, 0.2f).Eased(Ease.OutBack));
        show.Append(lightRect.ScaleTo(1, 0.6f).Eased(Ease.OutBack))
            .Append(ribbonRect.ScaleTo(1, 0.4f).Eased(Ease.InCubic))
            .For(this).OnComplete(() => emptyBtn.Interactable = true);
    }

    /// <summary>Shows the four tables of an unlock step: page step / 2, tables 0-1 or 2-3 of its solo and partnership rows, each dressed as the picker dresses it.</summary>
    public void UpdateUnlockItem(int unlockIndex)
    {
        TablePage page = TableConfig.Pages[Math.Min(unlockIndex / 2, TableConfig.Pages.Count - 1)];
        int first = unlockIndex % 2 * 2;
        for (int i = 0; i < Math.Min(CardCount, unlockCards.Length); i++)
        {
            int column = first + i % 2;
            TableRow row = (i < 2 ? page.Solo : page.Partner)[column];
            TableButtonLayout.PaintBody(unlockCards[i], page);
            unlockSpades[i].Sprite = page.Spade(column);
            unlockCoins[i].Text = NumberTransfer.TransferToString(row.Bet);
            unlockFlag[i].Color = page.Color;
        }
    }

    public void BeforeAnime()
    {
        emptyBtn.Interactable = false;
        foreach (Node card in unlockItemRects)
            card.Scale = Vector3.Zero;
        lightRect.Scale = Vector3.Zero;
        ribbonRect.Scale = new Vector3(0, 1, 1);
    }

    public void HideAnime()
    {
        IncomePanel.Continue(singleGameScene);
        Node.SetActive(false);
    }

    public void OnExitBtnClick()
    {
        singleGameScene.TryExitGame();
        Node.SetActive(false);
    }

    protected override void OnWake()
    {
        emptyBtn.Clicked += HideAnime;
        exitBtn.Clicked += OnExitBtnClick;
    }

    private sealed class State
    {
        public bool Pending { get; set; }
        public List<int> Steps { get; } = [];
    }
}
