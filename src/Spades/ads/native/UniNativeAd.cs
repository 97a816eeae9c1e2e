namespace Spades.Ads;

/// <summary>A native ad that is bound to nodes of the scene.</summary>
public sealed class UniNativeAd : UniNativeAdBase
{
    public int BindViews(Node? root, Node? media, Node? callToAction, Node? icon, Node? headline) =>
        BaseBindViews(root, media, callToAction, icon, headline);
}
