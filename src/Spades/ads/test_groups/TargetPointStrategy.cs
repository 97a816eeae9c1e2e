/*
 * Gives the step between target scores for the device's group, and reports moments for devices in
 * the test. The stored user type and the group are separate: only the group decides the step, the
 * index and the reports. Init_V28 clears the group but leaves the user type and the preferences
 * alone, which makes the step 30. Init instead reads or draws a type and derives the group from
 * it.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>The test of the step between target scores, which is switched off on every device.</summary>
public static class TargetPointStrategy
{
    public const string UserTypeKey = "TestTargetPointUserType_Tarnwick";

    private static readonly IReadOnlyList<string> LanguageStrList = ["id"];

    public static int userType { get => Current.UserType; private set => Current.UserType = value; }

    public static bool isTestTargetPointUser => Current.Group is not null;

    /// <summary>
    /// Outside the test this is A too, so only isTestTargetPointUser tells a drawn A from no test.
    /// </summary>
    public static TargetTestGroup myGroup => Current.Group ?? TargetTestGroup.A;

    /// <summary>
    /// Counts from zero: A gives 0, and B2, whose value is 8, gives 7.
    /// </summary>
    public static int targetGroupIndex => myGroup - TargetTestGroup.A;

    private static State Current => Shared<State>.Value;

    public static void Init_V28(bool isNewUser) => Current.Group = null;

    /// <summary>
    /// The last case covers A, D and A2 as well as devices outside the test.
    /// </summary>
    public static int GetStepPoint() => myGroup switch
    {
        TargetTestGroup.B or TargetTestGroup.E => 15,
        TargetTestGroup.B2 => 40,
        TargetTestGroup.C or TargetTestGroup.F or TargetTestGroup.C2 => 50,
        _ => 30,
    };

    /// <summary>The set-up of the releases in which the test ran.</summary>
    public static void Init(bool isNewUser)
    {
        // A stored type, even 0, rules out another draw, so a device is drawn and reported at most
        // once as long as the key stays.
        bool draws = !Preferences.Has(UserTypeKey);
        if (draws)
            InitUserType(isNewUser);
        else
            userType = Preferences.GetInt(UserTypeKey);
        // Type 5 becomes E and type 0 becomes null. LogUserType looks at the group, so this has to
        // come before it.
        Current.Group = userType > 0 ? (TargetTestGroup)userType : null;
        if (!draws)
            return;
        Preferences.SetInt(UserTypeKey, userType);
        LogUserType();
    }

    /// <summary>
    /// Sets the user type only; Init stores it and derives the group. It goes by the language,
    /// whereas InitUserType_V27 goes by the country.
    /// </summary>
    public static void InitUserType(bool isNewUser)
    {
        if (!LanguageStrList.Contains(BaseLanguageDecider.GetLanguageAndroid().ToLowerInvariant()))
        {
            userType = 0;
        }
        else if (isNewUser)
        {
            // Gives 1 to 3, the groups A to C, so new and existing players never share a group.
            userType = TestGroupDraw.UserType(count: 3);
        }
        else
        {
            // Half of the existing players stay out of the test.
            int drawn = TestGroupDraw.UserType(count: 6, first: (int)TargetTestGroup.D);
            // The draw gives 4 to 9. 4, 5 and 6 stay as D, E and F; 7, 8 and 9 become 0 and don't
            // reach A2 to C2.
            userType = drawn <= (int)TargetTestGroup.F ? drawn : 0;
        }
    }

    /// <summary>
    /// Gives 7 to 9, the values of A2 to C2, or 0 outside "id". The group stays as it was.
    /// </summary>
    public static void InitUserType_V27() =>
        userType = LanguageStrList.Contains(DeviceCountry.Code) ? TestGroupDraw.UserType(count: 3, first: (int)TargetTestGroup.A2) : 0;

    public static void LogRoundState() => Report(TestGroupLog.RoundState);
    public static void LogGameState() => Report(TestGroupLog.GameState);
    public static void LogInterPlay() => Report(TestGroupLog.InterPlay);
    public static void LogBannerShow() => Report(TestGroupLog.BannerShow);
    public static void LogVideoShow() => Report(TestGroupLog.VideoShow);

    public static void LogUserType()
    {
        // Without this check a device outside the test would be logged as A, the group that
        // myGroup falls back on.
        if (isTestTargetPointUser)
            GameStatistic.LogExperiment(myGroup);
    }

    private static void Report(string field) => TestGroupLog.Report(isTestTargetPointUser, field, "TargetExperiment", myGroup.ToString());

    private sealed class State
    {
        public int UserType { get; set; }

        /// <summary>Null outside the test.</summary>
        public TargetTestGroup? Group { get; set; }
    }
}
