using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Framework;

/// <summary>
/// Reads the shipped JSON tables strictly: an unknown member, a missing constructor argument or a null where the type
/// allows none is an <see cref="InvalidDataException"/> that names the file and the entry.
/// </summary>
public static class JsonTable
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <param name="file">A path under the assets, such as "data/sounds.json".</param>
    public static T Load<T>(string file)
    {
        try
        {
            return GameJson.Read<T>(Catalogue.Text(file), Strict) ?? throw new InvalidDataException($"{file} holds nothing.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}, entry {error.Path}: {error.Message}", error);
        }
    }

    /// <summary>Holds a loaded entry to a rule that its type cannot express.</summary>
    public static void Check([DoesNotReturnIf(false)] bool holds, string file, object entry, string problem)
    {
        if (!holds)
            throw new InvalidDataException($"{file}, entry {entry}: {problem}");
    }
}
