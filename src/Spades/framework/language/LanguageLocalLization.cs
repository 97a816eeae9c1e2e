using System.Text.Json;

namespace Spades.Framework;

/// <summary>The game's texts in one language, by key.</summary>
public sealed class LanguageLocalLization
{
    /// <summary>How the log line for a key that is not in the table begins.</summary>
    public const string MissingKeyMessage = "[Language] There is no text for the key ";

    private const string Folder = "text";
    private const string Extension = ".json";

    private readonly Dictionary<string, string> dic = [];
    private readonly HashSet<string> reported = [];

    /// <summary>The text of a key. An unknown key is logged once and shows as itself; a missing translation is empty.</summary>
    public string this[string key]
    {
        get
        {
            if (dic.TryGetValue(key, out string? text))
                return text;
            if (reported.Add(key))
                Log.Error(MissingKeyMessage + key);
            return key;
        }
    }

    public bool ContainsKey(string key) => dic.ContainsKey(key);

    /// <summary>Replaces the texts with those of one table.</summary>
    public void Parse(string text, string language)
    {
        dic.Clear();
        Merge("The text table", text, language);
    }

    /// <summary>Replaces the texts with those of all the shipped tables.</summary>
    public void LoadShipped(string language)
    {
        dic.Clear();
        foreach (string name in Catalogue.Keys(Folder, Extension))
        {
            string file = $"{Folder}/{name}{Extension}";
            Merge(file, Catalogue.Text(file), language);
        }
    }

    private void Merge(string source, string text, string language)
    {
        try
        {
            using var table = JsonDocument.Parse(text);
            foreach (JsonProperty entry in table.RootElement.EnumerateObject())
            {
                string? translation = entry.Value.TryGetProperty(language, out JsonElement value) ? value.GetString() : null;
                if (!dic.TryAdd(entry.Name, translation ?? ""))
                    Log.Error($"{source} repeats the key {entry.Name}.");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{source} is not a table of texts: {error.Message}", error);
        }
    }
}
