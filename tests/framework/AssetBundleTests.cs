/*
 * Checks how the bundle manager counts, loads, announces and releases packages. The constructor
 * writes small zip files into a temporary folder and starts a driver whose host reads its assets
 * from there. LoadBundle works within the call, while Load spreads over frames and needs the
 * driver to step. Dependencies are followed only after Setup has read the manifest, so the counts
 * differ between tests that call it and tests that do not.
 */
using System.IO.Compression;
using System.Text;
using Spades.Framework;

namespace Spades.Tests.Framework;

/// <summary>Packages made as zip files in a folder of their own, which stands in for the shipped assets.</summary>
public sealed class AssetBundleTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("spades-bundles-");
    private readonly Driver driver;
    private readonly PresetAssetBundleManager manager = new();

    public AssetBundleTests()
    {
        Directory.CreateDirectory(Path.Combine(root.FullName, PresetAssetBundleManager.Folder));
        // By this manifest "first" needs "third" twice over, directly and through "second", which
        // is what makes the counts below uneven.
        Package("manifest", (PresetAssetBundleManager.ManifestAsset, """{ "first": ["second", "third"], "second": ["third"] }"""));
        Package("first", ("rules.txt", "Spades are trumps."));
        Package("second", ("data/hello.txt", "Hello"));
        Package("third");
        File.WriteAllText(Path.Combine(root.FullName, PresetAssetBundleManager.Folder, "broken"), "PK no zip at all");
        driver = new Driver(host: new HeadlessHost { Assets = new AssetFolder(root.FullName) });
        // Load runs over frames and needs a component to carry its routine; an empty one on a node
        // of the stage will do.
        manager.routineHost = Stage.Add(new Node("Host")).Add<Marker>();
    }

    public void Dispose()
    {
        // The driver goes first, since its host reads from the folder that is deleted next.
        driver.Dispose();
        root.Delete(recursive: true);
    }

    [Fact]
    public void EveryLoadCountsTheBundleAndAllItNeedsAndTheLastUnloadReleasesThem()
    {
        manager.Setup("manifest");
        Assert.Same(manager.LoadBundle("first"), manager.LoadBundle("first"));
        // One load of "first" counts "first" and "second" once and "third" twice, so two loads
        // give 2, 2 and 4. One unload takes the same amounts off again, leaving 1, 1 and 2.
        Assert.Equal("manifest,1,third,4,second,2,first,2,", manager.Counter.GetStatus());

        manager.Unload("first");
        Assert.Equal("manifest,1,third,2,second,1,first,1,", manager.Counter.GetStatus());
        Assert.True(manager.Has("first"));
        // Held on to so that the bundle itself can be seen to be unloaded after the manager has
        // dropped it.
        AssetBundle first = manager.Get("first")!;
        Assert.Equal("Spades are trumps.", manager.LoadAsset<string>("first", "rules.txt"));

        manager.Unload("first");
        Assert.Equal("manifest,1,", manager.Counter.GetStatus());
        Assert.Equal([false, false, false, true], new[] { "first", "second", "third", "manifest" }.Select(manager.Has));
        Assert.False(first.IsLoaded);
    }

    [Fact]
    public void WithoutSetupTheLastUnloadForgetsTheCountButKeepsTheBundle()
    {
        // No manifest has been read, so "third" is not loaded along with "second", and the lookup
        // in it below finds nothing.
        manager.LoadBundle("second");
        manager.LoadBundle("second");
        manager.Unload("second");
        manager.Unload("second");
        // Unloading a name without a count must neither throw nor leave an entry behind.
        manager.Unload("never loaded");

        Assert.Equal("", manager.Counter.GetStatus());
        Assert.True(manager.Has("second"));
        Assert.Equal("Hello"u8.ToArray(), manager.LoadAsset<byte[]>("second", "data/hello.txt"));
        Assert.Null(manager.LoadAsset<string>("second", "data/missing.txt"));
        Assert.Null(manager.LoadAsset<string>("third", "data/hello.txt"));
        manager.Release();
        // A second Release finds nothing left to release and has to pass quietly.
        manager.Release();
        Assert.False(manager.Has("second"));
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("absent")]
    public void APackageThatCannotBeReadRegistersNothingAndIsStillAnnounced(string id)
    {
        List<string> loaded = [];
        manager.onLoaded += loaded.Add;

        Assert.Null(manager.LoadBundle(id));
        // Both ways of loading count the name although nothing is registered, hence the 2, yet
        // only one announcement comes from the pair. Whoever waits for onLoaded is therefore not
        // left hanging by a bad package.
        manager.Load(id);
        driver.Step(3);

        Assert.False(manager.Has(id));
        Assert.Equal([id], loaded);
        Assert.Equal($"{id},2,", manager.Counter.GetStatus());
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains(id));
    }

    [Fact]
    public void LoadingOverFramesAnnouncesAtOnceWhatIsThereAndCountsOnlyWhatIsNot()
    {
        List<string> loaded = [];
        List<string[]> all = [];
        manager.onLoaded += loaded.Add;
        manager.onLoadedAll += all.Add;
        manager.LoadBundle("third");

        // The bundle is already there, so both calls announce it before any frame has passed, and
        // its count stays at 1.
        manager.Load("third");
        manager.Load(["third"]);
        Assert.Equal(["third"], loaded);
        Assert.Single(all);

        manager.Load(["second", "first"]);
        Assert.False(manager.Has("second"));
        driver.Step(3);
        Assert.True(manager.Has("second") && manager.Has("first"));
        // The whole group is announced with its names in the order they were asked for.
        Assert.Equal(["second", "first"], all[^1]);
        Assert.Equal("third,1,second,1,first,1,", manager.Counter.GetStatus());
    }

    /// <summary>
    /// Writes one package under its bare name, without an extension. With no entries it is an empty
    /// but valid zip, unlike the "broken" file.
    /// </summary>
    private void Package(string id, params (string Name, string Text)[] entries)
    {
        using ZipArchive zip = ZipFile.Open(Path.Combine(root.FullName, PresetAssetBundleManager.Folder, id), ZipArchiveMode.Create);
        foreach ((string name, string text) in entries)
        {
            using Stream stream = zip.CreateEntry(name).Open();
            // GetBytes adds no byte order mark, so an asset read back as bytes equals its text
            // exactly.
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    private sealed class Marker : Component;
}
