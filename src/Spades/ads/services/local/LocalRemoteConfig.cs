namespace Spades.Ads;

/// <summary>A remote configuration with nobody at the far end: every fetch succeeds and leaves the defaults in force.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    private IReadOnlyDictionary<string, bool> values = new Dictionary<string, bool>();

    public FetchStatus LastFetchStatus { get; private set; }

    public DateTime FetchTime { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, bool> defaults)
    {
        values = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheAge)
    {
        (LastFetchStatus, FetchTime) = (FetchStatus.Success, Clock.Now);
        return Task.CompletedTask;
    }

    public Task ActivateAsync() => Task.CompletedTask;

    public bool GetBool(string key) => values.GetValueOrDefault(key);
}
