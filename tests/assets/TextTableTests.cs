/*
 * Checks the game's translations as data. The JSON files of the text folder are read once into a
 * static array, one entry for each key in each file, and every test is a query over that array
 * which picks out the entries that break a rule. The queries hand the places they find to one
 * shared assertion, which fails with the complete list. Two patterns decide what counts as a
 * placeholder and what counts as markup, so that neither is mistaken for words.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Spades.Tests.Assets;

/// <summary>Holds the text table whole, across all of its files.</summary>
public partial class TextTableTests
{
    private static readonly string[] Languages = ["en", "de", "es", "fr", "hi", "in", "it", "pt", "ar", "bn", "ur"];

    /// <summary>
    /// Filled when the type is initialised, so a file that does not parse fails the whole class and
    /// not one test.
    /// </summary>
    private static readonly Entry[] Entries =
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "text"), "*.json").SelectMany(Read)];

    [Fact]
    public void EveryKeyStandsOnce()
    {
        // The groups are flattened again so that each place of a repeated key is listed, not just
        // the key.
        var repeated = Entries.GroupBy(entry => entry.Key).Where(group => group.Count() > 1).SelectMany(group => group);

        // With no files found the queries would pass over nothing, so an empty table has to fail
        // here.
        Assert.NotEmpty(Entries);
        AssertNone("Keys that stand more than once", repeated.Select(entry => entry.Place));
    }

    /// <summary>
    /// Sets are compared both ways: a missing language and one that is not in Languages both count.
    /// </summary>
    [Fact]
    public void EveryKeyHasATextInExactlyTheElevenLanguages() =>
        AssertNone("Keys with a language missing, unknown or empty",
            from entry in Entries
            where !entry.Texts.Keys.ToHashSet().SetEquals(Languages) || entry.Texts.Values.Any(string.IsNullOrWhiteSpace)
            select entry.Place);

    /// <summary>
    /// Compared as sets of whole placeholders: order and repetition are free, but {0:N0} does not
    /// match {0}.
    /// </summary>
    [Fact]
    public void EveryTranslationHasThePlaceholdersOfTheEnglish() =>
        AssertNone("Texts whose placeholders differ from the English",
            from entry in Entries
            from text in entry.Texts
            where !PlaceholdersIn(text.Value).SetEquals(PlaceholdersIn(entry.Texts["en"]))
            select $"{entry.Place} ({text.Key})");

    /// <summary>
    /// The pattern takes the script's Unicode block and subtracts what is not a letter, so digits
    /// or signs of the block do not count. One letter is enough, and texts whose English is only
    /// placeholders, tags or signs are passed over.
    /// </summary>
    [Theory]
    [InlineData("hi", "Devanagari")]
    [InlineData("bn", "Bengali")]
    [InlineData("ar", "Arabic")]
    [InlineData("ur", "Arabic")]
    public void TranslationsAreWrittenInTheirOwnScript(string language, string script) =>
        AssertNone($"'{language}' texts with no {script} letter",
            from entry in Entries
            where Markup().Replace(entry.Texts["en"], "").Any(char.IsLetter)
            where !Regex.IsMatch(entry.Texts[language], $@"[\p{{Is{script}}}-[\P{{L}}]]")
            select entry.Place);

    // Words that really are the same in English and in some of the other languages.
    private static readonly HashSet<string> SharedWords =
    [
        "OK", "No", "Solo", "Level", "Score", "Total", "Target", "Tutorial", "Partner", "Mode", "auto", "Experiment", "Control",
        "Pause", "Links", "Message", "Privacy", "Feedback",
    ];

    /// <summary>
    /// Texts with two letters or fewer outside the markup are passed over: "{0} XP" would be, "{0}
    /// won" would not.
    /// </summary>
    [Fact]
    public void NoLanguageKeepsTheEnglishText() =>
        AssertNone("Texts left in English (a word that is the same in that language goes into SharedWords)",
            from entry in Entries
            let english = entry.Texts["en"]
            where Markup().Replace(english, "").Count(char.IsLetter) > 2 && !SharedWords.Contains(english)
            from text in entry.Texts
            where text.Key != "en" && text.Value == english
            select $"{entry.Place} ({text.Key})");

    private static Entry[] Read(string path)
    {
        // Walking the properties yields a key written twice in one file twice; a dictionary would
        // keep only the last and hide it from EveryKeyStandsOnce.
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return
        [
            .. document.RootElement.EnumerateObject().Select(key =>
                new Entry(Path.GetFileName(path), key.Name, key.Value.Deserialize<Dictionary<string, string>>()!)),
        ];
    }

    private static HashSet<string> PlaceholdersIn(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    // Assert.Empty would show only the first few, and a translator wants the whole list.
    private static void AssertNone(string fault, IEnumerable<string> places)
    {
        var list = string.Join("\n", places);
        Assert.True(list.Length == 0, $"{fault}:\n{list}");
    }

    /// <summary>
    /// Only numbered braces match: {0} and {1:N0} do, {name} does not.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]+>")]
    private static partial Regex Markup();

    private sealed record Entry(string File, string Key, Dictionary<string, string> Texts)
    {
        public string Place => $"{File}: {Key}";
    }
}
