/*
 * Writes a card's facing, holder and index as three numbers joined by underscores, and reads them
 * back in that order.
 */
namespace Spades.Rules;

/// <summary>A snapshot of where a card lies and which way up.</summary>
public sealed class CardStatus
{
    public bool faceUp { get; set; }
    public ParentType type { get; set; }
    public int index { get; set; }

    public static bool Same(CardStatus a, CardStatus b) => a.faceUp == b.faceUp && a.type == b.type && a.index == b.index;

    public string ToFileStr() => FormattableString.Invariant($"{(faceUp ? 1 : 0)}_{(int)type}_{index}");

    /// <summary>
    /// Overwrites this instance and returns it, so "1_3_5" leaves it face up, held by Player, at
    /// index 5.
    /// </summary>
    public CardStatus Parse(string fileStr)
    {
        int[] numbers = RecordText.Numbers(fileStr, '_', atLeast: 3);
        faceUp = numbers[0] != 0;
        type = (ParentType)numbers[1];
        index = numbers[2];
        return this;
    }
}
