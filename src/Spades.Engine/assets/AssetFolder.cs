using System.Collections.Concurrent;
using System.Xml;

namespace Spades.Engine;

/// <summary>The shipped files, and what has been made of them. They never change, so this outlives an application.</summary>
public sealed class AssetFolder(string root)
{
    private readonly ConcurrentDictionary<string, Sprite?> sprites = [];
    private readonly ConcurrentDictionary<string, SoundClip?> sounds = [];
    private readonly Lazy<Fonts> fonts = new(() => new Fonts(Path.Combine(root, "fonts")));
    private readonly CountdownEvent prepared = new(1);
    private int preparing;

    /// <summary>The folder beside the executable.</summary>
    public static AssetFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root => root;

    internal Fonts Fonts => fonts.Value;

    /// <summary>The keys of the files with an extension in and below a folder, relative to that folder, in a stable order.</summary>
    public IEnumerable<string> Keys(string folder, string extension)
    {
        string path = Path.Combine(root, folder);
        string[] files = Directory.Exists(path) ? Directory.GetFiles(path, "*" + extension, SearchOption.AllDirectories) : [];
        return files.Select(file => Path.GetRelativePath(path, file)[..^extension.Length].Replace('\\', '/')).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Reads the fonts and parses every picture on threads of their own, once, so that the start and the first opening
    /// of each screen find them ready. Whatever the game asks for before they get to it, it reads itself.
    /// </summary>
    /// <remarks>
    /// The pictures are shared out among a few threads where the processor has the cores, so that they are done while
    /// the splash shows: the runtime begins counting calls, to compile the busy methods again optimised, once home has
    /// come up, and a parser still at work then would be compiled again too, which costs several times what the
    /// frames' own methods do.
    /// </remarks>
    /// <param name="first">Pictures to parse before the fonts and the rest.</param>
    public void PrepareInBackground(params string[] first)
    {
        if (Interlocked.Exchange(ref preparing, 1) == 1)
            return;
        var thread = new Thread(() => Prepare(first)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Asset preparation" };
        thread.Start();
    }

    /// <summary>Waits until the preparation begun in the background is done, or the time is up; whether it is done.</summary>
    public bool AwaitPrepared(TimeSpan timeout) => Volatile.Read(ref preparing) == 1 && prepared.Wait(timeout);

    /// <summary>The threads that parse the pictures beside the first, which reads the fonts too.</summary>
    private static int PreparingHelpers(int cores) => Math.Clamp((cores / 2) - 1, 0, 2);

    private void Prepare(string[] first)
    {
        foreach (string key in first)
            Parse(key);
        string[] rest;
        try
        {
            rest = [.. Keys("art", ".svg")];
        }
        catch (Exception)
        {
            rest = [];
        }
        int next = -1;
        void ParseRest()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < rest.Length;)
                Parse(rest[i]);
            prepared.Signal();
        }
        // The helpers start only once the splash's pictures are parsed: the parser fills caches of its own on its first
        // pictures, which is left to one thread.
        int helpers = PreparingHelpers(Environment.ProcessorCount);
        if (helpers > 0)
            prepared.AddCount(helpers);
        for (int k = 0; k < helpers; k++)
            new Thread(ParseRest) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Asset preparation" }.Start();
        try
        {
            _ = Fonts;
        }
        catch (Exception)
        {
            // Fonts that cannot be read fail again where text is drawn, which reports it.
        }
        ParseRest();
    }

    // A damaged file fails again where the game draws it, which reports it; this is only a head start.
    private void Parse(string key)
    {
        try
        {
            FindSprite(key)?.Parse();
        }
        catch (Exception)
        {
        }
    }

    public Sprite? FindSprite(string key) => sprites.GetOrAdd(key, static (key, self) => self.OpenSprite(key), this);

    public SoundClip? FindSound(string key) => sounds.GetOrAdd(key, static (key, self) => self.OpenSound(key), this);

    private SoundClip? OpenSound(string key)
    {
        string path = Path.Combine(root, "audio", key + ".ogg");
        return File.Exists(path) ? new SoundClip(key, path) : null;
    }

    private Sprite? OpenSprite(string key)
    {
        string path = Path.Combine(root, "art", key + ".svg");
        try
        {
            return File.Exists(path) ? new Sprite(key, path) : null;
        }
        catch (Exception error) when (DataFolder.IsFileError(error) || error is XmlException or FormatException)
        {
            Log.Error($"The picture {key} cannot be read: {error.Message}");
            return null;
        }
    }
}
