namespace Spades.Ads;

/// <summary>Switches that can be changed from outside. A fetched value counts once it has been activated.</summary>
public interface IRemoteConfig
{
    FetchStatus LastFetchStatus { get; }
    DateTime FetchTime { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, bool> defaults);

    /// <param name="cacheAge">How old the last fetch may be and still do.</param>
    Task FetchAsync(TimeSpan cacheAge);

    Task ActivateAsync();
    bool GetBool(string key);
}

public enum FetchStatus { Pending, Success, Failure }
