namespace Spades.Ads;

/// <summary>The edge that the banner lies along, by the ads library's codes.</summary>
public enum BannerPosition { Top = 1, Bottom }
