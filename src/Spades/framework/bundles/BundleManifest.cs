using System.Text.Json;

namespace Spades.Framework;

/// <summary>
/// Which packages each package needs: a JSON object from a package's id to the list of all the packages that it
/// depends on, directly or not, in the order in which they are to be loaded.
/// </summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, string[]> dependencies;

    private BundleManifest(Dictionary<string, string[]> dependencies) => this.dependencies = dependencies;

    /// <exception cref="InvalidDataException">The text is no such object.</exception>
    public static BundleManifest Parse(string text)
    {
        try
        {
            Dictionary<string, string[]>? table = GameJson.Read<Dictionary<string, string[]>>(text);
            if (table is null || table.Values.Any(list => list is null || list.Any(string.IsNullOrEmpty)))
                throw new InvalidDataException("A package's list of dependencies is missing or names no package.");
            return new BundleManifest(table);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The manifest is not a table of dependencies: {error.Message}", error);
        }
    }

    public string[] GetAllDependencies(string id) => dependencies.GetValueOrDefault(id) ?? [];
}
