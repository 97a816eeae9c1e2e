using System.IO.Compression;
using System.Text;

namespace Spades.Framework;

/// <summary>
/// A package of assets in one zip file, read by entry name. Texts, raw bytes and manifests can be taken out of it;
/// what has been taken is kept until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, object> loaded = [];
    private ZipArchive? archive;

    private AssetBundle(string name, ZipArchive archive)
    {
        Name = name;
        this.archive = archive;
    }

    public string Name { get; }

    /// <summary>False once unloaded.</summary>
    public bool IsLoaded => archive is not null;

    /// <summary>Opens a package; null, with the reason logged, when it is missing or no zip file.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try
        {
            return new AssetBundle(Path.GetFileName(path), ZipFile.OpenRead(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"[AssetBundle] The package {path} cannot be read: {error.Message}");
            return null;
        }
    }

    public IEnumerable<string> GetAllAssetNames() => archive?.Entries.Select(entry => entry.FullName) ?? [];

    public bool Contains(string name) => archive?.GetEntry(name) is not null;

    /// <summary>
    /// The asset of that name as a text (<see cref="string"/>), its bytes (<see cref="byte"/>[]) or a
    /// <see cref="BundleManifest"/>; null when there is none, or when it cannot be read as that.
    /// </summary>
    /// <exception cref="InvalidCastException">The asset was taken out as another type before.</exception>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (loaded.TryGetValue(name, out object? asset))
            return asset as T ?? throw new InvalidCastException($"{Name}/{name} is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        if (archive?.GetEntry(name) is not { } entry)
            return null;
        try
        {
            byte[] bytes = Read(entry);
            object? made = typeof(T) == typeof(byte[]) ? bytes
                : typeof(T) == typeof(string) ? StrictUtf8.GetString(bytes)
                : typeof(T) == typeof(BundleManifest) ? BundleManifest.Parse(StrictUtf8.GetString(bytes))
                : throw new NotSupportedException($"A package holds no assets of the type {typeof(T).Name}.");
            loaded[name] = made;
            return (T)made;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"[AssetBundle] {Name}/{name} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Closes the file; with <paramref name="unloadAllLoadedObjects"/> the assets taken out are forgotten too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        archive?.Dispose();
        archive = null;
        if (unloadAllLoadedObjects)
            loaded.Clear();
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using Stream stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
