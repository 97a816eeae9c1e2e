using System.Globalization;
using Spades.Framework;
using Spades.Progression;

namespace Spades.Ads;

/// <summary>Decides after a won match whether to ask for a rating: seldom, four times at most, and never again once the player has.</summary>
public sealed class RtStrategy
{
    public const string FileName = "RtStrategy.data";

    private const string RatedKey = "user_rted";
    private const string ShowCountKey = "show_rt_count";
    private const string NextShowKey = "NextShowRateGameNum_Key";
    private const string LastShowKey = "LastShowTime_Key";
    private const string SuggestedKey = "user_suggested";

    private const int MaxPrompts = 4;
    private const int MatchesBeforeFirstPrompt = 3;
    private const int MatchesBetweenPrompts = 10;
    private const int WinStreakForPrompt = 3;
    private const int PromptsWithoutRest = 2;

    private static readonly TimeSpan Rest = TimeSpan.FromHours(2);

    private PersistentPropData? propData;

    public static RtStrategy Instance => Shared<RtStrategy>.Value;

    /// <summary>The wins that counted since the last prompt, the last lost match or the start.</summary>
    public int rateWinStreak { get; set; }

    private static int FinishedMatches => SpadeStatistic.Instance.TotalGameCount;

    private static string NowText => Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture);

    private PersistentPropData Data => propData ?? throw new InvalidOperationException("The rating strategy has not been restored.");

    public void Restore()
    {
        Log.Info("RtStrategy Restore ==============================================");
        propData = new PersistentPropData(FileName);
        propData.Restore();
    }

    public void Save() => propData?.Save();

    /// <summary>Call it once for each won match. A prompt that it decides on counts as shown.</summary>
    public RtDialogType DecideRtType()
    {
        if (GetHasRated())
        {
            Log.Info("玩家评论过");
            return RtDialogType.Empty;
        }
        int count = GetShowRtCount();
        if (count >= MaxPrompts)
        {
            Log.Info("展示超过4次");
            return RtDialogType.Empty;
        }

        RtDialogType type = GetRateType();
        if (type != RtDialogType.Empty)
        {
            SetShowRtCount(count + 1);
            SetNextShowRateGame(FinishedMatches + MatchesBetweenPrompts);
            SetLastShowTime(NowText);
            rateWinStreak = 0;
        }
        return type;
    }

    /// <summary>Counts the win towards the streak, and answers whether a prompt is due.</summary>
    public RtDialogType GetRateType()
    {
        int count = GetShowRtCount();
        if (count == 0)
            return PromptIf(FinishedMatches >= MatchesBeforeFirstPrompt);
        if (count >= PromptsWithoutRest && SinceLastPrompt() <= Rest)
            return RtDialogType.Empty;
        rateWinStreak++;
        return PromptIf(rateWinStreak >= WinStreakForPrompt || FinishedMatches >= GetNextShowRateGame());
    }

    public bool GetHasRated() => Data.GetBool(RatedKey, false);
    public void SetHasRated(bool rted) => Data.Put(RatedKey, rted);

    public int GetShowRtCount() => Data.GetInt(ShowCountKey, 0);
    public void SetShowRtCount(int count) => Data.Put(ShowCountKey, count);

    public int GetNextShowRateGame() => Data.GetInt(NextShowKey, 0);
    public void SetNextShowRateGame(int count) => Data.Put(NextShowKey, count);

    public string GetLastShowTime() => Data.GetString(LastShowKey, NowText);
    public void SetLastShowTime(string showTime) => Data.Put(LastShowKey, showTime);

    public bool GetUserSuggested() => Data.GetBool(SuggestedKey, false);
    public void SetUserSuggested(bool suggested) => Data.Put(SuggestedKey, suggested);

    private static RtDialogType PromptIf(bool due) => due ? RtDialogType.HighStars : RtDialogType.Empty;

    /// <summary>A stored time that is no time counts as now.</summary>
    private TimeSpan SinceLastPrompt() =>
        long.TryParse(GetLastShowTime(), NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks
            ? Clock.Now - new DateTime(ticks)
            : TimeSpan.Zero;
}
