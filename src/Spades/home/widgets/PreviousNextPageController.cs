using Spades.Framework;

namespace Spades.Home;

/// <summary>A page number stepped with a previous and a next button, each disabled at its end.</summary>
public sealed class PreviousNextPageController : PageController
{
    public Button? previousBtn;
    public Button? nextBtn;

    public void Refresh()
    {
        previousBtn?.Interactable = page != 1;
        nextBtn?.Interactable = page == 1 || page != pageCount;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        previousBtn?.Clicked += () => Step(Math.Max(page - 1, 1));
        nextBtn?.Clicked += () => Step(Math.Min(page + 1, pageCount));
    }

    private void Step(int next)
    {
        if (next == page)
            return;
        page = next;
        NotifyPageChange();
        Refresh();
    }
}
