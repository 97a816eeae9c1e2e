/*
 * Runs a text script against a headless game, from the command line through Run or on an existing
 * driver through Play. Run builds the options, opens the script and launches the game; Play then
 * reads one line at a time and hands each command to Execute, which turns it into calls on the
 * driver. The first command that fails ends the script with a HarnessException.
 */
using System.Globalization;

namespace Spades.Harness;

/// <summary>Plays a script against the game, one command a line. Points are screen units from the top left; "#" begins a comment.</summary>
public sealed class ScriptRunner(Driver driver, TextWriter output)
{
    public static int Run(Arguments arguments)
    {
        var options = new GameOptions
        {
            Seed = arguments.Option("--seed", 1),
            Language = arguments.Option("--lang") ?? "en",
            Country = arguments.Option("--country") ?? "US",
            DataFolder = arguments.Option("--data-dir"),
            Dev = arguments.Flag("--dev"),
        };
        // Finish comes after the last read of an argument and before the game is launched.
        string file = arguments.Word("The script");
        arguments.Finish();
        if (file != "-" && !File.Exists(file))
            throw new HarnessException($"There is no script {file}.");

        using TextReader script = file == "-" ? Console.In : File.OpenText(file);
        using Driver driver = GameDriver.Launch(options);
        new ScriptRunner(driver, Console.Out).Play(script);
        // Reached only when the whole script has played; after a failure the driver is just
        // disposed.
        driver.App.Quit();
        return 0;
    }

    public void Play(TextReader script)
    {
        // Blank lines and comments are counted too, so the number in a failure matches the
        // script's own line.
        for (int number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line.Length > 0 && !line.StartsWith('#'))
                    Execute(line);
            }
            catch (HarnessException failure)
            {
                throw new HarnessException($"Line {number}, \"{line}\": {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Parsing alone would let "NaN" and "Infinity" through, hence the check for a finite number.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new HarnessException($"{text} is no number.");

    private static Vector2 Point(string x, string y) => Screen.FromTopLeft(new Vector2(Number(x), Number(y)));

    private void Execute(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Cut from the line, not joined from the words, so that runs of spaces inside a text
        // survive. Play has trimmed the line and skipped empty ones, so words[0] exists and starts
        // at index 0.
        string rest = line[words[0].Length..].TrimStart();
        switch (words)
        {
            // "click 640 360" is a point, while "click Play Now" falls through to the next case
            // and passes "Play Now" whole.
            case ["click", string x, string y] when char.IsAsciiDigit(x[0]): driver.Click(Point(x, y)); break;
            case ["click", _, ..]: driver.Click(rest); break;
            case ["drag", string x, string y, string toX, string toY]: driver.Drag(Point(x, y), Point(toX, toY)); break;
            // An unknown key name fails the guard and ends up as "No such command."
            case ["key", string name] when Enum.TryParse(name, ignoreCase: true, out Key key): driver.Key(key); break;
            case ["type", _, ..]: driver.Type(rest); break;
            case ["wait", string seconds]: driver.Wait(Number(seconds)); break;
            case ["until", _, ..]: driver.Until(rest); break;
            case ["clock", string hours]: driver.Host.Clock.Advance(TimeSpan.FromHours(Number(hours))); break;
            case ["blur"]: driver.Blur(); break;
            case ["focus"]: driver.Focus(); break;
            case ["restart"]: driver.Restart(); break;
            case ["kill"]: driver.Kill(); break;
            case ["shot", _, ..]: driver.Shot(rest); break;
            case ["tree"]: output.Write(Inspector.Describe()); break;
            // The guard itself plays; when it succeeds, the next case matches and has nothing left
            // to do.
            case ["autoplay"] when !TableAutoplay.Run(driver): throw new HarnessException("autoplay: no dialog opened in time");
            case ["autoplay"]: break;
            default: throw new HarnessException("No such command.");
        }
    }
}
