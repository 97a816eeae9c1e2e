using System.Globalization;

namespace Spades.Rules;

/// <summary>The lists in a saved match: every item is followed by its separator, the last one too.</summary>
internal static class RecordText
{
    public static string Join(IEnumerable<string> items, char separator) => string.Concat(items.Select(item => item + separator));

    public static string Join(IEnumerable<int> numbers) => Join(numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)), ',');

    public static string[] Pieces(string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <exception cref="FormatException">A piece is no number, or there are too few.</exception>
    public static int[] Numbers(string text, char separator = ',', int atLeast = 0)
    {
        int[] numbers = Array.ConvertAll(Pieces(text, separator), Number);
        return numbers.Length >= atLeast ? numbers : throw new FormatException($"\"{text}\" holds fewer than {atLeast} numbers");
    }

    /// <exception cref="FormatException">The text is no number.</exception>
    public static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"\"{text}\" is no number");
}
