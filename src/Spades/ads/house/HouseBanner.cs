/*
 * Puts a strip in the scene when the banner is both loaded and visible. The public calls set the
 * flags on the caller's thread, then have Refresh run on the main thread, where it compares them
 * and adds or removes the strip. A load without stock reports failure and tries again later.
 */
namespace Spades.Ads;

/// <summary>The house banner. It loads while hidden, and has another tip each time that it appears.</summary>
internal sealed class HouseBanner(HouseAds house, BannerPosition position) : IBannerView
{
    private volatile bool loaded;
    private volatile bool visible;
    private volatile bool destroyed;
    private BannerPosition edge = position;
    private Node? strip;

    public void load(IBannerCallbacks listener)
    {
        // Ends the chain of retries: one that comes due after destroy stops here.
        if (destroyed)
            return;
        loaded = house.InStock;
        if (loaded)
        {
            house.OnMainThread(Refresh);
            listener.onSuccess();
        }
        else
        {
            listener.onFailure();
            house.RetryLater(() => load(listener));
        }
    }

    public void setPosition(BannerPosition position, int x, int y) => house.OnMainThread(() =>
    {
        edge = position;
        // A strip is built for one edge, so a move needs a new one.
        Remove();
        Refresh();
    });

    public void setVisibility(bool show, bool autopause)
    {
        visible = show;
        house.OnMainThread(Refresh);
    }

    public bool isLoaded() => loaded;

    public int getSuggestHeight() => HouseAdLayout.BannerHeight;

    public void destroy()
    {
        (destroyed, loaded) = (true, false);
        house.OnMainThread(Refresh);
    }

    private void Refresh()
    {
        // An existing strip is kept, so a repeated refresh takes no further tip.
        if (loaded && visible)
            strip ??= Stage.Add(HouseAdLayout.Banner(house.NextTip(), edge));
        else
            Remove();
    }

    private void Remove()
    {
        strip?.Hidden().Destroy();
        strip = null;
    }
}
