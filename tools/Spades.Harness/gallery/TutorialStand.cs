/*
 * Runs a playable table without the real table controller: the rules call it through the table
 * interfaces, and it answers by moving plain nodes. Open stages it and StartMatch leads through
 * NewRound to Deal. From then on the game's step events drive it: React lets a computer seat act
 * or gives the human the turn, PutDown moves the card, and Collect clears the trick and starts the
 * next. Human input enters through Touched and the bid buttons. The card views are reused from
 * deal to deal, and byId tells which view shows a card at present.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>
/// A plain table that plays the tutorial with the real rules and the real tutorial over it, for the gallery and the
/// tutorial's flows: felt, four seats with their plates, the 52 cards, a row of bid buttons, the team board and a side
/// menu with its tutorial entry. Its step handler answers the rules as the table controller does, with the same
/// hand-overs to the tutorial, and its computer seats bid 3, 3 and 1 and play the lowest card they may.
/// </summary>
public sealed class TutorialStand : ITutorialTable, IMatchTable, IDealerDrawView, IBoardSource, ISeatIdentities
{
    /// <summary>The computer seats' bids in the tutorial deal.</summary>
    public static readonly int[] GuideBids = [3, 3, 1];

    /// <summary>
    /// Neighbouring cards in the hand stand 74 apart but are 128 wide, so each covers part of the
    /// one before it.
    /// </summary>
    private const float CardWidth = 128, CardHeight = 179, HandY = -430, HandStep = 74;
    /// <summary>
    /// Where the seats rest. Y grows upwards, so the partner at 360 is at the top and the human is
    /// low on the left. SlideSeatIn returns a seat to the same point.
    /// </summary>
    private static readonly Dictionary<Player, Vector2> SeatPoints = new()
    {
        [Player.Opponent1] = new(-770, 40),
        [Player.Opponent2] = new(0, 360),
        [Player.Opponent3] = new(770, 40),
        [Player.Player] = new(-700, -380),
    };
    private static readonly Dictionary<Player, Vector2> TrickPoints = new()
    {
        [Player.Opponent1] = new(-170, 30),
        [Player.Opponent2] = new(0, 140),
        [Player.Opponent3] = new(170, 30),
        [Player.Player] = new(0, -90),
    };

    /// <summary>
    /// Indexed by seat number, which works because the computer seats are numbers 0 to 2. The
    /// human's name comes from the language texts instead.
    /// </summary>
    private static readonly string[] SeatNames = ["Leo", "Nora", "Sam"];
    /// <summary>
    /// The order must follow the numbers of the Suit values, since a card's sprite name is built
    /// from it: a 7 of clubs gives "cards/clubs_7".
    /// </summary>
    private static readonly string[] SuitNames = ["hearts", "clubs", "diamonds", "spades"];

    /// <summary>
    /// One view for each place in the deck, made once. The order in the list changes through
    /// SwapCardViews, so an index does not identify a view for good.
    /// </summary>
    private readonly List<StandCard> views = [];
    /// <summary>
    /// From card id to the view that shows the card, filled anew at every deal. Most of what the
    /// tutorial asks about a card is looked up here.
    /// </summary>
    private readonly Dictionary<int, StandCard> byId = [];
    private readonly Dictionary<Player, Node> seats = [];
    private readonly Dictionary<Player, Label> plates = [];
    private readonly Dictionary<Player, Node> lights = [];
    /// <summary>
    /// Holds the computer seats only, so a lookup for the human finds nothing.
    /// </summary>
    private readonly Dictionary<Player, Image> roles = [];
    private readonly List<Button> bidButtons = [];
    private readonly Node cardPanel, bidPanel, teamBoard, soloPlate, menu, tableControls;
    private readonly Label teamText;
    private readonly Button confirm, menuGuide;
    /// <summary>
    /// The bid picked but not yet confirmed. -1 stands for none, because 0 is a bid that can be
    /// made.
    /// </summary>
    private int selectedBid = -1;
    /// <summary>
    /// Counts the step events so that a delayed React can tell whether a newer one has come since.
    /// </summary>
    private int stepEvents;

    public TutorialStand()
    {
        // A game that already exists is taken over, and its table and draw view are pointed at
        // this stand. The same goes for the two shared services below, so the stand created last
        // is the one the rules talk to.
        game = Game.Current ?? new Game();
        game.Table = this;
        game.DrawView = this;
        RuleServices.Instance.Boards = this;
        RuleServices.Instance.Identities = this;

        Image felt = Image.Of("backgrounds/table").Stretch();
        felt.IsBackdrop = true;
        cardPanel = new Node("TableCards").Stretch().OnLayer(Layers.Game, 10);
        for (int i = 0; i < Deck.Size; i++)
        {
            var view = new StandCard(this, i);
            views.Add(view);
            cardPanel.AddChild(view.Node);
        }

        var seatNodes = new List<SceneObject>();
        // Seat also fills the dictionaries for plates, lights and roles, so the seats must be
        // built before the human's plate is taken from them further down.
        foreach (var seat in Seats.All)
            seatNodes.Add(Seat(seat));

        for (int bid = 0; bid <= Deck.HandSize; bid++)
        {
            // The handler needs a copy of its own. The loop variable is shared by all the
            // handlers, and after the loop every button would pick 14.
            int value = bid;
            Button button = Ui.ButtonOf($"Bid{bid}", ButtonKind.Second, 96, 96,
                Ui.Text(bid.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Figure).Sized(80, 60));
            button.Clicked += () => PickBid(value);
            bidButtons.Add(button);
        }
        confirm = Ui.Button("Confirm", "bid_confirm", ButtonKind.Main, 300, 88);
        confirm.Clicked += ConfirmBid;
        // There are 14 buttons, for bids 0 to 13, so this row takes 0 to 6 and the next 7 to 13.
        // Seven buttons of 96 with six gaps of 12 need 744 of the 760.
        Node row1 = Line.Row(12, bidButtons.Take(7)).Named("BidRow1").Sized(760, 96).At(0, 70).Node;
        Node row2 = Line.Row(12, bidButtons.Skip(7)).Named("BidRow2").Sized(760, 96).At(0, -40).Node;
        bidPanel = Ui.Panel("BidPanel", 840, 380, row1, row2, confirm.At(Anchor.Bottom, 0, 24))
            .At(0, 40).OnLayer(Layers.UIAbove, 30).Hidden();

        teamText = Ui.Text("", TextStyle.Body.WithSize(28)).Sized(300, 110);
        teamBoard = Ui.Panel("TeamBoard", 340, 140, teamText).At(Anchor.TopRight, -40, -150).OnLayer(Layers.Game, 20);
        soloPlate = plates[Player.Player].Node;

        menuGuide = Ui.Button("MenuGuide", "guide_end_title", ButtonKind.Second, 420, 96, icon: "bulb");
        menu = Ui.Panel("SideMenu", 500, 1080, Ui.Button("MenuRules", "rules", ButtonKind.Quiet, 420, 96).At(0, 200),
                menuGuide.At(0, 80))
            .At(Anchor.Left, 0, 0).OnLayer(Layers.Guidance).Hidden();
        Button menuButton = Ui.IconButton("MenuButton", "menu").At(Anchor.TopLeft, 40, -40);
        menuButton.Clicked += () => ShowMenuAboveGuidance();
        tableControls = new Node("TableControls", menuButton.Node).Stretch().OnLayer(Layers.Game, 30);

        // The tutorial receives the stand as its table, so it is built after the nodes that the
        // table's members hand out.
        Match = TutorialLayout.Build(this);
        Root = new Node("TutorialStand", felt, cardPanel).With(seatNodes).With(teamBoard, tableControls, bidPanel, menu, Match.Node).Stretch();
        // Subscribed last, when everything that OnStep touches has been set.
        EventBusEx.Instance.AddListener<GameStepChangeEvt>(OnStep);
    }

    public Node Root { get; }

    public TutorialMatch Match { get; }

    public Game game { get; }

    /// <summary>What the stand has been asked to do that has no picture of its own, in order.</summary>
    public List<string> Calls { get; } = [];

    public bool MenuShown => menu.ActiveSelf;

    /// <summary>Puts the stand, the dialog root and the input blocker on the stage and binds the tutorial.</summary>
    public static TutorialStand Open()
    {
        // Binding comes at the end: Init runs when the stand, the dialog root and the overlay are
        // already on the stage.
        var stand = new TutorialStand();
        Stage.Add(stand.Root);
        Stage.Add(GameDialogManager.Layout());
        Stage.Add(OverlayLayout.Build());
        stand.Match.Init();
        return stand;
    }

    /// <summary>Starts a match as the home screen does, the tutorial match or an ordinary partnership one.</summary>
    public void StartMatch(bool tutorial)
    {
        Calls.Add(tutorial ? "TutorialMatch" : "OrdinaryMatch");
        game.NewGame();
        game.gameMode = Game.GameMode.Tarnwick;
        game.spadeMode = Game.SpadeMode.Partner;
        (game.bet, game.targetPoint, game.targetLosePoint) = (100, Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1);
        (game.unlockLevel, game.maxMultiple, game.isGuideGame) = (1, 1, tutorial);
        // Derived from the mode and the target, so it has to follow both assignments.
        game.penaltyBags = MatchTargets.BagThreshold(game.spadeMode, game.targetPoint);
        game.lastDealer = null;
        ScoreManager.Instance.Clear();
        NewRound();
    }

    private void NewRound()
    {
        // The flags are cleared before the guidance hears of the round, which leaves it free to
        // mark a tutorial deal. The menu button is set from the flag after that, so moving these
        // lines would lock or free it by the state of the last round.
        game.isTutorialDeal_1 = false;
        game.isTutorialDeal_2 = false;
        Match.gameGuidance.NewRound(game);
        Match.HideNotGuideElement();
        SetMenuButtonInteractable(!game.isTutorialDeal_2);
        game.NewRound();
    }

    // The rules' table.

    public bool IsShown => Root.IsActive;

    /// <summary>
    /// Sets the alpha at once, which undoes the fade of HideSeatPanels.
    /// </summary>
    public void ShowAllAvatars()
    {
        foreach (var seat in seats.Values)
            seat.Alpha = 1;
    }

    public void ResetCardViews()
    {
        foreach (var view in views)
            view.Reset();
    }

    public void ClearAllD() => Calls.Add(nameof(ClearAllD));

    public void ShowD(Player seat) => Calls.Add($"{nameof(ShowD)} {seat}");

    /// <summary>
    /// The deal runs on by itself after the rules' call has returned, and the game's token can
    /// cancel it.
    /// </summary>
    public void AfterGameNewRound() => Deal(game.cancelToken).Forget();

    private async Task Deal(CancellationToken token)
    {
        // The cards of this deal are bound to the views by position, and the old map is dropped
        // first so that no card id leads to a view from the round before.
        byId.Clear();
        for (int i = 0; i < game.allCards.Count; i++)
        {
            views[i].Bind(game.allCards[i]);
            byId[game.allCards[i].CardId] = views[i];
        }
        if (game.isTutorialDeal_2)
        {
            Match.ShowDealLesson();
            await Wait.GameTime(0.1f, token);
        }
        // Starts with the seat after the dealer and goes round until the stock is empty. Moving a
        // card takes it off the stock, which is what ends the loop. With 52 cards, the dealer gets
        // the 4th, the 8th and so on to the last, 13 in all.
        for (int k = 1; game.StockTop is { } card; k++)
            card.MoveTo(game.Hand(game.CurrentDealer.Onward(k)));
        foreach (var hand in game.playerCards)
            Game.SortCard(hand);
        // Taps are let through again before the game is told that the deal is done, since the next
        // step may already need one.
        EatRaycasterEvt.DispatchEvt(false);
        game.Deal();
    }

    public void UpdatePlayerBidScore(Player seat)
    {
        // A negative bid means that the seat has not bid: its plate shows a dash and its team
        // counts it as 0. If the human bid 4 and won 2 while the partner has won 1 and not bid,
        // the plate reads "2/4" and the team line "3/4". Both team lines are rebuilt whichever
        // seat has changed.
        int bid = game.bidValues[(int)seat];
        plates[seat].Text = $"{game.gainValues[(int)seat]}/{(bid < 0 ? "-" : bid.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
        int Team(Player first, Func<Player, int> of) => of(first) + of(first.Partner());
        int ourBid = Team(Player.Player, s => Math.Max(0, game.bidValues[(int)s])), theirBid = Team(Player.Opponent1, s => Math.Max(0, game.bidValues[(int)s]));
        int ourWon = Team(Player.Player, s => game.gainValues[(int)s]), theirWon = Team(Player.Opponent1, s => game.gainValues[(int)s]);
        teamText.Text = $"{GameComponent.Language("us")}  {ourWon}/{ourBid}\n{GameComponent.Language("them")}  {theirWon}/{theirBid}";
    }

    /// <summary>
    /// Nothing is animated here, so the callback runs before the method returns. The rules may go
    /// on within this very call.
    /// </summary>
    public void SortPlayerCard(Action? onComplete)
    {
        Game.SortCard(game.Hand(Player.Player));
        LayOutHand(true);
        onComplete?.Invoke();
    }

    public void OpenCards(Action? onComplete)
    {
        foreach (var card in game.Hand(Player.Player))
        {
            // The picture does not follow the flag by itself; Refresh has to be called after every
            // change of it.
            card.faceUp = true;
            byId[card.CardId].Refresh();
        }
        LayOutHand(true);
        onComplete?.Invoke();
    }

    public void PlayCue(string cue, float volume)
    {
    }

    // The dealer draw.

    public IReadOnlyList<ICardView> gameCards => views;

    public void ResetPick()
    {
    }

    public void ShowAce(ICardView view, Card ace)
    {
        // The view is bound to the ace in place of its earlier card, and the map must follow, or
        // later requests for the ace would reach another view.
        var stand = (StandCard)view;
        stand.Bind(ace);
        byId[ace.CardId] = stand;
    }

    /// <summary>
    /// Swaps places in the list only. Each view keeps its card, so byId stays valid.
    /// </summary>
    public void SwapCardViews(int first, int second) => (views[first], views[second]) = (views[second], views[first]);

    public void StartPickTimer(float seconds) => Calls.Add(nameof(StartPickTimer));

    public void HidePickTimer()
    {
    }

    public void ArmTurnTimeout()
    {
    }

    public void ShowHint(string text, float seconds, Func<string> subText)
    {
    }

    public void HideHint()
    {
    }

    public void DropDealerMark(Player dealer, ICardView onto)
    {
    }

    public void SeatDealerMark(Player dealer)
    {
    }

    public void SendAway(ICardView view, Vector2 point) => ((StandCard)view).Node.SetActive(false);

    // The board and the seats' identities of an ordinary match.

    public int[] Shuffle()
    {
        int[] board = [.. Enumerable.Range(1, Deck.Size)];
        // A shuffle in place of the numbers 1 to 52: from the end down, each place is swapped with
        // one at or below it. The upper bound of the range is exclusive, so a place can also keep
        // its number.
        for (int i = board.Length - 1; i > 0; i--)
            GameRuleCommon.Swap(board, i, Rng.Range(0, i + 1));
        return board;
    }

    public string Save(Player seat) => $"{{\"name\":\"Seat {(int)seat}\"}}";

    /// <summary>
    /// Looks for the word "name" and does not parse the text, which is enough for what Save writes.
    /// </summary>
    public bool IsUsable(string json) => json.Contains("name", StringComparison.Ordinal);

    public void Load(Player seat, string json)
    {
    }

    // What the tutorial asks of the table.

    public Node? CardNode(int cardId) => byId.GetValueOrDefault(cardId)?.Node;

    /// <summary>
    /// An id with no view in this deal is ignored, here and in the card methods that follow, so the
    /// tutorial may ask before the deal is bound.
    /// </summary>
    public void SetCardInteractable(int cardId, bool interactable)
    {
        if (byId.TryGetValue(cardId, out var view))
            view.Touchable = interactable;
    }

    public void SetCardHint(int cardId, bool shown)
    {
        if (byId.TryGetValue(cardId, out var view))
            view.Hint = shown;
    }

    public void SetCardGreyed(int cardId, bool greyed)
    {
        if (byId.TryGetValue(cardId, out var view))
            view.Greyed = greyed;
    }

    public void FadeCard(int cardId, float alpha, float seconds)
    {
        if (byId.TryGetValue(cardId, out var view))
            view.Node.FadeTo(alpha, seconds).RealTime();
    }

    /// <summary>
    /// The card may still be in the hand's list. The mark makes LayOutHand keep its view hidden the
    /// next time the hand is laid out.
    /// </summary>
    public void MarkDiscarded(int cardId)
    {
        if (byId.TryGetValue(cardId, out var view))
            view.Discarded = true;
    }

    /// <summary>
    /// Marks the card as discarded besides hiding it, since LayOutHand would otherwise show it
    /// again. The view is parked at the first opponent's seat.
    /// </summary>
    public void PutAwayCard(int cardId)
    {
        if (!byId.TryGetValue(cardId, out var view))
            return;
        view.Discarded = true;
        view.Node.SetActive(false);
        view.Node.Position = new Vector3(SeatPoints[Player.Opponent1], 0);
    }

    /// <summary>
    /// Centres the hand on x = 0: 13 cards run from -444 to 444 in steps of 74, and a single card
    /// stands at 0. Views are placed at once, whatever the argument says. A discarded card is
    /// hidden but still takes up its place.
    /// </summary>
    public void LayOutHand(bool immediate)
    {
        var hand = game.Hand(Player.Player);
        float left = -(hand.Count - 1) * HandStep / 2;
        for (int i = 0; i < hand.Count; i++)
        {
            var view = byId[hand[i].CardId];
            view.Node.SetActive(!view.Discarded);
            view.Node.Position = new Vector3(left + i * HandStep, HandY + handShift, 0);
            // Brings the view to the front. As this goes from left to right, each card ends up
            // above its left neighbour.
            view.Node.SiblingIndex = int.MaxValue;
        }
    }

    /// <summary>
    /// How far the hand has been moved from HandY, negative when lowered. It adds up over calls to
    /// MoveHandBy, and LayOutHand includes it so that a new layout does not make the hand jump
    /// back.
    /// </summary>
    private float handShift;

    public void DisableAllCards()
    {
        foreach (var card in game.Hand(Player.Player))
        {
            byId[card.CardId].Touchable = false;
            byId[card.CardId].Greyed = true;
        }
    }

    /// <summary>
    /// Touch and grey are set together for the whole hand. If the rules give no list, it counts as
    /// empty and the hand stays locked.
    /// </summary>
    public void EnablePlayableCards()
    {
        var playable = GameRuleCommon.CardPlayable(game, Player.Player) ?? [];
        foreach (var card in game.Hand(Player.Player))
        {
            bool can = playable.Contains(card);
            byId[card.CardId].Touchable = can;
            byId[card.CardId].Greyed = !can;
        }
    }

    public void MoveHandBy(float down, float seconds)
    {
        // A positive amount lowers the hand: 100 takes it from -430 to -530, and -100 afterwards
        // brings it back.
        handShift -= down;
        foreach (var card in game.Hand(Player.Player))
            byId[card.CardId].Node.SlideYTo(HandY + handShift, seconds).RealTime();
    }

    public void SetSeatLight(Player seat, bool lit) => lights[seat].SetActive(lit);

    public void FadeTeamPlates(float alpha, float seconds)
    {
        foreach (var plate in plates.Values)
            plate.FadeTo(alpha, seconds).RealTime();
    }

    public void HideSeatPanels()
    {
        foreach (var seat in seats.Values)
            seat.FadeTo(0, 0.3f).RealTime();
    }

    public void LiftSeat(Player seat, bool lifted) => seats[seat].Layer = lifted ? Layers.UIAbove : Layers.Game;

    /// <summary>
    /// Without a layer of its own the plate goes with its seat again, unlike the seat itself, which
    /// is put back on the game layer.
    /// </summary>
    public void LiftSeatPlate(Player seat, bool lifted) => plates[seat].Node.Layer = lifted ? Layers.UIAbove : null;

    public void LiftTableCards(bool lifted) => cardPanel.Layer = lifted ? Layers.UIAbove : Layers.Game;

    public void LiftHand(bool lifted)
    {
        foreach (var card in game.Hand(Player.Player))
            byId[card.CardId].Node.Layer = lifted ? Layers.UIAbove : null;
    }

    public void SlideSeatIn(Player seat, Vector2 offset)
    {
        Node node = seats[seat];
        // Jumps to the offset and turns invisible first, so that the slide and the fade both start
        // from there and end at the seat's resting place.
        node.Position = new Vector3(SeatPoints[seat] + offset, 0);
        node.Alpha = 0;
        node.SlideTo(SeatPoints[seat], 0.4f).RealTime();
        node.FadeTo(1, 0.4f).RealTime();
    }

    public void ShowRoleLabel(Player seat, bool show)
    {
        // The human's seat has no role picture, so the call does nothing for it.
        if (roles.TryGetValue(seat, out var label))
            label.Node.SetActive(show);
    }

    public void ShowScorePlate(Player seat, bool show) => plates[seat].Node.SetActive(show);

    public void HighlightCard(int cardId, bool highlighted) => SetCardHint(cardId, highlighted);

    /// <summary>
    /// Null while the panel is closed or for a bid outside 0 to 13, so a pointer is not given a
    /// button that cannot be seen.
    /// </summary>
    public Node? BidButton(int bid) => bidPanel.ActiveSelf && bid >= 0 && bid < bidButtons.Count ? bidButtons[bid].Node : null;

    public Node? BidConfirmButton => bidPanel.ActiveSelf ? confirm.Node : null;

    public void LiftBidPanel(bool lifted) => Calls.Add($"{nameof(LiftBidPanel)} {lifted}");

    public Node? TeamRuleBoard => teamBoard;

    public Node? SoloScorePlate => soloPlate;

    public void BringTeamRuleBoard(bool brought) => Calls.Add($"{nameof(BringTeamRuleBoard)} {brought}");

    public void ShowTableControls(bool shown)
    {
        tableControls.SetActive(shown);
        // The team board goes with the controls in the tutorial match only; in an ordinary match
        // it stays although the controls are hidden.
        teamBoard.SetActive(shown || !game.isGuideGame);
    }

    public void HideGameAdBtn() => Calls.Add(nameof(HideGameAdBtn));

    public void SetMenuButtonInteractable(bool interactable)
    {
        if (tableControls.Find("MenuButton")?.Get<Button>() is { } button)
            button.Interactable = interactable;
    }

    public void UpdateUndoButton()
    {
    }

    public void HideSpadesBroken()
    {
    }

    public Node? MenuGuideButton => menu.ActiveSelf ? menuGuide.Node : null;

    public void ShowMenuAboveGuidance()
    {
        Calls.Add(nameof(ShowMenuAboveGuidance));
        menu.SetActive(true);
        // The menu itself is the key of the pause, and HideMenu resumes with the same key, so the
        // two must stay a pair.
        Time.Pause(menu);
    }

    public void HideMenu()
    {
        Calls.Add(nameof(HideMenu));
        menu.SetActive(false);
        Time.Resume(menu);
    }

    public void ClearRoundAndMatch()
    {
        Calls.Add(nameof(ClearRoundAndMatch));
        // Takes the match down without leaving the stand: the bid panel, the cards, the pending
        // choice of a dealer, the scores and the record. React has no case for the Begin step, so
        // no seat acts on the emptied table.
        bidPanel.SetActive(false);
        game.allPlayerCards.Clear();
        game.ClearTable();
        game.NewRoundClear();
        foreach (var view in views)
            view.Node.SetActive(false);
        game.selectDealerSource.Cancel();
        game.CurrentGameStep = Game.GameStep.Begin;
        ScoreManager.Instance.Clear();
        GameRecord.ClearRecord();
        // As the table does: every running tween is killed, without completing.
        Tween.KillAll();
    }

    public void TryPlayGame()
    {
        // Notes whether time is paused before the match starts, because starting it could change
        // the answer.
        Calls.Add($"{nameof(TryPlayGame)} paused={Time.IsPaused}");
        StartMatch(false);
    }

    public void StartTutorialMatch() => StartMatch(true);

    // The step handler.

    private void OnStep(GameStepChangeEvt evt) => React(++stepEvents, game.cancelToken).Forget();

    private async Task React(int stepEvent, CancellationToken token)
    {
        // Waits a frame and then acts only if no newer step has come. If events 7 and 8 arrive in
        // the same frame, number 7 finds the counter at 8 and leaves, so one turn is not answered
        // twice.
        await Wait.NextFrame(token);
        if (stepEvent != stepEvents)
            return;
        var seat = game.CurrentTurn;
        // At most one light is on, that of the seat to act, and none outside bidding and play.
        foreach (var light in lights)
            light.Value.SetActive(light.Key == seat && game.CurrentGameStep is Game.GameStep.Bid or Game.GameStep.PlayCard);
        switch (game.CurrentGameStep)
        {
            case Game.GameStep.Bid when seat == Player.Player:
                // True means that the tutorial has taken the turn and holds the callback to open
                // the panel itself when its lesson allows. Otherwise the panel opens at once.
                if (!Match.OnHumanBidTurn(OpenBidPanel))
                    OpenBidPanel();
                break;
            case Game.GameStep.Bid:
                await Wait.GameTime(0.3f, token);
                // The bid and its plate are set before Bided, which moves the game on to the next
                // seat. Outside the tutorial deal each computer seat bids 2.
                game.bidValues[(int)seat] = game.isTutorialDeal_2 ? GuideBids[(int)seat] : 2;
                UpdatePlayerBidScore(seat);
                game.Bided(seat);
                break;
            case Game.GameStep.PlayCard when seat == Player.Player:
                // The tutorial may keep the turn to itself. The cards are unlocked here only when
                // it leaves the turn to the table; the callback supplies the lowest playable card
                // if one is asked for.
                if (Match.OnHumanPlayTurn(done => done(Lowest(Player.Player))) is TutorialMatch.HumanTurn.Table or TutorialMatch.HumanTurn.TableWithoutTimer)
                    EnablePlayableCards();
                break;
            case Game.GameStep.PlayCard:
                await Wait.GameTime(0.3f, token);
                ComputerPlays(seat);
                break;
            case Game.GameStep.TrickFinish:
                await Wait.RealTime(0.5f, token);
                // The trick is credited first so that the plates show the new count. The tutorial
                // may then hold the cards on the table for its lesson, and they are collected when
                // it is done.
                game.CreditTrick();
                foreach (var each in Seats.All)
                    UpdatePlayerBidScore(each);
                await Match.BeforeCollect(token);
                Collect();
                break;
        }
    }

    /// <summary>
    /// Puts side suits before spades, since false sorts before true, and takes the lowest rank
    /// within that. With the king of clubs and the 2 of spades both playable, the king goes. At
    /// least one card must be playable, or First throws.
    /// </summary>
    private Card Lowest(Player seat) => GameRuleCommon.CardPlayable(game, seat)!.OrderBy(card => card.suit == Suit.SPADES).ThenBy(card => card.GetVRank()).First();

    private void ComputerPlays(Player seat)
    {
        var card = Lowest(seat);
        // The partner takes the tutorial's first trick with its ace, and leads its other ace after it.
        if (game.isTutorialDeal_2 && seat == Player.Opponent2 && GameRuleCommon.CardPlayable(game, seat)!.FirstOrDefault(c => c.rank == Deck.Ace) is { } ace)
            card = ace;
        PutDown(seat, card);
        // When a rule is due after this card, the tutorial takes over and Played is not called
        // here, so the next seat waits until the lesson is over.
        if (game.isTutorialDeal_2 && Match.gameGuidance.NextToRule())
            Match.gameGuidance.OnPlayRule();
        else
            game.Played(seat);
    }

    private void PutDown(Player seat, Card card)
    {
        // Only the leader of the trick sets the suit to follow, and does so before the play is
        // noted.
        if (game.TrickBeginner == seat)
            GameRuleCommon.currentSuit = card.suit;
        GameRuleCommon.NotePlay(game, seat, card);
        // Either way the card leaves the hand. The human's goes on to the waste, while a computer
        // seat's is taken out by hand and left without a parent.
        if (seat == Player.Player)
            card.MoveTo(game.waste);
        else
        {
            game.Hand(seat).Remove(card);
            card.parent = null;
        }
        game.allPlayerCards.GetPlayerCards(seat).DropCard(card);
        game.DiscardCardOfSuitOnHand(card);
        game.PutInTrick(seat, card);
        var view = byId[card.CardId];
        card.faceUp = true;
        view.Refresh();
        view.Node.SetActive(true);
        // A card lifted for a lesson, or hidden in the hand, has to come back to the table's own
        // layer and be shown before it is placed in the trick.
        view.Node.Layer = null;
        view.Node.Position = new Vector3(TrickPoints[seat], 0);
        view.Node.SiblingIndex = int.MaxValue;
    }

    private void Collect()
    {
        foreach (var card in game.trickCards)
        {
            if (card is not null)
                byId[card.CardId].Node.SetActive(false);
        }
        // Emptied after the loop, which needs the trick to find the views to hide.
        game.ClearTrick();
        Match.OnTrickCollected();
        // The winner leads the next trick, and PutDown compares against this to know who sets the
        // suit.
        game.TrickBeginner = game.TrickBiggest;
        bool cardsLeft = game.playerCards.Any(hand => hand.Count > 0);
        // Considered only when the human took the trick and cards remain. If the hint is shown,
        // the next trick is not started from here.
        if (game.TrickBiggest == Player.Player && cardsLeft && Match.TryBagHint())
            return;
        if (cardsLeft)
            game.ToPlay(game.TrickBiggest);
        else
            game.Finish();
    }

    private void OpenBidPanel()
    {
        // A pick left from the last round is dropped, so Confirm does nothing until a button has
        // been pressed.
        selectedBid = -1;
        bidPanel.SetActive(true);
        if (game.isTutorialDeal_2)
            Match.gameGuidance.OnSelectBid();
    }

    private void PickBid(int bid)
    {
        selectedBid = bid;
        // The pointer to the bid buttons goes away, and in the tutorial deal the guidance moves on
        // to Confirm. Another pick before confirming simply replaces this one.
        Match.gameGuidance.HideGuide();
        if (game.isTutorialDeal_2)
            Match.gameGuidance.OnConfirmBid();
    }

    private void ConfirmBid()
    {
        // Confirm without a pick is ignored; a picked 0 passes.
        if (selectedBid < 0)
            return;
        Match.gameGuidance.HideGuide();
        bidPanel.SetActive(false);
        game.bidValues[(int)Player.Player] = selectedBid;
        UpdatePlayerBidScore(Player.Player);
        game.Bided(Player.Player);
    }

    private void Touched(StandCard view)
    {
        // A view without a card ignores taps. The rest splits by step: a tap during the draw
        // chooses the dealer card, and a tap during play puts a card down.
        if (view.card is not { } card)
            return;
        if (game.CurrentGameStep == Game.GameStep.Dealer)
        {
            // In the tutorial deal the human's card for the draw is already set, and a tap on any
            // other is ignored.
            if (game.isTutorialDeal_2 && !ReferenceEquals(game.dealerSelectResult[(int)Player.Player], view))
                return;
            Match.gameGuidance.HideGuide();
            game.dealerSelectResult[(int)Player.Player] = view;
            game.AfterPlayerSelectedDealerCard();
            return;
        }
        if (game.CurrentGameStep != Game.GameStep.PlayCard || !game.PlayerTurn || !view.Touchable || !Match.LessonAllows(card))
            return;
        // The rules are asked again although the view can be touched, because Touchable starts out
        // true and the tutorial can set it for single cards.
        if (!(GameRuleCommon.CardPlayable(game, Player.Player)?.Contains(card) ?? false))
            return;
        PutDown(Player.Player, card);
        // Leaving the play step at once makes a second tap fail the test above, before the turn
        // has passed on. Locking the rest of the hand then covers the time until the next turn.
        game.CurrentGameStep = Game.GameStep.Idle;
        Match.OnHumanCardPlayed();
        foreach (var each in game.Hand(Player.Player))
            byId[each.CardId].Touchable = false;
        LayOutHand(false);
        game.Played(Player.Player);
    }

    /// <summary>
    /// Builds a seat and enters its parts in the dictionaries, so it must run once for each seat
    /// before any member looks one up. The plate starts as "0/-", for no tricks and no bid.
    /// </summary>
    private Node Seat(Player seat)
    {
        Image face = Image.Of($"avatars/B{(int)seat + 1}").Sized(96);
        Label name = Ui.Text(seat == Player.Player ? GameComponent.Language("you") : SeatNames[(int)seat], TextStyle.Body.WithSize(26)).Sized(150, 40).At(50, 22);
        Label plate = Ui.Text("0/-", TextStyle.Figure.WithSize(30)).Named($"Plate{seat}").Sized(130, 44).At(50, -24);
        Node light = Image.Of("ui/glow").Tinted(Palette.Gold).Sized(360, 220).Named($"Light{seat}").Hidden().Node;
        var children = new List<SceneObject> { light, face.At(-80, 0), name, plate };
        if (seat != Player.Player)
        {
            Image role = Ui.Icon(seat == Player.Opponent2 ? "people" : "flag", 44)
                .Tinted(seat == Player.Opponent2 ? Palette.OurTeam : Palette.TheirTeam).At(0, 92).Hidden();
            roles[seat] = role;
            children.Add(role);
        }
        Node node = Ui.Panel($"Seat{seat}", 300, 130, children).At(SeatPoints[seat].X, SeatPoints[seat].Y).OnLayer(Layers.Game, 20);
        seats[seat] = node;
        plates[seat] = plate;
        lights[seat] = light;
        return node;
    }

    /// <summary>One of the table's 52 card objects.</summary>
    private sealed class StandCard : ICardView
    {
        /// <summary>
        /// Drawn above the hint, which is stretched 24 beyond it on the sides, so the glow shows as
        /// a border.
        /// </summary>
        private readonly Image face;
        private readonly Image hint;

        public StandCard(TutorialStand stand, int index)
        {
            Stand = stand;
            hint = Image.Of("cards/glow").Stretch(-24).Hidden();
            face = Image.Of("cards/back").Stretch();
            Node = new Node($"CardView{index}", hint, face).Sized(CardWidth, CardHeight).Catching().Hidden();
            // The view is no component itself, so this one sits on the node and passes its clicks
            // on.
            Node.Add(new Relay(this));
        }

        public TutorialStand Stand { get; }

        public Node Node { get; }

        public Card? card { get; private set; }

        public bool Touchable { get; set; } = true;

        /// <summary>
        /// Set when the tutorial takes a card away, and cleared by Reset.
        /// </summary>
        public bool Discarded { get; set; }

        public bool Hint { get => hint.Node.ActiveSelf; set => hint.Node.SetActive(value); }

        /// <summary>
        /// Stores the value and tints the face in one step, so the flag and the colour cannot
        /// differ.
        /// </summary>
        public bool Greyed { get; set => face.Color = (field = value) ? new Color(0.6f, 0.6f, 0.6f) : Color.White; }

        /// <summary>
        /// Renames the node after the card, so a flow can click "Card" plus the id wherever the
        /// view lies.
        /// </summary>
        public void Bind(Card bound)
        {
            card = bound;
            Node.Name = $"Card{bound.CardId}";
            Refresh();
        }

        /// <summary>
        /// The front is shown only for a bound card that is face up; an unbound view shows the
        /// back.
        /// </summary>
        public void Refresh() => face.Sprite = Catalogue.Sprite(card is { faceUp: true } shown ? $"cards/{SuitNames[(int)shown.suit]}_{shown.rank}" : "cards/back");

        /// <summary>
        /// Returns the view to its state before a deal, hidden and touchable. The bound card stays
        /// until the next Bind.
        /// </summary>
        public void Reset()
        {
            Node.SetActive(false);
            Node.Alpha = 1;
            Node.Layer = null;
            Discarded = false;
            Hint = false;
            Greyed = false;
            Touchable = true;
        }

        public void FallAppear(Vector3 position)
        {
            Node.SetActive(true);
            Node.Position = position;
        }

        public void Flip()
        {
            if (card is not null)
            {
                // The flag belongs to the card and not to the view, so the rules see the flip too.
                // An unbound view ignores the call.
                card.faceUp = !card.faceUp;
                Refresh();
            }
        }

        public void FlipAdv() => Flip();

        public void MoveLocalTo(Vector3 position, float seconds) => Node.MoveTo(position, seconds);

        public void OnClick(PointerEvent pointer) => Stand.Touched(this);
    }

    private sealed class Relay(StandCard card) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => card.OnClick(pointer);
    }
}
