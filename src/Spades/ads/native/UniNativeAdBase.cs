namespace Spades.Ads;

/// <summary>
/// A native ad: its texts, which the game lays out itself, and the library's view of it, which is placed over the
/// game's elements. The game doesn't use native ads.
/// </summary>
public abstract class UniNativeAdBase : IDisposable
{
    private const string DefaultSponsoredLabel = "Ad";

    private readonly IUiThread uiThread = OutsideServices.Instance.UiThread;
    private INativeAd? androidNativeAd;
    private NativeAdContainer? adContainer;
    private AdHandler? handler;

    // The finaliser runs off the main thread, so it leaves the scene alone.
    ~UniNativeAdBase() => ReleaseContainer();

    public string? AdvertiserName { get; set; }
    public string? Headline { get; set; }
    public string? LinkText { get; set; }
    public string? SponsoredLabel { get; set; }
    public string? AdLabel { get; set; }
    public string? PromotedLabel { get; set; }
    public string? Body { get; set; }
    public string? CallToAction { get; set; }
    public string? Endorsement { get; set; }
    public string? AdInfoImageURL { get; set; }
    public string? AdInfoText { get; set; }
    public string? AdInfoLinkURL { get; set; }

    public void RegisterObject(Node node) => CreateHandler(node);

    public void CreateHandler(Node node) => handler = node.Add<AdHandler>();

    public virtual void LoadAd(INativeAd ad)
    {
        androidNativeAd = ad;
        adContainer ??= new NativeAdContainer(ad);
        LoadAdFromData();
    }

    public virtual void LoadAdFromData()
    {
        if (!handler.IsAlive())
            throw new InvalidOperationException("The native ad was loaded before it was registered. Call RegisterObject first.");
        if (androidNativeAd?.getNativeAdData() is { } data)
            TakeTexts(data.SponsoredLabel.Length > 0 ? data : data with { SponsoredLabel = DefaultSponsoredLabel });
    }

    /// <summary>Has the library build its view over these places. Answers 0, or -1 when the ad has nothing to show.</summary>
    public virtual int BindViews(NativeAdRect root, NativeAdRect media, NativeAdRect icon, NativeAdRect callToAction, NativeAdRect headline)
    {
        if (androidNativeAd is not { } ad || adContainer is not { } container || ad.getNativeAdData() is null)
            return -1;
        uiThread.Post("Building a native ad", () =>
        {
            INativeAdPopulator populator = ad.createPopulateHelper();
            populator.setRootView(root.ToPixels());
            populator.setMediaView(media.ToPixels());
            populator.setIconView(icon.ToPixels());
            populator.setCtaView(callToAction.ToPixels());
            populator.setHeadlineView(headline.ToPixels());
            container.adview = populator.populate() ?? container.adview;
        });
        return 0;
    }

    public int BaseBindViews(Node? root, Node? media, Node? callToAction, Node? icon, Node? headline) =>
        BindViews(NativeAdRect.Of(root), NativeAdRect.Of(media), NativeAdRect.Of(icon), NativeAdRect.Of(callToAction), NativeAdRect.Of(headline));

    public virtual bool IsValid() => androidNativeAd?.isLoaded() ?? false;

    public bool hasIcon() => androidNativeAd?.hasIcon() ?? false;

    public INativeAd? GetCurrentAndroidNativeAd() => androidNativeAd;

    public void SetViewVisible(bool visible)
    {
        if (adContainer is { } container)
            uiThread.Post("Switching a native ad", () => container.adview?.setVisibility(visible));
    }

    public void ExecuteOnMainThread(Action action) => handler.OrNull()?.ExecuteOnMainThread(action);

    /// <summary>Gives the ad back to the library. This object can then be registered and loaded again.</summary>
    public void Reset()
    {
        handler.OrNull()?.RemoveFromParent();
        handler = null;
        ReleaseContainer();
        TakeTexts(new NativeAdData());
    }

    public virtual void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"NativeAd {AdvertiserName}: {Body}";

    private void ReleaseContainer()
    {
        if (adContainer is not { } container)
            return;
        adContainer = null;

        // Captured now: by the time that the step runs, another ad may have been loaded here.
        INativeAd? latest = androidNativeAd;
        uiThread.Post("Releasing a native ad", () =>
        {
            container.platformAd.destroy();
            if (latest != container.platformAd)
                latest?.destroy();
            container.adview?.removeView();
        });
    }

    private void TakeTexts(NativeAdData data)
    {
        (AdvertiserName, Headline, LinkText) = (data.AdvertiserName, data.Headline, data.LinkText);
        (SponsoredLabel, AdLabel, PromotedLabel) = (data.SponsoredLabel, data.AdLabel, data.PromotedLabel);
        (Body, CallToAction, Endorsement) = (data.Body, data.CallToAction, data.Endorsement);
        (AdInfoImageURL, AdInfoText, AdInfoLinkURL) = (data.AdInfoImageUrl, data.AdInfoText, data.AdInfoLinkUrl);
    }
}
