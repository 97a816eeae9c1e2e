/*
 * Checks how the system's locale becomes a language and a country, and what a change of language
 * does in the running game. The first needs just a Driver with a prepared host, the second a
 * started game whose texts and listeners must follow.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class LanguageTests
{
    /// <summary>
    /// Language and country are decided apart: ja_JP falls back to en but keeps JP, and zh-Hant-TW
    /// takes its country from the last part. The language id is reported as in, and a suffix such
    /// as .UTF-8 is dropped.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de", "DE")]
    [InlineData("id_ID", "in", "ID")]
    [InlineData("pt_BR.UTF-8@euro", "pt", "BR")]
    [InlineData("HI_IN", "hi", "IN")]
    [InlineData("ar", "ar", "")]
    [InlineData("zh-Hant-TW", "en", "TW")]
    [InlineData("ja_JP", "en", "JP")]
    [InlineData("C", "en", "")]
    [InlineData("POSIX", "en", "")]
    [InlineData("C.UTF-8", "en", "")]
    [InlineData("", "en", "")]
    public void TheLanguageAndTheCountryComeFromTheSystemsLocale(string locale, string language, string country)
    {
        using var driver = new Driver(host: new HeadlessHost { Locale = locale });
        Assert.Equal((language, country), (GameContext.s_LanguageDecider.GetLanguage(), Spades.Framework.AppContext.GetCountryCode()));
    }

    [Fact]
    public void ChangingTheLanguageInTheRunningGameRefreshesTheTextsAndTellsTheListeners()
    {
        using Driver driver = GameDriver.Start();
        int told = 0;
        GameContext.languageChangeAction += () => told++;
        GameContext.Instance.UpdateToLanguage("de");
        // The count of one also rules out a listener told twice.
        Assert.Equal((1, "de"), (told, GameContext.s_LanguageDecider.CurrentLanguage));
        Assert.Equal("Abbrechen", GameComponent.Language("cancel"));
    }
}
