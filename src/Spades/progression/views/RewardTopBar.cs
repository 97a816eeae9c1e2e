using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The balance pill of the task, daily-reward and wheel dialogs: the coin that their flying coins head for, and the
/// figure that the coins add to as they land.
/// </summary>
public static class RewardTopBar
{
    public static Node Build(out Label coinNums, out Node topBarCoin)
    {
        Node balanceLabel = Ui.CoinLabel(out coinNums, 40);
        topBarCoin = balanceLabel.Children.First(child => child.Get<Image>() is not null);
        return Ui.Pill(340, 76).Named("TopBar").With(balanceLabel.Sized(300, 56)).Node;
    }
}
