/*
 * Lets callers load, look up and drop asset packages by id.
 */
namespace Spades.Framework;

/// <summary>A registry of asset packages by id.</summary>
public interface IAssetBundleManager
{
    bool Has(string id);
    void Load(string id);
    void Load(string[] ids);
    void Download(string id);
    void Download(string[] ids);
    void Release(string id);
    void Release(string[] ids);
    void Release();
    /// <summary>
    /// In BaseAssetBundleManager this forgets the package but leaves it open, whereas Release
    /// unloads it.
    /// </summary>
    void Delete(string id);
    void Delete(string[] ids);
    void Delete();
    string Path(string id);
    AssetBundle? Get(string id);
    void Put(string id, AssetBundle? bundle);
}
