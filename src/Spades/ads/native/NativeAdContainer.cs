namespace Spades.Ads;

/// <summary>The library's handles of one loaded native ad.</summary>
internal sealed class NativeAdContainer(INativeAd ad)
{
    public INativeAd platformAd => ad;

    /// <summary>Only the UI thread touches it.</summary>
    public INativeAdView? adview { get; set; }
}
