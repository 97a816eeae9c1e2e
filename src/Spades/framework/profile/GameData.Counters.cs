/*
 * Keeps the player's lifetime counts, streaks and launch times in the preference store, so they
 * carry over between runs. GameLifeEvent advances the game and round counters, while Launch
 * advances the launch count and fills in what later questions rely on: the first-open time, the
 * new-user marker and the installed version code. The age properties are worked out from the
 * stored first-open time at each read.
 */
namespace Spades.Framework;

public sealed partial class GameData
{
    private const string FirstOpenKey = "key_first_open_app_time";
    private const string DailyLaunchKey = "key_launch_time_pre_day";
    private const string NewUserMarkerKey = "key_v25_User";

    /// <summary>Stands for any version that did not yet record its code.</summary>
    private const int UnrecordedVersionCode = 1;

    public int GameCount { get => Int("game_count"); set => Set("game_count", value); }
    public int WinCount { get => Int("win_count"); set => Set("win_count", value); }
    public int WinStreak { get => Int("win_streak"); set => Set("win_streak", value); }
    public int LoseStreak { get => Int("lose_streak"); set => Set("lose_streak", value); }
    public int RoundCount { get => Int("round_count"); set => Set("round_count", value); }
    public int RoundWinCount { get => Int("round_win_count"); set => Set("round_win_count", value); }
    public int RoundWinStreak { get => Int("round_win_streak"); set => Set("round_win_streak", value); }
    public int RoundLoseStreak { get => Int("round_lose_streak"); set => Set("round_lose_streak", value); }
    public int LaunchCount { get => Int("key_launch_app_count"); set => Set("key_launch_app_count", value); }
    /// <summary>
    /// The fallback of -1 means that no code is recorded yet; Launch treats anything up to 0 that
    /// way and replaces it.
    /// </summary>
    public int InstalledVersionCode { get => Int("installed_version_code", -1); set => Set("installed_version_code", value); }

    /// <summary>The time of a launch, renewed at most once in 24 hours.</summary>
    public DateTime LaunchDateTimePreDay => PersistenceData.GetDate(DailyLaunchKey, Clock.Now);

    /// <summary>
    /// Not stored itself: it is false until Launch has looked for the marker key.
    /// </summary>
    public bool isV25NewUser { get; private set; }

    public bool isNewUserAfter20600 => InstalledVersionCode >= 20600;

    /// <summary>
    /// Whole 24-hour periods, not calendar dates: 47 hours after the first open this gives 1. A
    /// clock set back before the first open gives 0 instead of a negative number.
    /// </summary>
    public int DayFromFirstOpenAppTime => Math.Max(0, SinceFirstOpen.Days);

    public int HoursFromFirstOpenAppTime => Math.Max(0, (int)SinceFirstOpen.TotalHours);

    /// <summary>
    /// Before the first open is recorded the fallback is the current time, so the age comes out as
    /// about zero.
    /// </summary>
    private static TimeSpan SinceFirstOpen => Clock.Now - PersistenceData.GetDate(FirstOpenKey, Clock.Now);

    /// <summary>Counts a launch, and records what is only recorded at the first.</summary>
    public void Launch()
    {
        DateTime now = Clock.Now;
        if (!PersistenceData.HasKey(FirstOpenKey))
        {
            PersistenceData.SetDate(FirstOpenKey, now);
            // The marker is written only together with the first-open time, so a profile that
            // already has that time but no marker stays without one.
            Set(NewUserMarkerKey, 1);
        }
        isV25NewUser = PersistenceData.HasKey(NewUserMarkerKey);
        // With no stored time the fallback lies far in the past, so the first launch passes this
        // test.
        if (now - PersistenceData.GetDate(DailyLaunchKey, DateTime.MinValue) >= TimeSpan.FromDays(1))
            PersistenceData.SetDate(DailyLaunchKey, now);
        // Must run before LaunchCount rises, since a count of 0 is what tells a fresh profile from
        // an older one. A profile with 12 launches and no code gets 1, which keeps
        // isNewUserAfter20600 false.
        if (InstalledVersionCode <= 0)
            InstalledVersionCode = LaunchCount == 0 ? ToolkitManager.GetVersionCode() : UnrecordedVersionCode;
        LaunchCount++;
        CountDown = true;
    }
}
