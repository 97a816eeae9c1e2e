namespace Spades.Ads;

/// <summary>The rating prompt to open, if any.</summary>
public enum RtDialogType { Empty, HighStars, NormalRt }
