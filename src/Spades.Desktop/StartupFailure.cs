namespace Spades.Desktop;

/// <summary>Trouble that stops the game before it starts, told to the player in one line.</summary>
public sealed class StartupFailure(string message, int exitCode) : Exception(message)
{
    public int ExitCode => exitCode;
}

/// <summary>How the process ends.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    /// <summary>Another copy of the game has the data folder.</summary>
    public const int Busy = 3;
}
