/*
 * Covers the window's place from both sides: the file that carries it between starts, and the
 * check that it still fits the displays. The file tests write into a temporary folder and read
 * back, with a list in place of the log. The display tests touch no file and give the displays as
 * tuples of left, top, width and height.
 */
using Spades.Desktop;

namespace Spades.Tests.Desktop;

/// <summary>The window's size and place, kept from one start to the next, and what of it may be trusted.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private static readonly (int, int, int, int)[] OneDisplay = [(0, 0, 1920, 1080)];

    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder and a log of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("spades-window-");
    private readonly Notes log = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void APlaceWrittenAtTheCloseIsReadAtTheNextStart()
    {
        // A first start has no file: that gives no place, and the empty log at the end shows that
        // it is not reported.
        Assert.Null(WindowPlace.Read(folder.FullName, log));
        var place = new WindowPlace(-40, 120, 1600, 900, Maximized: true);
        place.Write(folder.FullName, log);
        Assert.Equal(place, WindowPlace.Read(folder.FullName, log));
        new WindowPlace(10, 20, 1280, 720, false).Write(folder.FullName, log);
        Assert.Equal(new WindowPlace(10, 20, 1280, 720, false), WindowPlace.Read(folder.FullName, log));
        // After two writes only the one file may be there, with no temporary or damaged copy
        // beside it.
        Assert.Equal([WindowPlace.FileName], Directory.GetFiles(folder.FullName).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Beyond broken JSON, a place is refused whole for one bad value: a missing height, a
    /// fraction, a number in quotes, a size of zero or less or far too large, an x beyond 32 bits,
    /// or a maximized that is no boolean.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1280")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1280}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1280.5, \"height\": 720}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": \"1280\", \"height\": 720}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 0, \"height\": 720}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1280, \"height\": -720}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 99999, \"height\": 720}")]
    [InlineData("{\"x\": 9999999999, \"y\": 20, \"width\": 1280, \"height\": 720}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1280, \"height\": 720, \"maximized\": 1}")]
    public void ADamagedOrAbsurdFileGivesNoPlaceAndIsSetAside(string text)
    {
        string path = Path.Combine(folder.FullName, WindowPlace.FileName);
        File.WriteAllText(path, text);
        Assert.Null(WindowPlace.Read(folder.FullName, log));
        Assert.False(File.Exists(path));
        // The text must survive unchanged under the new name.
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        Assert.Contains(log.Lines, line => line.Contains("set aside", StringComparison.Ordinal));

        // The next close writes afresh, beside what was set aside.
        new WindowPlace(10, 20, 1280, 720, false).Write(folder.FullName, log);
        Assert.NotNull(WindowPlace.Read(folder.FullName, log));
    }

    /// <summary>
    /// The window is 1280 wide. At x = -1100 it still shows 180 pixels and counts, at -1200 only 80
    /// and does not; on the right, 1700 leaves 220 and counts, 1800 leaves 120 and does not. A top
    /// above the display, or only 30 pixels from its lower edge, does not count either.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(-1100, 100, true)]
    [InlineData(1700, 900, true)]
    [InlineData(1800, 100, false)]
    [InlineData(-1200, 100, false)]
    [InlineData(100, -10, false)]
    [InlineData(100, 1050, false)]
    [InlineData(2500, 100, false)]
    public void APlaceCountsOnlyWhereItsTopCanBeTakenHoldOf(int x, int y, bool reachable) =>
        Assert.Equal(reachable, new WindowPlace(x, y, 1280, 720, false).IsReachable(OneDisplay));

    [Fact]
    public void APlaceOnADisplayThatIsGoneIsNotReachable()
    {
        // 2200 is past the first display's 1920 columns, but 280 into the second.
        var onTheSecond = new WindowPlace(2200, 100, 1280, 720, false);
        Assert.True(onTheSecond.IsReachable([(0, 0, 1920, 1080), (1920, 0, 1920, 1080)]));
        Assert.False(onTheSecond.IsReachable(OneDisplay));
        Assert.False(onTheSecond.IsReachable([]));
    }

    /// <summary>
    /// Keeps the messages and drops their level, which no test here asks for.
    /// </summary>
    private sealed class Notes : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message) => Lines.Add(message);
    }
}
