using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The table's controller. It owns the match (<see cref="Game"/>) and the 52 card objects, answers every step of the
/// rules with what happens at the table, and drives the computer seats. It lives in the main scene beside the home
/// view and is shown in its place. Split by concern: start, round, layout, steps, input, scoring, resume, undo,
/// the small services and the analytics.
/// </summary>
public sealed partial class SingleGameScene : GameComponent, IMatchTable, IGameCardEventHandler, IGameSceneDataProvider,
    Spades.Progression.ITableExits
{
    /// <summary>The idle hint shows after this many seconds of a human turn without a move.</summary>
    public const float IdleHintSeconds = 10;

    /// <summary>The room between the open bid panel and a hint banner under it.</summary>
    private const float HintGap = 8;

    public SingleGameScene(TableParts parts)
    {
        singleGameSceneUI = parts.Hud;
        cardPanel = parts.CardPanel;
        playerCardPanel = parts.PlayerCardPanel;
        playerCardPanelPlaceHolder = parts.PlayerCardPanelPlaceHolder;
        spadeBrokenCardParent = parts.SpadeBrokenCardParent;
        tablePointAnchor = parts.TablePointAnchor;
        firstCardPanel = parts.FirstCardPanel;
        gameHint = parts.GameHint;
        hintHome = gameHint.Node.Position;
        spadeBroken = parts.SpadeBroken;
        root = parts.Root;
    }

    /// <summary>The controller. Before the table is first shown it has not woken yet; <see cref="Show"/> wakes it.</summary>
    public static SingleGameScene Instance =>
        Current ?? Stage.Root.All<SingleGameScene>().FirstOrDefault() ?? throw new InvalidOperationException("There is no table.");

    public static SingleGameScene? Current => Shared<Slot>.Value.Scene.OrNull();

    /// <summary>An undo was used in this match. Cleared at every match start.</summary>
    public static bool IsUndoUsing { get => Shared<Slot>.Value.UndoUsing; set => Shared<Slot>.Value.UndoUsing = value; }

    public SingleGameLayoutInfo layoutInfor { get; } = new();
    public SingleGameSceneUI singleGameSceneUI { get; }
    public Node cardPanel { get; }
    public Node playerCardPanel { get; }
    public Node playerCardPanelPlaceHolder { get; }
    public Node spadeBrokenCardParent { get; }
    public TablePointAnchor tablePointAnchor { get; }
    public FirstCardPanel firstCardPanel { get; }
    public GameHint gameHint { get; }
    public SpadeBroken spadeBroken { get; }
    public Spades.Progression.LevelUpPanel levelUpPanel { get; internal set; } = null!;
    public GameLayoutResolve? layoutResolve { get; private set; }
    public Game game { get; private set; } = null!;
    public List<GameCard> gameCards { get; } = [];
    public Dictionary<Card, GameCard> cardToGameCard { get; } = [];
    public Card? guideTargetCard { get; set; }

    /// <summary>Seconds of the idle hint's clock; −1 while it is off.</summary>
    public float hintOut { get; set; } = -1;

    public bool isInGame { get; set; }
    public bool isNearTime { get; private set; }
    public bool newRounding { get; private set; }
    public float bidYPos { get; } = 70;
    public bool undoing { get; private set; }
    public GameCard? pressingGameCard { get; private set; }
    public GameCard? selectingGameCard { get; private set; }
    public Sequence? playerCardTween { get; private set; }

    private readonly Node root;

    /// <summary>Where the layout put the hint banner; it leaves it only while the bid panel is open.</summary>
    private readonly Vector3 hintHome;

    public CountDownView CountDown => singleGameSceneUI.countDownView;

    public bool IsShown => root.IsActive;

    private static GameData data => GameData.Instance;

    // The table's life as a component.

    protected override void OnWake()
    {
        Shared<Slot>.Value.Scene = this;
        game = Game.Current ?? new Game();
        gameContext.game = game;
        game.Table = this;
        game.DrawView = this;
        Spades.Home.GameDialogManager.TableOnScreen = () => IsShown;

        var hud = singleGameSceneUI;
        hud.undoBtn.Clicked += OnUndoBtnClick;
        hud.noteBoardBtn.Clicked += OnNoteBoardBtnClick;
        hud.playerAvatar.btn.Clicked += OnPlayerAvatarClick;
        foreach (var avatar in hud.opponentAvatar)
            avatar.btn.Clicked += OnOpponentAvatarClick;
        CountDown.onOverTime = OnOverTime;
        CountDown.onNearlyOverTime += OnNearlyOverTime;

        EventBusEx.Instance.AddListener<GameStepChangeEvt>(OnGameStepChangeEvt);
        EventBusEx.Instance.AddListener<LeftHandEvt>(OnLeftHandEvt);
        EventBusEx.Instance.AddListener<ClickToPlayEvt>(OnClickToPlayEvt);
        EventBusEx.Instance.AddListener<SettingCountDownEvt>(OnSettingCountDownEvt);
        GameDifficultyStrategy.Instance.game = game;

        BuildContent();
    }

    protected override void OnEnable()
    {
        RandomMale();
        Spades.Home.TableTutorial.Attach(this, Node);
    }

    protected override void OnUpdate()
    {
        if (hintOut < 0)
            return;
        hintOut += Time.Delta;
        if (hintOut < IdleHintSeconds)
            return;
        ShowHint(Language(game.gameStep == Game.GameStep.Bid ? "guide_hint_bid" : "guide_hint_play"));
        hintOut = -1;
    }

    protected override void OnDestroy()
    {
        var hud = singleGameSceneUI;
        hud.undoBtn.Clicked -= OnUndoBtnClick;
        hud.noteBoardBtn.Clicked -= OnNoteBoardBtnClick;
        hud.playerAvatar.btn.Clicked -= OnPlayerAvatarClick;
        foreach (var avatar in hud.opponentAvatar)
            avatar.btn.Clicked -= OnOpponentAvatarClick;
        CountDown.onOverTime = null;
        CountDown.onNearlyOverTime -= OnNearlyOverTime;
        EventBusEx.Instance.RemoveListener<GameStepChangeEvt>(OnGameStepChangeEvt);
        EventBusEx.Instance.RemoveListener<LeftHandEvt>(OnLeftHandEvt);
        EventBusEx.Instance.RemoveListener<ClickToPlayEvt>(OnClickToPlayEvt);
        EventBusEx.Instance.RemoveListener<SettingCountDownEvt>(OnSettingCountDownEvt);
        if (Shared<Slot>.Value.Scene == this)
            Shared<Slot>.Value.Scene = null;
    }

    /// <summary>Makes the 52 card objects, once: every round binds them to its cards.</summary>
    private void BuildContent()
    {
        for (int i = 0; i < Deck.Size; i++)
        {
            var gameCard = GameCard.Create($"Card{i + 1}");
            cardPanel.AddChild(gameCard.Node);
            gameCard.discard = false;
            gameCard.AddCardEvtHandler(this);
            gameCard.AddGameSceneDataProvider(this);
            gameCard.ShowShadow(false);
            gameCard.lieShadowImg.Enabled = false;
            gameCard.Show(false);
            gameCards.Add(gameCard);
        }
    }

    /// <summary>One computer seat shares the human's gender, the other two have the other.</summary>
    private void RandomMale()
    {
        bool humanMale = data.PlayerAvatar.StartsWith('B');
        int same = Rng.Range(0, 3);
        for (int seat = 0; seat < 3; seat++)
        {
            var bot = Bot.Instance[seat];
            bot.singleGameScene = this;
            bot.male = seat == same ? humanMale : !humanMale;
            bot.RandomBot();
        }
    }

    // Entry points of the home view.

    public void Show()
    {
        var hud = singleGameSceneUI;
        hud.topMenu.SetActive(false);
        hud.UndoGroup.SetActive(false);
        hud.gameRuleTable.Node.SetActive(false);
        hud.playerAvatar.Node.SetActive(false);
        foreach (var avatar in hud.opponentAvatar)
            avatar.Node.SetActive(false);
        root.SetActive(true);
    }

    public void Hide()
    {
        singleGameSceneUI.HideGameAdBtn();
        root.SetActive(false);
    }

    /// <summary>Starts a match; refused while one runs, unless it is the tutorial match.</summary>
    public async Task NewGame(
        Game.GameMode gameMode, Game.SpadeMode spadeMode, int bet, int targetPoint, int targetLosePoint, int unlockLevel,
        int maxMultiple, bool isGuideGame, bool resizeTableDirect)
    {
        if (!isGuideGame && isInGame)
            return;
        Spades.DevTools.SpadeTestUI.Instance?.Node.SetActive(gameContext.isTest && !isGuideGame);
        isInGame = true;
        PersistenceData.SetFloat("Spade.GameStartTime", (float)Time.RealNow);
        PersistenceData.Save();
        NewGameReset(isGuideGame);
        game.NewGame();
        var token = game.cancelToken;

        game.gameMode = gameMode;
        game.spadeMode = spadeMode;
        game.bet = bet;
        game.targetPoint = targetPoint;
        game.targetLosePoint = targetLosePoint;
        game.unlockLevel = unlockLevel;
        game.maxMultiple = maxMultiple;
        game.isGuideGame = isGuideGame;
        singleGameSceneUI.UpdateRound(game);
        game.penaltyBags = PenaltyBagsFor(spadeMode, targetPoint, RuleServices.Instance.InAIExperiment);

        await tablePointAnchor.ResizeTable(resizeTableDirect);
        if (token.IsCancellationRequested)
            return;
        ResolveLayout();
        foreach (var bot in Bot.Instance)
        {
            if (isGuideGame)
                bot.RandomBot();
            bot.NewGame(game);
        }
        if (!isGuideGame)
            TakeStake(bet);
        singleGameSceneUI.InitUI(this, game);
        IsUndoUsing = false;
        firstCardPanel.NewGame(gameMode);
        AIManager.Instance.UpdateGameMode();
        if (AiHooks)
            VAIManager.Instance.NewGameInit(game.IsSolo);
        BeforeNewRound();
    }

    /// <summary>The bag threshold of a match.</summary>
    public static int PenaltyBagsFor(Game.SpadeMode mode, int targetPoint, bool aiExperiment)
    {
        if (aiExperiment)
            return 10;
        bool small = mode == Game.SpadeMode.Solo ? targetPoint is 150 or 120 : targetPoint is 250 or 200;
        return small ? 3 : 5;
    }

    /// <summary>Takes the stake from the balance, which never goes below 0.</summary>
    public static void TakeStake(long bet)
    {
        long balance = data.CoinCount - bet;
        data.CoinCount = balance <= 0 ? 0 : balance;
    }

    public bool CheckGamePlayable() =>
        game.Hand(Player.Player).Count > 0 || Seats.All.Any(seat => game.Hand(seat).Count > 0);

    public void ShowAllAvatars()
    {
        singleGameSceneUI.playerAvatar.Show();
        foreach (var avatar in singleGameSceneUI.opponentAvatar)
            avatar.Show();
        singleGameSceneUI.gameRuleTable.Show();
    }

    /// <summary>Refreshes the seat's plate and, in partnership, its team's bags on the rule board.</summary>
    public void UpdatePlayerBidScore(Player seat)
    {
        var sheet = ScoreManager.Instance;
        singleGameSceneUI.GetAvatar(seat).SetScore(
            game.gainValues[(int)seat], game.bidValues[(int)seat], sheet.TotalBags(seat), seat == Player.Player);
        if (game.IsSolo)
            return;
        int team = seat.Team();
        singleGameSceneUI.gameRuleTable.SetTeamBag(
            team, sheet.GetTeamTotalBags(team) + Math.Max(0, TeamOvertricks(game.bidValues, game.gainValues, team)));
    }

    /// <summary>This round's overtricks of a team so far, negative while it is short; a nil bidder's tricks never count.</summary>
    public static int TeamOvertricks(int[] bids, int[] gains, int team)
    {
        (Player a, Player b) = team == 0 ? (Player.Player, Player.Opponent2) : (Player.Opponent1, Player.Opponent3);
        int bidA = bids[(int)a], bidB = bids[(int)b];
        int wonA = gains[(int)a], wonB = gains[(int)b];
        if (bidA > 0 && bidB > 0)
            return wonA + wonB - bidA - bidB;
        if (bidA > 0)
            return wonA - bidA;
        if (bidB > 0)
            return wonB - bidB;
        return -1;
    }

    public void SetCountDownActive(bool isActive)
    {
        if (!isActive)
            CountDown.StopCountDown();
        CountDown.Node.SetActive(isActive);
    }

    // The table as the rules see it.

    public void ResetCardViews()
    {
        foreach (var gameCard in gameCards)
        {
            if (gameCard.Node.Parent != cardPanel)
                gameCard.Node.SetParent(cardPanel);
            gameCard.ShowShadow(false);
            gameCard.lieShadowImg.Enabled = false;
            gameCard.frontHintImg.Enabled = false;
            gameCard.SetHint(false);
            gameCard.cardImg.Color = Color.White;
        }
    }

    public void PlayCue(string cue, float volume) => GameAudios.Live?.Play(cue, volume);

    public Node GetTableCardPanel() => cardPanel;

    public Node GetPlayerCardPanel() => playerCardPanel;

    /// <summary>Hides the table's per-match pieces and readies the card objects for a new match.</summary>
    private void NewGameReset(bool isGuide)
    {
        FollowBalance();
        singleGameSceneUI.bidUI.Node.SetActive(false);
        AllCardsHideHint();
        AllCardsShowCG();
        // The tutorial fades the team plates' scores; a new match shows them whole, all in one colour.
        Color teamScore = singleGameSceneUI.opponentAvatar[0].teamMB.Color.WithAlpha(1);
        foreach (var avatar in singleGameSceneUI.Avatars)
        {
            avatar.Node.Layer = Layers.Game;
            avatar.teamMB.Color = teamScore;
            avatar.UpdateLight(false);
        }
        playerCardPanel.Layer = cardPanel.Layer = Layers.Game;
        spadeBroken.Node.SetActive(false);
        var board = singleGameSceneUI.taskBoard;
        bool tasksLeft = Spades.Progression.TaskManager.Instance.UncompleteTaskIndex().Length > 0;
        board.Node.SetActive(tasksLeft);
        if (tasksLeft)
            board.InitTaskScroll(isGuide);
    }

    private void BeforeNewRound()
    {
        game.isTutorialDeal_1 = game.isTutorialDeal_2 = false;
        foreach (var avatar in singleGameSceneUI.Avatars)
            avatar.Node.Layer = Layers.Game;
        NewRound();
    }

    private sealed class Slot
    {
        public SingleGameScene? Scene { get; set; }
        public bool UndoUsing { get; set; }
    }
}
