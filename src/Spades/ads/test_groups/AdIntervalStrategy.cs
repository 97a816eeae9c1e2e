/*
 * Gives the gap in seconds between interstitials and reports moments to the experiment log for
 * devices in the test. Init_V28 sets the shared state to no test, type 0 and group A, after which
 * the gap is 15 and the reports of moments are dropped. InitUserType changes the user type alone,
 * so it affects LogUserType but neither the gap nor the other reports.
 */
namespace Spades.Ads;

/// <summary>The earlier test of the gap between interstitials, which is switched off on every device.</summary>
public static class AdIntervalStrategy
{
    private const string LogKey = "AdsIntervalExperiment";

    private static readonly IReadOnlyList<string> LanguageStrList = ["us"];

    public static bool AdIntervalPointUser => Current.IsInTest;

    public static int userType => Current.UserType;

    public static AdIntervalTestGroup myGroup => Current.Group;

    private static State Current => Shared<State>.Value;

    public static void Init_V28(bool isNewUser) => (Current.IsInTest, Current.UserType, Current.Group) = (false, 0, AdIntervalTestGroup.A);

    /// <summary>
    /// In "us" the type is one of 1 to 3, with equal chances; elsewhere it is 0.
    /// </summary>
    public static void InitUserType() =>
        Current.UserType = LanguageStrList.Contains(DeviceCountry.Code) ? TestGroupDraw.UserType(count: 3) : 0;

    /// <summary>
    /// A group counts only together with the flag: C gives 180 in the test and 15 outside it. Group
    /// A gets 15 either way.
    /// </summary>
    public static int GetAdInterval() => (AdIntervalPointUser, myGroup) switch
    {
        (true, AdIntervalTestGroup.B) => 90,
        (true, AdIntervalTestGroup.C) => 180,
        (true, AdIntervalTestGroup.D) => 270,
        _ => 15,
    };

    public static void LogRoundState() => Report(TestGroupLog.RoundState);
    public static void LogGameState() => Report(TestGroupLog.GameState);
    public static void LogInterPlay() => Report(TestGroupLog.InterPlay);
    public static void LogBannerShow() => Report(TestGroupLog.BannerShow);
    public static void LogVideoShow() => Report(TestGroupLog.VideoShow);

    /// <summary>
    /// Goes by the drawn type, not by the test flag or myGroup: type 2 is reported as B, and type 0
    /// isn't reported.
    /// </summary>
    public static void LogUserType() => TestGroupLog.Report(userType > 0, TestGroupLog.UserType, LogKey, $"{(AdIntervalTestGroup)userType}");

    private static void Report(string field) => TestGroupLog.Report(AdIntervalPointUser, field, LogKey, myGroup.ToString());

    private sealed class State
    {
        public bool IsInTest { get; set; }
        public int UserType { get; set; }
        public AdIntervalTestGroup Group { get; set; } = AdIntervalTestGroup.A;
    }
}
