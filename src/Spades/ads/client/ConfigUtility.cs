namespace Spades.Ads;

/// <summary>Facts about the ads client itself.</summary>
public static class ConfigUtility
{
    public static class Version
    {
        public const string Build = "2.0";
        public const string AltVersion = "1.0";
    }
}
