/*
 * Draws a user type for a new player, keeps it in the preferences and reports moments under its
 * group name, while the gap is 15 seconds whatever the type. Init_V28 has to run before the log
 * methods: the type starts at 0, and with 0 nothing is reported.
 */
namespace Spades.Ads;

/// <summary>The test of the gap between interstitials. Its groups are still drawn, but all have the same gap.</summary>
public static class NewAdIntervalStrategy
{
    public const string UserTypeKey = "NewAdIntervalUserType_Tarnwick";

    private const int GapSeconds = 15;

    private static readonly IReadOnlyList<string> LanguageStrList = ["us"];

    public static int userType { get => Shared<State>.Value.UserType; private set => Shared<State>.Value.UserType = value; }

    public static bool AdIntervalPointUser => userType > 0;

    public static string UserGroupString => userType switch { 1 => "S_us", 2 => "A_us", _ => "wrongUser" };

    public static void Init_V28(bool isNewUser)
    {
        // An earlier player is never drawn, only read back. A new one gets 1 or 2 in "us" and 0
        // elsewhere.
        if (!isNewUser)
            userType = Preferences.GetInt(UserTypeKey);
        else
            userType = LanguageStrList.Contains(DeviceCountry.Code) ? TestGroupDraw.UserType(count: 2) : 0;
        // Written on both paths, 0 included, so that later starts find the drawn type. Another
        // call for a new user would draw again and overwrite it.
        Preferences.SetInt(UserTypeKey, userType);
        // Reported only when drawn, and after the type is set, because Report reads it to choose
        // the group name.
        if (isNewUser)
            LogUserType();
    }

    /// <summary>The least number of seconds between two interstitials.</summary>
    public static int GetAdInterval() => GapSeconds;

    public static void LogRoundState() => Report(TestGroupLog.RoundState);
    public static void LogGameState() => Report(TestGroupLog.GameState);
    public static void LogInterPlay() => Report(TestGroupLog.InterPlay);
    public static void LogBannerShow() => Report(TestGroupLog.BannerShow);
    public static void LogVideoShow() => Report(TestGroupLog.VideoShow);

    public static void LogUserType() => Report(TestGroupLog.UserType);

    private static void Report(string field) => TestGroupLog.Report(AdIntervalPointUser, field, "AdsIntervalExperiment", UserGroupString);

    private sealed class State
    {
        public int UserType { get; set; }
    }
}
