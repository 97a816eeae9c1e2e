using System.Globalization;
using Spades.Rules;

namespace Spades.DevTools;

/// <summary>Why a typed deal cannot be dealt: a key of the text table, the seat's hand it is about and what was wrong in it.</summary>
public sealed record DealProblem(string Key, Player? Seat = null, string Detail = "");

/// <summary>
/// Reads the test game's typed hands and lays them out as a deck. A hand is up to four groups of ranks separated by
/// ";", in the suit order hearts, clubs, diamonds, spades, each a list separated by "," (1 = ace … 13 = king); an
/// empty group still moves on to the next suit. The deck lists the cards one per seat in turn, starting after the
/// dealer, and is then reversed, because the table deals from the end of the stock.
/// </summary>
public static class TestDeal
{
    /// <summary>Reads one hand. Text that is still being typed may be short; anything that is no card is a problem.</summary>
    public static IReadOnlyList<int>? ParseHand(string text, Player seat, out DealProblem? problem)
    {
        problem = null;
        string[] groups = text.Split(';');
        if (groups.Length > Deck.SuitCount)
        {
            problem = new DealProblem("dev_err_suits", seat);
            return null;
        }
        List<int> ids = [];
        for (int suit = 0; suit < groups.Length; suit++)
        {
            foreach (string entry in groups[suit].Split(','))
            {
                string rank = entry.Trim();
                if (rank.Length == 0)
                    continue;
                if (!int.TryParse(rank, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value is < 1 or > Deck.RankCount)
                {
                    problem = new DealProblem("dev_err_rank", seat, rank);
                    return null;
                }
                ids.Add(Card.ToId((Suit)suit, value));
            }
        }
        return ids;
    }

    /// <summary>Builds the deck from four hands, one per seat in seat order, or says what keeps it from being dealt.</summary>
    public static int[]? BuildDeck(IReadOnlyList<string> hands, Player dealer, out DealProblem? problem)
    {
        var cards = new int[Deck.Size];
        HashSet<int> seen = [];
        foreach (Player seat in Seats.All)
        {
            if (ParseHand(hands[(int)seat], seat, out problem) is not { } ids)
                return null;
            if (ids.Count != Deck.HandSize)
            {
                problem = new DealProblem("dev_err_count", seat, ids.Count.ToString(CultureInfo.InvariantCulture));
                return null;
            }
            int s = ((int)seat - ((int)dealer + 1) + 2 * Seats.Count) % Seats.Count;
            for (int k = 0; k < ids.Count; k++)
            {
                if (!seen.Add(ids[k]))
                {
                    problem = new DealProblem("dev_err_twice", seat, new Card(ids[k]).ToString());
                    return null;
                }
                cards[Seats.Count * k + s] = ids[k];
            }
        }
        Array.Reverse(cards);
        problem = null;
        return cards;
    }

    /// <summary>Writes cards as one hand's text, the way it is typed.</summary>
    public static string HandText(IEnumerable<int> ids)
    {
        int[] held = [.. ids];
        return string.Join(";", Deck.Suits.Select(suit => string.Join(",",
            held.Where(id => Card.ToSuit(id) == suit).Select(id => Card.ToRank(id).ToString(CultureInfo.InvariantCulture)))));
    }

    /// <summary>The target: a whole number above zero.</summary>
    public static int? ParseTarget(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : null;

    /// <summary>A bid override: a whole number from 0 to 13, or none.</summary>
    public static int ParseBid(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value is >= 0 and <= Deck.HandSize
            ? value
            : NoBid;

    public const int NoBid = -1;

    /// <summary>The text key of a seat's name on the panel.</summary>
    public static string SeatKey(Player seat) => $"dev_seat_{(int)seat}";
}
