/*
 * Shows interstitials and looks after the continuation that the caller wants run afterwards.
 * TryInterstitial checks the gap and starts the ad. If none starts, it runs the continuation at
 * once; otherwise it parks it in onInterstialAdClose, and the dismissal or a timeout, whichever
 * comes first, runs it through NotifyInterstialClose. While a continuation is parked, PassGap
 * turns new attempts away.
 */
using Spades.Framework;

namespace Spades.Ads;

// The interstitials: a least gap between two attempts, and a continuation that runs once whatever becomes of the ad.
public sealed partial class AdStrategy
{
    private const float CloseTimeoutSeconds = 3;

    /// <summary>
    /// Starts five minutes back, so the first attempt measures a gap of at least 300 seconds
    /// instead of almost none.
    /// </summary>
    private DateTime lastShowInterstialAdDate = Clock.Now.AddMinutes(-5);
    private Action? onInterstialAdClose;
    private Routine? closeTimeout;
    private InterAdType interAdType;
    private int interAdShowCount;
    private double interAdShowInterval;
    private bool retryInterstitialAd;

    /// <summary>Cleared by the settlement when it skips its interstitial.</summary>
    public bool roundADShowed { get; set; } = true;

    public bool ignoreNextInterstial { get; private set; }

    /// <summary>Shows an interstitial if one is due. <paramref name="after"/> runs exactly once, from the main loop's queue.</summary>
    public void TestAndShowAdExpGroupBInter(Action? after, InterAdType type) =>
        ShowInterstial(GameComponent.RunOnMainLoopAction(() => after?.Invoke()), type);

    public void ShowInterstial(Action? onClosed, InterAdType type)
    {
        Log.Info("-----------ShowInterstial-----------");
        if (!TryInterstitial(onClosed, type, "show interstial ad", static manager => manager.showInterstitialAd()))
            return;
        AnalyticsHub.SendEvent("AD_Inter_Play", "Pare_1", AnalyticsADTypeName(type.ToString()), "Pare_2", AdCounters.Count(AdCounters.InterPlay));
        ExperimentHelp.SendExperimentEvent("InterAd");
    }

    /// <summary>
    /// The manager answers false for this kind, so the continuation runs before this returns. An
    /// attempt that passes the gap still restarts it for the ordinary interstitials.
    /// </summary>
    public void ShowHighInterstial(Action? onClosed, InterAdType type) =>
        TryInterstitial(onClosed, type, "[HighInter]show high interstial ad", static manager => manager.showHighInterstitialAd());

    public bool IsInterstialAdLoaded() => configclient?.IsInterstitialLoaded(0) ?? false;

    public bool IsHighInterstialAdLoaded() => false;

    public bool NoInterstialAd() => NoAd;

    public bool ExpGroupAEntryGameNoAd() => false;

    public void MarkIgnoreNextInterstial() => ignoreNextInterstial = true;

    public void SetRetryInsterstialAd() => retryInterstitialAd = true;

    /// <summary>
    /// Reads and clears the flag in one step, so one request is consumed by one caller.
    /// </summary>
    public bool ConsumeRetryInsterstialAd() => Interlocked.Exchange(ref retryInterstitialAd, false);

    public void SendHighAdChanceResult(bool succeeded) => SendChanceResult("Limited", succeeded);

    public void SendNormalAdChanceResult(bool succeeded) => SendChanceResult("Unlimited", succeeded);

    private static void SendChanceResult(string kind, bool succeeded) =>
        AnalyticsHub.SendEvent("InterAd-Show-Result-US", "Ad-Chance", kind, "Result-Detail", $"{kind}-{(succeeded ? "Succeed" : "Failed")}");

    /// <summary>Answers whether an ad started. If none did, <paramref name="onClosed"/> has run.</summary>
    private bool TryInterstitial(Action? onClosed, InterAdType type, string logLine, Func<AdManager, bool> show)
    {
        // Set before the ad starts, because the show and click statistics read it when the library
        // reports back.
        interAdType = type;
        bool shown = false;
        // In the editor PassGap isn't reached, so the gap isn't restarted there.
        if (!NormalApp.isEditor && PassGap())
        {
            // Marked before the ad starts and then set to the outcome, so a refused show leaves no
            // mark.
            SetAdOnScreen(true);
            shown = sceneAdManager is { } manager && show(manager);
            SetAdOnScreen(shown);
            Log.Info($"{logLine} ================ {shown}");
        }
        if (!shown)
        {
            onClosed?.Invoke();
            return false;
        }

        onInterstialAdClose = onClosed;
        MarkIgnoreNextInterstial();
        // The timeout of an earlier ad might still be running, and would run this ad's
        // continuation too early.
        closeTimeout?.Stop();
        closeTimeout = hostComponent?.StartRoutine(CloseAfterTimeout());
        return true;
    }

    /// <summary>Whoever passes restarts the gap, whether or not an ad then shows.</summary>
    private bool PassGap()
    {
        DateTime now = Clock.Now;
        // Suppose the interval is 60 and the last pass was at 12:00:00. An attempt at 12:00:40
        // measures 40 and is refused, leaving the date alone; one at 12:01:10 measures 70, passes
        // if no continuation is parked, and moves the date.
        interAdShowInterval = (now - lastShowInterstialAdDate).TotalSeconds;

        // An ad can stay open for longer than the gap, so the gap alone doesn't protect its continuation.
        if (interAdShowInterval < NewAdIntervalStrategy.GetAdInterval() || onInterstialAdClose is not null)
        {
            Log.Info("-----------AD Inter limit close-----------");
            return false;
        }
        lastShowInterstialAdDate = now;
        return true;
    }

    private IEnumerator<Wait> CloseAfterTimeout()
    {
        // Real time, because a house ad holds the game while it is up. The wait counts from the
        // start of the ad, not from its dismissal.
        yield return Wait.RealTime(CloseTimeoutSeconds);
        NotifyInterstialClose();
    }

    /// <summary>
    /// The exchange takes the continuation and empties the field in one step, so when both the
    /// dismissal and the timeout arrive, the second finds null and does nothing.
    /// </summary>
    private void NotifyInterstialClose() => AfterFrames(1, () => Interlocked.Exchange(ref onInterstialAdClose, null)?.Invoke()).Forget();

    private void ListenToInterstitials(IInterstitialAdListener listener)
    {
        listener.OnShow += Later(() =>
        {
            GameStatistic.LogInterAdShow(interAdType, interAdShowCount, interAdShowInterval);
            TestGroups.LogInterPlay();
        });
        listener.OnClick += Later(() => GameStatistic.LogInterAdClick(interAdType));
        listener.OnDismiss += Later(() =>
        {
            SetAdOnScreen(false);
            NotifyInterstialClose();
            // Raised after the dismissal, so the first ad's show is logged with 0 and the next
            // one's with 1.
            interAdShowCount++;
        });
    }
}
