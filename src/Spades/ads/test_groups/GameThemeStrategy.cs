/*
 * Works out two numbers for the device, a user type and a log type, and keeps both in the
 * preferences and in the shared state. The user type decides isTestGameThemeUser, while the log
 * type alone decides whether moments are reported and under which group name, so a device can have
 * a type above 0 and still report nothing. Init_V28 has to run before the log methods, since both
 * numbers start at 0.
 */
namespace Spades.Ads;

/// <summary>The test of the new table theme. Its groups are still drawn, but every device gets the new theme.</summary>
public static class GameThemeStrategy
{
    public const string UserTypeKey = "GameThemeUserType_Tarnwick";
    public const string LogTypeKey = "GameThemeUserLogType_Tarnwick";

    private const int NewThemeType = 2;

    // The log types of the second country follow the two of the first.
    private const int SecondCountryOffset = 2;

    private static readonly IReadOnlyList<string> LanguageStrList = ["br"];
    private static readonly IReadOnlyList<string> NewThemeStrList = ["in"];

    public static bool isNewThemeUser => Current.IsNewThemeUser;

    public static int userType => Current.UserType;

    public static int userLogType => Current.LogType;

    public static bool isTestGameThemeUser => userType > 0;

    public static bool isTestGameThemeLogUser => userLogType > 0;

    /// <summary>
    /// 1 and 2 come from a new player's draw in "br", 3 and 4 from an earlier player's draw in
    /// "in". A log type of 0 gives "wrongUser", which Report never sends.
    /// </summary>
    public static string UserGroupString => userLogType switch { 1 => "S_br", 2 => "A_br", 3 => "S_in", 4 => "A_in", _ => "wrongUser" };

    private static State Current => Shared<State>.Value;

    public static void Init_V28(bool isNewUser)
    {
        // An earlier player draws only while no log type is stored. One is stored below even when
        // it is 0, so later starts read both numbers back.
        bool draws = isNewUser || !Preferences.Has(LogTypeKey);
        int storedType = Preferences.GetInt(UserTypeKey);
        (Current.UserType, Current.LogType) =
            isNewUser ? DrawForNewUser() : draws ? DrawForEarlierUser(storedType) : (storedType, Preferences.GetInt(LogTypeKey));
        Preferences.SetInt(UserTypeKey, userType);
        Preferences.SetInt(LogTypeKey, userLogType);
        // Has to follow the assignment above, because the report reads the log type from the
        // shared state.
        if (draws)
            LogUserType();
        Current.IsNewThemeUser = true;
    }

    public static void LogRoundState() => Report(TestGroupLog.RoundState);
    public static void LogGameState() => Report(TestGroupLog.GameState);
    public static void LogInterPlay() => Report(TestGroupLog.InterPlay);
    public static void LogBannerShow() => Report(TestGroupLog.BannerShow);
    public static void LogVideoShow() => Report(TestGroupLog.VideoShow);

    public static void LogUserType() => Report(TestGroupLog.UserType);

    private static (int Type, int LogType) DrawForNewUser()
    {
        int drawn = LanguageStrList.Contains(DeviceCountry.Code) ? TestGroupDraw.UserType(count: 2) : 0;
        // A new player in "in" gets (2, 0), the new theme without reports. One in "br" who draws 1
        // gets (1, 1), and other countries give (0, 0).
        return (NewThemeStrList.Contains(DeviceCountry.Code) ? NewThemeType : drawn, drawn);
    }

    private static (int Type, int LogType) DrawForEarlierUser(int storedType)
    {
        // Whoever already has type 2, or is outside "in", keeps the stored type but gets log type
        // 0 and so isn't reported.
        if (storedType == NewThemeType || !NewThemeStrList.Contains(DeviceCountry.Code))
            return (storedType, 0);
        int drawn = TestGroupDraw.UserType(count: 2);
        // The offset keeps the two countries apart in the log: a draw of 1 gives (1, 3), reported
        // as "S_in", and a draw of 2 gives (2, 4), reported as "A_in".
        return (drawn, drawn + SecondCountryOffset);
    }

    private static void Report(string field) => TestGroupLog.Report(isTestGameThemeLogUser, field, "UIExperiment", UserGroupString);

    private sealed class State
    {
        public bool IsNewThemeUser { get; set; }
        public int UserType { get; set; }
        public int LogType { get; set; }
    }
}
