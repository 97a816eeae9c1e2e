namespace Spades.Ads;

/// <summary>The banner sizes, by the ads library's codes.</summary>
public enum BannerSize { Banner_Smart = 1, Banner_Height_50, Banner_Height_90, Banner_320_50, Banner_768_90, Banner_Adaptive }
