using Spades.Ads;
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// Pays the free coins of the player's level once the timer has run out, plainly or doubled by a video. While it runs
/// it shows the time left, a ring and a pile of coins that grow, and how much time the matches since took off.
/// The timer starts again in the same step that credits the coins, so that leaving in between cannot pay twice.
/// </summary>
public sealed class FreeCoinDialog : BaseDialog
{
    private const float CloseDelay = 0.5f;
    private const float ToastSeconds = 2;

    public required CoinCountView coinCountView { get; init; }
    public required VideoBtnView pigBtnView { get; init; }
    public required Node btnCanvasGroup { get; init; }
    public required Node topRightObj { get; init; }
    public required Node videoBtnObj { get; init; }
    public required Node collectBtnObj { get; init; }
    public required Node rewardCoinRect { get; init; }
    public required Label animeText { get; init; }
    public required Node panelRect { get; init; }
    public required Image countDownImage { get; init; }
    public required Label countDownText { get; init; }
    public required Label coinText { get; init; }
    public required Image[] coinImages { get; init; }

    /// <summary>The caption over the time left, which has nothing to say once the coins are ready.</summary>
    public Node? readyIn { get; init; }

    /// <summary>The dialog has opened since the last collection, so it does not open by itself again.</summary>
    public static bool hasShowThisReward { get => Statics.Shown; set => Statics.Shown = value; }

    /// <summary>1 on the home screen, 2 over the settlement.</summary>
    public static int showPlaceId { get => Statics.Place; set => Statics.Place = value; }

    public TimeSpan hourlyRewardTimer => countDown.Left;
    public bool canReward { get; private set; }

    private static State Statics => Shared<State>.Value;

    private readonly SecondCountDown countDown = new();
    private bool paid;

    /// <summary>Opens the dialog unless it opened by itself once already this cycle; the buttons pass <paramref name="showAnyway"/>.</summary>
    public static void Build(Action<FreeCoinDialog>? onComplete, int showPlace, bool showAnyway)
    {
        if (hasShowThisReward && !showAnyway)
            return;
        showPlaceId = showPlace;
        hasShowThisReward = true;
        Build(onComplete, dim: true);
    }

    public void SetDialogState(FreeCoinCollectEvt? evt = null)
    {
        coinText.Text = NumberTransfer.TransferToString(Income);
        readyIn?.SetActive(!CountDownUtility.TimeUP);
        if (CountDownUtility.TimeUP)
        {
            canReward = true;
            CountDownUtility.roundCount = 0;
            SetButtons(!paid);
            SetCoinState(1);
            countDownText.Text = Language("free_coins_countdown_finished");
            countDownImage.Fill = 1;
            return;
        }
        canReward = false;
        SetButtons(false);
        countDown.Restart(CountDownUtility.LeftOrRestart(), countDownText);
        if (CountDownUtility.roundCount <= 0)
        {
            float progress = Progress(TimeSpan.Zero);
            countDownImage.Fill = progress;
            SetCoinState(progress);
        }
        else
        {
            TextAnime();
        }
    }

    /// <summary>The coin pile: none below 35 %, one image to 70 %, two below full, all three when full.</summary>
    public void SetCoinState(float ratio)
    {
        int shown = ratio < 0.35f ? 0 : ratio < 0.7f ? 1 : ratio < 1 ? 2 : 3;
        for (int i = 0; i < coinImages.Length; i++)
            coinImages[i].Node.SetActive(i < shown);
    }

    /// <summary>Shows the time that the matches since the last look took off, and moves the ring on by it.</summary>
    public void TextAnime()
    {
        TimeSpan taken = TimeUtility.Minutes_1 * CountDownUtility.roundCount;
        animeText.Enabled = true;
        animeText.Text = "- " + Clocks.Format(taken);
        float before = Progress(taken), after = Progress(TimeSpan.Zero);
        SetCoinState(after);
        CountDownUtility.roundCount = 0;
        countDownImage.Fill = before;
        Node text = animeText.Node;
        text.AnchoredPosition = Vector2.Zero;
        animeText.Alpha = 1;
        countDownImage.FillTo(after, 1).After(0.3f).For(this);
        text.SlideYTo(100, 1).After(0.3f).For(this);
        animeText.FadeTo(0, 1).After(0.5f).For(this);
    }

    /// <summary>Shrinks the panel over the settlement so that it clears the banner, when there is one.</summary>
    public void GetPanelScale()
    {
        if (showPlaceId != 2 || !AdStrategy.Instance.DisplayAd || !AdStrategy.Instance.IsBannerLoaded())
            return;
        float height = Screen.Height, banner = AdStrategy.Instance.GetSuggestBannerAdHeight();
        float x = (height - 920) * 0.5f;
        if (x < banner)
            panelRect.Scale = new Vector3(1 - 2 * (banner - x) / 920);
    }

    public void OnCollectBtnClick()
    {
        SetButtons(false);
        OnRewardCoin(Income);
    }

    /// <summary>Without any ad to show, the toast says so and the buttons work again.</summary>
    public void OnRewardBtnClick()
    {
        topRightObj.SetActive(true);
        btnCanvasGroup.InputEnabled = false;
        int income = Income;
        bool offered = VideoOffer.Watch(AdStrategy.RewardVideoType.freeCoin_hourly, rewarded =>
        {
            Log.Info($"[AD_Thread]: reward showed FreeCoin {Environment.CurrentManagedThreadId}");
            if (this.IsAlive())
                OnRewardCoin(rewarded ? income * 2 : income);
        });
        if (!offered)
            btnCanvasGroup.InputEnabled = true;
    }

    /// <summary>Credits once per opening, restarts the timer with the credit, and closes after the flight.</summary>
    public void OnRewardCoin(int income)
    {
        if (paid || !canReward)
            return;
        paid = true;
        SetButtons(false);
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = false;
        hasShowThisReward = false;
        coinText.Text = income.ToString(System.Globalization.CultureInfo.InvariantCulture);
        topRightObj.SetActive(true);
        Ledger.Commit("the free coins", () =>
        {
            GameData.Instance.CoinCount += income;
            CountDownUtility.AfterRewardCoin();
        });
        coinCountView.StartAddCoinAnim(rewardCoinRect, income, () =>
        {
            RewardSounds.Play(RewardSounds.CoinReceive);
            EventBusEx.Instance.Dispatch(new FreeCoinCollectEvt());
            DelayInvokeRealtime(CloseDelay, Dismiss);
        });
    }

    public void Close() => Dismiss();

    protected override void OnCreated()
    {
        base.OnCreated();
        EventBusEx.Instance.AddListener<FreeCoinCollectEvt>(SetDialogState);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = true;
        animeText.Enabled = false;
        animeText.Node.AnchoredPosition = Vector2.Zero;
        bool video = VideoOffer.IsAvailable;
        videoBtnObj.SetActive(video);
        collectBtnObj.AnchoredPosition = collectBtnObj.AnchoredPosition with { X = video ? -videoBtnObj.AnchoredPosition.X : 0 };
        topRightObj.SetActive(false);
        pigBtnView.StartTween();
        SetDialogState();
        GetPanelScale();
    }

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<FreeCoinCollectEvt>(SetDialogState);

    protected override void OnUpdate()
    {
        if (!canReward && countDown.Tick(countDownText))
            SetDialogState();
    }

    private static int Income => (int)PlayerLevelManager.Instance.GetLevelIncome(GameData.Instance.PlayerLevel);

    private static float Progress(TimeSpan extra)
    {
        double interval = CountDownUtility.timeInterval.TotalSeconds;
        double left = CountDownUtility.GetTimeSpanLeft().TotalSeconds;
        return interval <= 0 ? 1 : (float)Math.Clamp((interval - left - extra.TotalSeconds) / interval, 0, 1);
    }

    private void SetButtons(bool usable)
    {
        btnCanvasGroup.InputEnabled = usable;
        btnCanvasGroup.Alpha = usable ? 1 : 0.6f;
    }

    private sealed class State
    {
        public bool Shown { get; set; }
        public int Place { get; set; } = 1;
    }
}
