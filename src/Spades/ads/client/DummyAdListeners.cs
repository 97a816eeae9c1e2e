/*
 * Subscribing to these listeners is accepted and has no effect, so game code can attach handlers
 * without first checking which client it has. The banner listener holds the three events common to
 * all, and the others inherit from it and add what their interfaces require.
 */
namespace Spades.Ads;

/// <summary>The listeners of <see cref="DummyConfigUtilityClient"/>. Their events are never raised, so they keep no handlers.</summary>
public class DummyBannerAdListener : IBannerAdListener
{
    public event EventHandler? OnSuccess { add { } remove { } }
    public event EventHandler? OnFailure { add { } remove { } }
    public event EventHandler? OnClick { add { } remove { } }
}

public class DummyInterstitialAdListener : DummyBannerAdListener, IInterstitialAdListener
{
    public event EventHandler? OnShow { add { } remove { } }
    public event EventHandler? OnDismiss { add { } remove { } }
}

/// <summary>
/// Inherits the show and dismiss events as well, leaving only the reward event to add.
/// </summary>
public sealed class DummyRewardVideoAdListener : DummyInterstitialAdListener, IRewardVideoAdListener
{
    public event EventHandler? OnFinishWithReward { add { } remove { } }
}

public sealed class DummyUniNativeAdListener : DummyBannerAdListener, IUniNativeAdListener
{
    public event EventHandler? OnShow { add { } remove { } }
    public event EventHandler? OnMediaDownloaded { add { } remove { } }
}
