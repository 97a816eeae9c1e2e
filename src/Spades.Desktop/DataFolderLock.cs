namespace Spades.Desktop;

/// <summary>
/// Keeps a second copy of the game away from the same data folder: the lock file stays open with an exclusive lock
/// of the operating system, which goes with the process however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "spades.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Makes the folder if need be and locks it. Nothing in it is touched when another copy holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupFailure($"Cannot make the data folder {folder}: permission denied.", ExitCodes.Failure);
        }
        catch (IOException)
        {
            // The runtime's own words name the wrong file here; what matters is which folder.
            throw new StartupFailure($"Cannot make the data folder {folder}.", ExitCodes.Failure);
        }
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupFailure($"Cannot write to the data folder {folder}.", ExitCodes.Failure);
        }
        // A file that another process has locked opens with a plain IOException, whose code differs by system.
        catch (IOException plain) when (plain.GetType() == typeof(IOException) && File.Exists(path))
        {
            throw new StartupFailure($"Spades is already running with the data folder {folder}.", ExitCodes.Busy);
        }
        catch (IOException error)
        {
            throw new StartupFailure($"Cannot write to the data folder {folder}: {error.Message}", ExitCodes.Failure);
        }
    }

    public void Dispose() => stream.Dispose();
}
