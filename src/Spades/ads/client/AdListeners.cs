/*
 * Each listener here is handed to the ads library, whose calls on it are re-raised as ordinary
 * events for the game to subscribe to. An event is raised synchronously inside the library's call,
 * so handlers run on whichever thread the library called from. With no subscriber the call is
 * simply dropped, and nothing is queued for one that subscribes later. The full-screen kinds share
 * one base class and differ in the word they log and in the reward event.
 */
namespace Spades.Ads;

/// <summary>Turns the library's calls about the banner into events.</summary>
public sealed class BannerAdListener : IBannerAdListener, IBannerCallbacks
{
    public event EventHandler? OnSuccess;
    public event EventHandler? OnFailure;
    public event EventHandler? OnClick;

    public void onSuccess()
    {
        Log.Info("banner ad loaded");
        OnSuccess?.Invoke(this, EventArgs.Empty);
    }

    public void onFailure() => OnFailure?.Invoke(this, EventArgs.Empty);

    public void onClick() => OnClick?.Invoke(this, EventArgs.Empty);
}

/// <summary>Turns the library's calls about a full-screen ad into events.</summary>
public abstract class FullScreenAdListener(string kind) : IInterstitialCallbacks
{
    public event EventHandler? OnSuccess;
    public event EventHandler? OnFailure;
    public event EventHandler? OnShow;
    public event EventHandler? OnClick;
    public event EventHandler? OnDismiss;

    public void onSuccess()
    {
        Log.Info($"{kind} ad loaded");
        OnSuccess?.Invoke(this, EventArgs.Empty);
    }

    public void onFailure()
    {
        Log.Info($"{kind} ad failed to load");
        OnFailure?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// OnShow is declared as a plain EventHandler, so a handler must cast its argument to
    /// AdLoadedEventArgs to reach the source and id.
    /// </summary>
    public void onShow(string source, string id) => OnShow?.Invoke(this, new AdLoadedEventArgs(source, id));

    public void onClick() => OnClick?.Invoke(this, EventArgs.Empty);

    public void onDismiss() => OnDismiss?.Invoke(this, EventArgs.Empty);
}

public sealed class InterstitialAdListener() : FullScreenAdListener("inter"), IInterstitialAdListener;

/// <summary>
/// The reward arrives as an event of its own, apart from OnDismiss, and this class sets no order
/// between the two.
/// </summary>
public sealed class RewardVideoAdListener() : FullScreenAdListener("reward"), IRewardVideoAdListener, IRewardedCallbacks
{
    public event EventHandler? OnFinishWithReward;

    public void onFinishWithReward() => OnFinishWithReward?.Invoke(this, EventArgs.Empty);
}

/// <summary>Turns the library's calls about native ads into events.</summary>
public sealed class UniNativeAdListener : IUniNativeAdListener, INativeAdCallbacks
{
    public event EventHandler? OnSuccess;
    public event EventHandler? OnFailure;
    public event EventHandler? OnClick;
    public event EventHandler? OnShow;
    public event EventHandler? OnMediaDownloaded;

    public void onSuccess() => OnSuccess?.Invoke(this, EventArgs.Empty);
    /// <summary>
    /// The message travels in an AdErrorEventArgs, which handlers reach by a cast; the other
    /// listeners' OnFailure carries empty arguments.
    /// </summary>
    public void onFailure(string errorMessage) => OnFailure?.Invoke(this, new AdErrorEventArgs(errorMessage));
    public void onClick() => OnClick?.Invoke(this, EventArgs.Empty);
    public void onShow() => OnShow?.Invoke(this, EventArgs.Empty);
    public void onMediaDownloaded() => OnMediaDownloaded?.Invoke(this, EventArgs.Empty);
}

public sealed class MediationInitializeListener : IMediationCallbacks
{
    public event EventHandler? OnMediationInitialized;

    public void onMediationInitialized()
    {
        Log.Info("Mediation Initialized");
        OnMediationInitialized?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class ConfigCenterUpdateListener : IConfigUpdateCallbacks
{
    public event EventHandler? OnConfigCenterUpdated;

    public void onConfigCenterUpdated()
    {
        Log.Info("config center update successful");
        OnConfigCenterUpdated?.Invoke(this, EventArgs.Empty);
    }
}
