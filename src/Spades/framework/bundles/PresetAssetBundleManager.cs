namespace Spades.Framework;

/// <summary>
/// The packages shipped under "GameBundles/" among the game's files. Each load counts one reference to the package and
/// to every package that it depends on; the last <see cref="Unload"/> of one, once <see cref="Setup"/> has run, unloads it.
/// </summary>
public sealed class PresetAssetBundleManager : BaseAssetBundleManager, ReferenceCounterEvtHandler
{
    public const string Folder = "GameBundles";
    public const string ManifestAsset = "bundlemanifest";

    private readonly SimpleRefrenceCounter refCounter = new();
    private BundleManifest? manifest;

    public override string Path(string id) => System.IO.Path.Combine(App.Host.Assets.Root, Folder, id);

    /// <summary>Reads the table of dependencies from its package, and lets a count of zero unload a package.</summary>
    public void Setup(string manifestBundleId)
    {
        if (!Has(manifestBundleId))
            manifest = LoadBundle(manifestBundleId)?.LoadAsset<BundleManifest>(ManifestAsset);
        refCounter.evtHandler = this;
    }

    /// <summary>Loads a package at once, after the packages that it depends on. Null when its file cannot be read.</summary>
    public AssetBundle? LoadBundle(string id)
    {
        foreach (string dependency in Dependencies(id))
            LoadBundle(dependency);
        refCounter.Inc(id);
        if (Has(id))
            return Get(id);
        AssetBundle? bundle = AssetBundle.LoadFromFile(Path(id));
        Put(id, bundle);
        return bundle;
    }

    /// <summary>Lets go of one reference to a package and to each package that it depends on.</summary>
    public void Unload(string id)
    {
        foreach (string dependency in Dependencies(id))
            Unload(dependency);
        refCounter.Dec(id);
    }

    public override void Load(string id)
    {
        lastLoadId = id;
        Host.StartRoutine(LoadOne(id));
    }

    public override void Load(string[] ids)
    {
        lastLoadIds = ids;
        Host.StartRoutine(LoadAll(ids));
    }

    /// <summary>Loads a package over frames, after the packages that it depends on, one at a time.</summary>
    public IEnumerator<Wait> DoLoad(string id)
    {
        foreach (string dependency in Dependencies(id))
        {
            IEnumerator<Wait> loading = DoLoad(dependency);
            while (loading.MoveNext())
                yield return loading.Current;
        }
        refCounter.Inc(id);
        if (Has(id))
            yield break;

        // The file is read in a later frame, as a download would arrive.
        yield return Wait.NextFrame();
        Put(id, AssetBundle.LoadFromFile(Path(id)));
    }

    public void OnRefrenceZero(string name) => Release(name);

    public void LogStatus() => Log.Info($"[AssetBundle] {refCounter.GetStatus()}");

    internal SimpleRefrenceCounter Counter => refCounter;

    private Component Host => routineHost ?? throw new InvalidOperationException("The packages have no component to load them on.");

    private string[] Dependencies(string id) => manifest?.GetAllDependencies(id) ?? [];

    private IEnumerator<Wait> LoadOne(string id)
    {
        if (!Has(id))
        {
            IEnumerator<Wait> loading = DoLoad(id);
            while (loading.MoveNext())
                yield return loading.Current;
        }
        NotifyLoaded(id);
    }

    private IEnumerator<Wait> LoadAll(string[] ids)
    {
        foreach (string id in ids)
        {
            if (Has(id))
                continue;
            IEnumerator<Wait> loading = DoLoad(id);
            while (loading.MoveNext())
                yield return loading.Current;
        }
        NotifyLoadedAll(ids);
    }
}
