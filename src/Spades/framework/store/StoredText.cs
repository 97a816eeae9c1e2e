using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Spades.Framework;

/// <summary>How numbers and dates are written in the player's files: the same ASCII text whatever the locale.</summary>
internal static class StoredText
{
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    public delegate bool Parser<T>(string text, [MaybeNullWhen(false)] out T value);

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string Of(long value) => value.ToString(Culture);

    public static string Of(float value) => value.ToString("G7", Culture);

    public static string Of(DateTime value) => value.ToString(DatePattern, Culture);

    public static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryLong(string text, out long value) => long.TryParse(text, NumberStyles.Integer, Culture, out value);

    // No group separators: "0,5" must fail, not read as five. A number too large for a float is no number either.
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value) && (float.IsFinite(value) || text is "Infinity" or "-Infinity" or "NaN");

    public static bool TryDate(string text, out DateTime value) => DateTime.TryParse(text, Culture, DateTimeStyles.None, out value);

    /// <summary>The value of a stored text. One that makes no sense is logged and gives the fallback.</summary>
    public static T Read<T>(string key, string? text, Parser<T> parse, T fallback)
    {
        if (text is not null && parse(text, out T? value))
            return value;
        Log.Error($"The stored value of {key} is not a {typeof(T).Name}, so its default is used.");
        return fallback;
    }
}
