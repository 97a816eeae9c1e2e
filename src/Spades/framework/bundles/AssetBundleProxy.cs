namespace Spades.Framework;

/// <summary>Takes assets out of one package, at once or over a frame.</summary>
public sealed class AssetBundleProxy(AssetBundle? assetBundle)
{
    public AssetBundle? assetBundle { get; private set; } = assetBundle;

    public static T? LoadAsset<T>(AssetBundle? bundle, string name) where T : class => bundle?.LoadAsset<T>(name);

    /// <summary>A frame routine that hands the asset, or null, to <paramref name="complete"/> in a later frame.</summary>
    public static IEnumerator<Wait> Load<T>(AssetBundle? bundle, string name, Action<T?>? complete) where T : class
    {
        yield return Wait.NextFrame();
        T? asset = LoadAsset<T>(bundle, name);
        complete?.Invoke(asset);
    }

    public static void LoadAssetAsync<T>(AssetBundle? bundle, string name, Action<T?>? complete, Component host) where T : class =>
        host.StartRoutine(Load(bundle, name, complete));

    public AssetBundleProxy With(AssetBundle? bundle)
    {
        assetBundle = bundle;
        return this;
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset<T>(assetBundle, name);
}
