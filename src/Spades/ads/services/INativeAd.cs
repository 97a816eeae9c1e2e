namespace Spades.Ads;

/// <summary>Fetches ads whose texts the game lays out itself.</summary>
public interface INativeAdLoader
{
    void load(INativeAdCallbacks listener);
    bool isLoaded();
    INativeAd? getFirstValidAd();
}

/// <summary>One ad whose texts the game shows, while the library draws its pictures.</summary>
public interface INativeAd
{
    /// <summary>Null while the ad has nothing to show.</summary>
    NativeAdData? getNativeAdData();

    INativeAdPopulator createPopulateHelper();
    bool isLoaded();
    bool hasIcon();
    void reload();
    void destroy();
}

/// <summary>Builds the library's view of a native ad over the game's own elements.</summary>
public interface INativeAdPopulator
{
    void setRootView(PixelRect rect);
    void setMediaView(PixelRect rect);
    void setIconView(PixelRect rect);
    void setCtaView(PixelRect rect);
    void setHeadlineView(PixelRect rect);
    INativeAdView? populate();
}

public interface INativeAdView
{
    void setVisibility(bool visible);
    void removeView();
}

/// <summary>The texts of a native ad.</summary>
public sealed record NativeAdData
{
    public string AdvertiserName { get; init; } = "";
    public string Headline { get; init; } = "";
    public string LinkText { get; init; } = "";
    public string SponsoredLabel { get; init; } = "";
    public string AdLabel { get; init; } = "";
    public string PromotedLabel { get; init; } = "";
    public string Body { get; init; } = "";
    public string CallToAction { get; init; } = "";
    public string Endorsement { get; init; } = "";
    public string AdInfoImageUrl { get; init; } = "";
    public string AdInfoText { get; init; } = "";
    public string AdInfoLinkUrl { get; init; } = "";
}

/// <summary>A rectangle in whole pixels, measured from the screen's top left corner.</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom);
