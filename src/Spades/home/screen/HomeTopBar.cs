using Spades.Ads;
using Spades.Framework;
using Spades.Progression;

namespace Spades.Home;

/// <summary>The strip along the top of the home screen: the player's name, level and progress, and the coin balance.</summary>
public sealed class HomeTopBar : GameComponent
{
    public Label nameTxt = null!;
    public ExpBar expBar = null!;
    public CoinCountView coinCountView = null!;
    public VideoBtnView videoBtnView = null!;
    public FreeCoinView freeCoinView = null!;

    public void Refresh()
    {
        nameTxt.Text = gameData.PlayerName;
        expBar.UpdateExp();
        coinCountView.UpdateCoinCount();
    }

    public void StartVideoTween()
    {
        videoBtnView.StartTween();
        freeCoinView.StartTween();
    }

    public void StopVideoTween()
    {
        videoBtnView.StopTween();
        freeCoinView.StopTween();
    }

}
