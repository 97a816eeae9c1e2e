using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The rule-based player's one entry point: the table, the rules and the computer seats report every event of a round
/// here, and ask here for bids and cards. Each operation is a thin translation onto the rule-based model.
/// </summary>
public sealed class VAIManager : IRuleBasedPlayer
{
    public static VAIManager Instance => Shared<VAIManager>.Value;

    private static GameController Controller => GameController.Instance;

    // A table that never bound its seats gets fresh ones for the game's mode, so that a deal reported first still counts.
    private PlayerInfo SeatOf(int seat)
    {
        if (PlayerController.Instance.playerInfos.Any(info => info is null))
            NewGameInit(Game.Current?.IsSolo == true);
        return PlayerController.Instance.Seat(seat);
    }

    /// <summary>Binds fresh seat records and players for a match.</summary>
    public void NewGameInit(bool isSolo)
    {
        var players = Enumerable.Range(0, Seats.Count).Select(seat => new PlayerInfo(seat)).ToArray();
        NewGameInit(players, [.. players.Select(player => player.mySimpleAI)], isSolo);
    }

    public void NewGameInit(PlayerInfo[] players, SimpleAI[] ais, bool isSolo)
    {
        Controller.InitIndexDic();
        PlayerController.Instance.playerInfos = [.. players];
        for (int i = 0; i < Seats.Count; i++)
        {
            ais[i].Init(isSolo);
            ClearSeat(players[i]);
        }
        Controller.spadesBroken = false;
        Controller.turnsCount = 0;
    }

    public void SetFirstMovePlayer(Player seat) => SetFirstMovePlayer((int)seat);

    public void SetFirstMovePlayer(int playerIndex) => Controller.firstMovePlayerIndex = playerIndex;

    public void UpdatePlayerCards(List<Card>[] hands) =>
        UpdatePlayerCards([.. hands.Select(hand => hand.Select(card => (IVCard)new RulesVCard(card)).ToList())]);

    /// <summary>Starts a new deal and loads the four hands, by seat.</summary>
    public void UpdatePlayerCards(List<IVCard>[] playerCards)
    {
        SeatOf(0);
        NewDeal();
        CardList.InitialCardList = new CardInstance?[Deck.Size];
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            var info = SeatOf(seat);
            for (int k = 0; k < playerCards[seat].Count; k++)
            {
                var card = CardInstance.Of(playerCards[seat][k]);
                info.AddCardInstance(card, k);
                CardList.InitialCardList[CardList.SlotOf(card)] = card;
            }
            foreach (var list in info.handCardInfoDic.Values)
                list.Sort((a, b) => a.number.CompareTo(b.number));
        }
    }

    public int GetSuggestBid(int playerIndex)
    {
        var seat = SeatOf(playerIndex);
        seat.mySimpleAI.CallBid();
        return seat.bidNumber;
    }

    public void SetBid(int playerIndex, int bid) => SeatOf(playerIndex).bidNumber = bid;

    /// <summary>The seat's card, chosen and recorded as played unless a play is recorded already.</summary>
    public IVCard GetSuggestCard(int playerIndex, bool isFirstRound)
    {
        var seat = SeatOf(playerIndex);
        if (!seat.hasBeenDropCard)
            seat.mySimpleAI.DropCardAI_New(isFirstRound);
        return new CardInstanceImpl(seat.dropCardThisTurn ?? throw new InvalidOperationException($"Seat {playerIndex} has no card."));
    }

    public void SetSuggestCard(int playerIndex, IVCard card)
    {
        var seat = SeatOf(playerIndex);
        if (!seat.hasBeenDropCard && (card.GetInstance() ?? Find(card)) is { } instance)
            seat.mySimpleAI.DropThisCard(instance);
    }

    /// <summary>The trick's winning card. A card without a record is found among the hands and the trick.</summary>
    public void UpdateTrickMax(IVCard card) => Controller.maxCardNow = card.GetInstance() ?? Find(card);

    public void UpdateTurnSuit(IVCard card) => Controller.cardSuitThisTurn = card.GetRealCardSuit().ToSuitOrderIndex();

    public void CardDrop(int playerIndex) => SeatOf(playerIndex).hasBeenDropCard = false;

    public void TrickWinner(int playerIndex)
    {
        SetFirstMovePlayer(playerIndex);
        SeatOf(playerIndex).getCardTrick++;
    }

    public void SpadesBroken() => Controller.spadesBroken = true;

    public void TurnCountPlus() => Controller.turnsCount++;

    public void TrickFinishClear()
    {
        Array.Clear(GameConstThisGame.dropCardCountList);
        Controller.cardsInDropPool.Clear();
    }

    /// <summary>A card still in some hand, searched seat by seat; the number counts the ace as 14.</summary>
    public IVCard? GetVCard(CardSuit suit, int number)
    {
        foreach (var seat in PlayerController.Instance.playerInfos)
        {
            foreach (var card in seat?.cardsInHand ?? [])
            {
                if (card is not null && card.cardSuit == suit && card.number == number)
                    return new CardInstanceImpl(card);
            }
        }
        return null;
    }

    /// <summary>Puts back a saved position after the hands have been loaded.</summary>
    public void LoadGame(bool spadeBroken, int turnCount, int[] bids, int[] gain, IVCard? trickMax, CardSuit trickSuit, int firstPlayer) =>
        LoadGame(spadeBroken, turnCount, bids, gain, trickMax, trickSuit, firstPlayer, []);

    /// <summary>
    /// Puts back a saved position, with the cards already on the table in the order they were played, each with the seat
    /// that played it: they are recorded again as that seat's plays, so that the trick's winner and the suit to follow are
    /// known to the seats still to play.
    /// </summary>
    public void LoadGame(
        bool spadeBroken, int turnCount, int[] bids, int[] gain, IVCard? trickMax, CardSuit trickSuit, int firstPlayer,
        IReadOnlyList<(int seat, IVCard card)> tableCards)
    {
        Controller.spadesBroken = spadeBroken;
        Controller.turnsCount = turnCount;
        Controller.cardSuitThisTurn = trickSuit.ToSuitOrderIndex();
        Controller.firstMovePlayerIndex = firstPlayer;
        for (int i = 0; i < Seats.Count; i++)
        {
            SeatOf(i).bidNumber = bids[i];
            SeatOf(i).getCardTrick = gain[i];
        }

        TrickFinishClear();
        foreach (var (seat, played) in tableCards)
        {
            var info = SeatOf(seat);
            var card = played.GetInstance() ?? CardInstance.Of(played);
            card.owner = info;
            info.hasBeenDropCard = false;
            info.mySimpleAI.DropThisCard(card);
            info.hasBeenDropCard = false;
        }
        Controller.maxCardNow = trickMax is null ? null : trickMax.GetInstance() ?? Find(trickMax);
    }

    private static CardInstance? Find(IVCard card)
    {
        int number = Deck.AceHigh(card.GetRealRank());
        bool Same(CardInstance each) => each.cardSuit == card.GetRealCardSuit() && each.number == number;
        return Controller.cardsInDropPool.FirstOrDefault(Same) ?? GetInstanceInHands(Same);
    }

    private static CardInstance? GetInstanceInHands(Func<CardInstance, bool> match) =>
        PlayerController.Instance.playerInfos.SelectMany(seat => seat?.cardsInHand ?? []).OfType<CardInstance>().FirstOrDefault(match);

    private static void ClearSeat(PlayerInfo seat)
    {
        seat.getCardTrick = 0;
        seat.cardsInHand = null;
        seat.ClearCardDic();
    }

    private void NewDeal()
    {
        foreach (var seat in PlayerController.Instance.playerInfos.OfType<PlayerInfo>())
        {
            ClearSeat(seat);
            seat.bidNumber = 0;
            seat.hasBeenDropCard = false;
        }
        Controller.spadesBroken = false;
        Controller.turnsCount = 0;
        Controller.maxCardNow = null;
        TrickFinishClear();
        NewAICardSuitInfo.Instance.RevertDic();
    }
}
