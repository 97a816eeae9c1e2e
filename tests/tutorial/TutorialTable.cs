/*
 * Joins a headless Driver to the TutorialStand it runs, and gives the tests short ways to the
 * panel and the pointer. Open is the only way in, and Dispose ends the driver.
 */
using Spades.Home;

namespace Spades.Tests.Tutorial;

/// <summary>A plain table with the tutorial over it, on a fresh profile.</summary>
internal sealed class TutorialTable : IDisposable
{
    private TutorialTable(Driver driver, TutorialStand stand)
    {
        Driver = driver;
        Stand = stand;
    }

    public Driver Driver { get; }
    public TutorialStand Stand { get; }
    public GameRuleGuide Panel => Stand.Match.ruleGuide;
    public GameGuidance Pointer => Stand.Match.gameGuidance;

    public static TutorialTable Open(int seed = 1)
    {
        TutorialStand stand = null!;
        // The stand is created inside the callback, so the next line relies on the driver having
        // run it before its constructor returns.
        var driver = new Driver(() => stand = TutorialStand.Open(), new HeadlessHost { Seed = seed });
        return new TutorialTable(driver, stand);
    }

    public void Dispose() => Driver.Dispose();
}
