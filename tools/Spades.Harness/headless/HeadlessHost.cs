namespace Spades.Harness;

/// <summary>A host without a window. Time passes only when it is told to, and what the game sends out is recorded.</summary>
public sealed class HeadlessHost : IHost, ILogSink, IDisposable
{
    private const int KeptLogLines = 4000;

    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly List<string> exceptions = [];
    private readonly DirectoryInfo? temporaryFolder;

    /// <param name="dataFolder">Where the player's files are; without one, a temporary folder that goes with the host.</param>
    public HeadlessHost(string? dataFolder = null)
    {
        temporaryFolder = dataFolder is null ? Directory.CreateTempSubdirectory("spades-") : null;
        DataFolder = (temporaryFolder ?? Directory.CreateDirectory(dataFolder!)).FullName;
    }

    /// <summary>Every line as it is logged, on the thread that logs it.</summary>
    public event Action<LogLevel, string>? Logged;

    public ManualClock Clock { get; } = new();
    public RecordingSound Sounds { get; } = new();
    public int Seed { get; set; } = 1;
    public string Locale { get; set; } = "en_US";
    public string DataFolder { get; }
    public AssetFolder Assets { get; set; } = NewHostsAssets;

    /// <summary>What new hosts read their assets from: a bench gives them a folder of their own, whose caches start empty.</summary>
    public static AssetFolder NewHostsAssets { get; set; } = AssetFolder.Shipped;
    public bool IsInteractive => false;
    public bool CanOpenUrls { get; set; } = true;
    public bool TextEntry { get; private set; }
    public List<string> OpenedUrls { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>The latest lines of the log.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> LogLines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    TimeProvider IHost.WallClock => Clock;
    ILogSink IHost.Log => this;
    ISoundOutput IHost.Sound => Sounds;

    /// <summary>Hands over the exceptions logged since the last call.</summary>
    public string[] TakeExceptions()
    {
        lock (lines)
        {
            string[] taken = [.. exceptions];
            exceptions.Clear();
            return taken;
        }
    }

    public bool OpenUrl(string url)
    {
        if (CanOpenUrls)
            OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public bool Notify(string title, string text, string? iconPath)
    {
        Notifications.Add((title, text));
        return true;
    }

    public void SetTextEntry(bool active) => TextEntry = active;

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            if (lines.Count == 2 * KeptLogLines)
                lines.RemoveRange(0, KeptLogLines);
            lines.Add((level, message));
            if (level == LogLevel.Exception)
                exceptions.Add(message);
        }
        Logged?.Invoke(level, message);
    }

    public void Dispose()
    {
        if (temporaryFolder is not null && Directory.Exists(DataFolder))
            temporaryFolder.Delete(recursive: true);
    }
}
