/*
 * Loads the banner, switches it on and off, and tells the game how each load ended. SetupBanner
 * asks the client for a banner; the result comes back through the events hooked up in
 * ListenToBanner, is kept in bannerLoaded and is passed on by onBannerLoaded. Visibility goes
 * through sceneAdManager instead. Without a configclient there is nothing to load, show or
 * measure.
 */
using Spades.Framework;

namespace Spades.Ads;

// The banner along the bottom edge, which loads while hidden and is up under the score sheet and the settlement.
public sealed partial class AdStrategy
{
    private const int Portrait = 1;
    private const int Landscape = 2;
    private const float DesignShortSide = 1080;
    private const float DesignLongSide = 1920;
    private const float BannerDelaySeconds = 0.5f;

    /// <summary>
    /// The last result that the listener reported. The IsBannerLoaded without parameters asks the
    /// client instead, so the two can differ.
    /// </summary>
    private bool bannerLoaded;

    public event Action<bool>? onBannerLoaded;

    /// <summary>Whether the banner was last asked to show.</summary>
    public bool bannerShowStatus { get; private set; }

    private static int Orientation => ScreenToolkit.IsPort() ? Portrait : Landscape;

    public void SetupBanner()
    {
        if (configclient is not { } client)
            return;
        Log.Info("ad stragy setup banner");
        if (NoAd)
            return;
        ServiceCall.Try("Loading the banner", () => client.ShowBanner(0, BannerPosition.Bottom));
        client.UpdateOrientation(Orientation);
    }

    public void ShowBanner(bool show)
    {
        // Recorded before the client is checked, so it holds the last request even when nothing
        // could be switched.
        bannerShowStatus = show;
        if (configclient is null)
            return;
        sceneAdManager?.SetBannerVisibility(show);
        // The statistics go by whether a banner is loaded at this moment. The request has been
        // passed on either way, but a banner that loads later isn't logged as shown here.
        if (show && IsBannerLoaded())
        {
            GameStatistic.LogBannerShow();
            TestGroups.LogBannerShow();
        }
        else if (show)
        {
            GameStatistic.LogBannerFail();
        }
        Log.Info($"show banner 2 =================== {show}");
    }

    /// <summary>
    /// Shows the banner after a delay in game time, without touching bannerShowStatus or the
    /// statistics.
    /// </summary>
    public IEnumerator<Wait> ShowBannerWithRoutine()
    {
        yield return Wait.GameTime(BannerDelaySeconds);
        sceneAdManager?.SetBannerVisibility(true);
        Log.Info("show banner task =================== ");
    }

    public bool IsBannerLoaded() => configclient?.IsBannerLoaded() ?? false;

    /// <summary>Answers with the last load's result, without asking the library.</summary>
    public void IsBannerLoaded(Action<bool>? result) => result?.Invoke(bannerLoaded);

    public void AddBannerLoadedHandler(Action<bool> handler) => onBannerLoaded += handler;

    public void RemoveBannerLoadedHandler(Action<bool> handler) => onBannerLoaded -= handler;

    /// <summary>The banner's height in the units that layouts use.</summary>
    public int GetSuggestBannerAdHeight()
    {
        if (configclient is null)
            return 0;
        (float shortSide, float longSide) = ScreenToolkit.IsPort() ? (Screen.Width, Screen.Height) : (Screen.Height, Screen.Width);
        // The tighter of the two ratios decides. On a 540 by 960 screen both are 0.5, so a banner
        // 100 high takes 200 layout units; on 1080 by 2400 they are 1 and 1.25, so it stays 100.
        // The cast drops any fraction.
        float scale = Math.Min(shortSide / DesignShortSide, longSide / DesignLongSide);
        return (int)(ServiceCall.Ask("Measuring the banner", configclient.getSuggestBannerAdHeight) / scale);
    }

    private void UpdateOrientation(TransformDimensionChangeEvt change)
    {
        if (configclient is null)
            return;
        Log.Info("ad stragy UpdateOrientation");
        if (!NormalApp.isEditor)
            configclient.UpdateOrientation(Orientation);
    }

    private void ListenToBanner(IBannerAdListener listener)
    {
        listener.OnSuccess += Later(() => SetBannerLoaded(true, "banner ============== OnBannerSuccess"));
        listener.OnFailure += Later(() => SetBannerLoaded(false, "banner ============== OnBannerFaild"));
        listener.OnClick += Later(GameStatistic.LogBannerClick);
    }

    private void SetBannerLoaded(bool loaded, string logLine)
    {
        // Stored before the event is raised, so a handler that asks for the last result gets the
        // new one.
        bannerLoaded = loaded;
        Log.Info(logLine);
        onBannerLoaded?.Invoke(loaded);
    }
}
