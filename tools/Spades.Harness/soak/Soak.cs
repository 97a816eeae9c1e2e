using System.Globalization;

namespace Spades.Harness;

/// <summary>
/// The soak command: plays the whole game headless, one erratic player a seed, for a number of simulated hours, and
/// prints its figures as "name value" lines. A failure prints the seed, what broke and the last inputs.
/// </summary>
public static class Soak
{
    public static int Run(Arguments arguments)
    {
        int seed = arguments.Option("--seed", 1);
        int seeds = arguments.Option("--seeds", 1);
        double hours = arguments.Option("--hours", 1.0);
        bool noTutorial = arguments.Flag("--no-tutorial");
        arguments.Finish();

        var total = new SoakFigures();
        int failures = 0;
        for (int offset = 0; offset < seeds; offset++)
        {
            var run = new SoakRun(new SoakOptions { Seed = seed + offset, Hours = hours, NoTutorial = noTutorial });
            SoakFigures figures = run.Play();
            total.Add(figures);
            if (figures.Failure is { } failure)
            {
                failures++;
                Console.Error.WriteLine($"soak failed with seed {seed + offset}: {failure}");
                Console.Error.WriteLine("last inputs:");
                foreach (string input in run.LastInputs)
                    Console.Error.WriteLine($"    {input}");
            }
        }
        Console.Write(total.Describe());
        return failures == 0 ? 0 : 1;
    }
}

/// <summary>What a soak counted.</summary>
public sealed class SoakFigures
{
    public int Seeds { get; set; }
    public double SimulatedHours { get; set; }
    public int Matches { get; set; }
    public int Rounds { get; set; }
    public int Sessions { get; set; }
    public HashSet<string> Screens { get; } = [];

    /// <summary>Matches played out, by mode and by kind of computer player.</summary>
    public SortedDictionary<string, int> MatchKinds { get; } = [];
    public int Exceptions { get; set; }
    public int Stuck { get; set; }
    public int Violations { get; set; }
    public double RealSeconds { get; set; }
    public string? Failure { get; set; }

    public void Add(SoakFigures other)
    {
        Seeds += other.Seeds;
        SimulatedHours += other.SimulatedHours;
        (Matches, Rounds, Sessions) = (Matches + other.Matches, Rounds + other.Rounds, Sessions + other.Sessions);
        Screens.UnionWith(other.Screens);
        foreach ((string kind, int count) in other.MatchKinds)
            MatchKinds[kind] = MatchKinds.GetValueOrDefault(kind) + count;
        (Exceptions, Stuck, Violations) = (Exceptions + other.Exceptions, Stuck + other.Stuck, Violations + other.Violations);
        RealSeconds += other.RealSeconds;
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture, $"""
        seeds {Seeds}
        simulated_hours {SimulatedHours:0.##}
        sessions {Sessions}
        matches {Matches}
        {string.Concat(MatchKinds.Select(kind => $"matches_{kind.Key} {kind.Value}\n"))}rounds {Rounds}
        screens_seen {Screens.Count}
        exceptions {Exceptions}
        stuck {Stuck}
        violations {Violations}
        real_seconds {RealSeconds:0.#}

        """);
}

/// <summary>How a soak runs; <see cref="Plant"/> lets a test put a fault in on purpose.</summary>
public sealed record SoakOptions
{
    public int Seed { get; init; } = 1;
    public double Hours { get; init; } = 1;

    /// <summary>Every profile is past the tutorial, and the player never asks for it again.</summary>
    public bool NoTutorial { get; init; }

    /// <summary>Called before every move of the player with the simulated seconds so far.</summary>
    public Action<Driver, double>? Plant { get; init; }
}
