using System.Diagnostics;
using Spades.Players;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>Who chooses a seat's cards at a <see cref="RoundTable"/>.</summary>
public enum Brain
{
    Random,
    Tree,
    RuleBased,
}

/// <summary>
/// Plays rounds of the rules engine with no table and no clock: the computer players choose the cards, the round state is
/// kept as the table keeps it, and the rule-based player hears every event. For tests and measurements.
/// </summary>
public sealed class RoundTable
{
    private readonly List<double> stepMilliseconds = [];
    private bool ruleBasedReports;
    private IVCard? ruleBasedCard;

    public RoundTable(Game.SpadeMode mode)
    {
        Game = Game.Current ?? new Game();
        Game.NewGame();
        Game.spadeMode = mode;
        Game.penaltyBags = 10;
        Game.targetPoint = 250;
        Game.targetLosePoint = -200;
        Game.isGuideGame = false;
        AIManager.Instance.UpdateGameMode();
        VAIManager.Instance.NewGameInit(mode == Game.SpadeMode.Solo);
    }

    public Game Game { get; }

    public Brain[] Brains { get; } = [Brain.Tree, Brain.Tree, Brain.Tree, Brain.Tree];

    /// <summary>Cards that a player chose but may not play; a random legal card was played instead.</summary>
    public int IllegalPlays { get; private set; }

    public IReadOnlyList<double> StepMilliseconds => stepMilliseconds;

    public bool Solo => Game.spadeMode == Game.SpadeMode.Solo;

    /// <summary>Deals the four hands, by seat, and names the first leader.</summary>
    public void Deal(IReadOnlyList<IEnumerable<int>> hands, Player leader)
    {
        Game.NewRoundClear();
        Game.ClearTable();
        foreach (var seat in Seats.All)
        {
            foreach (int id in hands[(int)seat])
            {
                var card = new Card(id);
                Game.AddCard(card);
                card.MoveTo(Game.Hand(seat));
            }
            Game.SortCard(Game.Hand(seat));
        }
        Game.allPlayerCards.Init();
        GameRuleCommon.currentSuit = Suit.CLUBS;
        Game.TrickBeginner = leader;
        Game.CurrentTurn = leader;
        Game.TrickBiggest = leader;
        Game.gameStep = Game.GameStep.Bid;

        ruleBasedReports = Brains.Contains(Brain.RuleBased);
        if (ruleBasedReports)
        {
            VAIManager.Instance.NewGameInit(Solo);
            VAIManager.Instance.SetFirstMovePlayer(leader);
            VAIManager.Instance.UpdatePlayerCards(Game.playerCards);
        }
    }

    /// <summary>Every seat bids by the estimator, or as <paramref name="bidOf"/> says, with the partnership cap.</summary>
    public void Bid(Func<Player, int?>? bidOf = null)
    {
        for (int turn = 0; turn < Seats.Count; turn++)
        {
            var seat = Game.TrickBeginner.Onward(turn);
            int bid = bidOf?.Invoke(seat) ?? SpadeUtils.CallBetterBid(seat);
            int partner = Game.bidValues[(int)seat.Partner()];
            if (!Solo && partner >= 1 && bid >= Deck.HandSize - partner)
                bid = Deck.HandSize - partner;
            Game.bidValues[(int)seat] = bid;
            if (ruleBasedReports)
                VAIManager.Instance.SetBid((int)seat, bid);
        }
        Game.gameStep = Game.GameStep.PlayCard;
    }

    public void PlayRound()
    {
        while (Game.Hand(Game.CurrentTurn).Count > 0)
            Play(Choose());
    }

    /// <summary>The card the seat to play chooses; a random legal one when its choice is not legal.</summary>
    public Card Choose()
    {
        var seat = Game.CurrentTurn;
        var legal = GameRuleCommon.CardPlayable(Game, seat)!;
        Card? chosen = null;
        switch (Brains[(int)seat])
        {
            case Brain.Tree:
                long start = Stopwatch.GetTimestamp();
                AIManager.Instance.Step(seat, card => chosen ??= card);
                stepMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                break;
            case Brain.RuleBased:
                var vcard = VAIManager.Instance.GetSuggestCard((int)seat, Game.IsFirstRound);
                ruleBasedCard = vcard;
                chosen = new Card(vcard.GetRealCardSuit().ToSuit(), vcard.GetRealRank());
                break;
            default:
                chosen = legal[Rng.Range(0, legal.Count)];
                break;
        }
        if (chosen is null || !legal.Contains(chosen))
        {
            IllegalPlays++;
            chosen = legal[Rng.Range(0, legal.Count)];
        }
        return Game.Hand(seat).Find(card => card.Equals(chosen))!;
    }

    /// <summary>Plays a card of the seat whose turn it is, and closes the trick after the fourth.</summary>
    public void Play(Card card)
    {
        var game = Game;
        var seat = game.CurrentTurn;
        IVCard? vcard = null;
        if (ruleBasedReports)
        {
            vcard = ruleBasedCard?.GetInstance()?.owner?.playerID == (int)seat && ruleBasedCard.GetRealCardSuit() == card.realSuit.ToVSuit()
                && ruleBasedCard.GetRealRank() == card.realRank
                ? ruleBasedCard
                : VAIManager.Instance.GetVCard(card.realSuit.ToVSuit(), card.GetVRank());
            ruleBasedCard = null;
            VAIManager.Instance.SetSuggestCard((int)seat, vcard ?? throw new InvalidOperationException($"The rule-based player has lost {card}."));
        }

        bool leads = seat == game.TrickBeginner;
        bool broke = GameRuleCommon.NotePlay(game, seat, card);
        if (vcard is not null && leads)
            VAIManager.Instance.UpdateTurnSuit(vcard);
        if (vcard is not null && broke)
            VAIManager.Instance.SpadesBroken();
        game.Hand(seat).Remove(card);
        card.parent = null;
        game.DiscardCardOfSuitOnHand(card);
        game.allPlayerCards.GetPlayerCards(seat).DropCard(card);
        if (card.suit != GameRuleCommon.currentSuit)
            game.playersNoneSuits[(int)seat][(int)GameRuleCommon.currentSuit] = true;
        if (vcard is not null)
            VAIManager.Instance.CardDrop((int)seat);
        if (game.PutInTrick(seat, card) && vcard is not null)
            VAIManager.Instance.UpdateTrickMax(vcard);

        game.CurrentTurn = seat.Next();
        if (game.CurrentTurn != game.TrickBeginner)
            return;

        game.CreditTrick();
        var winner = game.TrickBiggest;
        if (ruleBasedReports)
        {
            VAIManager.Instance.TrickWinner((int)winner);
            VAIManager.Instance.TurnCountPlus();
            VAIManager.Instance.TrickFinishClear();
        }
        game.ClearTrick();
        game.TrickBeginner = winner;
        game.CurrentTurn = winner;
    }

    /// <summary>A side's points for the round: ten a bid trick, the nil value either way, and nine off for each bag.</summary>
    public int Points(IEnumerable<Player> side)
    {
        int nilValue = Solo ? 50 : 100;
        int points = 0, bid = 0, tricks = 0;
        foreach (var seat in side)
        {
            int seatBid = Game.bidValues[(int)seat], won = Game.gainValues[(int)seat];
            if (seatBid == Game.NilBid)
            {
                points += won == 0 ? nilValue : -nilValue;
                continue;
            }
            bid += seatBid;
            tricks += won;
        }
        if (bid == 0)
            return points;
        return points + (tricks >= bid ? 10 * bid - 9 * (tricks - bid) : -10 * bid);
    }

    /// <summary>The 99th percentile of the tree's choice times so far.</summary>
    public double Percentile(double share)
    {
        if (stepMilliseconds.Count == 0)
            return 0;
        var sorted = stepMilliseconds.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
