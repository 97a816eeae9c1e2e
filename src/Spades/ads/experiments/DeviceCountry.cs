namespace Spades.Ads;

/// <summary>The country that experiments and tests are drawn by.</summary>
internal static class DeviceCountry
{
    /// <summary>Two letters in lower case; empty when the country is not known.</summary>
    public static string Code => Framework.AppContext.GetCountryCode().ToLowerInvariant();
}
