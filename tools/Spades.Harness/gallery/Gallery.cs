/*
 * Finds the gallery's staging methods and runs those asked for, saving their shots as png files.
 * Sittings is filled by reflection from public static methods that carry the attribute, so a new
 * page needs no registration, but a wrong signature or a repeated class and method name throws
 * while the table is built. Run gives each sitting a fresh Studio, whose shots come back through
 * Save.
 */
using System.Reflection;

namespace Spades.Harness;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, stages some screens and shoots each.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryAttribute : Attribute;

/// <summary>Pictures of every screen, dialog and notable state, staged by the methods of the "…Pages" classes.</summary>
public static class Gallery
{
    /// <summary>Every staging method, by a name such as "HomePages.Picker".</summary>
    public static IReadOnlyDictionary<string, Action<Studio>> Sittings { get; } = new SortedDictionary<string, Action<Studio>>(
        typeof(Gallery).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .Where(method => method.IsDefined(typeof(GalleryAttribute)))
            .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}", method => method.CreateDelegate<Action<Studio>>()));

    public static int Run(Arguments arguments)
    {
        string language = arguments.Option("--lang") ?? "en", only = arguments.Option("--only") ?? "";
        int width = arguments.Option("--width", 1920);
        string folder = arguments.Word("The folder");
        arguments.Finish();

        // Without --only the filter is the empty string, which every name contains, so all pages
        // run.
        string[] names = [.. Sittings.Keys.Where(name => name.Contains(only, StringComparison.OrdinalIgnoreCase))];
        if (names.Length == 0)
            throw new HarnessException($"No pages match \"{only}\". There are: {string.Join(", ", Sittings.Keys)}");
        int failures = 0;
        foreach (string name in names)
        {
            try
            {
                using var studio = new Studio(language, Save);
                Sittings[name](studio);
            }
            catch (HarnessException failure)
            {
                // A HarnessException fails just its own sitting and the run goes on; any other
                // exception ends the run.
                Console.Error.WriteLine($"{name}: {failure.Message}");
                failures++;
            }
        }
        return failures == 0 ? 0 : 1;

        void Save(Driver driver, string page)
        {
            string path = Path.Combine(folder, page + ".png");
            // The height follows at 16:9 in whole numbers: 1920 gives 1080, and 1000 gives 562.
            driver.Shot(path, width, width * 9 / 16);
            Console.WriteLine(path);
            // Text faults are printed under the picture's path but do not count as failures, so
            // the exit code ignores them.
            foreach (string fault in TextCheck.Faults())
                Console.WriteLine($"    {fault}");
        }
    }
}
