namespace Spades.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Where the log's lines go. Lines may come from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The application's log. Trouble that the game expects and survives, such as a damaged file, is a warning or an
/// error; <see cref="Exception"/> is for bugs, and fails a test or a harness run.
/// </summary>
public static class Log
{
    internal static ILogSink? Sink { get; set; }

    public static void Info(string message) => Sink?.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Sink?.Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs a callback, logging what it throws so that the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
