/*
 * Checks that stored values survive any culture, that unreadable ones fall back to the caller's
 * default, and that property files outlast damage. Values go in through PersistenceData,
 * PropertiesData or PersistentPropData and are compared both as raw text and as read back. The
 * file test works in the driver's data folder and uses a new object for each reading, so nothing
 * can come from memory.
 */
using System.Globalization;
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class StoreTests
{
    /// <summary>
    /// These cultures differ where plain formatting would go wrong: German has a decimal comma,
    /// Swedish a minus sign outside ASCII, and Saudi Arabia and Iran use calendars other than the
    /// Gregorian one.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("sv-SE")]
    public void NumbersAndDatesAreWrittenInOneAsciiFormWhateverTheCulture(string culture)
    {
        using var driver = new Driver();
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            PersistenceData.SetFloat("f", -0.5f);
            PersistenceData.SetFloat("g", 1.23456789f);
            PersistenceData.SetLong("l", -9_000_000_000);
            PersistenceData.SetDate("d", new DateTime(2024, 3, 5, 21, 7, 3, 250));
            var props = new PropertiesData();
            props.SetupAsEmpty();
            props.Put("f", 0.25f);
            props.Put("d", new DateTime(2024, 3, 5, 9, 7, 3));

            // Floats keep seven significant digits, so 1.23456789 becomes 1.234568. Dates are
            // written to the second, and the 250 milliseconds are lost.
            Assert.Equal(["-0.5", "1.234568", "-9000000000", "3/5/2024 9:07:03 PM"], new[] { "f", "g", "l", "d" }.Select(key => Preferences.GetString(key)));
            Assert.Equal((-0.5f, 1.234568f, -9_000_000_000L), (PersistenceData.GetFloat("f"), PersistenceData.GetFloat("g"), PersistenceData.GetLong("l")));
            Assert.Equal(new DateTime(2024, 3, 5, 21, 7, 3), PersistenceData.GetDate("d", default));
            Assert.Equal((0.25f, new DateTime(2024, 3, 5, 9, 7, 3)), (props.GetFloat("f", 0), props.GetDateTime("d", default)));
            Assert.Equal("3/5/2024 9:07:03 AM", props.Get("d"));
        }
        finally
        {
            // Restored even after a failed assertion, so that the culture does not carry over to
            // code that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The texts fail in different ways: a decimal comma, a number too large for a float, a word,
    /// nothing at all, and a date with hour 25.
    /// </summary>
    [Theory]
    [InlineData("0,5")]
    [InlineData("1e400")]
    [InlineData("twelve")]
    [InlineData("")]
    [InlineData("5/3/2024 25:00:00 PM")]
    public void AStoredTextThatMakesNoSenseGivesTheDefaultAndIsLogged(string text)
    {
        using var driver = new Driver();
        foreach (string key in new[] { "f", "l", "d" })
            Preferences.SetString(key, text);
        var props = new PropertiesData();
        props.Restore($$"""{ "f": "{{text}}", "b": "{{text}}", "i": "{{text}}" }""");

        // The defaults are unusual values, so a silent zero or false would be noticed.
        Assert.Equal(7f, PersistenceData.GetFloat("f", 7));
        Assert.Equal(-3, PersistenceData.GetLong("l", -3));
        Assert.Equal(DateTime.UnixEpoch, PersistenceData.GetDate("d", DateTime.UnixEpoch));
        Assert.Equal((7f, true, 9), (props.GetFloat("f", 7), props.GetBool("b", true), props.GetInt("i", 9)));
        // Reading leaves the bad text in the store; it is not overwritten with the default.
        Assert.Equal(text, Preferences.GetString("l"));
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("stored value of l"));
    }

    [Fact]
    public void APropertyFileIsReplacedWholeAndADamagedOneIsSetAsideAndStartsEmpty()
    {
        using var driver = new Driver();
        var file = new PersistentPropData("Owner.data");
        file.Restore();
        Assert.False(file.Has("seen"));
        file.Put("seen", true);
        file.Put("count", 3);
        file.Put("count", 4);
        file.Save();
        // Every value is saved as a string. The second Put of count replaces the first, and no
        // temporary file is left beside the result.
        Assert.Equal("""{"seen":"True","count":"4"}""", File.ReadAllText(DataFolder.PathOf("Owner.data")));
        Assert.Empty(Directory.GetFiles(driver.Host.DataFolder, "*.tmp"));

        // The text breaks off in the middle of a value, as after an interrupted write. Restore
        // then moves the file to the .damaged name and starts empty, so a later Save does not
        // destroy the old content.
        File.WriteAllText(DataFolder.PathOf("Owner.data"), """{"seen":"Tr""");
        var again = new PersistentPropData("Owner.data");
        again.Restore();
        Assert.False(again.Has("seen"));
        Assert.True(DataFolder.Exists("Owner.data.damaged"));
        again.Put("seen", false);
        again.Save();
        var third = new PersistentPropData("Owner.data");
        third.Restore();
        // The default is true, so false can only have come from the newly saved file.
        Assert.False(third.GetBool("seen", true));
    }
}
