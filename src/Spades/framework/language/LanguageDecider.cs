namespace Spades.Framework;

/// <summary>Chooses one of the game's languages. The choice is not stored: every launch asks the system again.</summary>
public sealed class LanguageDecider : BaseLanguageDecider
{
    public static IReadOnlyList<string> allLanguageStrList { get; } = ["en", "de", "es", "fr", "hi", "in", "it", "pt", "ar", "bn", "ur"];

    public string CurrentLanguage { get; private set; } = default_lan;

    public bool IsDefaultLanguage => CurrentLanguage == default_lan;

    public override string GetLanguage() =>
        GetLanguageAndroid() is var language && allLanguageStrList.Contains(language) ? language : GetOtherLanguage();

    /// <summary>A second look at a language that did not match as it was written.</summary>
    public string GetOtherLanguage()
    {
        string language = GetLanguageAndroid().ToLowerInvariant();
        Log.Info($"[Language]Other Language: {language}");
        return allLanguageStrList.Contains(language) ? language : default_lan;
    }

    public void ChooseLanguage(string languageIsoName)
    {
        Log.Info($"[Language] Choose Language: {languageIsoName}");
        CurrentLanguage = languageIsoName;
    }
}
