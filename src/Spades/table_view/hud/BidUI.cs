/*
 * Takes the human's bid from the opening of the panel to its entry in the game. Create builds the
 * hidden panel, and each activation runs OnEnable, which resets the choice, marks the refused
 * bids, sets the timer and launches Opening. A pick goes through a toggle to OnToggle and
 * SelectBid; a suggestion sets that same toggle a frame later. The confirm button, the timer and
 * full-auto play end in Confirm, which stores the bid and hides the panel. These paths share
 * selectedBid, timeCount and clicked, and OnEnable must run before each new bid, since it alone
 * clears clicked.
 */
using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// Where the human chooses a bid: one button for each bid from nil to 13, a confirm button, a suggest button that
/// shows the estimator's bid, and a 60-second bar that bids by itself when it runs out. A partnership refuses bids that
/// would lift the team above 13 tricks.
/// </summary>
public sealed class BidUI : GameComponent
{
    /// <summary>
    /// Doubles as the partnership limit: IsRefused compares the team's sum with it, so changing the
    /// number of buttons moves that limit too.
    /// </summary>
    public const int BidCount = 14;

    /// <summary>Seconds before the bar bids for the human.</summary>
    public const float BidSeconds = 60;

    /// <summary>How far the bar slides over its time.</summary>
    public const float TimeTravel = 610;

    /// <summary>The timer is switched off for this opening.</summary>
    public const float TimerOff = 100;

    /// <summary>A refused bid's label.</summary>
    public static readonly Color uninteractableBidColor = Color.Hex(0x7D8BA3);

    private static readonly Color Selected = new(0, 1, 0, 1);
    private const string RestTile = "ui/tile", SelectedTile = "ui/tile_light";

    private readonly ToggleGroup group = new() { AllowsNone = true };
    /// <summary>
    /// The pending slide-in of the rule board, kept so that the next opening can stop it.
    /// </summary>
    private Routine? ruleBoardRoutine;

    /// <summary>
    /// This array and the next three run in parallel, and the index is the bid itself: 0 is nil, 13
    /// the highest.
    /// </summary>
    public Toggle[] scores { get; private set; } = [];
    public ClickTrigger[] trigger { get; private set; } = [];
    public Image[] toggleImages { get; private set; } = [];
    public Label[] bidTexts { get; private set; } = [];
    public Button confirm { get; private set; } = null!;
    public Button suggest { get; private set; } = null!;
    public Node timeBar { get; private set; } = null!;
    public Label sugBid { get; private set; } = null!;
    public Node onlyHint { get; private set; } = null!;
    public Node notOnlyHint { get; private set; } = null!;
    /// <summary>
    /// -1 until a first bid is chosen; Confirm does nothing while it is -1.
    /// </summary>
    public int selectedBid { get; private set; } = -1;
    /// <summary>
    /// Seconds run so far while between 0 and BidSeconds; a negative value or TimerOff stops
    /// OnUpdate from counting.
    /// </summary>
    public float timeCount { get; private set; } = -1;
    /// <summary>
    /// True once a bid has gone in, so that a second tap or the timer can't enter another while the
    /// panel is still sliding out.
    /// </summary>
    public bool clicked { get; private set; }

    /// <summary>The rule board that slides in with the panel.</summary>
    public GameRuleTable? RuleBoard { get; set; }

    public static BidUI Create()
    {
        const float cell = 124, gap = 12;
        var toggles = new Toggle[BidCount];
        var triggers = new ClickTrigger[BidCount];
        var images = new Image[BidCount];
        var labels = new Label[BidCount];
        var cells = new List<SceneObject>();
        for (int bid = 0; bid < BidCount; bid++)
        {
            var label = (bid == 0 ? Ui.Caption("nil", TextStyle.Figure.WithSize(34))
                : Ui.Text(bid.ToString(CultureInfo.InvariantCulture), TextStyle.Figure.WithSize(44))).Named("Label").Sized(cell - 12, 72);
            var face = Image.Of(RestTile).Named("Tile").Sized(cell, 96).With(label);
            // Lies over the face and catches the press on a refused bid, which the disabled toggle
            // would not report. It is active only while its bid is refused.
            var refused = new Node("Refused").Sized(cell, 96).Catching();
            var toggleNode = new Node($"Bid{bid}", face, refused).Sized(cell, 96).Catching();
            toggles[bid] = toggleNode.Add<Toggle>();
            triggers[bid] = refused.Add<ClickTrigger>();
            refused.SetActive(false);
            images[bid] = face;
            labels[bid] = label;
            cells.Add(toggleNode);
        }
        var grid = Grid.Of(7, new Vector2(cell, 96), gap, cells).Named("Bids");

        var title = Ui.Caption("bid_title", TextStyle.Heading.WithColor(Palette.Gold)).Sized(900, 56);
        var suggestion = Ui.Text("", TextStyle.Figure.WithColor(Palette.Gold)).Named("Suggested").Sized(120, 64);
        var suggestButton = Ui.Button("Suggest", "bid_suggest", ButtonKind.Second, 300, 80, icon: "bulb");
        var confirmButton = Ui.Button("Confirm", "bid_confirm", ButtonKind.Main, 300, 80);
        var fill = Image.Of("ui/bar_fill_gold").Named("TimeFill").Sized(TimeTravel, 14);
        // The clip is exactly as wide as the fill, so sliding the fill left by TimeTravel takes it
        // just out of sight.
        var track = Image.Of("ui/bar_track").Named("TimeTrack").Sized(TimeTravel + 12, 24)
            .With(new Node("TimeClip", fill).Sized(TimeTravel, 14).Clipping());
        var timerHint = Ui.Caption("bid_timer_hint", TextStyle.Small).Sized(520, 34);
        var pickHint = Ui.Caption("bid_pick_hint", TextStyle.Small).Sized(900, 34);

        var panel = Ui.Panel("BidPanel", 1040, 440,
            title.At(Anchor.Top, 0, -14),
            grid.At(0, 34),
            new Node("Actions", suggestButton.Node.At(-320, 0), suggestion.Node.At(-100, 0), confirmButton.Node.At(300, 0))
                .Sized(980, 80).At(Anchor.Bottom, 0, 62),
            new Node("Timer", track.Node.At(-190, 0), timerHint.Node.At(250, 0)).Sized(980, 34).At(Anchor.Bottom, 0, 18),
            pickHint.At(Anchor.Bottom, 0, 18));
        // The panel has to be put together before this, because notOnlyHint is the timer hint's
        // parent: the node that holds bar and hint, so that both are shown or hidden as one.
        var bidUI = panel.Node.Add(new BidUI
        {
            scores = toggles,
            trigger = triggers,
            toggleImages = images,
            bidTexts = labels,
            confirm = confirmButton,
            suggest = suggestButton,
            timeBar = fill.Node,
            sugBid = suggestion,
            onlyHint = pickHint.Node,
            notOnlyHint = timerHint.Node.Parent!,
        });
        panel.Node.SetActive(false);
        return bidUI;
    }

    /// <summary>Nothing selected, every toggle white, confirm off.</summary>
    public void ResetBid()
    {
        // OnToggle turns this off at the first pick, so it is turned on again before the toggles
        // are cleared.
        group.AllowsNone = true;
        foreach (var toggle in scores)
            toggle.SetSilently(false);
        // The tiles are repainted here directly, since OnToggle ignores a toggle that goes off.
        for (int i = 0; i < toggleImages.Length; i++)
            ShowSelected(i, false);
        SetConfirmEnable(false);
    }

    /// <summary>
    /// The selected number is tinted green over a light tile, so that it reads bright rather than as a dark, disabled
    /// blue; the others are the untinted blue tile, or the inset one when refused.
    /// </summary>
    private void ShowSelected(int bid, bool selected)
    {
        var image = toggleImages[bid];
        image.Color = selected ? Selected : Color.White;
        // Only the light tile is swapped back to the resting one, so a refused bid keeps its inset
        // tile. The label is likewise left alone on a toggle that isn't interactable, which keeps
        // its grey.
        if (selected)
            image.Sprite = Catalogue.Sprite(SelectedTile);
        else if (image.Sprite?.Key == SelectedTile)
            image.Sprite = Catalogue.Sprite(RestTile);
        if (bid < bidTexts.Length && scores[bid].Interactable)
            bidTexts[bid].Color = selected ? Palette.Ink : Palette.Text;
    }

    public void SetConfirmEnable(bool enable) => confirm.Interactable = enable;

    /// <summary>The bids refused in partnership, with the partner's bid: every k with partner + k of 14 or more.</summary>
    public static bool IsRefused(Game game, int bid)
    {
        if (game.IsSolo)
            return false;
        // With a partner's bid of 10, a bid of 3 makes 13 and stands, while 4 makes 14 and is
        // refused.
        int partner = game.bidValues[(int)Player.Opponent2];
        return partner + bid >= BidCount;
    }

    /// <summary>The highest bid the partnership cap allows.</summary>
    public static int CapBid(Game game, int bid)
    {
        // Steps down one bid at a time: with a partner's bid of 10, an estimate of 6 becomes 3. It
        // stops at 0 without testing it, so the result is never below nil for an estimate of nil
        // or more.
        while (bid > 0 && IsRefused(game, bid))
            bid--;
        return bid;
    }

    /// <summary>
    /// Reached from OnToggle, for a tap and for a suggestion alike. It repaints all the tiles,
    /// which is what clears the previous choice.
    /// </summary>
    public void SelectBid(int num)
    {
        GameAudios.Live?.Play(GameAudios.ClickBidable, 1);
        selectedBid = num;
        for (int i = 0; i < toggleImages.Length; i++)
            ShowSelected(i, i == num);
        SetConfirmEnable(true);
        if (Spades.Home.TableTutorial.Current?.gameGuidance is { } guidance)
        {
            guidance.HideGuide();
            if (Game.Current?.isTutorialDeal_2 == true)
                guidance.OnConfirmBid();
        }
    }

    /// <summary>Shows the estimator's bid and selects it, within the partnership cap.</summary>
    public void SuggestBid()
    {
        // Only the number appears at once; AfterSuggestion selects the bid on the next frame, and
        // in the second tutorial deal it leaves the selection to the human.
        var game = Game.Instance;
        int estimate = CapBid(game, EstimateBid());
        sugBid.Text = estimate.ToString(CultureInfo.InvariantCulture);
        GameAudios.Live?.Play(GameAudios.BidScore, 1);
        var token = game.cancelToken;
        StartRoutine(AfterSuggestion(estimate, token));
    }

    public void Confirm()
    {
        if (SingleGameScene.Current is { } table)
            table.hintOut = -1;
        // Guards against confirming with nothing chosen and against a second entry, as the button,
        // the timer and full-auto play can each call this.
        if (selectedBid == -1 || clicked)
            return;
        clicked = true;
        Spades.Home.TableTutorial.Current?.gameGuidance.HideGuide();
        Log.Info("Bid confirm click");
        var game = Game.Instance;
        // Stored before Bided and the score update are called, so that both find the new bid in
        // place.
        game.bidValues[(int)Player.Player] = selectedBid;
        if (game.UsesRuleBasedPlayer)
            Spades.Players.VAIManager.Instance.SetBid((int)Player.Player, selectedBid);
        game.Bided(Player.Player);
        SingleGameScene.Current?.UpdatePlayerBidScore(Player.Player);
        SingleGameScene.Current?.singleGameSceneUI.playerAvatar.Say(
            selectedBid == 0 ? Language("nil") : $"{Language("bid")} {selectedBid}");
        // With a rule board, the panel stays active until the board's slide-out calls back;
        // without one it is hidden at once.
        if (RuleBoard is { } board)
            board.Push(() => Node.SetActive(false));
        else
            Node.SetActive(false);
        if (game.isGuideGame || game.isTutorialDeal_2)
            LightTutorialHand();
    }

    /// <summary>The bid lesson greyed the tutorial hand's low cards; once the bid is in they are lit again, the last two slowly.</summary>
    private static void LightTutorialHand()
    {
        if (SingleGameScene.Current is not { } table)
            return;
        foreach (var (suit, rank) in TutorialLowCards)
        {
            // A card missing from either lookup is passed over, so the lists may name cards that
            // aren't on the table.
            if (table.game.idToCard.TryGetValue(Card.ToId(suit, rank), out var card) && table.cardToGameCard.TryGetValue(card, out var gameCard))
                gameCard.SetDisableCard(false);
        }
        foreach (var (suit, rank) in TutorialSlowCards)
        {
            if (table.game.idToCard.TryGetValue(Card.ToId(suit, rank), out var card) && table.cardToGameCard.TryGetValue(card, out var gameCard))
                gameCard.SetDisableCardAnim(false);
        }
        table.playerCardPanel.Layer = Layers.Game;
    }

    private static readonly (Suit, int)[] TutorialLowCards =
        [(Suit.HEARTS, 7), (Suit.CLUBS, 3), (Suit.CLUBS, 7), (Suit.CLUBS, 9), (Suit.DIAMONDS, 4), (Suit.DIAMONDS, 7)];

    private static readonly (Suit, int)[] TutorialSlowCards = [(Suit.DIAMONDS, 11), (Suit.SPADES, 2)];

    /// <summary>The estimate for the human's hand.</summary>
    private static int EstimateBid()
    {
        var game = Game.Instance;
        // The rule-based player's suggestion is used only inside the AI experiment and outside the
        // guided game; otherwise the hand is estimated by CallBetterBid.
        return !RuleServices.Instance.InAIExperiment || game.isGuideGame
            ? Spades.Players.SpadeUtils.CallBetterBid(Player.Player)
            : Spades.Players.VAIManager.Instance.GetSuggestBid((int)Player.Player);
    }

    protected override void OnWake()
    {
        for (int i = 0; i < scores.Length; i++)
        {
            // A copy for each handler: the loop variable is shared, and every toggle would
            // otherwise report 14.
            int bid = i;
            scores[i].Group = group;
            scores[i].Changed += on => OnToggle(bid, on);
        }
        suggest.Clicked += SuggestBid;
        confirm.Clicked += Confirm;
    }

    protected override void OnEnable()
    {
        if (Game.Current is not { } game)
            return;
        // Matched by a false from Opening or AfterSuggestion once the opening steps are over.
        EatRaycasterEvt.DispatchEvt(true);
        suggest.Node.SetActive(ShowsSuggestButton(game));
        SetConfirmEnable(false);
        // Comes before the loop below, which then sets the tiles and label colours for this deal's
        // refused bids.
        ResetBid();
        clicked = false;
        if (!game.isGuideGame && !PersistenceData.HasKey(Spades.Progression.TaskBoard.IsTaskBoardOpenKey))
            SingleGameScene.Current?.singleGameSceneUI.taskBoard.CloseBoard();
        // The timer runs only from three won matches on, and not in the second tutorial deal.
        bool timer = !game.isTutorialDeal_2 && WonMatches() >= 3;
        timeCount = timer ? 0 : TimerOff;
        notOnlyHint.SetActive(timer);
        onlyHint.SetActive(!timer);
        timeBar.AnchoredPosition = Vector2.Zero;

        for (int bid = 0; bid < scores.Length; bid++)
        {
            bool refused = IsRefused(game, bid);
            scores[bid].Interactable = !refused;
            toggleImages[bid].Sprite = Catalogue.Sprite(refused ? "ui/inset" : RestTile);
            bidTexts[bid].Color = refused ? uninteractableBidColor : Palette.Text;
            // The panel is reused, so without this Refuse would be added again at each opening and
            // play several times for one press.
            trigger[bid].Clear();
            trigger[bid].Node.SetActive(refused);
            if (refused)
                trigger[bid].AddTriggerAction(Refuse);
        }
        // The refusal cues of a partnership must not stay on the bids of a later solo match.
        ruleBoardRoutine = SafeStopRoutine(ruleBoardRoutine);
        ruleBoardRoutine = DelayInvoke(0.5f, () => RuleBoard?.Pop());
        Opening(game.cancelToken).Forget();
    }

    protected override void OnDisable() => ResetBid();

    protected override void OnUpdate()
    {
        if (timeCount is < 0 or >= TimerOff)
            return;
        timeCount += Time.Delta;
        // Halfway, at 30 seconds, the bar stands at -305; at 60 it has moved the full -610.
        timeBar.AnchoredPosition = new Vector2(timeCount / -BidSeconds * TimeTravel, 0);
        if (timeCount < BidSeconds)
            return;
        // Stops the count first, so the automatic bid is made once. The capped estimate replaces a
        // bid that was picked but not confirmed.
        timeCount = -1;
        Spades.Home.TableTutorial.Current?.gameGuidance.HideGuide();
        selectedBid = CapBid(Game.Instance, EstimateBid());
        Confirm();
    }

    private static void Refuse() => GameAudios.Live?.Play(GameAudios.ClickUnbidable, 10);

    private void OnToggle(int bid, bool on)
    {
        if (!on)
            return;
        group.AllowsNone = false;
        if (Game.Current?.isTutorialDeal_2 == true && bid != 5)
        {
            // Selecting 5 through its toggle runs this once more, for bid 5; selecting here too would count twice.
            scores[5].IsOn = true;
            return;
        }
        SelectBid(bid);
    }

    private async Task Opening(CancellationToken token)
    {
        try
        {
            await Wait.GameTime(1, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // The match may have ended or the panel closed during the one-second wait, and then there
        // is nothing left to suggest.
        if (SingleGameScene.Current is not { isInGame: true } || !Node.IsActive)
            return;
        if (Game.Current?.isTutorialDeal_2 == true && Spades.Home.TableTutorial.Current?.gameGuidance is { } guidance)
        {
            EatRaycasterEvt.DispatchEvt(false);
            guidance.OnSelectBid();
            return;
        }
        // A setting of 0 suggests by itself; with other values the human has to ask.
        if (gameData.SuggestBid == 0)
            SuggestBid();
        else
            EatRaycasterEvt.DispatchEvt(false);
    }

    private IEnumerator<Wait> AfterSuggestion(int estimate, CancellationToken token)
    {
        yield return Wait.NextFrame(token);
        if (Game.Current?.isTutorialDeal_2 != true)
        {
            // Set directly as well, so the bid stands even if its toggle was already on and
            // reports no change.
            selectedBid = estimate;
            scores[estimate].IsOn = true;
        }
        EatRaycasterEvt.DispatchEvt(false);
        if (gameContext.fullAuto)
            Confirm();
    }

    private static bool ShowsSuggestButton(Game game)
    {
        // A setting of 2 hides the button in both experiment versions, and outside them it is not
        // shown at all.
        if (ExperimentHelp.IsExperimentVersion_1_0_8())
            return !game.isTutorialDeal_2 && !ExperimentHelp.IsBidSuggestOOrNoGroup_1_0_8() && GameData.Instance.SuggestBid != 2;
        if (ExperimentHelp.IsExperimentVersion_1_0_9())
            return !game.isTutorialDeal_2 && !ExperimentHelp.IsBidSuggestOOrNoGroup_1_0_9() && GameData.Instance.SuggestBid != 2;
        return false;
    }

    private static int WonMatches() => SpadeStatistic.Instance.TotalWinCount;
}
