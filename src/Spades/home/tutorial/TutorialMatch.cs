using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The table's side of the tutorial: the one door to the rules panel, the elements that a tutorial round hides, and
/// the moments at which the table's step handler, play input and card objects hand over to the tutorial. The table
/// controller calls these; each says in its summary when. The lessons, the jump, the summary, the end and the skip
/// are further files of this class.
/// </summary>
public sealed partial class TutorialMatch : GameComponent
{
    /// <summary>The wait after a rule is shown. The rule holds the game, so this lasts until it lets go.</summary>
    public const float LessonWait = 0.1f;

    /// <summary>The tutorial match's stake, which it never takes.</summary>
    public const int Stake = 100;

    private const float ControlsFade = 0.5f;

    /// <summary>The human's cards that the bid lesson greys out, which leaves the five high ones lit.</summary>
    private static readonly int[] LowCards =
    [
        Card.ToId(Suit.HEARTS, 7), Card.ToId(Suit.CLUBS, 3), Card.ToId(Suit.CLUBS, 7), Card.ToId(Suit.CLUBS, 9),
        Card.ToId(Suit.DIAMONDS, 4), Card.ToId(Suit.DIAMONDS, 7), Card.ToId(Suit.DIAMONDS, 11), Card.ToId(Suit.SPADES, 2),
    ];

    public ITutorialTable table = null!;
    public GameGuidance gameGuidance = null!;
    public GameRuleGuide ruleGuide = null!;

    /// <summary>The card that the running lesson asks the human to play.</summary>
    public Card? guideTargetCard { get; set; }

    public Game game => table.game;

    /// <summary>What the rules' own lessons show and lift, for <see cref="Game.LessonStage"/>.</summary>
    public TutorialStage Stage => field ??= new TutorialStage(this);

    /// <summary>A round of the tutorial: of the tutorial match, or the tutorial deal of a rookie's ordinary match.</summary>
    public bool IsTutorialRound => game.isGuideGame || game.isTutorialDeal_2;

    /// <summary>The human's side's tricks this round.</summary>
    public int HumanSideTricks => game.gainValues[(int)Player.Player] + game.gainValues[(int)Player.Opponent2];

    /// <summary>Binds the tutorial's three parts to the table. The table calls it each time its view is enabled.</summary>
    public void Init()
    {
        ruleGuide.table = table;
        gameGuidance.Init(table, ruleGuide, this);
        gameGuidance.Restore();
        table.game.LessonStage = Stage;
        table.game.Tutorial = gameGuidance;
    }

    /// <summary>Shows a rule on the rules panel. Every rule of the tutorial comes through here.</summary>
    public void ShowRuleGuide(string text, Action? next, Action? shown, bool pauseGame, bool backBlack, bool eventBlock) =>
        ruleGuide.PlayGuide(text, next, shown, pauseGame, backBlack, eventBlock);

    /// <summary>
    /// At every new round, after a resume and at a test match: a tutorial round brings up the panel, the skip button and
    /// the Next row and takes the table's own controls away; any other round the reverse.
    /// </summary>
    public void HideNotGuideElement()
    {
        if (IsTutorialRound)
        {
            ruleGuide.GuideStart();
            table.ShowTableControls(false);
            table.HideGameAdBtn();
            ruleGuide.skipBtn.Alpha = 0;
            ruleGuide.nextGroup.Alpha = 0;
            ruleGuide.skipBtn.FadeTo(1, ControlsFade).RealTime();
            ruleGuide.nextGroup.FadeTo(1, ControlsFade).RealTime();
            return;
        }
        ruleGuide.GuideOver();
        table.LiftBidPanel(false);
        table.ShowTableControls(true);
    }

    /// <summary>The deal animation's rule: it waits for Next, which blocks input and lets the deal run.</summary>
    public void ShowDealLesson() => ShowRuleGuide(Language("guide_rule_4"), () =>
    {
        EatRaycasterEvt.DispatchEvt(true);
        ruleGuide.DefaultNext(true);
    }, null, pauseGame: true, backBlack: true, eventBlock: true);

    /// <summary>
    /// The human's turn to bid. In the tutorial deal the bid lesson comes first and the panel opens after it; the
    /// tutorial then calls <paramref name="openBidPanel"/> itself and the answer is true.
    /// </summary>
    public bool OnHumanBidTurn(Action openBidPanel)
    {
        if (!game.isTutorialDeal_2)
            return false;
        BidLesson(openBidPanel, game.cancelToken).Forget();
        return true;
    }

    /// <summary>
    /// A trick has been credited to its winner, before its collection, which waits for this. When the partner has won
    /// the tutorial match's first trick, the lesson about leads comes first; in the tutorial deal the fifth trick of
    /// the human's side stops the hand.
    /// </summary>
    public async Task BeforeCollect(CancellationToken token)
    {
        if (game.isGuideGame && game.TrickBiggest == Player.Opponent2 && HumanSideTricks == 1)
        {
            ShowRuleGuide(Language("guide_rule_10"), () => Jump(token).Forget(), () =>
            {
                ruleGuide.DefaultNext(false);
                table.DisableAllCards();
            }, pauseGame: true, backBlack: true, eventBlock: true);
            await Wait.GameTime(LessonWait, token);
            return;
        }
        if (game.isTutorialDeal_2 && HumanSideTricks == 5)
        {
            ruleGuide.EnableBlock(true);
            table.DisableAllCards();
        }
    }

    /// <summary>
    /// The human has won a trick and leads next: once per installation, when the side has overtricks, the hint about
    /// bags comes first, and a tap on its dim starts the lead. True when the hint has taken the lead over.
    /// </summary>
    public bool TryBagHint()
    {
        if (game.RoundBag(Player.Player) <= 0 || !gameGuidance.NeedGuideBid() || GameContext.Instance.fullAuto)
            return false;
        gameGuidance.DoGuideBid();
        gameGuidance.BidGuided();
        return true;
    }

    /// <summary>The last card of a trick has arrived at its winner: the fifth trick of the human's side arms Next.</summary>
    public void OnTrickCollected()
    {
        if (game.isTutorialDeal_2 && HumanSideTricks == 5)
            ruleGuide.ShowNext(true);
    }

    /// <summary>How the human's turn to play goes in a tutorial round.</summary>
    public enum HumanTurn
    {
        /// <summary>As in any match.</summary>
        Table,

        /// <summary>As in any match, without the turn timer.</summary>
        TableWithoutTimer,

        /// <summary>The tutorial leads the human to a card, and opens the turn itself.</summary>
        Lesson,

        /// <summary>The tutorial holds the turn: no card may be played until its Next.</summary>
        Held,
    }

    /// <summary>
    /// The human's turn to play. <paramref name="suggest"/> asks the computer player's logic for the card that it would
    /// play for the human and hands it to the callback; the card lessons start from that card.
    /// </summary>
    public HumanTurn OnHumanPlayTurn(Action<Action<Card>> suggest)
    {
        if (game.isGuideGame && game.TrickBiggest == Player.Opponent2 && HumanSideTricks == 1)
        {
            ruleGuide.ShowNext(true);
            return HumanTurn.Held;
        }
        if (game.isGuideGame && HumanSideTricks == 5 && game.TrickBeginner == Player.Player)
        {
            table.DisableAllCards();
            return HumanTurn.Held;
        }
        if (!game.isTutorialDeal_2)
            return HumanTurn.Table;
        if (game.TrickBeginner != Player.Player && GameRuleCommon.currentSuit == Suit.HEARTS && HighestHeartIsAce())
        {
            gameGuidance.GuideAAttack();
            return HumanTurn.Lesson;
        }
        if (gameGuidance.guideSpadeAttack || gameGuidance.guideMinDefend)
        {
            suggest(card => GameSpecialCardGuide(card).Forget());
            return HumanTurn.Lesson;
        }
        return HumanTurn.TableWithoutTimer;
    }

    private bool HighestHeartIsAce()
    {
        var hearts = game.Hand(Player.Player).Where(card => card.suit == Suit.HEARTS).ToList();
        return hearts.Count > 0 && hearts.Max(card => Deck.AceHigh(card.rank)) == Deck.AceHigh(Deck.Ace);
    }

    /// <summary>
    /// The bid lesson, before the bid panel opens in the tutorial deal: the human's low cards grey out, and the panel,
    /// which the lesson lifts above its block, opens once the lesson lets the game go on.
    /// </summary>
    public void ShowBidLesson()
    {
        var token = game.cancelToken;
        table.LiftBidPanel(true);
        ShowRuleGuide(Language("guide_rule_7"), null, () => GreyLowCards(token).Forget(), pauseGame: true, backBlack: false, eventBlock: true);
    }

    private async Task BidLesson(Action openBidPanel, CancellationToken token)
    {
        ShowBidLesson();
        await Wait.GameTime(LessonWait, token);
        // The lesson's own block stays over the table; the bid panel lies above it, and the input must reach it.
        EatRaycasterEvt.DispatchEvt(false);
        openBidPanel();
    }

    private async Task GreyLowCards(CancellationToken token)
    {
        EatRaycasterEvt.DispatchEvt(true);
        table.LiftHand(true);
        await Wait.RealTime(1, token);
        foreach (int id in LowCards)
            table.SetCardGreyed(id, true);
        await Wait.RealTime(0.5f, token);
        ruleGuide.DefaultNext(false);
    }
}
