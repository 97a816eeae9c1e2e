namespace Spades.Ads;

/// <summary>Hears that a fresh remote configuration is in force.</summary>
public interface IConfigUpdateCallbacks
{
    void onConfigCenterUpdated();
}

/// <summary>Hears that the mediation network is ready.</summary>
public interface IMediationCallbacks
{
    void onMediationInitialized();
}

/// <summary>What the ads library reports of a banner.</summary>
public interface IBannerCallbacks
{
    void onSuccess();
    void onFailure();
    void onClick();
}

/// <summary>What the ads library reports of a full-screen ad.</summary>
public interface IInterstitialCallbacks
{
    void onSuccess();
    void onFailure();
    void onShow(string source, string id);
    void onClick();
    void onDismiss();
}

/// <summary>What the ads library reports of a rewarded video.</summary>
public interface IRewardedCallbacks : IInterstitialCallbacks
{
    void onFinishWithReward();
}

/// <summary>What the ads library reports of a native ad.</summary>
public interface INativeAdCallbacks
{
    void onSuccess();
    void onFailure(string errorMessage);
    void onClick();
    void onShow();
    void onMediaDownloaded();
}
