namespace Spades.Framework;

/// <summary>
/// Keeps loaded packages by id and takes assets out of them. How a package is found and loaded is left to the
/// derived manager.
/// </summary>
public abstract class BaseAssetBundleManager : IAssetBundleManager
{
    private readonly Dictionary<string, AssetBundle> idToBundle = [];

    /// <summary>The component whose frame routines do the loading over frames.</summary>
    public Component? routineHost { get; set; }

    public event Action<string>? onDownloaded;
    public event Action<string[]>? onDownloadedAll;
    public event Action<string>? onLoaded;
    public event Action<string[]>? onLoadedAll;

    protected string? lastDownloadId { get; private set; }
    protected string[]? lastDownloadIds { get; private set; }
    protected string? lastLoadId { get; set; }
    protected string[]? lastLoadIds { get; set; }

    public static bool IsEditor() => false;

    public virtual void RemoveAllListener()
    {
        onDownloaded = null;
        onDownloadedAll = null;
        onLoaded = null;
        onLoadedAll = null;
    }

    public virtual bool Has(string id) => idToBundle.ContainsKey(id);

    public virtual bool Has(string bundleId, string path) => Has(bundleId) && idToBundle[bundleId].Contains(path);

    public AssetBundle? Get(string id) => Has(id) ? idToBundle.GetValueOrDefault(id) : null;

    /// <summary>Registers a package. An id that is taken keeps its first package.</summary>
    public void Put(string id, AssetBundle? bundle)
    {
        if (string.IsNullOrEmpty(id) || bundle is null)
            return;
        if (!idToBundle.TryAdd(id, bundle))
            Log.Error($"[AssetBundle] The package {id} is loaded already; the second copy is not kept.");
    }

    public virtual void Load(string id) => lastLoadId = id;

    public virtual void Load(string[] ids) => lastLoadIds = ids;

    public virtual void Download(string id) => lastDownloadId = id;

    public virtual void Download(string[] ids) => lastDownloadIds = ids;

    /// <summary>Unloads a package with every asset taken out of it. Its count is left alone.</summary>
    public virtual void Release(string id)
    {
        if (!Has(id))
            return;
        idToBundle[id].Unload(unloadAllLoadedObjects: true);
        idToBundle.Remove(id);
    }

    public void Release(string[] ids)
    {
        foreach (string id in ids)
            Release(id);
    }

    public virtual void Release()
    {
        foreach (AssetBundle bundle in idToBundle.Values)
            bundle.Unload(unloadAllLoadedObjects: true);
        idToBundle.Clear();
    }

    /// <summary>Forgets a package without unloading it.</summary>
    public virtual void Delete(string id) => idToBundle.Remove(id);

    public void Delete(string[] ids)
    {
        foreach (string id in ids)
            Delete(id);
    }

    public virtual void Delete() { }

    public abstract string Path(string id);

    public T? LoadAsset<T>(string id, string path) where T : class => Has(id, path) ? new AssetBundleProxy(Get(id)).LoadAsset<T>(path) : null;

    public T? LoadAsset<T>(PresetGameAssetBundle bundle, string path) where T : class => LoadAsset<T>(bundle.ToString().ToLowerInvariant(), path);

    public void NotifyLoaded(string id) => onLoaded?.Invoke(id);

    public void NotifyDonwload(string id) => onDownloaded?.Invoke(id);

    public void NotifyLoadedAll(string[] ids) => onLoadedAll?.Invoke(ids);

    public void NotifyDonwloadAll(string[] ids) => onDownloadedAll?.Invoke(ids);
}
