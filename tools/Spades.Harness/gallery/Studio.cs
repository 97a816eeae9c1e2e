namespace Spades.Harness;

/// <summary>Where a gallery method stages its screens, in the language that was asked for.</summary>
public sealed class Studio(string language, Action<Driver, string> onShot) : IDisposable
{
    private Driver? driver;

    /// <summary>The language of the pictures.</summary>
    public string Language => language;

    /// <summary>Starts the whole game afresh and waits until the splash has gone.</summary>
    public Driver Start(GameOptions? options = null) => Use(() => GameDriver.Start(InLanguage(options)));

    /// <summary>Starts the whole game afresh, with the splash still on stage.</summary>
    public Driver Launch(GameOptions? options = null) => Use(() => GameDriver.Launch(InLanguage(options)));

    /// <summary>An empty stage, for a layout on its own.</summary>
    public Driver Empty() => Use(() => new Driver(host: new HeadlessHost { Locale = language }));

    /// <summary>Takes the screen as it is now for the page of that name, such as "table-bidding".</summary>
    public void Shoot(string page) => onShot(driver ?? throw new HarnessException("Nothing is staged."), page);

    public void Dispose() => driver?.Dispose();

    private GameOptions InLanguage(GameOptions? options) => (options ?? new GameOptions()) with { Language = language };

    private Driver Use(Func<Driver> start)
    {
        driver?.Dispose();
        return driver = start();
    }
}
