using Spades.Framework;

namespace Spades.Harness;

/// <summary>Starts the whole game on the headless host.</summary>
public static class GameDriver
{
    /// <summary>Launches the game and returns before its first frame, with the splash on stage.</summary>
    public static Driver Launch(GameOptions? options = null)
    {
        options ??= new GameOptions();
        var host = new HeadlessHost(options.DataFolder) { Seed = options.Seed, Locale = options.Locale };
        if (options.Prepare is { } prepare)
        {
            using var empty = new App(host);
            prepare();
            Preferences.Flush();
        }
        return new Driver(() => Startup.Run(options.Dev), host);
    }

    /// <summary>Launches the game and waits until the splash has gone.</summary>
    public static Driver Start(GameOptions? options = null)
    {
        Driver driver = Launch(options);
        driver.PassSplash();
        return driver;
    }

    /// <summary>Waits until the splash has gone, after a launch, a restart or a kill.</summary>
    public static void PassSplash(this Driver driver)
    {
        driver.Step();
        driver.Until(() => Inspector.Find("Splash") is null);
    }
}
