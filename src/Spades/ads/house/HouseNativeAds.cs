/*
 * Turns tips into native ads in two halves. A successful load wraps the next tip in an Ad, whose
 * data gives the game localised texts to lay out. Its populate helper first collects the media and
 * icon rectangles, and populate then adds a node with both pictures and returns the helper itself
 * as the view that shows, hides or removes that node. The rectangles therefore have to be set
 * before populate.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>Supplies tips as native ads: the game shows their words, and the library a card and the game's icon.</summary>
internal sealed class HouseNativeAds(HouseAds house) : INativeAdLoader
{
    private Ad? ad;

    public void load(INativeAdCallbacks listener)
    {
        // A failure leaves the ad of an earlier load in place, and schedules no retry.
        if (!house.InStock)
        {
            listener.onFailure("no ad in stock");
            return;
        }
        ad = new Ad(house, house.NextTip());
        listener.onSuccess();
    }

    public bool isLoaded() => ad?.isLoaded() ?? false;

    public INativeAd? getFirstValidAd() => isLoaded() ? ad : null;

    /// <summary>
    /// A null tip marks a destroyed ad: it has no data and doesn't count as loaded, until reload
    /// gives it a tip again.
    /// </summary>
    private sealed class Ad(HouseAds house, HouseTip? tip) : INativeAd
    {
        public NativeAdData? getNativeAdData() => tip is null ? null : new NativeAdData
        {
            AdvertiserName = GameContext.Language["ad_tip_heading"],
            Headline = GameContext.Language[tip.TitleKey],
            Body = GameContext.Language[tip.TextKey],
            SponsoredLabel = GameContext.Language["ad_label"],
            CallToAction = GameContext.Language["ok"],
            AdInfoImageUrl = "icons/info",
        };

        /// <summary>
        /// The helper gets the tip of this moment, so a later reload or destroy of the ad doesn't
        /// alter its pictures.
        /// </summary>
        public INativeAdPopulator createPopulateHelper() => new Pictures(house, tip);

        public bool isLoaded() => tip is not null;

        public bool hasIcon() => true;

        public void reload() => tip = house.NextTip();

        public void destroy() => tip = null;
    }

    private sealed class Pictures(HouseAds house, HouseTip? tip) : INativeAdPopulator, INativeAdView
    {
        private PixelRect media;
        private PixelRect icon;
        private Node? node;

        public void setMediaView(PixelRect rect) => media = rect;

        public void setIconView(PixelRect rect) => icon = rect;

        // These would only matter to an ad that led somewhere when clicked.
        public void setRootView(PixelRect rect) { }
        public void setCtaView(PixelRect rect) { }
        public void setHeadlineView(PixelRect rect) { }

        public INativeAdView? populate()
        {
            if (tip is null)
                return null;
            // Off the main thread the node is made only after populate has returned. The methods
            // below therefore read the field inside their own queued steps, not when they are
            // called. The picture is the tip's last card, diamonds_4 for the tip "nil".
            house.OnMainThread(() => node = Stage.Add(
                new Node("HouseNativeAd", Picture($"cards/{tip.Cards[^1]}", media), Picture("brand/icon", icon)).OnLayer(Layers.Ad)));
            return this;
        }

        public void setVisibility(bool visible) => house.OnMainThread(() => node?.SetActive(visible));

        public void removeView() => house.OnMainThread(() => node?.Destroy());

        private static Image Picture(string key, PixelRect rect)
        {
            // The rectangle holds edges from the top left: Left 40 and Right 140 make a picture
            // 100 wide, pivoted on its own top left corner to match.
            Vector2 corner = Screen.FromTopLeft(new Vector2(rect.Left, rect.Top));
            return Image.Of(key).Sized(rect.Right - rect.Left, rect.Bottom - rect.Top).Pivoted(Anchor.TopLeft).At(corner.X, corner.Y);
        }
    }
}
