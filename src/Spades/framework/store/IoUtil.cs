namespace Spades.Framework;

/// <summary>Small file helpers.</summary>
public static class IoUtil
{
    /// <summary>Makes the folder that a file is to be written in, and hands the file's path back.</summary>
    public static string MakeDirForFile(string path)
    {
        CreateParentDir(path);
        return path;
    }

    public static void CreateParentDir(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make the folder of {path}: {error.Message}");
        }
    }

    public static string ReadAllText(string path) => File.ReadAllText(path);
}
