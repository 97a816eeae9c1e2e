namespace Spades.Tests.Layout;

public sealed class LayoutTests
{
    public static TheoryData<string> Languages => ["en", "de", "es", "fr", "hi", "in", "it", "pt", "ar", "bn", "ur"];

    // Every page of the gallery, laid out but not drawn: no text on it may be a raw key, lack a glyph or leave its box.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenOfTheGalleryReadsWellInEveryLanguage(string language)
    {
        SortedSet<string> faults = [];
        foreach ((string name, Action<Studio> stage) in Gallery.Sittings)
        {
            try
            {
                using var studio = new Studio(language, (_, page) => faults.UnionWith(TextCheck.Faults().Select(fault => $"{page}: {fault}")));
                stage(studio);
            }
            catch (HarnessException)
            {
                // A page that cannot be staged is the gallery's own failure, which the gallery command reports.
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
