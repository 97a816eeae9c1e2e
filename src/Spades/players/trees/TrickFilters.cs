using Spades.Rules;

namespace Spades.Players;

/// <summary>Keeps the cards that would take the trick, and in the winning card's suit only those well above it.</summary>
public sealed class BiggerThanRank : BaseFilter
{
    public int rank { get; set; } = Deck.Jack;

    public override void OnStart()
    {
        var winning = BehaviorCommon.WinningCard(Game);
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
            PlayerCards.SelectRankBT(suit, winning, rank);
    }
}

/// <summary>Keeps the cards that would take the trick; a leader keeps everything.</summary>
public sealed class BiggerThanTrick : BaseFilter
{
    public int biggerNum { get; set; }

    public override void OnStart()
    {
        if (Player == Game.TrickBeginner)
            return;
        var winning = BehaviorCommon.WinningCard(Game);
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
            PlayerCards.SelectRankBT(suit, winning, biggerNum);
    }
}

/// <summary>Keeps the cards that would not take the trick; a leader keeps nothing.</summary>
public sealed class LessThanTrick : BaseFilter
{
    public int lessNum { get; set; }

    public override void OnStart()
    {
        if (BehaviorCommon.WinningCard(Game) is not { } winning)
        {
            PlayerCards.SetAllSuitAvailable(false);
            return;
        }
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
            PlayerCards.SelectRankLT(suit, winning, lessNum);
    }
}

/// <summary>Keeps the candidates next in rank to the winning card, in its suit; with no card on the table, nothing.</summary>
public sealed class TrickBiggestNeighbour : BaseFilter
{
    public override void OnStart()
    {
        if (BehaviorCommon.WinningCard(Game) is { } winning)
            PlayerCards.SelectNeighbourRank(winning);
        else
            PlayerCards.SetAllSuitAvailable(false);
    }
}

/// <summary>
/// In the led suit, keeps the acting seat's highest card that still stays under the lowest card with which another seat
/// could beat the acting seat's lowest one.
/// </summary>
public sealed class TrickSuitBiggestCardSmallThanOtherMin : BaseFilter
{
    public OtherPlayerType otherType { get; set; } = OtherPlayerType.Partner;

    public override void OnStart()
    {
        var led = GameRuleCommon.currentSuit;
        var other = ViewOf(Other(otherType));
        var view = PlayerCards;
        if (other.GetAvailableNums(led) == 0)
        {
            view.SetSuitAvailable(led, false);
            return;
        }
        if (view.GetMin(led) is not { } lowest)
            return;

        var (otherStart, otherEnd) = other.availableRange[(int)led];
        Card? beater = null;
        for (int i = otherStart; i <= otherEnd && beater is null; i++)
        {
            if (other.cards[(int)led][i].BiggerThanFollow(lowest))
                beater = other.cards[(int)led][i];
        }
        if (beater is null)
        {
            view.SetSuitAvailable(led, false);
            return;
        }

        ref var window = ref view.availableRange[(int)led];
        int last = window.start;
        while (last + 1 <= window.end && beater.BiggerThanFollow(view.cards[(int)led][last + 1]))
            last++;
        window = (last, last);
    }
}
