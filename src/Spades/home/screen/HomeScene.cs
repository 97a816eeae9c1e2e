using Spades.Ads;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Home;

/// <summary>
/// The home screen: the player's face, level and coins, the reward buttons and the table picker, from which every
/// match starts. It hides while the table view is in use and comes back through <see cref="Show"/>.
/// </summary>
public sealed partial class HomeScene : GameComponent
{
    public const int reward_video_coin_count = 100;
    public const int TutorialBet = 100;
    public const int maxPage = TableConfig.PageCount - 1;

    private const float MeasureDelay = 0.1f;
    private const float ToastSeconds = 2;

    public ScrollList gameTable = null!;
    public GameModeControl gameModeControl = null!;
    public InteractionBuffer videoInteractionBuffer = null!;
    public Button menuBtn = null!;
    public Button avatarBtn = null!;
    public Button videoBtn = null!;
    public Button freeCoinBtn = null!;
    public Button dailyChallenge = null!;
    public Button luckyWheelBtn = null!;
    public Button dailyBounsBtn = null!;
    public Button prePageBtn = null!;
    public Button nextPageBtn = null!;
    public Node coinRtf = null!;
    public Image playerAvatarImg = null!;
    public Image difficultyImg = null!;
    public Label difficultyTxt = null!;
    public Label freeCoinTxt = null!;
    public Node dailyTaskHint = null!;
    public Label dailyTaskHintText = null!;
    public Node gameCanvasSizeRect = null!;
    public HomeTopBar topBar = null!;

    /// <summary>The count-down on the daily-reward button, which the daily-reward dialog refreshes after a collection.</summary>
    public DailyRewardBtnCountDown? dailyRewardCountDown { get; private set; }

    /// <summary>Level to stake. Nothing fills it, so the table's lookup of a level-up's stake always misses.</summary>
    public readonly Dictionary<int, int> gameBetDic = [];

    public static HomeScene? Instance => Shared<State>.Value.Home.OrNull();

    /// <summary>The canvas size in design units, measured shortly after the screen starts.</summary>
    public static Vector2 canvansSize { get => Shared<State>.Value.CanvasSize; private set => Shared<State>.Value.CanvasSize = value; }

    /// <summary>True while the splash is on screen, when the back key is ignored.</summary>
    public static bool sceneLoading { get => Shared<State>.Value.Loading; set => Shared<State>.Value.Loading = value; }

    public int currentPage { get; private set; }

    public bool isGameTableSteping { get; private set; }

    public bool isUnlocking { get; private set; }

    public void Hide() => Node.SetActive(false);

    /// <summary>Back from the table: the screen shows again, plays a pending unlock, and may offer the free coins.</summary>
    public void Show()
    {
        SingleGameScene.Current?.isInGame = false;
        // Whatever a left match was still blocking belongs to it: the home screen starts with input open.
        EatRaycasterEvt.DispatchEvt(false);
        Node.SetActive(true);
        topBar.Refresh();
        HintDailyTask();
        if (UnlockPanel.shouldShowUnlockAnime)
            ShowUnlockAnime(CheckShowFreeCoinDialog);
        else
            CheckShowFreeCoinDialog();
    }

    /// <summary>Shows the daily-task badge with the number of tasks to collect, or hides it.</summary>
    public void HintDailyTask()
    {
        int collectable = TaskManager.Instance.CollectableTaskNums();
        dailyTaskHint.SetActive(collectable > 0);
        dailyTaskHintText.Text = collectable.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnWake()
    {
        Shared<State>.Value.Home = this;
        dailyRewardCountDown = dailyBounsBtn.Node.Get<DailyRewardBtnCountDown>();
        HomeBadge.HintDailyTask = HintDailyTask;
        menuBtn.Clicked += () => menuManager?.ShowHomeMenu();
        avatarBtn.Clicked += OnAvatar;
        videoBtn.Clicked += OnVideoBtn;
        freeCoinBtn.Clicked += OnFreeCoin;
        dailyChallenge.Clicked += OnDailyChallenge;
        luckyWheelBtn.Clicked += OnLuckyWheel;
        dailyBounsBtn.Clicked += OnDailyBonus;
        prePageBtn.Clicked += PrePageSwitch;
        nextPageBtn.Clicked += NextPageSwitch;
        EventBusEx.Instance.AddListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.AddListener<PlayerExpUpdateEvt>(OnExpChange);
        EventBusEx.Instance.AddListener<PlayerLevelUpEvt>(OnExpChange);
        EventBusEx.Instance.AddListener<PlayerNameChangeEvt>(OnNameChange);
        if (ExperimentHelp.IsAIAGroup_Vertical_1())
            Constants.Game.UseAIExperimentTargets();
        SetUpPicker();
    }

    protected override void OnStart()
    {
        DelayInvoke(MeasureDelay, () => canvansSize = gameCanvasSizeRect.Size);
        OnAvatarChange(null);
        ShowFreeCoinAmount();
        HintDailyTask();
        topBar.Refresh();
        if (gameData.PlayerIsRookie)
        {
            OfferTutorial();
        }
        else
        {
            CheckShowFreeCoinDialog();
            DelayInvoke(MeasureDelay, () => EatRaycasterEvt.DispatchEvt(false));
        }
    }

    protected override void OnEnable()
    {
        EventBusEx.Instance.AddListener<BgmEvt>(OnBgm);
        AdStrategy.Instance.onRewardVideoLoad += OnAdLoad;
        RewardedInterstitialAdManager.Instance.onRewardedInterstitialLoad += OnAdLoad;
        RefreshAdButtons(onlyStart: true);
        HomeSounds.Music(gameData.BGM);
    }

    protected override void OnDisable()
    {
        EventBusEx.Instance.RemoveListener<BgmEvt>(OnBgm);
        AdStrategy.Instance.onRewardVideoLoad -= OnAdLoad;
        RewardedInterstitialAdManager.Instance.onRewardedInterstitialLoad -= OnAdLoad;
        HomeSounds.Music(false);
    }

    protected override void OnUpdate()
    {
        // The back key asks before leaving the game, unless a question or a dimmed dialog is up or the splash still is.
        if (Keyboard.WasPressed(Key.Escape) && !AskYesNoDialog.IsDialogShowing() && (Dialogs.OrNull()?.GetDialogCount() ?? 0) == 0
            && !sceneLoading)
            ShowExitDialog();
    }

    protected override void OnDestroy()
    {
        EventBusEx.Instance.RemoveListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.RemoveListener<PlayerExpUpdateEvt>(OnExpChange);
        EventBusEx.Instance.RemoveListener<PlayerLevelUpEvt>(OnExpChange);
        EventBusEx.Instance.RemoveListener<PlayerNameChangeEvt>(OnNameChange);
        if (Shared<State>.Value.Home == this)
            Shared<State>.Value.Home = null;
        if (HomeBadge.HintDailyTask == HintDailyTask)
            HomeBadge.HintDailyTask = null;
    }

    private void OnAvatarChange(AvatarChangeEvt? change) => playerAvatarImg.Sprite = gameContext.gameTheme.GetAvatar(gameData.PlayerAvatar);

    private void OnNameChange(PlayerNameChangeEvt change) => topBar.nameTxt.Text = gameData.PlayerName;

    private void OnExpChange(BaseEvt change)
    {
        topBar.Refresh();
        ShowFreeCoinAmount();
    }

    // The free-coin tile names what its dialog pays, which grows with the level.
    private void ShowFreeCoinAmount() =>
        freeCoinTxt.Text = LanFormat("free_coins", PlayerLevelManager.Instance.GetLevelIncome(gameData.PlayerLevel));

    private void OnBgm(BgmEvt change) => HomeSounds.Music(gameData.BGM);

    private void OnAdLoad(bool loaded) => RunOnMainLoop(() => RefreshAdButtons(onlyStart: false));

    private void RefreshAdButtons(bool onlyStart)
    {
        bool offer = VideoOffer.IsAvailable;
        if (offer)
            topBar.StartVideoTween();
        else if (!onlyStart)
            topBar.StopVideoTween();
        if (luckyWheelBtn.Node.All<WheelableView>().FirstOrDefault() is { } wheel)
        {
            if (LuckyWheelDialog.CheckSpinType() != LuckyWheelDialog.SpinType.None)
                wheel.StartTween();
            else
                wheel.StopTween();
        }
    }

    private void ShowExitDialog() => BaseDialog.Build<AskYesNoDialog>(dialog =>
    {
        dialog.SetContent(Language("ask_exit_game_msg"));
        dialog.onYesOrNo = yes =>
        {
            if (yes)
                App.RequestQuit();
        };
    });

    private void OfferTutorial() => BaseDialog.Build<NewGuideDialog>(dialog =>
    {
        EatRaycasterEvt.DispatchEvt(false);
        dialog.onYesOrNo = yes =>
        {
            AnalyticsHub.SendEvent("Popover_Guide", "Pare_1", yes ? "ok" : "cancel");
            gameData.PlayerIsRookie = yes;
            if (yes)
                OpenNewGuideGame(true);
            else
                PointAtTutorial().Forget();
        };
    });

    private async Task PointAtTutorial()
    {
        menuManager?.AdjustSortingLayer("Guidance");
        // The home screen's own menu: its match form would offer to leave a match that isn't there.
        menuManager?.ShowHomeMenu();
        EatRaycasterEvt.DispatchEvt(true);
        await Wait.RealTime(0.5f);
        if (menuManager is { } menu)
            HomeGuidance.Instance.ShowGuidePos(menu.guideBtn.Node);
        EatRaycasterEvt.DispatchEvt(false);
    }

    private void OnAvatar()
    {
        BaseDialog.Build<StatisticDialog>(dialog => dialog.SetPlayerStatistic(gameContext.statistic));
    }

    private void OnFreeCoin()
    {
        FreeCoinDialog.Build(null, 1, true);
    }

    private void OnDailyChallenge()
    {
        AnalyticsHub.SendEvent("Button-Click-Homepage-DailyChallenge");
        BaseDialog.Build<DailyTaskDialog>();
    }

    private void OnLuckyWheel()
    {
        AnalyticsHub.SendEvent("Button-Click-Homepage-Luckywheel");
        BaseDialog.Build<LuckyWheelDialog>();
    }

    private void OnDailyBonus()
    {
        BaseDialog.Build<DailyRewardDialog>();
    }

    private sealed class State
    {
        public HomeScene? Home { get; set; }
        public Vector2 CanvasSize { get; set; } = new(1920, 1080);
        public bool Loading { get; set; } = true;
    }
}
