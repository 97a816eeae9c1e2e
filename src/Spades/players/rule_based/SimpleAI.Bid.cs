/*
 * Turns a seat's hand into a bid. CallBid asks SeniorBidNumber for a fractional estimate, rounds
 * it, and stores the result in the seat's record, capped against the partner's bid. The estimate
 * adds the spade and side-suit values, both read from tables keyed by honours held. Along the way
 * it sets canCallNil and hasAnyACard, so CallBid may read them only after the estimate has run.
 */
using Spades.Rules;

namespace Spades.Players;

// The bid estimate: a value for the spades, one for each side suit and a ruffing value limited by the small spades. The
// arithmetic is single precision and in this order, and the tables' odd steps are as players know them.
public sealed partial class SimpleAI
{
    private const int SmallTop = 10;
    private const int Ace = 14, King = 13, Queen = 12, Jack = 11;

    public void CallBid()
    {
        float x = SeniorBidNumber();
        // Halves go to the even number: 2.5 gives 2, 3.5 gives 4, and 0.5 gives 0, which leads to
        // the nil-or-one choice.
        int bid = (int)MathF.Round(x, MidpointRounding.ToEven);
        if (bid <= 0)
            bid = canCallNil && !hasAnyACard ? Game.NilBid : 1;
        playerInfo.bidNumber = bid;

        // Keeps the pair's total within the 13 tricks: with the partner on 5, a bid of 9 becomes
        // 8.
        if (GameConstThisGame.gameMode == GameMode.Part && partner is not null && partner.bidNumber + bid > Deck.HandSize)
        {
            playerInfo.bidNumber = Deck.HandSize - partner.bidNumber;
            Log.Info("超过十三了！");
        }
    }

    /// <summary>The raw estimate, 0 to 13.</summary>
    public float SeniorBidNumber()
    {
        // The helpers only switch canCallNil off and hasAnyACard on, so without this reset the
        // previous hand's answers would carry over.
        canCallNil = true;
        hasAnyACard = false;
        var spades = Cards(CardSuit.Spade);
        int small = spades.Count(card => card.number <= SmallTop);
        if (spades.Any(card => card.number >= 8) || spades.Count >= 4)
            canCallNil = false;

        float x = SpadeBidNumber(small);
        var (side, ruff) = OtherSuitBidNum();
        x += side;
        // Each ruff uses up a small spade, so the ruffing part is cut to their number: two void
        // suits give 2, but with one small spade only 1 counts.
        if (ruff > small)
            x = x - ruff + small;
        if (spades.Count >= 5)
            x += (spades.Count - 4) * 0.5f;
        return Math.Clamp(x, 0f, Deck.HandSize);
    }

    /// <summary>The spade holding's value by its honours and small spades.</summary>
    public float SpadeBidNumber(int smallSCounts)
    {
        int code = HonourCode(CardSuit.Spade);
        if ((code & 8) != 0)
            hasAnyACard = true;
        float s = smallSCounts;
        // Ace, queen and three small spades give code 1010 and 0.5 * 3 + 1.5 = 3; the last arm is
        // all four honours.
        return code switch
        {
            0b0000 => 0.3f * s,
            0b0001 => 0.4f * s,
            0b0010 => 0.5f * s,
            0b0011 => 0.5f * s + 0.5f,
            0b0100 => 0.5f * s + 0.5f,
            0b0101 => 0.5f * s + 1f,
            0b0110 => 0.5f * s + 1.5f,
            0b0111 => 0.5f * s + 2.5f,
            0b1000 => 0.5f * s + 1f,
            0b1001 => 0.5f * s + 1.5f,
            0b1010 => 0.5f * s + 1.5f,
            0b1011 => 0.5f * s + 2f,
            0b1100 => 0.5f * s + 2f,
            0b1101 => 0.5f * s + 2.5f,
            0b1110 => 0.5f * s + 3f,
            _ => 0.5f * s + 4f,
        };
    }

    /// <summary>The side suits' value and the part of it that comes from suits without honours, which ruffing needs.</summary>
    public (float side, float ruff) OtherSuitBidNum()
    {
        float side = 0, ruff = 0;
        foreach (var suit in new[] { CardSuit.Heart, CardSuit.Club, CardSuit.Diamond })
        {
            int code = HonourCode(suit);
            float c = Cards(suit).Count(card => card.number <= SmallTop);
            // Without honours, shortness is what counts: a void is worth 1, a singleton 0.6, a
            // doubleton 0.2 and longer suits 0. Positive stops a long suit from eating into the
            // others' value.
            float value = code switch
            {
                0b0000 => Positive(1f - 0.4f * c),
                0b0001 => Positive(0.5f - 0.3f * c),
                0b0010 => Positive(1f - 0.5f * c),
                0b0011 or 0b0100 or 0b0101 => 0.5f,
                0b0110 => Positive(1f - 0.3f * c),
                0b0111 => Positive(2f - 0.5f * c),
                0b1000 or 0b1001 or 0b1010 => 1f,
                0b1011 => Positive(1.5f - 0.5f * c),
                0b1100 or 0b1101 => Positive(2f - 0.5f * c),
                0b1110 => Positive(3f - 0.5f * c),
                _ => Positive(2.5f - 0.5f * c),
            };
            side += value;
            // The ruffing value is already inside side, which is why the caller subtracts it
            // before adding the small spades. A single side jack is enough to rule out nil.
            if (code == 0)
                ruff += value;
            else
                canCallNil = false;
            if ((code & 8) != 0)
                hasAnyACard = true;
        }
        return (side, ruff);

        static float Positive(float v) => v < 0 ? 0 : v;
    }

    /// <summary>
    /// OfType drops the empty slots of played cards, and a missing hand counts as no cards.
    /// </summary>
    private List<CardInstance> Cards(CardSuit suit) =>
        [.. (playerInfo.cardsInHand ?? []).OfType<CardInstance>().Where(card => card.cardSuit == suit)];

    // Ace 8, king 4, queen 2, jack 1.
    private int HonourCode(CardSuit suit)
    {
        var numbers = Cards(suit).Select(card => card.number).ToHashSet();
        return (numbers.Contains(Ace) ? 8 : 0) | (numbers.Contains(King) ? 4 : 0) | (numbers.Contains(Queen) ? 2 : 0)
            | (numbers.Contains(Jack) ? 1 : 0);
    }
}
