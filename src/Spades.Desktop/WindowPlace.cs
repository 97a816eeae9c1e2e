using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Desktop;

/// <summary>
/// Where the window stood when it was closed, its size and place on the desktop and whether it was maximised, kept
/// beside the player's other files so that the next start opens it there. What is read is checked: a damaged file,
/// an absurd size or a place off every display gives nothing, and the window opens as on a first start.
/// </summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height, bool Maximized)
{
    public const string FileName = "window.json";

    /// <summary>Sizes beyond any display that exists.</summary>
    public const int LargestSide = 16384;

    /// <summary>How much of the window's top, where it is taken hold of, must lie on a display.</summary>
    private const int GripWidth = 160, GripHeight = 48;

    /// <summary>The place kept in the folder; null when there is none or it is damaged, which is set aside and logged.</summary>
    public static WindowPlace? Read(string folder, ILogSink log)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            SetAside(path, error.Message, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"{FileName} could not be read: {error.Message}");
        }
        return null;
    }

    /// <summary>Reads the stored text, each number checked against the range a window can have.</summary>
    public static WindowPlace Parse(string text)
    {
        JsonObject root = JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException("It holds no object.");
        int Number(string key, int min, int max)
        {
            int value = root[key]?.GetValue<int>() ?? throw new InvalidDataException($"It has no {key}.");
            return value >= min && value <= max ? value
                : throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"Its {key} of {value} is out of range."));
        }
        return new WindowPlace(
            Number("x", -LargestSide, LargestSide),
            Number("y", -LargestSide, LargestSide),
            Number("width", GameWindow.SmallestWidth, LargestSide),
            Number("height", GameWindow.SmallestHeight, LargestSide),
            root["maximized"]?.GetValue<bool>() ?? false);
    }

    public string Format() => new JsonObject
    {
        ["x"] = X,
        ["y"] = Y,
        ["width"] = Width,
        ["height"] = Height,
        ["maximized"] = Maximized,
    }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    /// <summary>Writes the place through a temporary file; a failure is logged and leaves the previous file as it was.</summary>
    public void Write(string folder, ILogSink log)
    {
        string path = Path.Combine(folder, FileName), temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(Format()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Could not save {FileName}: {error.Message}");
        }
    }

    /// <summary>
    /// Whether the window's top can be taken hold of on one of the displays, given as x, y, width and height: a
    /// display taken away, or a smaller one, may leave a stored place out of reach.
    /// </summary>
    public bool IsReachable(IEnumerable<(int X, int Y, int Width, int Height)> displays) => displays.Any(display =>
    {
        int left = Math.Max(X, display.X), right = Math.Min(X + Width, display.X + display.Width);
        bool topOnIt = Y >= display.Y && Y + GripHeight <= display.Y + display.Height;
        return topOnIt && right - left >= Math.Min(GripWidth, Width);
    });

    private static void SetAside(string path, string reason, ILogSink log)
    {
        string aside = path + ".damaged";
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        try
        {
            File.Move(path, aside);
            log.Write(LogLevel.Error, $"{FileName} is damaged and was set aside as {Path.GetFileName(aside)}: {reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"{FileName} is damaged ({reason}) and could not be set aside: {error.Message}");
        }
    }
}
