using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Framework;

namespace Spades.Players;

/// <summary>A computer seat's identity as it is saved with a match: name, gender, avatar and streak of wins over the human.</summary>
public sealed class BotInfo
{
    [JsonPropertyOrder(0)]
    public string botName { get; set; } = "";

    [JsonPropertyOrder(1)]
    public bool botMale { get; set; }

    /// <summary>The avatar's position in its gender's list.</summary>
    [JsonPropertyOrder(2)]
    public int botIndex { get; set; }

    [JsonPropertyOrder(3)]
    public int winStreak { get; set; }

    public string ToJson() => GameJson.Write(this);

    /// <summary>Reads a saved identity; none when the text is not one, or has an empty name.</summary>
    public static BotInfo? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(nameof(botName), out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty(nameof(botMale), out var male) || male.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || !root.TryGetProperty(nameof(botIndex), out var index) || !index.TryGetInt32(out int avatar)
                || !root.TryGetProperty(nameof(winStreak), out var streak) || !streak.TryGetInt32(out int wins)
                || string.IsNullOrWhiteSpace(name.GetString()))
            {
                return null;
            }
            return new BotInfo { botName = name.GetString()!, botMale = male.GetBoolean(), botIndex = avatar, winStreak = wins };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
