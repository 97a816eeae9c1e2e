namespace Spades.Ads;

/// <summary>
/// The game's whole view of the ads library. A question blocks until it is answered; its "Co" form is a frame routine
/// that the caller starts, and that calls back on the main thread.
/// </summary>
public abstract class IConfigUtilityClient
{
    public IBannerAdListener? bannerListener { get; protected set; }
    public IInterstitialAdListener? interadListener { get; protected set; }
    public IRewardVideoAdListener? rewardListener { get; protected set; }
    public IUniNativeAdListener? nativeListener { get; protected set; }

    protected WeakReference<Component?>? hostComponentRef { get; set; }

    /// <summary>The component that runs the client's routines, while it exists.</summary>
    protected Component? Host => hostComponentRef?.TryGetTarget(out Component? host) == true ? host.OrNull() : null;

    /// <param name="onReady">Called at most once, on the main thread.</param>
    public abstract void initialize(Component? host, Action? onReady);

    /// <param name="targetOri">1 for portrait, 2 for landscape.</param>
    public abstract void UpdateOrientation(int targetOri);

    public abstract int getSuggestBannerAdHeight();
    public abstract void ShowBanner(int placeid, BannerPosition pos);
    public abstract void SetBannerVisibility(bool show);
    public abstract void SetBannerVisibility(bool show, bool autopause);
    public abstract void SetPreferedBannerSize(BannerSize size);
    public abstract void ForceUpdateBannerPosition(BannerPosition pos);
    public abstract bool IsBannerLoaded();
    public abstract IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback);
    public abstract int getCurrentSuggestBannerAdHeight();

    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialLoaded(int placeid);
    public abstract IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback);
    public abstract bool ShowInterstitial(int placeid);
    public abstract IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback);

    public abstract void LoadRewardVideo();
    public abstract bool IsRewardLoaded();
    public abstract IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback);
    public abstract bool ShowRewardAd();
    public abstract IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback);

    public abstract void LoadNativeAd();
    public abstract bool IsNativeAdLoaded();
    public abstract INativeAd? GetValidNativeAd();
    public abstract void ReloadNativeAd(object? nativead);

    /// <summary>The last call.</summary>
    public abstract void CleanUp();

    /// <summary>Runs an action after a delay in game time; without a host, at once or not at all.</summary>
    public void TryInvoke(Action action, float delay, bool directCallIfFailed)
    {
        LogDelay(delay);
        if (Host is { } host)
            host.StartRoutine(ActionWrapper(action, delay));
        else if (directCallIfFailed)
            action();
    }

    public void CallStartRoutine(IEnumerator<Wait> routine, float delay)
    {
        LogDelay(delay);
        Host?.StartRoutine(RoutineActionWrapper(routine, delay));
    }

    protected static IEnumerator<Wait> FalseNextFrame(Action<bool>? callback)
    {
        yield return Wait.NextFrame();
        callback?.Invoke(false);
    }

    private static void LogDelay(float delay) => Log.Info($"Delay Run function in {delay} second");

    private static IEnumerator<Wait> ActionWrapper(Action action, float delay)
    {
        yield return Wait.GameTime(delay);
        action();
    }

    private static IEnumerator<Wait> RoutineActionWrapper(IEnumerator<Wait> routine, float delay)
    {
        yield return Wait.GameTime(delay);
        while (routine.MoveNext())
            yield return routine.Current;
    }
}
