/*
 * Covers what the program takes from its surroundings at the start, and what it hands back to the
 * system. Options, data folder and locale are read through a lookup function, so dictionaries
 * stand for the environment and the real variables play no part. The opener likewise takes a
 * delegate, which here only notes the address, so nothing is launched.
 */
using Spades.Desktop;

namespace Spades.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// A variable left out is looked up as null, so the default folder here comes from HOME alone.
    /// </summary>
    private static readonly Dictionary<string, string> Home = new() { ["HOME"] = "/home/ann" };

    [Theory]
    [InlineData("", "/home/ann/.local/share/Spades", false, false, false)]
    [InlineData("--dev", "/home/ann/.local/share/Spades", true, false, false)]
    [InlineData("--data-dir /tmp/x --dev", "/tmp/x", true, false, false)]
    [InlineData("--version", "/home/ann/.local/share/Spades", false, true, false)]
    [InlineData("--help --dev", "/home/ann/.local/share/Spades", true, false, true)]
    [InlineData("-h", "/home/ann/.local/share/Spades", false, false, true)]
    public void TheOptionsAreRead(string arguments, string folder, bool dev, bool version, bool help) =>
        Assert.Equal(new CommandLine(folder, dev, version, help), CommandLine.Parse(Split(arguments), Home.GetValueOrDefault));

    [Theory]
    [InlineData("--fullscreen", "Unknown option --fullscreen. Try spades --help.")]
    [InlineData("--data-dir", "--data-dir needs a folder. Try spades --help.")]
    [InlineData("--dev extra", "Unknown option extra. Try spades --help.")]
    public void AWrongOptionIsOneClearLineAndAUsageExit(string arguments, string message)
    {
        StartupFailure failure = Assert.Throws<StartupFailure>(() => CommandLine.Parse(Split(arguments), Home.GetValueOrDefault));
        Assert.Equal(message, failure.Message);
        Assert.Equal(ExitCodes.Usage, failure.ExitCode);
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts; an empty or relative one falls back to .local/share
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/ann", "/data/Spades")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Spades")]
    [InlineData("relative/path", "/home/ann", "/home/ann/.local/share/Spades")]
    public void TheDefaultFolderFollowsTheUsersDataDirectory(string dataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };
        Assert.Equal(expected, CommandLine.DefaultFolder(environment.GetValueOrDefault));
    }

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG; the encoding and modifier are cut off,
    /// so pt_BR.UTF-8@euro gives pt_BR. LANGUAGE overrides them with its first entry that is not
    /// empty, so ":hi" gives hi, but only where they name a locale other than C: alone it gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "de_DE.UTF-8", "de_DE")]
    [InlineData(null, null, "fr_FR.UTF-8", "de_DE.UTF-8", "fr_FR")]
    [InlineData(null, "pt_BR.UTF-8@euro", "fr_FR.UTF-8", "de_DE.UTF-8", "pt_BR")]
    [InlineData("ar:en", "pt_BR.UTF-8", null, "de_DE.UTF-8", "ar")]
    [InlineData("ar:en", null, null, null, "")]
    [InlineData("ar", "C", null, null, "C")]
    [InlineData(":hi", null, null, "en_US", "hi")]
    [InlineData(null, null, null, null, "")]
    public void TheLocaleComesFromTheVariablesInTheirOrder(string? language, string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLocale.Read(environment.GetValueOrDefault));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("not a url")]
    public void OnlyWebAndMailAddressesAreHandedToTheOpener(string url)
    {
        using var driver = new Driver();
        List<string> opened = [];
        Assert.False(SystemOpener.OpenUrl(url, address => { opened.Add(address); return true; }));
        Assert.Empty(opened);
        // The accepted address shows that the delegate is reached at all, and that it gets the
        // escaped form, with the space as %20.
        Assert.True(SystemOpener.OpenUrl("https://example.org/a b", address => { opened.Add(address); return true; }));
        Assert.Equal(["https://example.org/a%20b"], opened);
    }

    [Fact]
    public void OnlyTheGamesOwnFilesAreOpened()
    {
        using var driver = new Driver();
        string shipped = Directory.CreateTempSubdirectory().FullName;
        string page = Path.Combine(shipped, "privacy.html");
        File.WriteAllText(page, "<p>privacy</p>");
        List<string> opened = [];
        // The folder given last is the one whose files may be opened.
        bool Open(string url) => SystemOpener.OpenUrl(url, address => { opened.Add(address); return true; }, shipped);

        Assert.True(Open(new Uri(page).AbsoluteUri));
        // The URI folds the ".." away, so the address names a file in the parent folder.
        Assert.False(Open(new Uri(Path.Combine(shipped, "..", "elsewhere.html")).AbsoluteUri));
        Assert.False(Open(new Uri(Path.Combine(shipped, "missing.html")).AbsoluteUri));
        // This path begins with the same characters as the shipped folder but lies in a folder
        // beside it.
        Assert.False(Open(new Uri(shipped + "-sibling/privacy.html").AbsoluteUri));
        Assert.Equal([new Uri(page).AbsoluteUri], opened);
        Directory.Delete(shipped, recursive: true);
    }

    /// <summary>
    /// Dropping empty entries makes "" mean no arguments instead of one empty argument. A value
    /// with a space in it cannot be written in these cases.
    /// </summary>
    private static string[] Split(string arguments) => arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
