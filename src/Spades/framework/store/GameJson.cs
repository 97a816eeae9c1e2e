using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Spades.Framework;

/// <summary>
/// Reads and writes the game's own types with the serializer's reflection. A published game is trimmed, but only in
/// the libraries that say they may be: the game's assemblies are kept whole, so every member that the reflection looks
/// for is there, and the collections that the game's types hold are ones that the serializer builds by name itself.
/// </summary>
internal static class GameJson
{
    private const string Kept = "The game's assemblies are kept whole when the published game is trimmed.";

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept)]
    public static T? Read<T>(string text, JsonSerializerOptions? options = null) => JsonSerializer.Deserialize<T>(text, options);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept)]
    public static string Write<T>(T value, JsonSerializerOptions? options = null) => JsonSerializer.Serialize(value, options);
}
