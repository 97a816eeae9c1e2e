/*
 * Turns the stored counters into numbers and display texts without changing them. Readers with a
 * mode look up that mode's key; those without one add modes up through Sum or the Total
 * properties, and Text or Rate formats most of the results. Nothing is cached here, so a call
 * shows what Recore and RecordMatch last wrote.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Progression;

// The figures as other parts of the game and the profile read them. Texts use the invariant culture, so that the
// same figures read alike in every language.
public sealed partial class SpadeStatistic
{
    /// <summary>
    /// Used by Sum for the texts without a mode, which therefore include Competition.
    /// </summary>
    private static readonly Game.SpadeMode[] AllModes = [Game.SpadeMode.Solo, Game.SpadeMode.Partner, Game.SpadeMode.Competition];
    /// <summary>
    /// Used by the Total counts, which leave Competition out, so TotalRoundCount can be lower than
    /// the figure in RoundCompleteValue().
    /// </summary>
    private static readonly Game.SpadeMode[] Played = [Game.SpadeMode.Solo, Game.SpadeMode.Partner];

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public int GameCount(Game.SpadeMode mode) => GetInt(GameCountKey(mode));

    public int RoundCount(Game.SpadeMode mode) => GetInt(RoundCountKey(mode));

    public int TotalGameCount => Played.Sum(GameCount);

    public int TotalRoundCount => Played.Sum(RoundCount);

    public int TotalWinCount => Played.Sum(mode => GetInt(GameWinKey(mode)));

    public string CurWinStreakValue(Game.SpadeMode mode) => Text(GetInt(WinStreakKey(mode)));

    public int CurLossStreakValue => GetInt(LossStreakKey());

    public int BidMetStreakValue(Game.SpadeMode mode) => GetInt(BidMetStreakKey(mode));

    /// <summary>Oldest first, as " W" and " L"; "-" before the first match.</summary>
    public string Last5GameResultValue => PersistenceData.HasKey(Last5GameResult()) ? PersistenceData.GetString(Last5GameResult()) : "-";

    public string GamesWonValue(Game.SpadeMode mode) => Rate(GetInt(GameWinKey(mode)), GameCount(mode));

    /// <summary>
    /// Pools the counts before dividing instead of averaging percentages: 1 win in 2 solo games and
    /// 3 in 10 partner games give 4 of 12, shown as 4(33.33%).
    /// </summary>
    public string GamesWonValue() => Rate(Sum(GameWinKey), Sum(GameCountKey));

    public string NilSuccessValue(Game.SpadeMode mode) => Rate(GetInt(NilSuccessKey(mode)), GetInt(NilCountKey(mode)));

    public string NilSuccessValue() => Rate(Sum(NilSuccessKey), Sum(NilCountKey));

    /// <summary>
    /// Rounds with a bid of 0 are in neither count; Recore books them as nils.
    /// </summary>
    public string BidMetValue(Game.SpadeMode mode) => Rate(GetInt(BidMetKey(mode)), GetInt(BidCountKey(mode)));

    public string BidMetValue() => Rate(Sum(BidMetKey), Sum(BidCountKey));

    public string RoundCompleteValue() => Text(Sum(RoundCountKey));

    public string RoundCompleteValue(Game.SpadeMode mode) => Text(RoundCount(mode));

    public string HightestScoreValue(Game.SpadeMode mode) => Text(GetInt(MaxScoreKey(mode)));

    /// <summary>The modes' best round scores added up, not the best of them.</summary>
    public string HightestScoreValue() => Text(Sum(MaxScoreKey));

    public string AverageScoreValue(Game.SpadeMode mode) => PersistenceData.GetFloat(AvgScoreKey(mode)).ToString("#0.00", Culture);

    public string TeamBidMetValue(Game.SpadeMode mode)
    {
        // Tested here because an empty team record reads "-(-)", while Rate would return "-".
        int total = GetInt(TeamBidCountKey(mode));
        return total == 0 ? "-(-)" : Rate(GetInt(TeamBidMetKey(mode)), total);
    }

    public string MaxRoundValue(Game.SpadeMode mode) => Text(GetInt(MaxRoundCountKey(mode)));

    public string LongestWinStreakValue(Game.SpadeMode mode) => Text(GetInt(MaxWinStreakKey(mode)));

    public string ShutoutValue(Game.SpadeMode mode) => Text(GetInt(ShutoutCountKey(mode)));

    public string AverageRoundValue(Game.SpadeMode mode)
    {
        int games = GameCount(mode);
        // The cast keeps the fraction: 7 rounds over 2 games give 3.50, where integer division
        // would give 3.
        return games == 0 ? "-" : ((float)RoundCount(mode) / games).ToString("#0.00", Culture);
    }

    /// <summary>"1(33.33%)"; "-" without a total.</summary>
    private static string Rate(int count, int total) =>
        total == 0 ? "-" : string.Format(Culture, "{0}({1}%)", count, ((float)count / total * 100).ToString("#0.00", Culture));

    private static int Sum(Func<Game.SpadeMode, string> key) => AllModes.Sum(mode => GetInt(key(mode)));

    private static string Text(int value) => value.ToString(Culture);
}
