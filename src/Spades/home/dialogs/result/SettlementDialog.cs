using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Players;
using Spades.Progression;
using Spades.Rules;
using static Spades.Ads.AdStrategy;

namespace Spades.Home;

/// <summary>
/// The end of a match: the experience, the level-ups and the coin prize, the prize flying to the balance when the player
/// leaves (twice over after a rewarded video), the end-of-match interstitial, the free coins and the rating prompt. It
/// has no close button: the player leaves to the home screen or plays on, and the table's step for that runs once the
/// dialog is gone.
/// </summary>
public sealed partial class SettlementDialog : BaseDialog
{
    private const float SlideSeconds = 0.4f;
    private const float FreeShownX = 50;
    private const float FreeHiddenX = -200;
    private const float ToastSeconds = 2;
    private const long DeveloperCoins = 4_000_000;
    private const long DeveloperExperience = 100_000;

    public Node contentPanel = null!;
    public Node rewardCoinRtf = null!;
    public Node x2ImgRtf = null!;
    public Node expRtf = null!;
    public Button exitBtn = null!;
    public Button rewardVideoBtn = null!;
    public Button continueBtn = null!;
    public Button freeCoinBtn = null!;
    public Label rewardCoinTxt = null!;
    public Label wonExpTxt = null!;
    public Label levelTxt = null!;
    public CoinCountView coinCountView = null!;
    public ExpBar expBar = null!;
    public ExpRatioSlider expRatioSlider = null!;
    public Label crownWinStreakTxt = null!;
    public Label crown2WinStreakTxt = null!;

    /// <summary>The developer's level field and its button, shown only in a developer's run.</summary>
    public TextField addNumText = null!;
    public Button addExpBtn = null!;

    /// <summary>Run after the dialog has closed when the player leaves for the home screen.</summary>
    public Action? onExitAction;

    /// <summary>Run after the dialog has closed when the player plays on.</summary>
    public Action? onContinueAction;

    private bool prizeShown;
    private bool leaving;

    public Game game { get; private set; } = null!;

    public bool playerWin { get; private set; }

    public int rewardCoinCount { get; private set; }

    public long expRealCount { get; private set; }

    /// <summary>
    /// Gives the player what the finished match brought: the experience with its level-ups, the free coins a minute
    /// nearer, and the prize. The table makes this change in the same write that drops the saved match, before the
    /// dialog shows any of it, so that a match is paid exactly once however the game ends.
    /// </summary>
    public static void Award(Game finished)
    {
        PlayerLevelManager.Instance.OnGameEnd(finished);
        PlayerLevelManager.Instance.PayLevelBonus();
        CountDownUtility.roundCount++;
        CountDownUtility.UpdateTime(TimeUtility.Minutes_1);
        GameData.Instance.CoinCount += finished.GetGameOverCoin();
    }

    /// <summary>Shows the awards of <see cref="Award"/> and starts the reveal. The balance shows the prize when it flies there.</summary>
    public void SetGame(Game finished)
    {
        freeCoinBtn.Node.SetActive(CountDownUtility.TimeUP);
        game = finished;
        playerWin = finished.IsPlayerWin;
        rewardCoinCount = finished.GetGameOverCoin();
        coinCountView.SetAutoUpdate(false);
        coinCountView.heldBack = PlayerLevelManager.Instance.BonusUnshown;
        coinCountView.SetCoinCount(BalanceShown);
        expRealCount = GameExpInfo.Instance.Exp;
        expRatioSlider.SetSliderState(finished.maxMultiple);
        Log.Info($"rewardCoinCount: {rewardCoinCount}");
        rewardCoinTxt.Text = "+" + NumberTransfer.TransferToString(rewardCoinCount);
        wonExpTxt.Text = "+" + NumberTransfer.TransferToString(finished.GetGameOverExp());
        SetStreaks();
        SetUpReveal();
        ShowAvatar();
        ShowFreeCoinBtn();
    }

    /// <summary>The end of the reveal: input comes back, and after a win the rating prompt may open.</summary>
    public void ShowScoreBoard()
    {
        EatRaycasterEvt.DispatchEvt(false);
        if (!playerWin)
        {
            RtStrategy.Instance.rateWinStreak = 0;
            return;
        }
        if (RtStrategy.Instance.DecideRtType() == RtDialogType.HighStars)
            Build<RtDialogHighStars>();
    }

    public void FullAutoContinue()
    {
        if (gameContext.fullAuto)
            OnContinueBtnClick();
    }

    public void OnExitBtnClick() => Leave(onExitAction, "OnExitBtnClick");

    public void OnContinueBtnClick() => Leave(onContinueAction, "OnContinueBtnClick");

    public void OnRewardVideoBtnClick()
    {
        SetButtons(false);
        bool shown = VideoOffer.Watch(RewardVideoType.double_coins, rewarded => RunOnMainLoop(() =>
        {
            Log.Info($"[AD_Thread]: reward showed Settlement {Environment.CurrentManagedThreadId}");
            if (rewarded)
            {
                OnRewardDouble();
            }
            else
            {
                OnReceiveCoin(rewardCoinCount);
                OnReceiveExp(expRealCount, onContinueAction);
            }
        }));
        if (!shown)
        {
            SetButtons(true);
            freeCoinBtn.Interactable = CountDownUtility.TimeUP;
        }
    }

    /// <summary>
    /// The developer's way to a level: raises the player to the level typed in (with coins enough for every table) and
    /// plays the experience flight up to it. Anything but a level of 1 or more is ignored.
    /// </summary>
    public void OnAddExpClick()
    {
        if (!int.TryParse(addNumText.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
            return;
        SetButtons(false);
        freeCoinBtn.Interactable = false;
        if (level > gameData.PlayerLevel)
        {
            gameData.PlayerLevel = level;
            EventBusEx.Instance.Dispatch(new PlayerLevelUpEvt());
            gameData.CoinCount = DeveloperCoins + (prizeShown ? 0 : rewardCoinCount);
            // The balance is set outright, so no bonus stays paid ahead of its panel.
            PlayerLevelManager.Instance.TakeBonusUnshown();
            coinCountView.heldBack = 0;
        }
        expBar.StartAddExpAnim(expRtf, DeveloperExperience, level, () => SetButtons(true, free: true));
    }

    public void OnFreeBtnClick()
    {
        FreeCoinDialog.Build(dialog => dialog.AppendAfterClose(HideFreeCoinBtn), 2, true);
    }

    /// <summary>Flies coins that are the player's already to the balance.</summary>
    public void OnReceiveCoin(int coinCount)
    {
        prizeShown = true;
        coinCountView.StartAddCoinAnim(rewardCoinRtf, coinCount, () => HomeSounds.Play(HomeSounds.CoinReceive), 1);
    }

    public void ShowFreeCoinBtn()
    {
        if (CountDownUtility.TimeUP)
            freeCoinBtn.Node.SlideXTo(FreeShownX, SlideSeconds).RealTime().For(freeCoinBtn.Node);
    }

    public void HideFreeCoinBtn()
    {
        exitBtn.Interactable = rewardVideoBtn.Interactable = continueBtn.Interactable = true;
        coinCountView.SetCoinCount(BalanceShown);
        if (CountDownUtility.TimeUP)
        {
            freeCoinBtn.Interactable = true;
            return;
        }
        freeCoinBtn.Interactable = false;
        freeCoinBtn.Node.SlideXTo(FreeHiddenX, SlideSeconds).RealTime().For(freeCoinBtn.Node);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EatRaycasterEvt.DispatchEvt(true);
        exitBtn.Clicked += OnExitBtnClick;
        rewardVideoBtn.Clicked += OnRewardVideoBtnClick;
        continueBtn.Clicked += OnContinueBtnClick;
        freeCoinBtn.Clicked += OnFreeBtnClick;
        addExpBtn.Clicked += OnAddExpClick;
        addExpBtn.Node.Parent!.SetActive(gameContext.isTest);
        levelTxt.Text = $"{Language("level")} {gameData.PlayerLevel}";
        if (AdStrategy.Instance.DisplayAd && AdStrategy.Instance.IsBannerLoaded())
            contentPanel.AnchoredPosition += new Vector2(0, AdStrategy.Instance.GetSuggestBannerAdHeight() - 50);
    }

    // Until its flight the prize, which is the player's already, is shown beside the balance rather than in it; the
    // level-up bonus, paid with it, joins the balance on its own panel after the settlement.
    private long BalanceShown => gameData.CoinCount - coinCountView.heldBack - (prizeShown ? 0 : rewardCoinCount);

    protected override void OnDestroy()
    {
        if (AdStrategy.Instance.DisplayAd)
        {
            AdStrategy.Instance.ShowBanner(false);
            Log.Info($"[AD_Thread]: banner closed Settlement {Environment.CurrentManagedThreadId}");
        }
    }

    private void Leave(Action? next, string button)
    {
        if (leaving)
            return;
        leaving = true;
        SetButtons(false);
        freeCoinBtn.Interactable = false;
        if (AdStrategy.Instance.NoAd)
        {
            AdHasShowed(next);
            return;
        }
        Log.Info($"[Settlement_ADInter]: {button}");
        AdStrategy.Instance.TestAndShowAdExpGroupBInter(() => AdHasShowed(next), playerWin ? InterAdType.game_end_win : InterAdType.game_end_lose);
    }

    private void AdHasShowed(Action? next)
    {
        Log.Info($"[AD_Thread]: inter showed Settlement {Environment.CurrentManagedThreadId}");
        Log.Info($"获得{rewardCoinCount}金币");
        OnReceiveCoin(rewardCoinCount);
        ExpFlight(() => CloseAfterPause(() => CloseThenRunAction(next)));
    }

    private void OnRewardDouble()
    {
        Ledger.Commit("the settlement's double", () => gameData.CoinCount += rewardCoinCount);
        x2ImgRtf.SetActive(true);
        x2ImgRtf.Scale = Vector3.Zero;
        gameData.NoInterAdNextTime = true;
        x2ImgRtf.ScaleTo(1, 0.3f).Eased(Ease.OutBounce).RealTime().For(x2ImgRtf).OnComplete(() =>
        {
            OnReceiveCoin(2 * rewardCoinCount);
            OnReceiveExp(expRealCount, onContinueAction);
        });
    }

    private void OnReceiveExp(long exp, Action? next) => ExpFlight(() => CloseAfterPause(() => BeforeDismiss(next)));

    private void BeforeDismiss(Action? next)
    {
        if (AdStrategy.Instance.NoAd)
        {
            CloseThenRunAction(next);
            return;
        }
        Log.Info("[Settlement_ADInter]: BeforeDismiss");
        AdStrategy.Instance.TestAndShowAdExpGroupBInter(() => CloseThenRunAction(next), playerWin ? InterAdType.game_end_win : InterAdType.game_end_lose);
    }

    private void ExpFlight(Action done) => expBar.StartAddExpAnim(expRtf, expRealCount, gameData.PlayerLevel, done);

    private void CloseAfterPause(Action then) => DelayInvokeRealtime(0.5f, then);

    private void SetButtons(bool interactable, bool free = false)
    {
        exitBtn.Interactable = rewardVideoBtn.Interactable = continueBtn.Interactable = interactable;
        if (free)
            freeCoinBtn.Interactable = interactable;
    }

    private void SetStreaks()
    {
        crownWinStreakTxt.Node.SetActive(true);
        crown2WinStreakTxt.Node.SetActive(true);
        if (playerWin)
        {
            crownWinStreakTxt.Text = crown2WinStreakTxt.Text = SpadeStatistic.Instance.CurWinStreakValue(game.spadeMode);
            return;
        }
        if (IsSolo)
        {
            crownWinStreakTxt.Text = Streak(ScoreManager.Instance.playerSort[0]);
            return;
        }
        crownWinStreakTxt.Text = Streak(Player.Opponent1);
        crown2WinStreakTxt.Text = Streak(Player.Opponent3);
    }

    private static string Streak(Player seat)
    {
        int streak = seat == Player.Player ? 0 : Bot.Instance.ElementAtOrDefault((int)seat)?.botInfo?.winStreak ?? 0;
        return streak.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
