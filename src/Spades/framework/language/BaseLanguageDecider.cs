namespace Spades.Framework;

/// <summary>Reads the language and the country out of the system's locale, such as "pt_BR.UTF-8" or "zh-Hant-TW".</summary>
public abstract class BaseLanguageDecider
{
    public const string default_lan = "en";

    /// <summary>The locale's language, whether or not the game speaks it. Indonesian is "in", as in the text tables.</summary>
    public static string GetLanguageAndroid() => LocaleParts() switch
    {
        [] => default_lan,
        ["id", ..] => "in",
        [string language, ..] => language,
    };

    /// <summary>The locale's country, such as "BR"; empty when it names none.</summary>
    public static string GetCountryAndroid() => LocaleParts().Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public abstract string GetLanguage();

    /// <summary>The language and what follows it; nothing for "C", "POSIX" and whatever else is no language.</summary>
    private static string[] LocaleParts()
    {
        string[] parts = App.Host.Locale.Split('.', '@', ':')[0].Split('_', '-');
        return parts[0].Length is 2 or 3 && parts[0].All(char.IsAsciiLetter) ? parts : [];
    }
}
