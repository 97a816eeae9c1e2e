using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;

namespace Spades.Home;

/// <summary>The strip along the top of the home screen: the player's name, level and progress, and the coin balance.</summary>
public sealed class HomeTopBar : GameComponent
{
    public Label nameTxt = null!;
    public Label levelTxt = null!;
    public ProgressBar expBar = null!;
    public Label coinTxt = null!;
    public VideoBtnView videoBtnView = null!;

    public void Refresh()
    {
        nameTxt.Text = gameData.PlayerName;
        levelTxt.Text = gameData.PlayerLevel.ToString(CultureInfo.InvariantCulture);
        long needed = PlayerLevelManager.Instance.GetExpToLevelUp(gameData.PlayerLevel);
        expBar.Value = needed <= 0 ? 0 : Math.Clamp((float)gameData.PlayerExpThisLevel / needed, 0, 1);
        // PENDING(levels): the coin balance and the experience bar become CoinCountView and ExpBar, which follow their events.
        coinTxt.Text = gameData.CoinCount.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void StartVideoTween() => videoBtnView.StartTween();

    public void StopVideoTween() => videoBtnView.StopTween();

    protected override void OnEnable() => EventBusEx.Instance.AddListener<CoinUpdateEvent>(OnCoins);

    protected override void OnDisable() => EventBusEx.Instance.RemoveListener<CoinUpdateEvent>(OnCoins);

    private void OnCoins(CoinUpdateEvent change) => Refresh();
}
