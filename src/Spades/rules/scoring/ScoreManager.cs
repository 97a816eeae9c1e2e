namespace Spades.Rules;

/// <summary>The running match's score sheet: every seat's rounds, the carried bags and the ranking.</summary>
public sealed partial class ScoreManager
{
    private const int TeamCount = 2;
    private const int PenaltyPerBag = 10;

    public static ScoreManager Instance => Shared<ScoreManager>.Value;

    /// <summary>By seat, its results in round order.</summary>
    public List<SpadeScore>[] playerScores { get; } = [[], [], [], []];

    /// <summary>
    /// The carried bags. In solo play a slot is a seat. With partners, slots 0 and 1 are the teams, and slots 2 and 3 hold
    /// the first partner's surplus while a round is being added.
    /// </summary>
    public int[] teamTotalBags { get; } = new int[Seats.Count];

    /// <summary>The seats from the highest total down, as of the last <see cref="SortScore"/>.</summary>
    public Player[] playerSort { get; } = [.. Seats.All];

    /// <summary>The number of rounds scored.</summary>
    public int CurrentRound => playerScores[(int)Player.Opponent1].Count;

    /// <summary>The human's position in <see cref="playerSort"/>, from 1.</summary>
    public int PlayerRank => Array.IndexOf(playerSort, Player.Player) + 1;

    /// <summary>The partners' bid points. They make or miss their bids together, but a nil bidder's tricks never help.</summary>
    public static int TeamBidScore(SpadeScore a, SpadeScore b)
    {
        if (a.bid == Game.NilBid)
            return b.bidScore;
        if (b.bid == Game.NilBid)
            return a.bidScore;
        return SpadeScore.ContractScore(a.make + b.make, a.bid + b.bid);
    }

    public static int TeamRoundBags(SpadeScore a, SpadeScore b)
    {
        if (a.bid == Game.NilBid)
            return b.roundBags;
        if (b.bid == Game.NilBid)
            return a.roundBags;
        return Math.Max(0, a.make + b.make - (a.bid + b.bid));
    }

    /// <summary>Empties the sheet. The ranking stays, and decides ties in the next match.</summary>
    public void Clear()
    {
        foreach (var rounds in playerScores)
            rounds.Clear();
        Array.Clear(teamTotalBags);
    }

    /// <summary>Adds a seat's round and carries its bags. A round's four results must come in seat order.</summary>
    public void AddScore(Player player, SpadeScore score)
    {
        playerScores[(int)player].Add(score);
        if (Game.Instance.IsSolo)
        {
            CarryBags((int)player, score.roundBags, score);
            return;
        }

        int pendingSlot = player.Team() + TeamCount;
        int surplus = CountedTricks(score) - score.bid;
        if (player < player.Partner())
            teamTotalBags[pendingSlot] = surplus;
        else
            CarryBags(player.Team(), Math.Max(0, teamTotalBags[pendingSlot] + surplus), score);
    }

    public SpadeScore CurrentRoundScore(Player player) => playerScores[(int)player][^1];

    /// <summary>The seat's result of a round counted from 0; a round off the sheet gives the nearest one on it.</summary>
    public SpadeScore GetRoundScore(Player player, int round) =>
        playerScores[(int)player][Math.Max(0, Math.Min(round, CurrentRound - 1))];

    public int TotalScore(Player player) => playerScores[(int)player].Sum(score => score.NetScore);

    /// <summary>The bags that a seat carries in solo play.</summary>
    public int TotalBags(Player player) => teamTotalBags[(int)player];

    public int GetTeamBidScore(int teamNum, int round) => OfTeam(teamNum, round, TeamBidScore);

    public int GetTeamNilScore(int teamNum, int round) => OfTeam(teamNum, round, (a, b) => a.nilScore + b.nilScore);

    public int GetTeamRoundBags(int teamNum, int round) => OfTeam(teamNum, round, TeamRoundBags);

    public int GetTeamBagPenalty(int teamNum, int round) => OfTeam(teamNum, round, (a, b) => a.bagPenalty + b.bagPenalty);

    public int GetTeamRoundScore(int teamNum, int round) =>
        GetTeamBidScore(teamNum, round) + GetTeamNilScore(teamNum, round) + GetTeamRoundBags(teamNum, round)
        - GetTeamBagPenalty(teamNum, round);

    public int GetTeamTotalScore(int teamNum) => Enumerable.Range(0, CurrentRound).Sum(round => GetTeamRoundScore(teamNum, round));

    public int GetTeamTotalBags(int teamNum) => teamTotalBags[teamNum];

    /// <summary>Ranks the seats by their own totals, in every mode.</summary>
    public void SortScore()
    {
        // An exchange sort on purpose: it is not stable, and the order in which it leaves ties decides who is paid as second.
        for (int i = 0; i < playerSort.Length; i++)
        {
            for (int j = i + 1; j < playerSort.Length; j++)
            {
                if (TotalScore(playerSort[j]) > TotalScore(playerSort[i]))
                    (playerSort[i], playerSort[j]) = (playerSort[j], playerSort[i]);
            }
        }
    }

    /// <summary>Whether no side scored more than the human's in that round.</summary>
    public bool IsRoundHighestScorePlayer(int roundIndex) => Game.Instance.IsSolo
        ? GetRoundScore(Player.Player, roundIndex).NetScore >= Seats.All.Max(seat => GetRoundScore(seat, roundIndex).NetScore)
        : GetTeamRoundScore(Seats.HumanTeam, roundIndex) >= GetTeamRoundScore(Seats.OpposingTeam, roundIndex);

    private static int CountedTricks(SpadeScore score) => score.bid == Game.NilBid ? 0 : score.make;

    private int OfTeam(int teamNum, int round, Func<SpadeScore, SpadeScore, int> figure)
    {
        var first = teamNum == Seats.HumanTeam ? Player.Player : Player.Opponent1;
        return figure(GetRoundScore(first, round), GetRoundScore(first.Partner(), round));
    }

    /// <summary>Adds bags to a carry and books the penalty for each completed set on <paramref name="score"/>.</summary>
    private void CarryBags(int slot, int bags, SpadeScore score)
    {
        int threshold = Game.Instance.penaltyBags;
        (int sets, teamTotalBags[slot]) = Math.DivRem(teamTotalBags[slot] + bags, threshold);
        if (sets > 0)
            score.bagPenalty = (int)MathF.Round(sets * threshold * PenaltyPerBag * SpadeGamePreference.CurBagPenaltyMulti);
    }
}
