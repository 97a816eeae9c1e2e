namespace Spades.Rules;

/// <summary>
/// One match and its current round. Nothing here runs every frame: the table, the computer seats and the panels call the
/// step operations, and the game answers with a step event. One object serves every match at the table.
/// </summary>
public sealed partial class Game
{
    /// <summary>A seat's entry in <see cref="bidValues"/> until it has bid.</summary>
    public const int NoBid = -1;

    public const int NilBid = 0;

    /// <summary>Makes the game and publishes it as <see cref="Instance"/>.</summary>
    public Game()
    {
        allPlayerCards = new AllPlayerCards(this);
        Shared<SharedSlots>.Value.Game = this;
    }

    /// <summary>The one game. Use <see cref="Current"/> where the table may not have made it yet.</summary>
    public static Game Instance => Current ?? throw new InvalidOperationException("The table has not made its game yet.");

    public static Game? Current => Shared<SharedSlots>.Value.Game;

    // The match's settings, given by the table after NewGame.

    public GameMode gameMode { get; set; }
    public SpadeMode spadeMode { get; set; }

    /// <summary>The stake in coins.</summary>
    public int bet { get; set; }

    public int targetPoint { get; set; }
    public int targetLosePoint { get; set; }
    public int unlockLevel { get; set; }

    /// <summary>The cap of the experience multiplier.</summary>
    public int maxMultiple { get; set; }

    /// <summary>How many bags cost a penalty.</summary>
    public int penaltyBags { get; set; }

    public int deadwoodThreshold { get; } = 10;
    public bool isGuideGame { get; set; }
    public bool isTutorialDeal_1 { get; set; }
    public bool isTutorialDeal_2 { get; set; }

    /// <summary>Cancelled by the table when it clears the match, which ends every routine of that match at its wait.</summary>
    public CancellationTokenSource selectDealerSource { get; private set; } = new();

    public CancellationToken cancelToken => selectDealerSource.Token;

    // The round's cards.

    public List<Card> allCards { get; } = [];
    public Dictionary<int, Card> idToCard { get; } = [];

    /// <summary>The undealt deck in board order. The deal takes from its end.</summary>
    public List<Card> stock { get; } = [];

    /// <summary>The cards that the human has played this round, in order.</summary>
    public List<Card> waste { get; } = [];

    /// <summary>The four hands, by seat.</summary>
    public List<Card>[] playerCards { get; } = [[], [], [], []];

    public AllPlayerCards allPlayerCards { get; private set; }

    /// <summary>By seat and then suit: the seat has shown that it holds none.</summary>
    public List<bool[]> playersNoneSuits { get; } = [.. Seats.All.Select(_ => new bool[Deck.SuitCount])];

    // The round's progress.

    public GameStep gameStep { get; set; }

    /// <summary>The step. Setting it sends no event.</summary>
    public GameStep CurrentGameStep
    {
        get => gameStep;
        set => gameStep = value;
    }

    /// <summary>The seat that bids or plays next.</summary>
    public Player CurrentTurn { get; set; }

    public Player CurrentDealer { get; set; }

    /// <summary>The dealer of the latest round. Without one, the next round opens with the dealer draw.</summary>
    public Player? lastDealer { get; set; }

    /// <summary>By seat, the card taken in the dealer draw.</summary>
    public ICardView?[] dealerSelectResult { get; } = new ICardView?[Seats.Count];

    /// <summary>By seat: <see cref="NoBid"/>, <see cref="NilBid"/> or 1 to 13.</summary>
    public int[] bidValues { get; } = [NoBid, NoBid, NoBid, NoBid];

    /// <summary>By seat, the tricks won this round.</summary>
    public int[] gainValues { get; } = new int[Seats.Count];

    public bool BlindNil { get; set; }

    /// <summary>Whether the human's side won each round of the match; a skipped tutorial adds a lost one.</summary>
    public List<bool> winStatusOnEachRound { get; } = [];

    // The current trick.

    /// <summary>By seat, the card it has played to the trick.</summary>
    public Card?[] trickCards { get; } = new Card?[Seats.Count];

    public Player TrickBeginner { get; set; } = Player.Player;

    /// <summary>The seat that is winning the trick, or has won it.</summary>
    public Player TrickBiggest { get; set; } = Player.Player;

    public Card? TrickBiggestCard { get; set; }

    /// <summary>A collected trick is flying to its winner.</summary>
    public bool IsTrickFinishPlaying { get; set; }

    public bool PlayerTurn => CurrentTurn == Player.Player;
    public bool OpponentTurn => !PlayerTurn;

    /// <summary>No trick is in progress: the seats are bidding, or the round is over.</summary>
    public bool OffGame => gameStep is GameStep.Finish or GameStep.Bid;

    /// <summary>True during the bidding and the round's first trick.</summary>
    public bool IsFirstRound => playerCards.Any(hand => hand.Count == Deck.HandSize);

    public bool IsSolo => spadeMode == SpadeMode.Solo;

    public Card? StockTop => stock.LastOrDefault();

    public List<Card> Hand(Player seat) => playerCards[(int)seat];

    /// <summary>Begins a match. The dealer, the mode and the stakes are left for the table to set.</summary>
    public void NewGame()
    {
        // A match that was never cleared must not leave routines running into this one.
        selectDealerSource.Cancel();
        selectDealerSource = new CancellationTokenSource();
        allPlayerCards = new AllPlayerCards(this);
        winStatusOnEachRound.Clear();
    }

    /// <summary>Forgets the round's cards, bids and history. The table clears the rest with <see cref="ClearTable"/>.</summary>
    public void NewRoundClear()
    {
        foreach (var hand in playerCards)
            hand.Clear();
        Array.Fill(bidValues, NoBid);
        Array.Clear(gainValues);
        ResetCardOfSuitOnHand();
        gameStep = GameStep.Begin;
        opHistory.Clear();
        allCards.Clear();
        stock.Clear();
        waste.Clear();
        idToCard.Clear();
        GameRuleCommon.spadesBroken = false;

        // A match that is left in mid-trick leaves these two set.
        GameRuleCommon.breakThisTrick = false;
        IsTrickFinishPlaying = false;
    }

    /// <summary>Forgets the per-suit views, the open trick, the dealer draw, the void marks and the blind nil.</summary>
    public void ClearTable()
    {
        allPlayerCards.Clear();
        ClearTrick();
        Array.Clear(dealerSelectResult);
        playersNoneSuits.ForEach(Array.Clear);
        BlindNil = false;
    }

    /// <summary>Registers a card of this round. A second card with the same id is refused.</summary>
    public void AddCard(Card card)
    {
        idToCard.Add(card.CardId, card);
        allCards.Add(card);
    }

    public ParentType GetParentType(Card card) => ParentToType(card.parent);

    public ParentType ParentToType(List<Card>? parent) =>
        parent is null ? ParentType.None : Enum.GetValues<ParentType>().FirstOrDefault(type => TypeToParent(type) == parent);

    public List<Card>? TypeToParent(ParentType type) => type switch
    {
        ParentType.Stock => stock,
        ParentType.Waste => waste,
        ParentType.Player => Hand(Player.Player),
        ParentType.Opponent1 => Hand(Player.Opponent1),
        ParentType.Opponent2 => Hand(Player.Opponent2),
        ParentType.Opponent3 => Hand(Player.Opponent3),
        _ => null,
    };

    private sealed class SharedSlots
    {
        public Game? Game { get; set; }
        public List<Card> SortCards { get; set; } = [];
    }
}
