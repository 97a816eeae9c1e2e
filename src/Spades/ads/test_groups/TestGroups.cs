/*
 * Passes each call on to the four strategies in turn, so that callers needn't know which tests
 * there are. Init has to come before the log methods, because it reads or draws the user types
 * that decide what is reported.
 */
namespace Spades.Ads;

/// <summary>Tells all four device tests of a moment at once.</summary>
public static class TestGroups
{
    public static void Init(bool isNewUser)
    {
        // These two calls put the device outside their tests, so the later reports of both are
        // dropped. Only the next two read or draw a type.
        TargetPointStrategy.Init_V28(isNewUser);
        AdIntervalStrategy.Init_V28(isNewUser);
        NewAdIntervalStrategy.Init_V28(isNewUser);
        GameThemeStrategy.Init_V28(isNewUser);
    }

    /// <summary>
    /// No condition is needed here, since each strategy checks its own membership. A new player in
    /// "us" causes one entry, from NewAdIntervalStrategy; one in "br" causes one from
    /// GameThemeStrategy.
    /// </summary>
    public static void LogRoundState()
    {
        TargetPointStrategy.LogRoundState();
        AdIntervalStrategy.LogRoundState();
        NewAdIntervalStrategy.LogRoundState();
        GameThemeStrategy.LogRoundState();
    }

    public static void LogGameState()
    {
        TargetPointStrategy.LogGameState();
        AdIntervalStrategy.LogGameState();
        NewAdIntervalStrategy.LogGameState();
        GameThemeStrategy.LogGameState();
    }

    public static void LogInterPlay()
    {
        TargetPointStrategy.LogInterPlay();
        AdIntervalStrategy.LogInterPlay();
        NewAdIntervalStrategy.LogInterPlay();
        GameThemeStrategy.LogInterPlay();
    }

    public static void LogBannerShow()
    {
        TargetPointStrategy.LogBannerShow();
        AdIntervalStrategy.LogBannerShow();
        NewAdIntervalStrategy.LogBannerShow();
        GameThemeStrategy.LogBannerShow();
    }

    public static void LogVideoShow()
    {
        TargetPointStrategy.LogVideoShow();
        AdIntervalStrategy.LogVideoShow();
        NewAdIntervalStrategy.LogVideoShow();
        GameThemeStrategy.LogVideoShow();
    }
}
