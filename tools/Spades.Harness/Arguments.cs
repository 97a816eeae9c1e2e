using System.Globalization;

namespace Spades.Harness;

/// <summary>A command's words and options. The command takes what it knows, and <see cref="Finish"/> refuses the rest.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> rest = [.. words];

    public bool Flag(string name) => rest.Remove(name);

    public string? Option(string name)
    {
        int index = rest.IndexOf(name);
        if (index < 0)
            return null;
        string value = rest.ElementAtOrDefault(index + 1) ?? throw new HarnessException($"{name} needs a value.");
        rest.RemoveRange(index, 2);
        return value;
    }

    public T Option<T>(string name, T fallback) where T : IParsable<T> => Option(name) is not { } text ? fallback
        : T.TryParse(text, CultureInfo.InvariantCulture, out T? value) ? value
        : throw new HarnessException($"{name} cannot be \"{text}\".");

    /// <summary>The next plain word. Take the options first.</summary>
    public string Word(string what)
    {
        string word = rest.FirstOrDefault() is { } first && !first.StartsWith("--") ? first : throw new HarnessException($"{what} is missing.");
        rest.RemoveAt(0);
        return word;
    }

    public void Finish()
    {
        if (rest.Count > 0)
            throw new HarnessException($"Unknown argument {rest[0]}.");
    }
}
