namespace Spades.Rules;

/// <summary>One seat's result of one round.</summary>
public sealed class SpadeScore
{
    public const int PointsPerTrick = 10;

    /// <summary>The numbers in the stored text of a round.</summary>
    public const int FieldCount = 6;

    public SpadeScore()
    {
    }

    /// <summary>Scores a round. The nil bonus is that of the running match's mode.</summary>
    public SpadeScore(int make, int bid)
    {
        this.make = make;
        this.bid = bid;
        if (bid == Game.NilBid)
        {
            nilScore = make == 0 ? SpadeGamePreference.CurNilBonus : -SpadeGamePreference.CurNilBonus;
            return;
        }

        bidScore = ContractScore(make, bid);
        roundBags = Math.Max(0, make - bid);
    }

    /// <summary>The tricks taken.</summary>
    public int make { get; private set; }

    /// <summary>The bid; 0 is nil, blind or not.</summary>
    public int bid { get; private set; }

    public int bidScore { get; private set; }
    public int nilScore { get; private set; }
    public int roundBags { get; private set; }

    /// <summary>The points lost for completed sets of bags, booked by the score sheet.</summary>
    public int bagPenalty { get; set; }

    public int Make => make;
    public int Bid => bid;
    public int BidScore => bidScore;
    public int NilScore => nilScore;
    public int RoundBags => roundBags;
    public string MB => $"{make}/{bid}";

    /// <summary>The round's points before the bag penalty.</summary>
    public int RoundScore => bidScore + nilScore + roundBags;

    /// <summary>The round's points after the bag penalty.</summary>
    public int NetScore => RoundScore - bagPenalty;

    public string Serialize() => FormattableString.Invariant($"{make},{bid},{bidScore},{nilScore},{roundBags},{bagPenalty}");

    /// <exception cref="FormatException">The text does not hold six numbers.</exception>
    public SpadeScore Deserialize(string str)
    {
        int[] numbers = RecordText.Numbers(str, ',', atLeast: FieldCount);
        make = numbers[0];
        bid = numbers[1];
        bidScore = numbers[2];
        nilScore = numbers[3];
        roundBags = numbers[4];
        bagPenalty = numbers[5];
        return this;
    }

    /// <summary>Ten points for each trick bid: won when the bid is made, lost when it is set.</summary>
    internal static int ContractScore(int make, int bid) => PointsPerTrick * (make >= bid ? bid : -bid);
}
