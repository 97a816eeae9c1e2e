using Spades.Framework;

namespace Spades.DevTools;

/// <summary>Steps the game's language through a list of codes; in a developer's run it starts at the list's first.</summary>
public sealed class TestLanguage : GameComponent
{
    public required Button languageLeft { get; init; }
    public required Button languageRight { get; init; }
    public required Label languageText { get; init; }

    public List<string> languages { get; init; } = [.. LanguageDecider.allLanguageStrList];

    public int languageIndex { get; private set; }

    protected override void OnWake()
    {
        if (!gameContext.isTest)
            return;
        languageLeft.OnClick(() => Step(-1));
        languageRight.OnClick(() => Step(1));
        Apply();
    }

    /// <summary>Goes straight to a language of the list; another code changes nothing.</summary>
    public void Choose(string language)
    {
        if (languages.IndexOf(language) is var index and >= 0)
        {
            languageIndex = index;
            Apply();
        }
    }

    private void Step(int step)
    {
        languageIndex = (languageIndex + step + languages.Count) % languages.Count;
        Apply();
    }

    private void Apply()
    {
        gameContext.UpdateToLanguage(languages[languageIndex]);
        languageText.Text = languages[languageIndex];
    }
}
