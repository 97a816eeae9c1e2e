namespace Spades.Engine;

/// <summary>Assets by key: sprites, sounds, texts and object templates.</summary>
public sealed class Catalogue
{
    private readonly Dictionary<string, Func<Node>> templates = [];

    private static AssetFolder Folder => App.Host.Assets;

    private static Catalogue Current => Shared<Catalogue>.Value;

    /// <summary>The picture "art/KEY.svg".</summary>
    public static Sprite Sprite(string key) => FindSprite(key) ?? throw new FileNotFoundException($"There is no picture {key}.");

    public static Sprite? FindSprite(string key) => Folder.FindSprite(key);

    /// <summary>The clip "audio/KEY.ogg".</summary>
    public static SoundClip Sound(string key) => Folder.FindSound(key) ?? throw new FileNotFoundException($"There is no sound {key}.");

    /// <summary>The content of a shipped file, such as "data/tasks.json".</summary>
    public static string Text(string path) => File.ReadAllText(PathOf(path));

    public static string PathOf(string path) => Path.Combine(Folder.Root, path);

    /// <inheritdoc cref="AssetFolder.Keys"/>
    public static IEnumerable<string> Keys(string folder, string extension) => Folder.Keys(folder, extension);

    /// <summary>Gets the catalogue ready and reports that in a later frame.</summary>
    public static void Initialize(Action onReady) => Later(() =>
    {
        _ = Folder.Fonts;
        onReady();
    });

    /// <summary>Hands over a sprite in a later frame; null when it is missing or unreadable.</summary>
    public static void LoadSprite(string key, Action<Sprite?> onLoaded) => Later(() => onLoaded(FindSprite(key)));

    /// <summary>Names a template: a layout that builds a new, detached tree at every call.</summary>
    public static void Register(string key, Func<Node> template) => Current.templates[key] = template;

    /// <summary>Builds a template under a parent in a later frame. If that fails, it is logged and the answer is null.</summary>
    public static void Instantiate(string key, Node parent, Action<Node?> onCreated) => Later(() =>
    {
        Node? instance = null;
        if (!Current.templates.TryGetValue(key, out Func<Node>? template))
            Log.Error($"There is no template {key}.");
        else if (parent.IsAlive())
            Log.Guard(() => instance = parent.AddChild(template()));
        onCreated(instance);
    });

    private static void Later(Action action) => Scheduler.Current.Add(Wait.NextFrame(), action);
}
