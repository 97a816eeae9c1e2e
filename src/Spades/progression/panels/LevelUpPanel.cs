using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Progression;

/// <summary>
/// The first of the panels after a match that raised the level: the new level and its bonus, collected as it is or
/// doubled by a video. The coins fly to the balance, and half a second later the income panel follows.
/// </summary>
public sealed class LevelUpPanel : GameComponent
{
    private const float HandOnDelay = 0.5f;

    public required IncomePanel incomePanel { get; init; }
    public required CoinCountView coinCountView { get; init; }
    public required Node starRect { get; init; }
    public required Node lightRect { get; init; }
    public required Node ribbonRect { get; init; }
    public required Node coinRect { get; init; }
    public required Node levelRect { get; init; }
    public required Node rewardCoinRect { get; init; }
    public required Node topRightObj { get; init; }
    public required Node videoBtnObj { get; init; }
    public required Node collectBtnObj { get; init; }
    public required Node btnCanvasGroup { get; init; }
    public required Label CoinText { get; init; }
    public required Label levelText { get; init; }

    /// <summary>The stake of the table the match was played at, handed on to the income panel.</summary>
    public int gameBet { get; private set; }

    // The bonus is the player's as the panel shows it; collecting flies it to the balance, and a video pays it again.
    private long paidBonus;
    private bool collected;

    public void ShowAnime(int bet)
    {
        gameBet = bet;
        collected = false;
        paidBonus = Bonus;
        // The bonus came in the settlement's write, with the level; only a level reached some other way pays it here.
        long paidAhead = PlayerLevelManager.Instance.TakeBonusUnshown();
        Ledger.Commit("the level-up bonus", () => GameData.Instance.CoinCount += Math.Max(0, paidBonus - paidAhead));
        bool video = VideoOffer.IsAvailable;
        videoBtnObj.SetActive(video);
        collectBtnObj.AnchoredPosition = collectBtnObj.AnchoredPosition with { X = video ? -videoBtnObj.AnchoredPosition.X : 0 };
        RewardSounds.Play(RewardSounds.RoundWin);
        CoinText.Text = NumberTransfer.TransferToString(Bonus);
        levelText.Text = GameData.Instance.PlayerLevel.ToString(CultureInfo.InvariantCulture);

        foreach (Node node in new[] { starRect, lightRect, coinRect })
            node.Scale = Vector3.Zero;
        ribbonRect.Scale = new Vector3(0, 1, 1);
        levelRect.Scale = new Vector3(2);
        levelText.Alpha = 0;
        topRightObj.SetActive(false);
        btnCanvasGroup.InputEnabled = false;
        Node.SetActive(true);
        new Sequence()
            .Append(starRect.ScaleTo(1.2f, 0.4f).Eased(Ease.OutBack))
            .Append(starRect.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .Append(lightRect.ScaleTo(1, 0.6f).Eased(Ease.OutBack))
            .Join(levelRect.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .Join(levelText.FadeTo(1, 0.4f).Eased(Ease.OutCubic))
            .Append(ribbonRect.ScaleTo(1, 0.4f).Eased(Ease.InCubic))
            .Append(coinRect.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .For(this).OnComplete(() => btnCanvasGroup.InputEnabled = true);
    }

    public void OnCollectBtnClick()
    {
        btnCanvasGroup.InputEnabled = false;
        OnRewardCoin((int)Bonus);
    }

    /// <summary>Without any ad to show, the toast says so and the buttons work again.</summary>
    public void OnRewardBtnClick()
    {
        btnCanvasGroup.InputEnabled = false;
        int bonus = (int)Bonus;
        if (!VideoOffer.Watch(AdStrategy.RewardVideoType.level_Bonus, rewarded =>
            {
                Log.Info($"[AD_Thread]: reward showed LevelUp {Environment.CurrentManagedThreadId}");
                OnRewardCoin(rewarded ? bonus * 2 : bonus);
            }))
        {
            btnCanvasGroup.InputEnabled = true;
        }
    }

    /// <summary>Collects the bonus once, however often it is asked: what exceeds the bonus paid already is paid now.</summary>
    public void OnRewardCoin(int income)
    {
        if (collected)
            return;
        collected = true;
        if (income > paidBonus)
            Ledger.Commit("the level-up bonus doubled", () => GameData.Instance.CoinCount += income - paidBonus);
        topRightObj.SetActive(true);
        CoinText.Text = income.ToString(CultureInfo.InvariantCulture);
        Game? game = Game.Current;
        AnalyticsHub.SendEvent("Level_up", "Pare_1", GameData.Instance.PlayerLevel,
            "Pare_2", game?.spadeMode.ToString().ToLowerInvariant(), "Pare_3", game?.bet);
        coinCountView.StartAddCoinAnim(rewardCoinRect, income, () =>
        {
            RewardSounds.Play(RewardSounds.CoinReceive);
            DelayInvokeRealtime(HandOnDelay, () =>
            {
                incomePanel.ShowAnime(gameBet);
                Node.SetActive(false);
            });
        });
    }

    /// <summary>
    /// The match that the panels follow was left while they showed, and its tweens were stopped: the panels go, rather
    /// than lying dead over the next match. The bonus was paid with the match.
    /// </summary>
    public void Abandon()
    {
        collected = true;
        Node.SetActive(false);
        incomePanel.Node.SetActive(false);
        incomePanel.unlockPanel.Node.SetActive(false);
    }

    private static long Bonus => PlayerLevelManager.Instance.GetLevelBonus(GameData.Instance.PlayerLevel);
}
