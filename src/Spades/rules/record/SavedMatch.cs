/*
 * Loads a stored match into one object and vets it, without touching the running game. Read is the
 * way in: it takes the single values through range checks, the score sheet from ScoreManager and
 * the computer seats' identities. Unless the round is finished, WithCards then adds hands, history
 * and open trick, and CheckRound compares them with each other and with the bids and gains.
 * Whatever fails a check ends the read with a FormatException, so a caller gets a complete match
 * or none.
 */
using Spades.Framework;

namespace Spades.Rules;

/// <summary>
/// A saved match as read from the preference store, checked whole before anything is restored from it: a record that
/// could not be played on is refused with the reason, and the game is left as it was.
/// </summary>
internal sealed class SavedMatch
{
    /// <summary>
    /// Card ids start at 1, so −1 cannot be mistaken for a card.
    /// </summary>
    private const int NoCard = -1;

    public Game.GameStep Step { get; private init; }
    public Game.SpadeMode Mode { get; private init; }
    public int Bet { get; private init; }
    public int TargetPoint { get; private init; }
    public int TargetLosePoint { get; private init; }
    public int UnlockLevel { get; private init; }
    public int MaxMultiple { get; private init; }
    public int PenaltyBags { get; private init; }
    public Player TrickBeginner { get; private init; }
    public Player CurrentDealer { get; private init; }
    /// <summary>
    /// Null when the stored number is −1, which is also the fallback for an absent key.
    /// </summary>
    public Player? LastDealer { get; private init; }
    public bool SpadesBroken { get; private init; }
    public Suit CurrentSuit { get; private init; }
    public bool BreakThisTrick { get; private init; }
    public Player Breaker { get; private init; }
    public int[] Bids { get; private init; } = [];
    public int[] Gains { get; private init; } = [];
    public ScoreManager.StoredSheet Sheet { get; private init; } = null!;

    /// <summary>The identities of the three computer seats, as stored.</summary>
    public string[] Bots { get; private init; } = [];

    /// <summary>By seat, the card ids in hand order. Empty when the round is over.</summary>
    public int[][] Hands { get; private set; } = [];

    /// <summary>The history as stored: the newest entry first.</summary>
    public CardTransform[] History { get; private set; } = [];

    /// <summary>By seat, the card in the open trick, or −1.</summary>
    public int[] Trick { get; private set; } = [];

    /// <exception cref="FormatException">The record is damaged; the message says how.</exception>
    public static SavedMatch Read(ISeatIdentities identities)
    {
        // Read ahead of the initialiser because it also supplies the fallback for the losing
        // score: a target of 200 with no stored losing score gives −200.
        int targetPoint = PersistenceData.GetInt(RecordKeys.TargetPoint);
        // A step number other than Bid or Finish is not refused but loads as PlayCard. PenaltyBags
        // must be at least 1 because ScoreManager divides the carried bags by the threshold.
        var match = new SavedMatch
        {
            Step = PersistenceData.GetInt(RecordKeys.GameStep) switch
            {
                (int)Game.GameStep.Bid => Game.GameStep.Bid,
                (int)Game.GameStep.Finish => Game.GameStep.Finish,
                _ => Game.GameStep.PlayCard,
            },
            Mode = (Game.SpadeMode)InRange(RecordKeys.SpadeMode, 0, (int)Game.SpadeMode.Competition),
            Bet = PersistenceData.GetInt(RecordKeys.Bet),
            TargetPoint = targetPoint,
            TargetLosePoint = PersistenceData.GetInt(RecordKeys.TargetLosePoint, -targetPoint),
            UnlockLevel = PersistenceData.GetInt(RecordKeys.UnlockLevel),
            MaxMultiple = PersistenceData.GetInt(RecordKeys.MaxMultiple),
            PenaltyBags = InRange(RecordKeys.PenaltyBags, 1, int.MaxValue, fallback: 3),
            TrickBeginner = Seat(RecordKeys.TrickBeginner),
            CurrentDealer = Seat(RecordKeys.CurrentDealer),
            LastDealer = InRange(RecordKeys.LastDealer, -1, Seats.Count - 1, fallback: -1) is int last and >= 0 ? (Player)last : null,
            SpadesBroken = PersistenceData.GetBool(RecordKeys.SpadesBroken),
            CurrentSuit = (Suit)InRange(RecordKeys.CurrentSuit, 0, Deck.SuitCount - 1),
            BreakThisTrick = PersistenceData.GetBool(RecordKeys.BreakThisTrick),
            Breaker = Seat(RecordKeys.Breaker),
            Bids = FourNumbers(RecordKeys.BidValues, Game.NoBid, Deck.HandSize),
            Gains = FourNumbers(RecordKeys.GainValues, 0, Deck.HandSize),
            Sheet = ScoreManager.ReadRecord(strict: true),
            Bots = [.. Seats.Computers.Select(seat => Identity(identities, seat))],
        };
        // A finished round skips the card checks and leaves Hands, History and Trick as empty
        // arrays, so look at Step before indexing them by seat.
        return match.Step == Game.GameStep.Finish ? match : match.WithCards();
    }

    /// <summary>The cards of a round in progress, which must be the 52 of the deck, each in one place.</summary>
    private SavedMatch WithCards()
    {
        // CheckRound indexes Hands by seat number, so this relies on Seats.All running in seat
        // order. An empty text gives an empty hand, which is right for a seat that has played its
        // last card.
        Hands = [.. Seats.All.Select(seat => Numbers(RecordKeys.Hand(seat), ','))];
        History = [.. RecordText.Pieces(PersistenceData.GetString(RecordKeys.History), ';').Select(HistoryEntry)];
        // The range lets 0 through, but CheckRound refuses it as a card id below 1.
        Trick = FourNumbers(RecordKeys.TrickCards, NoCard, Deck.Size);
        CheckRound();
        return this;
    }

    /// <summary>
    /// Needs Hands, History and Trick filled. Example: after 5 tricks, with the leader two seats
    /// before the human, the history holds 20 cards, the trick 2, and the hands 7, 7, 8 and 8,
    /// which makes 52.
    /// </summary>
    private void CheckRound()
    {
        int[] ids = [.. Hands.SelectMany(hand => hand), .. History.Select(entry => entry.id), .. Trick.Where(id => id != NoCard)];
        // The three tests work together: 52 ids, no two alike, all from 1 to 52, leave no card
        // missing or doubled.
        if (ids.Length != Deck.Size || ids.Distinct().Count() != Deck.Size || ids.Any(id => id is < 1 or > Deck.Size))
            Fail("The record's cards are not the 52 of the deck, each in one place");
        // Tested before the division below, which would drop a remainder and count 22 entries as 5
        // tricks.
        if (History.Length % Seats.Count != 0)
            Fail($"{RecordKeys.History} holds {History.Length} entries, which are no whole tricks");

        // The record is saved on the human's turn: the open trick runs from its leader up to the seat before the human.
        int tricks = History.Length / Seats.Count;
        // Adding Seats.Count keeps the remainder from going negative: a leader numbered one above
        // the human gives (−1 + 4) % 4 = 3 cards played. During bidding no card may be out.
        int playedBefore = Step == Game.GameStep.Bid ? 0 : (Player.Player - TrickBeginner + Seats.Count) % Seats.Count;
        for (int turn = 0; turn < Seats.Count; turn++)
        {
            var seat = TrickBeginner.Onward(turn);
            bool played = Trick[(int)seat] != NoCard;
            // The comparison binds tighter than !=, so this reads played != (turn < playedBefore).
            // With playedBefore 2, turns 0 and 1 must show a card and turns 2 and 3 none.
            if (played != turn < playedBefore)
                Fail($"{RecordKeys.TrickCards} does not lead from {TrickBeginner} up to the human");
            // Each finished trick costs a seat one card, and the open trick one more if the seat
            // has played: 13 − 5 − 1 = 7.
            if (Hands[(int)seat].Length != Deck.HandSize - tricks - (played ? 1 : 0))
                Fail($"{RecordKeys.Hand(seat)} holds {Hands[(int)seat].Length} cards after {tricks} tricks");
        }
        // Each trick is won by one seat, so the seats' gains must add up to the tricks in the
        // history.
        if (Gains.Sum() != tricks)
            Fail($"{RecordKeys.GainValues} counts {Gains.Sum()} tricks, the history {tricks}");
        // While bidding, no trick may be finished and the human's bid must still be open; the
        // other seats may have bid or not. In play, a single missing bid is refused.
        if (Step == Game.GameStep.Bid ? tricks > 0 || Bids[(int)Player.Player] != Game.NoBid : Bids.Contains(Game.NoBid))
            Fail($"{RecordKeys.BidValues} does not fit the step {Step}");
    }

    private static CardTransform HistoryEntry(string piece)
    {
        // Empty pieces count here, so a trailing comma makes a sixth value and the entry is
        // refused.
        if (piece.Split(',').Length != 5)
            Fail($"{RecordKeys.History} holds an entry that is not five values: \"{piece}\"");
        // A cast to Player accepts any number, so seats are checked after parsing. The card id is
        // left to CheckRound.
        var entry = new CardTransform().Parse(piece);
        if (!Enum.IsDefined(entry.from.player) || !Enum.IsDefined(entry.to.player) || !Enum.IsDefined(entry.beginPlayer))
            Fail($"{RecordKeys.History} holds an entry with no such seat: \"{piece}\"");
        return entry;
    }

    /// <summary>
    /// Returns the stored text unchanged once the identity source accepts it; blank text is refused
    /// without asking.
    /// </summary>
    private static string Identity(ISeatIdentities identities, Player seat)
    {
        string json = PersistenceData.GetString(RecordKeys.BotInfo(seat));
        if (string.IsNullOrWhiteSpace(json) || !identities.IsUsable(json))
            Fail($"{RecordKeys.BotInfo(seat)} holds no usable identity");
        return json;
    }

    /// <summary>
    /// Rethrows with the key, which RecordText does not know. The count is left to the callers,
    /// since hands vary in length.
    /// </summary>
    private static int[] Numbers(string key, char separator)
    {
        string text = PersistenceData.GetString(key);
        try
        {
            return RecordText.Numbers(text, separator);
        }
        catch (FormatException)
        {
            throw new FormatException($"{key} holds a piece that is no number: \"{text}\"");
        }
    }

    /// <summary>A list of four numbers by seat, each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static int[] FourNumbers(string key, int min, int max)
    {
        // Empty pieces are dropped before counting, so "1,,2,3," yields three numbers and is
        // refused.
        int[] numbers = Numbers(key, ',');
        if (numbers.Length != Seats.Count || numbers.Any(n => n < min || n > max))
            Fail($"{key} is not four numbers from {min} to {max}: \"{PersistenceData.GetString(key)}\"");
        return numbers;
    }

    /// <summary>
    /// The range check comes before the cast, so the result is a real seat; an absent key gives
    /// seat 0.
    /// </summary>
    private static Player Seat(string key) => (Player)InRange(key, 0, Seats.Count - 1);

    /// <summary>
    /// Both bounds are inclusive. The fallback passes through the same test, so it must itself lie
    /// within the range.
    /// </summary>
    private static int InRange(string key, int min, int max, int fallback = 0)
    {
        int value = PersistenceData.GetInt(key, fallback);
        if (value < min || value > max)
            Fail($"{key} is {value}, not from {min} to {max}");
        return value;
    }

    /// <summary>
    /// Always throws, so the code after a failed check does not run.
    /// </summary>
    private static void Fail(string reason) => throw new FormatException(reason);
}
