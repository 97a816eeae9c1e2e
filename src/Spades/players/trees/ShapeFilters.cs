using Spades.Rules;

namespace Spades.Players;

/// <summary>Keeps the suit or suits of which the acting seat holds the fewest cards, with spades placed as asked.</summary>
public sealed class MinSuitNum : BaseFilter
{
    public SpadeOrder spadeOrder { get; set; } = SpadeOrder.Same;

    public override void OnStart()
    {
        var view = PlayerCards;
        bool spades = BehaviorCommon.HasCandidates(view, Suit.SPADES);
        if (spadeOrder == SpadeOrder.Before && spades)
        {
            view.SetOnlySuitAvailable(Suit.SPADES, true);
            return;
        }

        var offered = BehaviorCommon.Sides.Where(suit => BehaviorCommon.HasCandidates(view, suit)).ToList();
        bool spadesCompared = spadeOrder == SpadeOrder.Same && spades;
        if (spadesCompared)
            offered.Add(Suit.SPADES);
        if (offered.Count > 0)
        {
            int fewest = offered.Min(view.GetTotalNums);
            var kept = offered.Where(suit => view.GetTotalNums(suit) == fewest).ToList();
            foreach (var suit in BehaviorCommon.Sides)
                view.SetSuitAvailable(suit, false);
            if (spadesCompared)
                view.SetSuitAvailable(Suit.SPADES, false);
            kept.ForEach(suit => view.SetSuitAvailable(suit, true));
        }
        if (spadeOrder == SpadeOrder.After && BehaviorCommon.Sides.Any(suit => BehaviorCommon.HasCandidates(view, suit)))
            view.SetSuitAvailable(Suit.SPADES, false);
    }
}

/// <summary>Keeps the side suit in which the acting seat holds the largest share of the cards still out.</summary>
public sealed class MaxSuitNumRate : BaseFilter
{
    public override void OnStart() => SuitShare.Keep(PlayerCards, Game, largest: true);
}

/// <summary>Keeps the side suit in which the acting seat holds the smallest share of the cards still out.</summary>
public sealed class MinSuitNumRate : BaseFilter
{
    public override void OnStart() => SuitShare.Keep(PlayerCards, Game, largest: false);
}

/// <summary>Prefers side suits in which no opponent has shown a void, and side suits over spades.</summary>
public sealed class NotOppoNoneSuit : BaseFilter
{
    public override void OnStart()
    {
        var view = PlayerCards;
        var opponents = SpadeGame.Opponents(Player).ToList();
        bool Unsafe(Suit suit) => opponents.Any(seat => Game.playersNoneSuits[(int)seat][(int)suit]);

        if (BehaviorCommon.Sides.Any(suit => !Unsafe(suit) && BehaviorCommon.HasCandidates(view, suit)))
        {
            foreach (var suit in BehaviorCommon.Sides.Where(Unsafe))
                view.SetSuitAvailable(suit, false);
        }
        if (BehaviorCommon.Sides.Any(suit => BehaviorCommon.HasCandidates(view, suit)))
            view.SetSuitAvailable(Suit.SPADES, false);
    }
}

/// <summary>The share of a side suit's unplayed cards that a seat holds.</summary>
internal static class SuitShare
{
    public static void Keep(PlayerCards view, Game game, bool largest)
    {
        Suit? chosen = null;
        float best = 0;
        foreach (var suit in BehaviorCommon.Sides)
        {
            int live = game.cardsOnHand[(int)suit].Count;
            float share = live == 0 ? 0 : (float)view.GetTotalNums(suit) / live;
            if (!BehaviorCommon.HasCandidates(view, suit) || share <= 0)
                continue;
            if (chosen is null || (largest ? share > best : share < best))
                (chosen, best) = (suit, share);
        }
        if (chosen is { } keep)
            view.SetOnlySuitAvailable(keep, true);
    }
}
