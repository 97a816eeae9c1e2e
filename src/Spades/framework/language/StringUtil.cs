/*
 * Finds whether an array holds a text, heeding case.
 */
namespace Spades.Framework;

/// <summary>Exact comparison of texts.</summary>
public static class StringUtil
{
    /// <summary>
    /// A null text matches only a null entry.
    /// </summary>
    public static bool Contains(string? text, string?[] texts) => texts.Contains(text, StringComparer.Ordinal);
}
