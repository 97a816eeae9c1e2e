namespace Spades.Ads;

/// <summary>The count-down before a rewarded interstitial that pays an undo; a class of its own, as the dialogs keep one open dialog per class.</summary>
public sealed class RewardedUndoInterAdDialog : RewardedInterstitialAdDialog;
