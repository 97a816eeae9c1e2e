/*
 * Starts the harness: the first word picks a command, the remaining words go to its Run method as
 * Arguments, and the number Run returns becomes the exit code. A HarnessException, from a command
 * or from the choice itself, ends the program with its message on standard error and exit code 1.
 */
using Spades.Harness;

const string Usage = """
    Usage: harness COMMAND [options]

      run FILE [--seed N] [--lang CODE] [--country CODE] [--data-dir DIR] [--dev]
                             plays a script against the headless game; "-" is standard input
      gallery DIR [--lang CODE] [--only TEXT] [--width PIXELS]
                             writes a picture of every screen, dialog and notable state
      arena [--deals N] [--seed N]
                             plays the computer players against each other and prints their figures
      soak [--seed N] [--seeds K] [--hours H]
                             plays the whole game as an erratic player for H simulated hours a seed
      bench [--seconds S] [--matches N] [--heap-matches N] [--starts N] [--published DIR] [--only TEXT]
            [--no-window] [--no-headless] [--no-start]
                             measures the game in a real window on a virtual display, headless, and the
                             published game's start; prints "name value" lines (best in Release)
    """;

try
{
    var arguments = new Arguments(args.Skip(1));
    // With no words at all this is null, which falls to the last case like an unknown command and
    // shows the usage text as a failure.
    return args.FirstOrDefault() switch
    {
        "run" => ScriptRunner.Run(arguments),
        "gallery" => Gallery.Run(arguments),
        "arena" => Arena.Run(arguments),
        "soak" => Soak.Run(arguments),
        "bench" => Bench.Run(arguments),
        _ => throw new HarnessException(Usage),
    };
}
catch (HarnessException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
