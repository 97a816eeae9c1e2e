using Spades.Framework;

namespace Spades.Home;

/// <summary>A page number, counted from 1, that tells its listeners when it changes.</summary>
public class PageController : Component
{
    public int pageCount;
    public int page = 1;

    public event Action<PageController, int>? changePage;

    public void NotifyPageChange() => changePage?.Invoke(this, page);

    /// <summary>Sets the page without telling anybody.</summary>
    public void SetPage(int page) => this.page = page;

    public int GetPage() => page;
}
