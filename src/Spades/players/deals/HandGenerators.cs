/*
 * Builds the human's hand as an array of Deck.HandSize card ids, in one of several strengths.
 * Three of the makers fetch fresh card lists from ShuffleUtils and fill the array from the front,
 * using the index that FillCard returns as the start of the next fill. The new player's maker has
 * a whole deck arranged instead and cuts the hand off its front.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Players;

/// <summary>A hand with a number of spades from a range, its spades and side cards drawn from the classes by weight.</summary>
public sealed class DeckDistributionShuffle(
    int spadeMinNum, int spadeMaxNum, IReadOnlyList<int> spadeCardTypeWeight, IReadOnlyList<int> otherCardTypeWeight, ELevelType levelType)
    : IPlayerShuffle
{
    public int spadeMinNum { get; } = spadeMinNum;

    public int spadeMaxNum { get; } = spadeMaxNum;

    public IReadOnlyList<int> spadeCardTypeWeight { get; } = spadeCardTypeWeight;

    public IReadOnlyList<int> otherCardTypeWeight { get; } = otherCardTypeWeight;

    public int[] PlayerShuffle()
    {
        var hand = new int[Deck.HandSize];
        // The added 1 makes the maximum reachable, as the upper bound is exclusive: 7 and 9 give
        // 7, 8 or 9.
        int spades = RandomUtils.Int(spadeMinNum, spadeMaxNum + 1);
        ShuffleUtils.SpadeCardTypeCards(out var sk, out var sb, out var sm, out var ss);
        int next = ShuffleUtils.FillCard(hand, 0, spades, [sk, sb, sm, ss], spadeCardTypeWeight, out _);
        ShuffleUtils.OtherCardTypeCards(out var ok, out var ob, out var om, out var os);
        // Drawing from the side lists alone keeps the number of spades exact. With 8 spades, this
        // fill starts at index 8 and adds 5 cards.
        ShuffleUtils.FillCard(hand, next, Deck.HandSize - spades, [ok, ob, om, os], otherCardTypeWeight, out _);
        return hand;
    }

    public ELevelType Level() => levelType;

    /// <summary>
    /// LevelHand logs this text. It reads four weights, so a shorter list would throw.
    /// </summary>
    public override string ToString() =>
        $"Spade[{spadeMinNum}, {spadeMaxNum}], Weight[{spadeCardTypeWeight[0]}, {spadeCardTypeWeight[1]}, {spadeCardTypeWeight[2]}, {spadeCardTypeWeight[3]}]";
}

/// <summary>A uniformly random hand.</summary>
public sealed class RandomShuffle : IPlayerShuffle
{
    public int[] PlayerShuffle()
    {
        var hand = new int[Deck.HandSize];
        ShuffleUtils.SpadeCardTypeCards(out var sk, out var sb, out var sm, out var ss);
        ShuffleUtils.OtherCardTypeCards(out var ok, out var ob, out var om, out var os);
        ShuffleUtils.FillCard(hand, 0, Deck.HandSize, [sk, sb, sm, ss, ok, ob, om, os], out _);
        return hand;
    }

    public ELevelType Level() => ELevelType.RANDOM;

    public override string ToString() => "Random";
}

/// <summary>A strong hand: four to seven spades worth at least 35 in ranks, up to four side honours, the rest at random.</summary>
public sealed class LuckyShuffle : IPlayerShuffle
{
    private const int SpadePoints = 35;
    private const int MinSpades = 4;
    private const int SideHonours = 4;

    public int[] PlayerShuffle()
    {
        var hand = new int[Deck.HandSize];
        ShuffleUtils.SpadeCardTypeCards(out var sk, out var sb, out var sm, out var ss);
        List<int>[] spades = [sk, sb, sm, ss];
        int next = ShuffleUtils.FillCard(hand, 0, MinSpades, spades, out _);
        int points = hand.Take(next).Sum(id => Deck.AceHigh(Card.ToRank(id)));
        // Seven spades are enough to end the loop, since even the lowest, 2 to 8, add up to 35.
        // The hand therefore cannot overflow here.
        while (points < SpadePoints)
        {
            next = ShuffleUtils.FillCard(hand, next, 1, spades, out _);
            points += Deck.AceHigh(Card.ToRank(hand[next - 1]));
        }
        ShuffleUtils.OtherCardTypeCards(out var ok, out var ob, out var om, out var os);
        // At most 7 places are taken by now, so the smaller value is SideHonours unless the
        // constants change.
        next = ShuffleUtils.FillCard(hand, next, Math.Min(SideHonours, Deck.HandSize - next), [ok], out _);
        // The spade lists take part again, so the finished hand can hold more spades than the loop
        // dealt. Passing the same lists relies on FillCard removing what it deals; otherwise a
        // card could come twice.
        ShuffleUtils.FillCard(hand, next, Deck.HandSize - next, [sk, sb, sm, ss, ok, ob, om, os], out _);
        return hand;
    }

    public ELevelType Level() => ELevelType.LUCKY;

    public override string ToString() => "Lucky";
}

/// <summary>A new player's hand: five to seven spades with two to four honours, and a side ace or two side face cards.</summary>
public sealed class NewPlayerShuffle : IPlayerShuffle
{
    public int[] all { get; } = new int[Deck.Size];

    public int[] PlayerShuffle()
    {
        // The array is reused between calls, so the deck is written afresh, with ids from 1,
        // before it is arranged in place.
        for (int i = 0; i < all.Length; i++)
            all[i] = i + 1;
        NewPlayerCards.SinglePalyerCards(all);
        // The range makes a copy, so the next call cannot alter a hand already returned.
        return all[..Deck.HandSize];
    }

    public ELevelType Level() => ELevelType.NEW;

    public override string ToString() => "New";
}
