/*
 * Holds the direction of dependencies between the assemblies, and between the source areas inside
 * the game. Assembly references are read from metadata, while finer rules go through NetArchTest,
 * which looks at what each type uses. Areas are folders, so AreaNamespaces reads the sources to
 * learn which namespaces each folder declares, and those names feed the rules. Both local checkers
 * add to one list of faults, which a single assertion at the end reports together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;

namespace Spades.Tests.Architecture;

public partial class LayerTests
{
    /// <summary>
    /// These are folder names directly under src/Spades and must follow a renamed folder: a name
    /// without a folder contributes no namespaces to the rules.
    /// </summary>
    private static readonly string[] Lower = ["rules", "players"];
    private static readonly string[] Upper = ["table", "table_view", "home", "progression", "ads", "devtools"];

    /// <summary>
    /// Desktop → game → engine, and nothing back; only the desktop knows the window's library; the rules and the
    /// computer players name nothing of the areas above them.
    /// </summary>
    [Fact]
    public void DependenciesPointOneWay()
    {
        // One type from each assembly serves as the handle to load it.
        Assembly engine = typeof(App).Assembly, game = typeof(Spades.Framework.Startup).Assembly;
        Assembly desktop = typeof(Spades.Desktop.Program).Assembly, harness = typeof(Driver).Assembly;
        const string Window = "SDL3-CS";
        List<string> faults = [];

        Refuses(engine, game.GetName().Name!, desktop.GetName().Name!, Window);
        Refuses(game, desktop.GetName().Name!, Window);
        Refuses(harness, desktop.GetName().Name!, Window);
        // Checked by type as well as by reference, so the report names the engine types that use a
        // game namespace or SDL.
        Check("the engine", Types.InAssembly(engine).ShouldNot().HaveDependencyOnAny(Namespaces(game).Append("SDL").ToArray()));

        Dictionary<string, string[]> areas = AreaNamespaces();
        // A file above may add to a partial type of the rules; that namespace stays the rules' own.
        string[] lower = [.. Lower.SelectMany(area => areas.GetValueOrDefault(area, []))];
        // If a file in "table" declares a namespace of "rules", both areas list it; without
        // Except, rules types would be forbidden to use their own namespace.
        string[] upper = [.. Upper.SelectMany(area => areas.GetValueOrDefault(area, [])).Except(lower)];
        foreach (string area in Lower)
        {
            foreach (string space in areas.GetValueOrDefault(area, []))
                Check(area, Types.InAssembly(game).That().ResideInNamespace(space).ShouldNot().HaveDependencyOnAny(upper));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Refuses(Assembly assembly, params string[] names)
        {
            // The C# compiler records only references that the code uses, so an unused project
            // reference does not appear here.
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
            {
                if (names.Contains(reference.Name))
                    faults.Add($"{assembly.GetName().Name} references {reference.Name}.");
            }
        }

        void Check(string what, ConditionList rule)
        {
            TestResult result = rule.GetResult();
            // FailingTypeNames can be null, in which case the fault is reported without names.
            if (!result.IsSuccessful)
                faults.Add($"In {what}, these name what they must not: {string.Join(", ", result.FailingTypeNames ?? [])}");
        }
    }

    /// <summary>
    /// OfType drops the null namespace of types declared outside any namespace.
    /// </summary>
    private static IEnumerable<string> Namespaces(Assembly assembly) =>
        assembly.GetTypes().Select(type => type.Namespace).OfType<string>().Where(name => name.StartsWith("Spades", StringComparison.Ordinal)).Distinct();

    /// <summary>The namespaces declared in each folder of the game's sources.</summary>
    private static Dictionary<string, string[]> AreaNamespaces()
    {
        string folder = AppContext.BaseDirectory;
        // Climbs from the test output folder to the one holding the solution file;
        // GetDirectoryName gives null above the root, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder, "Spades.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        string game = Path.Combine(folder, "src", "Spades");
        // Files in subfolders count towards their top-level area, and an area without sources gets
        // an empty array.
        return Directory.GetDirectories(game).ToDictionary(area => Path.GetFileName(area), area => Directory
            .EnumerateFiles(area, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => NamespaceLine().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct().ToArray());
    }

    /// <summary>
    /// Matches file-scoped declarations only, because of the closing semicolon; Multiline lets ^
    /// match at each line's start.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
