/*
 * Holds key and value pairs in one dictionary of text, which the typed getters and setters
 * translate through StoredText. Restore parses a JSON object and swaps in the result only once
 * that succeeds, so a failed parse leaves the earlier values standing. Puts and removals touch
 * memory alone until Save writes the whole dictionary out.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Framework;

/// <summary>Typed values by key, all held as text, which are saved as one flat JSON object.</summary>
public class PropertiesData
{
    private Dictionary<string, string?> dic = [];

    /// <summary>
    /// A JSON null stays a null value under its key, while a number or boolean becomes its text, so
    /// 5 and "5" load alike.
    /// </summary>
    public static Dictionary<string, string?> Convert(JsonObject json) =>
        json.ToDictionary(member => member.Key, member => member.Value?.ToString());

    public static JsonObject Convert(Dictionary<string, string?> values) =>
        new(values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));

    /// <summary>Replaces a file whole or not at all. A relative path is inside the data folder.</summary>
    public static void SaveJson(string path, JsonNode json) => DataFolder.Save(path, json.ToJsonString());

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public void Restore(string content) => dic = Convert(JsonNode.Parse(content) as JsonObject ?? throw new JsonException("Not an object."));

    public void SetupAsEmpty() => dic = [];

    public void Save(string path) => SaveJson(path, Convert(dic));

    public bool Has(string key) => dic.ContainsKey(key);

    public void Remove(string key) => dic.Remove(key);

    public void RemoveAll() => dic.Clear();

    /// <exception cref="KeyNotFoundException">There is no such key.</exception>
    public string? Get(string key) => dic[key];

    /// <summary>
    /// A missing key and a stored null both give the default, with nothing logged.
    /// </summary>
    public string GetString(string key, string value) => dic.GetValueOrDefault(key) ?? value;

    /// <summary>
    /// Text beyond the range of int, such as "3000000000", fails to parse and gives the default.
    /// </summary>
    public int GetInt(string key, int value) => Read(key, StoredText.TryInt, value);

    public bool GetBool(string key, bool value) => Read(key, bool.TryParse, value);

    public float GetFloat(string key, float value) => Read(key, StoredText.TryFloat, value);

    public long GetLong(string key, long value) => Read(key, StoredText.TryLong, value);

    public DateTime GetDateTime(string key, DateTime value) => Read(key, StoredText.TryDate, value);

    public void Put(string key, string value) => dic[key] = value;

    public void Put(string key, int value) => Put(key, StoredText.Of(value));

    public void Put(string key, bool value) => Put(key, value.ToString());

    /// <summary>
    /// Seven significant digits are kept, so 0.123456789f comes back as 0.1234568.
    /// </summary>
    public void Put(string key, float value) => Put(key, StoredText.Of(value));

    public void Put(string key, long value) => Put(key, StoredText.Of(value));

    /// <summary>
    /// The pattern stops at whole seconds, so fractions and the DateTime's Kind are lost.
    /// </summary>
    public void Put(string key, DateTime value) => Put(key, StoredText.Of(value));

    /// <summary>
    /// A missing key gives the fallback silently; a null or unparsable text gives it too, but
    /// StoredText.Read logs an error.
    /// </summary>
    private T Read<T>(string key, StoredText.Parser<T> parse, T fallback) =>
        dic.TryGetValue(key, out string? text) ? StoredText.Read(key, text, parse, fallback) : fallback;
}
