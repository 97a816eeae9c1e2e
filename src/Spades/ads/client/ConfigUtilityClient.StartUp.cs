/*
 * Start-up configures the library, then creates the ads once either the remote configuration
 * arrives or its waiting time runs out. Both paths meet in initialAdManager, which lets one caller
 * through and posts CreateAds to the UI thread. Meanwhile a frame routine on the host watches two
 * flags, one for the created ads and one for the mediation network, and calls the game back when
 * both are set or time is up. Without a host there is no waiting.
 */
namespace Spades.Ads;

// Starting the library, and waiting a limited time for its configuration and its mediation network.
public sealed partial class ConfigUtilityClient
{
    /// <summary>
    /// Added to MediationSeconds when an update is due: creation then starts in the first frame
    /// past 3 seconds, and waiting ends in the first frame past 6. With no update due, the limits
    /// are 0 and 3.
    /// </summary>
    private const float ConfigUpdateSeconds = 3;
    private const float MediationSeconds = 3;

    private static readonly bool USEBANNER = true;
    private static readonly bool USEINTER = true;
    private static readonly bool USENATIVE = false;

    private BannerSize preferedBannerSize = BannerSize.Banner_Adaptive;
    private Action? initializeCallback;
    private bool isInitialed;
    private bool adCreating;
    /// <summary>
    /// Volatile, because the UI thread sets it while the frame routine and the reward methods read
    /// it from other threads.
    /// </summary>
    private volatile bool adCreatingFinished;
    private volatile bool mediationFinished;

    public override void initialize(Component? host, Action? onReady)
    {
        hostComponentRef = new WeakReference<Component?>(host);
        initializeCallback = onReady;
        isInitialed = true;
        initialConfigUtility();
    }

    public string getLocalConfig()
    {
        string config = LocalAdConfig.Write(AdSettings.Current);
        Log.Info(config);
        return config;
    }

    private void initialConfigUtility()
    {
        foreach (string id in AdSettings.Current.TestDevices)
            admanager.addTestDevices(id);
        admanager.setAttributionEnabled(true);
        admanager.initialize(AdSettings.Current.ServiceDomain, getLocalConfig());
        (interadListener, bannerListener) = (interstitialCallbacks, bannerCallbacks);
        (rewardListener, nativeListener) = (rewardCallbacks, nativeCallbacks);

        // The handler may run while initializeProcessWaiting is still counting, in which case the
        // ads are created before the time-out and its later call to initialAdManager returns
        // early.
        var configUpdates = new ConfigCenterUpdateListener();
        configUpdates.OnConfigCenterUpdated += (_, _) =>
        {
            Log.Info("call initial Admanager in callback");
            initialAdManager();
        };
        admanager.setOnConfigCenterUpdateListener(configUpdates);

        // Asked after the listener is set, so that an update triggered from here on finds its
        // handler in place.
        bool updateIsDue = admanager.checkConfigUD();
        if (Host is { } host)
        {
            host.StartRoutine(initializeProcessWaiting(updateIsDue ? ConfigUpdateSeconds : 0));
        }
        else
        {
            // No routine can wait here, so the callback runs as soon as creation has been posted,
            // possibly before the ads exist.
            initialAdManager();
            initializeCallback?.Invoke();
        }
    }

    private IEnumerator<Wait> initializeProcessWaiting(float timeout)
    {
        float elapsed = 0;
        bool started = false;
        while (!(adCreatingFinished && mediationFinished))
        {
            yield return Wait.NextFrame();
            elapsed += Time.Delta;
            // The started flag keeps this branch to a single run, since elapsed stays above the
            // timeout in every later frame.
            if (!started && elapsed > timeout)
            {
                started = true;
                Log.Info("timeout for wait config update");
                initialAdManager();
            }
            // Setting both flags ends the loop, so a silent mediation network cannot hold the game
            // back. It also opens the reward methods, which test adCreatingFinished.
            if (elapsed > timeout + MediationSeconds)
            {
                Log.Info("final timeout for wait initialAdManager");
                adCreatingFinished = mediationFinished = true;
            }
        }
        initializeCallback?.Invoke();
    }

    /// <summary>The time-out and the configuration update may both get here, on different threads; only the first goes on.</summary>
    private void initialAdManager()
    {
        Log.Info("Enter initialAdManager");
        // Exchange sets the flag and returns its old value in one step, so two threads arriving
        // together cannot both read false.
        if (Interlocked.Exchange(ref adCreating, true))
            return;

        ServiceCall.Try("Setting the ads library up", () =>
        {
            admanager.setPreferedBannerSize(preferedBannerSize);
            admanager.setAnalyticsEnabled(new AnalyticsReporter());
        });
        var mediation = new MediationInitializeListener();
        mediation.OnMediationInitialized += (_, _) =>
        {
            Log.Info("mediation finished");
            mediationFinished = true;
        };
        uiThread.Post("Starting the ads", () => CreateAds(mediation));
    }

    private void CreateAds(IMediationCallbacks mediation)
    {
        try
        {
            // The listener goes in before onCreate, so an initialization reported during that call
            // is not missed.
            admanager.setMediationInitListener(mediation);
            admanager.onCreate();
            if (USEINTER)
                interad = admanager.getInterstitialAd(InterstitialName);
            if (USEBANNER)
                adview = admanager.createAdView("banner", BannerPosition.Bottom);
            if (USENATIVE)
                nativead = admanager.getUniNativeAd("native");
            admanager.onStart();
            admanager.onResume();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            Log.Error(error.StackTrace ?? "");
        }
        // Set after a failure too, so that the waiting routine can finish. An ad not reached
        // before the exception stays null, and its methods answer as for a missing ad.
        adCreatingFinished = true;
    }
}
