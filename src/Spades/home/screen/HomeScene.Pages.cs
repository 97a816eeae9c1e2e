/*
 * Ties the page list to the state of the home screen. currentPage is the page the header and
 * arrows describe, and whoever moves the list has to keep it in step, since the list does not set
 * it. SetUpPicker connects the callbacks, BeforeShow fills a page each time the list assigns it an
 * index, and the arrow methods move one page at a time. UnlockWalk takes the list through the
 * pages with new tables while isUnlocking makes BeforeShow hold them locked.
 */
using Spades.Framework;
using Spades.Progression;

namespace Spades.Home;

// The picker's pages: setting them up as they come into view, stepping through them, and the walk that shows new tables unlocked.
public sealed partial class HomeScene
{
    private const float UnlockStartPause = 0.5f;
    private const float UnlockStepPause = 1;

    /// <summary>Unlock indexes (2 × page + half) that are still to be played, in ascending order.</summary>
    public static List<int> PendingUnlocks => UnlockPanel.unplayedUnlockAnim;

    /// <summary>
    /// The list's head is the page on show only while the list is at rest. Before Init there is
    /// none and the result is null.
    /// </summary>
    public ButtonGrid? GetCurrentButtonGrid() => gameTable[0]?.Get<ButtonGrid>();

    public void PrePageSwitch()
    {
        // Previous comes last because it starts the movement. If it refuses, currentPage must stay
        // as it is.
        if (currentPage == 0 || gameModeControl.switching || !gameTable.Previous())
            return;
        Stepped(-1);
    }

    public void NextPageSwitch()
    {
        if (currentPage == maxPage || gameModeControl.switching || !gameTable.Next())
            return;
        Stepped(1);
    }

    public void OnPageChange(int index)
    {
        // Only records the page and redraws the header, without moving the list; an index outside
        // the pages is ignored.
        if (index < 0 || index >= TableConfig.PageCount)
            return;
        currentPage = index;
        RefreshPageHeader();
    }

    /// <summary>Puts every table of the page on show back into its real locked or unlocked state.</summary>
    public void UnlockItem()
    {
        foreach (HomeItem item in GetCurrentButtonGrid()?.All ?? [])
            item.InitItemState();
    }

    /// <summary>Walks to each page with new tables and opens their locks, with the screen's input held meanwhile.</summary>
    public void ShowUnlockAnime(Action? onComplete) => UnlockWalk(onComplete).Forget();

    private async Task UnlockWalk(Action? onComplete)
    {
        EatRaycasterEvt.DispatchEvt(true);
        isUnlocking = true;
        try
        {
            await Wait.GameTime(UnlockStartPause);
            UnlockPanel.shouldShowUnlockAnime = false;
            List<int> pending = PendingUnlocks;
            for (int i = 0; i < pending.Count; i++)
            {
                int unlock = pending[i];
                // Two halves of one page open together. Pending 2, 3, 5 plays both halves of page
                // 1, skips the 3, then plays half 1 of page 2. This relies on the ascending order.
                bool wholePage = unlock % 2 == 0 && i + 1 < pending.Count && pending[i + 1] == unlock + 1;
                if (wholePage)
                    i++;
                int page = unlock / 2;
                if (page != currentPage)
                {
                    // Set before the list moves, because the list's callbacks redraw the header
                    // from currentPage.
                    currentPage = page;
                    gameTable.ChangePage(page);
                    RefreshPageHeader();
                    await Wait.GameTime(UnlockStepPause);
                }
                ButtonGrid? grid = GetCurrentButtonGrid();
                if (wholePage)
                {
                    grid?.PlayUnlockAnim(0);
                    grid?.PlayUnlockAnim(1);
                }
                else
                {
                    grid?.PlayUnlockAnim(unlock % 2);
                }
                await Wait.GameTime(UnlockStepPause);
            }
        }
        finally
        {
            // Runs even if the walk fails, so the input is always given back. onComplete stands
            // outside and is skipped in that case.
            PendingUnlocks.Clear();
            UnlockItem();
            EatRaycasterEvt.DispatchEvt(false);
            isUnlocking = false;
        }
        onComplete?.Invoke();
    }

    private void SetUpPicker()
    {
        // Count and callbacks come before Init, which calls initAction and beforeShow for each
        // object it makes. Init puts index 0 at the origin, hence currentPage = 0.
        gameTable.totalCount = TableConfig.PageCount;
        gameTable.initAction = item => item.transform.Get<ButtonGrid>()?.Node.SetActive(true);
        gameTable.beforeShow = BeforeShow;
        gameTable.stepStart = () => isGameTableSteping = true;
        gameTable.stepComplete = _ => isGameTableSteping = false;
        gameTable.changePageComplete = _ => RefreshPageHeader();
        gameTable.Init();
        currentPage = 0;
        RefreshPageHeader();
    }

    private void BeforeShow(ScrollList.ScrollItem item)
    {
        ButtonGrid? grid = item.transform.Get<ButtonGrid>();
        if (grid is null)
            return;
        GameTablesInfo.Init(grid, item.index, this);
        grid.AdjustGameMode(gameModeControl.curSoloActive);
        // During the walk, pages from the first pending one onwards appear with both halves
        // locked: a first entry of 5 means page 2 and up. UnlockItem restores the page on show at
        // the end.
        if (isUnlocking && PendingUnlocks.Count > 0 && item.index >= PendingUnlocks[0] / 2)
        {
            grid.SetLock(0);
            grid.SetLock(1);
        }
        RefreshPageHeader();
    }

    private void Stepped(int step)
    {
        HomeSounds.Play(HomeSounds.PageTurn);
        currentPage += step;
        RefreshPageHeader();
    }

    private void RefreshPageHeader()
    {
        prePageBtn.Interactable = currentPage != 0;
        nextPageBtn.Interactable = currentPage != maxPage;
        TablePage page = TableConfig.Pages[currentPage];
        difficultyImg.Sprite = page.Emblem;
        difficultyTxt.SetKey(page.NameKey);
    }
}
