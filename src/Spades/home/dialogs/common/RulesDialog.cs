namespace Spades.Home;

/// <summary>The rules of the game, page by page, turned with a previous and a next button.</summary>
public sealed class RulesDialog : BaseDialog
{
    public PreviousNextPageController pageController = null!;
    public Node[] pages = [];

    protected override void OnStarted()
    {
        pageController.pageCount = pages.Length;
        pageController.Refresh();
        pageController.changePage += (_, page) =>
        {
            foreach (Node each in pages)
                each.SetActive(false);
            pages[page - 1].SetActive(true);
        };
    }
}
