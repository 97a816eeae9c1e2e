using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The table's head-up display: it holds every piece of the table around the cards (seat panels, bid panels, timer,
/// rule board, record board, buttons and header) and fills the header when a match starts. It keeps the undo and
/// record counters, and runs the in-match free-coins button that pays 100 coins for a rewarded video.
/// </summary>
public sealed class SingleGameSceneUI : GameComponent
{
    public const int VideoCoins = 100;
    public const string FreeCoinClicksKey = "Button-Click-Gamepage-Free100";

    /// <summary>The free-coins button's x when shown and when hidden.</summary>
    public const float AdButtonShownX = 50, AdButtonHiddenX = -200;

    private Routine? rewardAdRoutine;
    private Tween? gameAdBtnTween;

    public SingleGameScene? singleGameScene { get; private set; }
    public required Button menuBtn { get; init; }
    public required Label betTxt { get; init; }
    public required Label targetTxt { get; init; }
    public required Label roundTxt { get; init; }
    public required Label spadeMode { get; init; }
    public required Node modeImage1 { get; init; }
    public required Node modeImage2 { get; init; }
    public required Node topMenu { get; init; }
    public required Button undoBtn { get; init; }
    public required Node UndoGroup { get; init; }
    public required Label undoBtnCountTxt { get; init; }
    public required Button noteBoardBtn { get; init; }
    public required Label noteBoardCountTxt { get; init; }
    public required Button skipTutorialBtn { get; init; }
    public required Node guideNextBtnGO { get; init; }
    public required Button gameADBtn { get; init; }
    public required Node topRightObj { get; init; }
    public required CoinCountView gameCoinCountView { get; init; }
    public required Node rewardCoinRect { get; init; }
    public required TaskBoard taskBoard { get; init; }
    public required TableAvatar playerAvatar { get; init; }
    public required TableAvatar[] opponentAvatar { get; init; }
    public required BidUI bidUI { get; init; }
    public required BlindUI blindUI { get; init; }
    public required CountDownView countDownView { get; init; }
    public required NoteBoard noteBoard { get; init; }
    public required GameRuleTable gameRuleTable { get; init; }
    public required Node[] wasteBgRtf { get; init; }
    public required Node[] stockBgRtf { get; init; }
    public required Node tableRtf { get; init; }
    public required Node bgRtf { get; init; }

    public bool rewardAdRepeating { get; private set; }
    public bool hasShowedGameADBtn { get; private set; }

    /// <summary>The four seat panels, by seat number.</summary>
    public IEnumerable<TableAvatar> Avatars => [.. opponentAvatar, playerAvatar];

    public TableAvatar GetAvatar(Player seat) => seat == Player.Player ? playerAvatar : opponentAvatar[(int)seat];

    public void InitUI(SingleGameScene gameScene, Game game)
    {
        singleGameScene = gameScene;
        betTxt.Text = NumberTransfer.TransferToString(game.bet);
        targetTxt.Text = game.targetPoint.ToString(CultureInfo.InvariantCulture);
        spadeMode.Text = Language(game.spadeMode.ToString()).ToUpperInvariant();
        modeImage1.SetActive(game.IsSolo);
        modeImage2.SetActive(!game.IsSolo);
        gameRuleTable.Init();

        playerAvatar.Init();
        playerAvatar.SetAvatar(GameTheme.Current.GetAvatar(gameData.PlayerAvatar) ?? Catalogue.FindSprite($"avatars/{gameData.PlayerAvatar}"));
        playerAvatar.SetName(gameData.PlayerName);
        for (int seat = 0; seat < 3; seat++)
        {
            var avatar = opponentAvatar[seat];
            avatar.Init();
            var bot = Spades.Players.Bot.Instance[seat];
            avatar.SetAvatar(bot.botAvatar);
            avatar.SetName(bot.botName);
        }
        opponentAvatar[0].ResetPanel(true);
        opponentAvatar[2].ResetPanel(false);
        if (!game.isGuideGame)
        {
            foreach (var avatar in Avatars)
                avatar.Show();
        }
        UpdateUndoBtnCount(gameData.UndoItemCount);
        UpdateNoteBoardCount(gameData.NoteBoardCount);
        gameADBtn.Node.AnchoredPosition = gameADBtn.Node.AnchoredPosition with { Y = -150 };
    }

    public void UpdateRound(Game game) =>
        roundTxt.Text = (ScoreManager.Instance.CurrentRound + 1).ToString(CultureInfo.InvariantCulture);

    public void UpdateUndoBtnCount(int count) => undoBtnCountTxt.Text = CounterText(count);

    public void UpdateNoteBoardCount(int count) => noteBoardCountTxt.Text = CounterText(count);

    /// <summary>A counter's text: the number, or "AD" when the next use is paid by a video.</summary>
    public static string CounterText(int count) => count == 0 ? "AD" : count.ToString(CultureInfo.InvariantCulture);

    public void UpdateUndoBtnInteractable(bool interactable)
    {
        undoBtn.Interactable = interactable;
        UndoGroup.Alpha = interactable ? 1 : 0.6f;
    }

    public void UpdateDeadWood(int deadWood)
    {
        // The deadwood figure belongs to other card games and stays hidden at this table.
    }

    public void HideLuckyDeck()
    {
        // The lucky deck's slide stays hidden at this table.
    }

    public void HideNextGameCountDown()
    {
        // The next-round count-down stays hidden at this table.
    }

    public void StartRepeatingRewardAD()
    {
        // The check is a routine of the table, which ends whenever the table is hidden: a match after a visit to
        // the home screen starts it again.
        if (rewardAdRepeating && rewardAdRoutine is { IsRunning: true })
            return;
        rewardAdRepeating = true;
        rewardAdRoutine = StartRoutine(RepeatRewardCheck());
    }

    private IEnumerator<Wait> RepeatRewardCheck()
    {
        yield return Wait.GameTime(0.04f);
        while (true)
        {
            OnRewardedAdUpdate();
            yield return Wait.GameTime(5);
        }
    }

    /// <summary>Shows the free-coins button while an ad can pay it, outside the tutorial deals and the round's end.</summary>
    public void OnRewardedAdUpdate()
    {
        var game = Game.Current;
        bool wanted = AdsReady() && game is { isTutorialDeal_1: false, isTutorialDeal_2: false }
            && game.gameStep != Game.GameStep.Finish;
        if (wanted)
        {
            ShowGameAdBtn();
        }
        else
        {
            gameADBtn.Node.Get<Progression.FreeCoinView>()?.StopTween();
            HideGameAdBtn();
        }
    }

    private static bool AdsReady() =>
        AdStrategy.Instance.IsVideoAdLoaded() || RewardedInterstitialAdManager.Instance.IsAdLoaded();

    private void ShowGameAdBtn()
    {
        if (hasShowedGameADBtn)
            return;
        gameAdBtnTween?.Kill(true);
        hasShowedGameADBtn = true;
        gameAdBtnTween = gameADBtn.SlideXTo(AdButtonShownX, 0.4f).After(0.1f).RealTime().OnStart(() =>
        {
            gameADBtn.Node.SetActive(true);
            gameADBtn.Interactable = true;
            gameADBtn.Node.Get<Progression.FreeCoinView>()?.StartTween();
        });
    }

    public void HideGameAdBtn()
    {
        gameADBtn.Interactable = false;
        gameAdBtnTween?.Kill(true);
        gameAdBtnTween = gameADBtn.SlideXTo(AdButtonHiddenX, 0.4f).OnComplete(() =>
        {
            gameADBtn.Node.SetActive(false);
            hasShowedGameADBtn = false;
        });
    }

    private void OnGameAdClick()
    {
        PersistenceData.SetInt(FreeCoinClicksKey, PersistenceData.GetInt(FreeCoinClicksKey) + 1);
        PersistenceData.Save();
        gameADBtn.Interactable = false;
        DelayInvoke(1.5f, HideGameAdBtn);
        VideoOffer.Watch(AdStrategy.RewardVideoType.game_coins, rewarded =>
        {
            Log.Info($"[AD_Thread]: reward showed SingleGameScene {Environment.CurrentManagedThreadId}");
            if (rewarded)
                PayVideoReward();
        });
    }

    /// <summary>The 100 coins are credited before their flight, so a flight cut short loses nothing.</summary>
    public void PayVideoReward()
    {
        Ledger.Commit("the table's video", () => gameData.CoinCount += VideoCoins);
        topRightObj.SetActive(true);
        gameCoinCountView.StartAddCoinAnim(rewardCoinRect, VideoCoins, () =>
        {
            GameAudios.Live?.coin_receive();
            HideGameAdBtn();
        });
    }

    protected override void OnWake()
    {
        gameADBtn.Clicked += OnGameAdClick;
        menuBtn.Clicked += OnMenu;
        EventBusEx.Instance.AddListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.AddListener<PlayerNameChangeEvt>(OnNameChange);
        countDownView.Avatars = GetAvatar;
        bidUI.RuleBoard = gameRuleTable;
    }

    protected override void OnEnable()
    {
        AdStrategy.Instance.onRewardVideoLoad += OnRewardVideoLoad;
        RewardedInterstitialAdManager.Instance.onRewardedInterstitialLoad += OnRewardedInterstitialLoad;
    }

    protected override void OnDisable()
    {
        AdStrategy.Instance.onRewardVideoLoad -= OnRewardVideoLoad;
        RewardedInterstitialAdManager.Instance.onRewardedInterstitialLoad -= OnRewardedInterstitialLoad;
    }

    // The ads may report from another thread: the button is touched on the main loop only.
    private void OnRewardVideoLoad(bool loaded) => RunOnMainLoop(() =>
    {
        Log.Info($"OnRewardVideoLoad: {loaded}");
        if (IsRunning)
            OnRewardedAdUpdate();
    });

    private void OnRewardedInterstitialLoad(bool loaded) => RunOnMainLoop(() =>
    {
        Log.Info($"OnRewardedInterstitialLoad: {loaded}");
        if (IsRunning)
            OnRewardedAdUpdate();
    });

    protected override void OnDestroy()
    {
        rewardAdRoutine = SafeStopRoutine(rewardAdRoutine);
        gameADBtn.Clicked -= OnGameAdClick;
        menuBtn.Clicked -= OnMenu;
        EventBusEx.Instance.RemoveListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.RemoveListener<PlayerNameChangeEvt>(OnNameChange);
    }

    private void OnMenu()
    {
        menuManager.ShowGameMenu();
    }

    private void OnAvatarChange(AvatarChangeEvt evt) => playerAvatar.SetAvatar(GameTheme.Current.GetAvatar(gameData.PlayerAvatar));

    private void OnNameChange(PlayerNameChangeEvt evt) => playerAvatar.SetName(gameData.PlayerName);
}
