using System.Collections.Concurrent;
using System.Xml;

namespace Spades.Engine;

/// <summary>The shipped files, and what has been made of them. They never change, so this outlives an application.</summary>
public sealed class AssetFolder(string root)
{
    private readonly ConcurrentDictionary<string, Sprite?> sprites = [];
    private readonly ConcurrentDictionary<string, SoundClip?> sounds = [];
    private readonly Lazy<Fonts> fonts = new(() => new Fonts(Path.Combine(root, "fonts")));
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
    /// Reads the fonts and parses every picture on a thread of its own, once, so that the start and the first opening
    /// of each screen find them ready. Whatever the game asks for before the thread gets to it, it reads itself.
    /// </summary>
    /// <param name="first">Pictures to parse before the fonts and the rest.</param>
    public void PrepareInBackground(params string[] first)
    {
        if (Interlocked.Exchange(ref preparing, 1) == 1)
            return;
        var thread = new Thread(() => Prepare(first)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Asset preparation" };
        thread.Start();
    }

    private void Prepare(string[] first)
    {
        try
        {
            foreach (string key in first)
                FindSprite(key)?.Parse();
            _ = Fonts;
            foreach (string key in Keys("art", ".svg"))
                FindSprite(key)?.Parse();
        }
        catch (Exception)
        {
            // A damaged file fails again where the game draws it, which reports it; this is only a head start.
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
