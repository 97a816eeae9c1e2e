namespace Spades.Ads;

/// <summary>The events of the banner. Like those of the other ads, they may be raised on any thread.</summary>
public interface IBannerAdListener
{
    event EventHandler? OnSuccess;
    event EventHandler? OnFailure;
    event EventHandler? OnClick;
}

public interface IInterstitialAdListener
{
    event EventHandler? OnSuccess;
    event EventHandler? OnFailure;
    event EventHandler? OnShow;
    event EventHandler? OnClick;
    event EventHandler? OnDismiss;
}

public interface IRewardVideoAdListener
{
    event EventHandler? OnSuccess;
    event EventHandler? OnFailure;
    event EventHandler? OnShow;
    event EventHandler? OnFinishWithReward;
    event EventHandler? OnClick;
    event EventHandler? OnDismiss;
}

public interface IUniNativeAdListener
{
    event EventHandler? OnSuccess;
    event EventHandler? OnFailure;
    event EventHandler? OnClick;
    event EventHandler? OnShow;
    event EventHandler? OnMediaDownloaded;
}

/// <summary>Says which ad is being shown.</summary>
public sealed class AdLoadedEventArgs(string source, string id) : EventArgs
{
    public string Source => source;
    public string Id => id;
}

public sealed class AdErrorEventArgs(string errorMsg) : EventArgs
{
    public string ErrorMsg => errorMsg;
}
