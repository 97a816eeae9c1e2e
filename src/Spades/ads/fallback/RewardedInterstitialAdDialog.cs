using Spades.Home;

namespace Spades.Ads;

/// <summary>The count-down for every reward but the undo.</summary>
public sealed class RewardedInterstitialAdDialog : AdCountDownDialog, IDialogTemplate
{
    public static SceneObject Template() => AdCountDownLayout.Build<RewardedInterstitialAdDialog>("rewards/coins_3");
}
