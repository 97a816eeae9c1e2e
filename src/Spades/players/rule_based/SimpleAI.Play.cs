using Spades.Rules;

namespace Spades.Players;

// The card choice: the seat's place in the trick, the standing nils and the tricks each side still needs pick one of a
// dozen routines. At a solo table the same routines serve, with no partner and the seat's own figures as its side's.
public sealed partial class SimpleAI
{
    /// <summary>Chooses the seat's card and records it as played, unless a play is already recorded.</summary>
    public void DropCardAI_New(bool first)
    {
        if (!playerInfo.hasBeenDropCard)
            GetCardSuitThisTurn_New();
    }

    public void GetCardSuitThisTurn_New()
    {
        GameCardInfo.UpdateTopCardDic();
        PreSetLegalCard();
        var legal = GetLegalCardDic();
        CardInstance? card;
        try
        {
            card = MultiJuniorDropCard_New(legal);
        }
        catch (StrategyFailure failure)
        {
            Log.Error($"Something Wrong : {failure.Message}");
            card = null;
        }
        card ??= RandomOf([.. legal.Values.SelectMany(cards => cards)]);
        if (card is not null)
            DropThisCard(card);
    }

    public CardInstance? MultiJuniorDropCard_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var me = playerInfo;
        int position = GetDropCardOrderArray()[me.playerID];
        var (partnerNil, opponentNil, _) = GetNilInfo();

        if (IsStandingNil(me))
            return position == 1 ? DefendStrategy_MS1(L) : DefendStrategy_MS2(L);
        if (partnerNil)
        {
            return position switch
            {
                1 => AssistStrategy_M1(L),
                2 => AssistStrategy_M2(L),
                _ => AssistStrategy_M5_New(L),
            };
        }

        int teamBid = me.bidNumber + (partner?.bidNumber ?? 0);
        int teamTricks = me.getCardTrick + (partner?.getCardTrick ?? 0);
        if (teamTricks < teamBid)
        {
            bool goForTricks = !me.handCardInfoDic.ContainsKey(CardSuit.Spade) || teamTricks + SureSpadeWinners() < teamBid;
            if (goForTricks && teamBid - teamTricks + Controller.turnsCount < 14)
            {
                return position switch
                {
                    1 => TryGetTrickStrategy_MS7_New(L),
                    2 => TryGetTrickStrategy_MS2(L),
                    _ => TryGetTrickStrategy_M3_New(L),
                };
            }
        }

        if (opponentNil)
        {
            return position switch
            {
                1 => DefendStrategy_MS1(L),
                2 => DefendStrategy_M5(L, 2),
                3 => DefendStrategy_M5(L, 3),
                _ => DefendStrategy_M7_New(L),
            };
        }

        var opponents = Opponents().ToList();
        int opponentBid = opponents.Sum(seat => seat.bidNumber);
        int opponentTricks = opponents.Sum(seat => seat.getCardTrick);
        bool opponentsCanMake = opponentTricks < opponentBid && opponentBid - opponentTricks + Controller.turnsCount <= 13;
        if (opponentsCanMake || teamTricks >= teamBid)
        {
            return position switch
            {
                1 => TryGetTrickStrategy_MS1_New(L),
                2 => TryGetTrickStrategy_MS2(L),
                _ => TryGetTrickStrategy_M3_New(L),
            };
        }
        return DefendStrategy_MS1(L);
    }

    /// <summary>By seat, its place in the current trick from 1.</summary>
    public int[] GetDropCardOrderArray()
    {
        var order = new int[Seats.Count];
        for (int i = 0; i < Seats.Count; i++)
            order[(Controller.firstMovePlayerIndex + i) % Seats.Count] = i + 1;
        return order;
    }

    public (bool partnerNil, bool opponentNil, List<PlayerInfo> nilOpponents) GetNilInfo()
    {
        bool partnerNil = GameConstThisGame.gameMode == GameMode.Part && partner is not null && IsStandingNil(partner);
        var nilOpponents = Opponents().Where(IsStandingNil).ToList();
        return (partnerNil, nilOpponents.Count > 0, nilOpponents);
    }

    /// <summary>By suit, the other seats that this seat knows to hold none of it.</summary>
    public Dictionary<CardSuit, List<int>> GetCardSuitInfo()
    {
        var known = NewAICardSuitInfo.Instance.GetCardSuitState(playerInfo.playerID);
        var empty = new Dictionary<CardSuit, List<int>>();
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            if (seat == playerInfo.playerID)
                continue;
            for (int suit = 0; suit < Deck.SuitCount; suit++)
            {
                if (known[seat][suit])
                    continue;
                if (!empty.TryGetValue((CardSuit)suit, out var list))
                    empty[(CardSuit)suit] = list = [];
                list.Add(seat);
            }
        }
        return empty;
    }

    private static bool IsStandingNil(PlayerInfo seat) => seat.bidNumber == 0 && seat.getCardTrick == 0;

    private IEnumerable<PlayerInfo> Opponents() => PlayerController.Instance.playerInfos.OfType<PlayerInfo>()
        .Where(seat => seat != playerInfo && seat != partner);

    private bool IsNilOpponent(PlayerInfo? seat) => seat is not null && seat != partner && seat != playerInfo && IsStandingNil(seat);

    // The remaining spades from the highest down that are this seat's, before the first that is not.
    private int SureSpadeWinners()
    {
        if (!GameCardInfo.leaveCardDic.TryGetValue(CardSuit.Spade, out var spades))
            return 0;
        int count = 0;
        for (int i = spades.Count - 1; i >= 0 && spades[i].owner == playerInfo; i--)
            count++;
        return count;
    }

    private static int V(CardInstance card) => card.cardValue[Controller.LedSuit];

    // The trick's winning card, which every routine that follows compares with.
    private static CardInstance Top =>
        Controller.maxCardNow ?? throw new StrategyFailure("The trick's winning card is unknown.");

    private static T? RandomOf<T>(IReadOnlyList<T> items) where T : class => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];

    private sealed class StrategyFailure(string message) : Exception(message);
}
