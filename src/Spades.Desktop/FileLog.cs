/*
 * Stamps each message with its time and level and appends it to a RollingFile given a limit of
 * 1,048,576 bytes.
 */
using System.Globalization;

namespace Spades.Desktop;

/// <summary>The log in the data folder, of bounded size; the terminal stays quiet.</summary>
public sealed class FileLog(string folder, TimeProvider clock) : ILogSink
{
    public const string FileName = "spades.log";
    public const int MaxBytes = 1 << 20;

    private readonly RollingFile file = new(System.IO.Path.Combine(folder, FileName), MaxBytes);

    public string Path => System.IO.Path.Combine(folder, FileName);

    public void Write(LogLevel level, string message)
    {
        // UTC and the invariant culture keep stamps alike whatever the machine's time zone or
        // language.
        string stamp = clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        file.AppendLine($"{stamp} {level.ToString().ToUpperInvariant()} {message}");
    }
}
