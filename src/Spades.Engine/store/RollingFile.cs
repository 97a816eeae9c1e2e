using System.Text;

namespace Spades.Engine;

/// <summary>
/// A file of lines with a bounded size: when it is full it becomes "name.old" and a new one begins. Any thread may
/// append. A line that cannot be written is lost, since there is nowhere left to report that.
/// </summary>
public sealed class RollingFile(string path, int maxBytes)
{
    private readonly Lock gate = new();

    public void AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length + bytes.Length > maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllBytes(path, bytes);
            }
            catch (Exception error) when (DataFolder.IsFileError(error))
            {
                // The game goes on without this line.
            }
        }
    }
}
