namespace Spades.Ads;

/// <summary>Knows which advertising brought the install about, and counts milestones against it.</summary>
public interface IAttributionService
{
    /// <summary>Null while the service doesn't know yet.</summary>
    Attribution? GetAttribution();

    void TrackEvent(string token);
}

public sealed record Attribution(string? Network, string? Campaign)
{
    /// <summary>The network of an install that no advertising brought about.</summary>
    public const string Organic = "Organic";
}
