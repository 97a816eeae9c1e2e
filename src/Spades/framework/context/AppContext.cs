using System.Text.Json.Nodes;

namespace Spades.Framework;

/// <summary>The application's constants, and the player's country.</summary>
public static class AppContext
{
    public const string splash_scene = "Splash";
    public const string feedback_title = "Spades Feedback";
    public const int multigame_version = 1;

    private const string LocationFile = "localIp.json";

    public static Vector2 targetDimensionPort => new(1080, 1920);

    public static Vector2 targetDimensionLand => new(1920, 1080);

    /// <summary>Where feedback is mailed to; empty when no address is set.</summary>
    public static string feedback_email => Links.Shipped.FeedbackAddress;

    /// <summary>A code such as "BR": that of the location file if there is one, else the locale's, which may be empty.</summary>
    public static string GetCountryCode() =>
        DataFolder.Load(LocationFile, text => JsonNode.Parse(text)?["countryCode"]?.GetValue<string>())
        ?? BaseLanguageDecider.GetCountryAndroid();

    /// <summary>The name of the home scene of the player's theme generation.</summary>
    public static string home_scene => Ads.GameThemeStrategy.isNewThemeUser ? "Home_New" : "Home";

    public static string GetBundleAssetPath(string bundleName) => "Content/GameBundles/" + bundleName;

    public static bool IsJsonStr(string content) => content.StartsWith('{') && content.EndsWith('}');

    /// <summary>Where the shipped content lies.</summary>
    public static class Constants
    {
        public static string BuildPath => App.Host.Assets.Root;

        public static string LoadPath => BuildPath + "/art";
    }
}
