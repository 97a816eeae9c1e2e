using System.Text;
using System.Text.Json;

namespace Spades.Engine;

/// <summary>The player's files. A save replaces a file whole or not at all, and a damaged file is never overwritten.</summary>
public static class DataFolder
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string PathOf(string name) => Path.Combine(App.Host.DataFolder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Reads and parses a file; null when it is missing. If it cannot be read, or <paramref name="parse"/> answers null
    /// or throws for its content, it is set aside under another name and the answer is null too.
    /// </summary>
    public static T? Load<T>(string name, Func<string, T?> parse) where T : class
    {
        if (!Exists(name))
            return null;
        try
        {
            return parse(File.ReadAllText(PathOf(name), StrictUtf8)) ?? throw new InvalidDataException("It holds nothing.");
        }
        catch (Exception error) when (IsFileError(error) || error is JsonException or FormatException or InvalidDataException
            or InvalidOperationException or ArgumentException or OverflowException or KeyNotFoundException)
        {
            SetAside(name, error.Message);
            return null;
        }
    }

    /// <summary>Writes a file through a temporary one. A failure is logged and leaves the previous file as it was.</summary>
    public static bool Save(string name, string text)
    {
        string path = PathOf(name), temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not save {name}: {error.Message}");
            return false;
        }
    }

    public static void Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not delete {name}: {error.Message}");
        }
    }

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void SetAside(string name, string reason)
    {
        string aside = $"{name}.damaged";
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}.damaged{number}";
        try
        {
            File.Move(PathOf(name), PathOf(aside));
            Log.Error($"{name} is damaged and was set aside as {aside}: {reason}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"{name} is damaged ({reason}) and could not be set aside: {error.Message}");
        }
    }
}
