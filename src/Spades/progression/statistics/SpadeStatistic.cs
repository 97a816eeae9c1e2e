/*
 * Adds up the human player's results in PersistenceData, mostly under one key per figure and mode.
 * Recore handles a scored round: it reads ScoreManager's sheet, updates the bid or nil, score and
 * team figures, hands a finished match to RecordMatch, and saves at the end. RecordMatch updates
 * games, wins, streaks and the last results, and leaves saving to its caller. Counters are read
 * from the store and written back at each update; the last results are also held in a queue.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Progression;

/// <summary>
/// The human's statistics for each table mode, kept in the preference store: rounds, bids, nils, scores, shutouts,
/// team bids, matches, wins and streaks, and the last five results. The table records every scored round.
/// </summary>
public sealed partial class SpadeStatistic
{
    private const int RememberedGames = 5;
    private const int AllTricks = 13;

    /// <summary>
    /// Oldest result first, true for a win. It holds the results of the modes together and mirrors
    /// the text stored under Last5GameResult.
    /// </summary>
    private readonly Queue<bool> last5GameResult = new();

    public SpadeStatistic()
    {
        // The text is a run of " W" and " L", so the empty piece before the first space is
        // dropped: " W L W" gives true, false, true.
        string text = PersistenceData.GetString(Last5GameResult());
        foreach (string piece in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeLast(RememberedGames))
            last5GameResult.Enqueue(piece == "W");
    }

    public static SpadeStatistic Instance => Shared<SpadeStatistic>.Value;

    /// <summary>Records the round just scored and, when it ended the match, the match.</summary>
    public void Recore(Game.SpadeMode mode)
    {
        ScoreManager sheet = ScoreManager.Instance;
        if (sheet.CurrentRound == 0)
            return;
        SpadeScore s = sheet.CurrentRoundScore(Player.Player);

        // Kept from before the increment, since the running average below needs the old count as
        // its weight.
        int rounds = GetInt(RoundCountKey(mode));
        SetInt(RoundCountKey(mode), rounds + 1);
        // A bid of 0 is a nil and is counted apart: it neither extends nor breaks the streak of
        // met bids.
        if (s.bid != 0)
        {
            Add(BidCountKey(mode));
            if (s.make < s.bid)
            {
                SetInt(BidMetStreakKey(mode), 0);
            }
            else
            {
                Add(BidMetKey(mode));
                Add(BidMetStreakKey(mode));
            }
        }
        else
        {
            Add(NilCountKey(mode));
            if (s.make == 0)
                Add(NilSuccessKey(mode));
        }

        SetInt(MaxRoundCountKey(mode), Math.Max(GetInt(MaxRoundCountKey(mode)), sheet.CurrentRound));
        int score = s.bidScore + s.nilScore + s.roundBags;
        SetInt(MaxScoreKey(mode), Math.Max(GetInt(MaxScoreKey(mode)), score));
        float average = PersistenceData.GetFloat(AvgScoreKey(mode));
        // Running mean over rounds: an average of 50 after 3 rounds and a new score of 70 give (50
        // * 3 + 70) / 4 = 55.
        PersistenceData.SetFloat(AvgScoreKey(mode), (average * rounds + score) / (rounds + 1));
        if (s.make == AllTricks)
            Add(ShutoutCountKey(mode));

        if (mode != Game.SpadeMode.Solo)
        {
            SpadeScore p = sheet.CurrentRoundScore(Player.Opponent2);
            // Two nils make no team bid. Otherwise the tricks are pooled: bids of 3 and 4 are met
            // by 7 in all, whichever partner took them.
            if (s.bid + p.bid >= 1)
            {
                Add(TeamBidCountKey(mode));
                if (s.make + p.make >= s.bid + p.bid)
                    Add(TeamBidMetKey(mode));
            }
        }

        // Comes before Save, so that one save covers both the round and the match it ended.
        if (Game.Current is { IsMatchOver: true } game)
            RecordMatch(mode, game.IsPlayerWin);
        PersistenceData.Save();
    }

    /// <summary>Counts a finished match, its win and the streaks. A match that its last round ends is counted with that round.</summary>
    public void RecordMatch(Game.SpadeMode mode, bool won)
    {
        Add(GameCountKey(mode));
        if (won)
        {
            Add(GameWinKey(mode));
            // Sent after the add, so the total includes this win; it covers solo and partner, not
            // Competition.
            AttributionUtils.SendWinCounts(TotalWinCount);
        }
        // A loss sets the streak to 0 and leaves the longest one as it was.
        int streak = won ? GetInt(WinStreakKey(mode)) + 1 : 0;
        SetInt(WinStreakKey(mode), streak);
        SetInt(MaxWinStreakKey(mode), Math.Max(GetInt(MaxWinStreakKey(mode)), streak));

        last5GameResult.Enqueue(won);
        while (last5GameResult.Count > RememberedGames)
            last5GameResult.Dequeue();
        PersistenceData.SetString(Last5GameResult(), string.Concat(last5GameResult.Select(win => win ? " W" : " L")));
    }

    private static int GetInt(string key) => PersistenceData.GetInt(key);

    private static void SetInt(string key, int value) => PersistenceData.SetInt(key, value);

    private static void Add(string key) => SetInt(key, GetInt(key) + 1);

    // The keys, by mode.

    public static string GameCountKey(Game.SpadeMode mode) => $"GameCount.{mode}";
    /// <summary>
    /// The mode's name is part of the stored key, as in GameWin.Solo, so renaming a mode or a
    /// prefix cuts off figures already saved.
    /// </summary>
    public static string GameWinKey(Game.SpadeMode mode) => $"GameWin.{mode}";
    public static string NilCountKey(Game.SpadeMode mode) => $"NilCount.{mode}";
    public static string NilSuccessKey(Game.SpadeMode mode) => $"NilSuccess.{mode}";
    public static string BidCountKey(Game.SpadeMode mode) => $"BidCount.{mode}";
    public static string BidMetKey(Game.SpadeMode mode) => $"BidMet.{mode}";
    public static string RoundCountKey(Game.SpadeMode mode) => $"RoundCountKey.{mode}";
    public static string MaxRoundCountKey(Game.SpadeMode mode) => $"MaxRoundCountKey.{mode}";
    public static string MaxScoreKey(Game.SpadeMode mode) => $"MaxScoreKey.{mode}";
    public static string AvgScoreKey(Game.SpadeMode mode) => $"AvgScoreKey.{mode}";
    public static string WinStreakKey(Game.SpadeMode mode) => $"WinStreakKey.{mode}";
    public static string MaxWinStreakKey(Game.SpadeMode mode) => $"MaxWinStreakKey.{mode}";
    public static string ShutoutCountKey(Game.SpadeMode mode) => $"ShutoutCountKey.{mode}";
    public static string TeamBidCountKey(Game.SpadeMode mode) => $"TeamBidCountKey.{mode}";
    public static string TeamBidMetKey(Game.SpadeMode mode) => $"TeamBidMetKey.{mode}";
    public static string BidMetStreakKey(Game.SpadeMode mode) => $"BidMetStreakKey.{mode}";
    public static string LossStreakKey() => "LossStreakKey";
    public static string Last5GameResult() => "Last5GameResult";
}
