namespace Spades.Framework;

/// <summary>Properties with a file of their own. Changes stay in memory until <see cref="Save()"/>.</summary>
/// <param name="path">A file name in the data folder, or a full path.</param>
public sealed class PersistentPropData(string path) : PropertiesData
{
    /// <summary>Reads the file. A missing one starts empty, and so does a damaged one, which is set aside.</summary>
    public void Restore()
    {
        SetupAsEmpty();
        DataFolder.Load(path, text =>
        {
            Restore(text);
            return this;
        });
    }

    public void Save() => Save(IoUtil.MakeDirForFile(DataFolder.PathOf(path)));
}
