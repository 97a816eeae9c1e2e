/*
 * Turns the argument list into one record, throwing a StartupFailure with the usage exit code at
 * the first argument it can't take. Parse walks the list once and calls DefaultFolder only when no
 * folder was given. Both look up environment variables through the function passed in.
 */
namespace Spades.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record CommandLine(string DataFolder, bool Dev, bool ShowVersion, bool ShowHelp)
{
    public const string Usage = """
        Usage: spades [--data-dir DIR] [--dev] [--version] [--help]

          --data-dir DIR   keep the player's files in DIR
                           (default: a Spades folder in the user's data directory)
          --dev            a test build, with the developer tools
          --version        print the version and stop
          --help           print this and stop
        """;

    /// <summary>Reads the arguments; an unknown or incomplete one is a <see cref="StartupFailure"/>.</summary>
    public static CommandLine Parse(IReadOnlyList<string> arguments, Func<string, string?> environment)
    {
        string? folder = null;
        bool dev = false, version = false, help = false;
        for (int i = 0; i < arguments.Count; i++)
        {
            switch (arguments[i])
            {
                // The guard needs a non-empty argument to follow; without one the next case
                // throws. Stepping i past the folder keeps the loop from reading it as an option.
                // If the option is given twice, the last folder wins.
                case "--data-dir" when i + 1 < arguments.Count && arguments[i + 1].Length > 0:
                    folder = arguments[++i];
                    break;
                case "--data-dir":
                    throw new StartupFailure("--data-dir needs a folder. Try spades --help.", ExitCodes.Usage);
                case "--dev":
                    dev = true;
                    break;
                case "--version":
                    version = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new StartupFailure($"Unknown option {arguments[i]}. Try spades --help.", ExitCodes.Usage);
            }
        }
        // A relative folder is resolved against the current directory here, so DataFolder is a
        // full path.
        return new CommandLine(Path.GetFullPath(folder ?? DefaultFolder(environment)), dev, version, help);
    }

    /// <summary>The Spades folder in the user's data directory, as the freedesktop rules place it.</summary>
    public static string DefaultFolder(Func<string, string?> environment)
    {
        string? data = environment("XDG_DATA_HOME");
        // An unset, empty or relative XDG_DATA_HOME falls back to the home folder: HOME=/home/me
        // gives /home/me/.local/share/Spades.
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
        {
            string home = environment("HOME") is { Length: > 0 } set ? set : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home))
                throw new StartupFailure("There is no home folder to keep the player's files in; give one with --data-dir.", ExitCodes.Failure);
            data = Path.Combine(home, ".local", "share");
        }
        return Path.Combine(data, "Spades");
    }
}
