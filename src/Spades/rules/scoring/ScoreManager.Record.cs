using Spades.Framework;

namespace Spades.Rules;

// The score sheet's part of the saved match.
public sealed partial class ScoreManager
{
    /// <summary>Writes the sheet to the preference store without flushing it: the saved match flushes after it.</summary>
    public void SaveRecord()
    {
        PersistenceData.SetString(RecordKeys.TeamTotalBags, RecordText.Join(teamTotalBags));
        foreach (var seat in Seats.All)
            PersistenceData.SetString(RecordKeys.PlayerScores(seat), RecordText.Join(playerScores[(int)seat].Select(score => score.Serialize()), ';'));
    }

    /// <summary>Appends the stored sheet to this one; it is meant for an empty sheet.</summary>
    /// <exception cref="FormatException">A stored piece is no number, or a round holds fewer than six.</exception>
    public void LoadRecord() => Apply(ReadRecord(strict: false));

    /// <summary>Reads the stored sheet and changes nothing.</summary>
    /// <param name="strict">
    /// Whether to refuse what a saved sheet never holds: a carry list of other than four numbers, a round of other than six,
    /// or seats with different numbers of rounds.
    /// </param>
    /// <exception cref="FormatException">The stored sheet is damaged.</exception>
    internal static StoredSheet ReadRecord(bool strict)
    {
        int[] bags = RecordText.Numbers(PersistenceData.GetString(RecordKeys.TeamTotalBags));
        if (strict && bags.Length != Seats.Count)
            throw new FormatException($"{RecordKeys.TeamTotalBags} holds {bags.Length} numbers instead of {Seats.Count}");

        var rounds = new List<SpadeScore>[Seats.Count];
        foreach (var seat in Seats.All)
        {
            string key = RecordKeys.PlayerScores(seat);
            rounds[(int)seat] = [.. RecordText.Pieces(PersistenceData.GetString(key), ';').Select(piece => ReadRound(key, piece, strict))];
        }
        if (strict && rounds.Any(list => list.Count != rounds[0].Count))
            throw new FormatException("The seats' score lists have different numbers of rounds");
        return new StoredSheet([.. bags.Take(Seats.Count)], rounds);
    }

    internal void Apply(StoredSheet stored)
    {
        stored.Bags.CopyTo(teamTotalBags, 0);
        for (int seat = 0; seat < Seats.Count; seat++)
            playerScores[seat].AddRange(stored.Rounds[seat]);
    }

    private static SpadeScore ReadRound(string key, string piece, bool strict)
    {
        if (strict && RecordText.Numbers(piece).Length != SpadeScore.FieldCount)
            throw new FormatException($"{key} holds a round that is not {SpadeScore.FieldCount} numbers: \"{piece}\"");
        return new SpadeScore().Deserialize(piece);
    }

    /// <summary>A score sheet as it was read from the store.</summary>
    internal sealed record StoredSheet(int[] Bags, List<SpadeScore>[] Rounds);
}
