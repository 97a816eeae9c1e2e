namespace Spades.Harness;

/// <summary>How the headless game is launched.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public string Country { get; init; } = "US";
    public bool Dev { get; init; }

    /// <summary>Where the player's files are; without it, a fresh profile in a temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Runs once, in an empty application before the first launch: the place to store a profile. It is flushed afterwards.</summary>
    public Action? Prepare { get; init; }

    public string Locale => Country.Length == 0 ? Language : $"{Language}_{Country.ToUpperInvariant()}";
}
