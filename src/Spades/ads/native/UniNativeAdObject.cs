/*
 * Writes a native ad's texts into the labels of a layout and has the ad's own view placed over the
 * layout's nodes. LoadAd replaces the ad held, measuring the nodes' screen rectangles as they are
 * at that moment. Showing and hiding switch the node and the ad's view together.
 */
namespace Spades.Ads;

/// <summary>Shows one native ad in elements of the game's own.</summary>
public sealed class UniNativeAdObject : Component
{
    private UniNativeAd? nativeAd;

    public required Label advertiserName { get; init; }
    public required Label endorsement { get; init; }
    public required Label body { get; init; }
    public required Label sponsored { get; init; }
    public required Label headline { get; init; }
    public required Node mediaView { get; init; }
    public required Node iconImage { get; init; }
    public required Button callToActionButton { get; init; }
    public AdInfo? adInfo { get; init; }

    public UniNativeAd? getNativeAd() => nativeAd;

    public bool isHidden() => !Node.ActiveSelf;

    public void LoadAd(INativeAd ad)
    {
        nativeAd?.Dispose();
        nativeAd = new UniNativeAd();
        // The handler has to be on the node first, because the ad's LoadAd throws without a live
        // one.
        nativeAd.CreateHandler(Node);
        nativeAd.LoadAd(ad);
        nativeAd.BindViews(Node, mediaView, callToActionButton.Node, iconImage, headline.Node);
        Log.Info("[NativeAd] ready");

        Write(advertiserName, nativeAd.AdvertiserName);
        Write(endorsement, nativeAd.Endorsement);
        Write(body, nativeAd.Body);
        Write(sponsored, nativeAd.SponsoredLabel);
        Write(headline, nativeAd.Headline);
        // The button's caption is the first label found under it; with none, Write does nothing.
        Write(callToActionButton.Node.All<Label>().FirstOrDefault(), nativeAd.CallToAction);
    }

    public void LoadResourceAndShowAd(INativeAd ad)
    {
        if (!IsRunning)
            ShowAd();
        LoadAd(ad);
    }

    public void ShowAd() => SetShown(true);

    public void HideAd() => SetShown(false);

    /// <summary>Hides the ad and forgets it, without giving it back.</summary>
    public void Reset()
    {
        // Hiding reaches the ad's view through nativeAd, so it has to come before the field is
        // cleared.
        HideAd();
        nativeAd = null;
    }

    protected override void OnEnable() => Log.Info($"[NativeAd] media at {NativeAdRect.Of(mediaView)}");

    /// <summary>
    /// The texts come from the ad, so markup in them is escaped. A null text empties the label.
    /// </summary>
    private static void Write(Label? label, string? text) => label?.Text = Markup.Escape(text ?? "");

    private void SetShown(bool shown)
    {
        Node.SetActive(shown);
        nativeAd?.SetViewVisible(shown);
    }
}
