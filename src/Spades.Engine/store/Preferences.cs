/*
 * Keeps settings in a dictionary that is filled from a JSON file when its State is created and
 * written back whole by Flush. Setters and deletions change the dictionary and raise Dirty, which
 * tells Flush whether there is anything to write.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Engine;

/// <summary>
/// The preference store: integers and strings in one key space. Reads see every write at once, but nothing reaches
/// the disk before <see cref="Flush"/>. Reading a key as the other type gives the default.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static IReadOnlyCollection<string> Keys => Current.Values.Keys;

    private static State Current => Shared<State>.Value;

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Current.Values.GetValueOrDefault(key) as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Remove answers false for an absent key, so deleting one causes no write.
    /// </summary>
    public static void Delete(string key) => Current.Dirty |= Current.Values.Remove(key);

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.Dirty = true;
    }

    /// <summary>Saves all values at once. After a failure they stay pending for the next flush.</summary>
    public static void Flush()
    {
        State state = Current;
        if (!state.Dirty)
            return;
        var json = new JsonObject();
        // Values holds only boxed integers and strings, as SetInt, SetString and Parse put nothing
        // else in; the cast to string relies on that.
        foreach ((string key, object value) in state.Values)
            json[key] = value is int number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        state.Dirty = !DataFolder.Save(FileName, json.ToJsonString(Indented));
    }

    private static void Set(string key, object value)
    {
        State state = Current;
        // The comparison must come before the assignment. Storing 5 over 5 leaves Dirty as it was,
        // while "5" over 5 or a new key raises it.
        state.Dirty |= !value.Equals(state.Values.GetValueOrDefault(key));
        state.Values[key] = value;
    }

    /// <summary>
    /// Malformed JSON, or a root that is not an object, throws here; DataFolder.Load catches that,
    /// sets the file aside and returns null, so State starts empty.
    /// </summary>
    private static Dictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, object> values = [];
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            // A number such as 1.5 or 3000000000 does not fit an int and is skipped. It stays in
            // the file until a Flush with changes rewrites it.
            if (entry.Value.ValueKind == JsonValueKind.String)
                values[entry.Name] = entry.Value.GetString()!;
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number))
                values[entry.Name] = number;
            else
                Log.Error($"The preference {entry.Name} is neither an integer nor a string, and is ignored.");
        }
        return values;
    }

    private sealed class State
    {
        public Dictionary<string, object> Values { get; } = DataFolder.Load(FileName, Parse) ?? [];
        public bool Dirty { get; set; }
    }
}
