/*
 * Scans the source text with regular expressions and a small bracket matcher, without compiling
 * it. KeyCalls first widens the list of text calls with helpers that forward a parameter, then
 * LiteralArguments and IndexerLiterals collect the literals found at those places, and the test
 * compares them with the table's entries. Because the scan depends on how the code is laid out and
 * spelled, a key held in a variable is not seen. A second test builds the daily task keys from the
 * configuration file instead.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Spades.Tests.Assets;

/// <summary>
/// Finds the keys that the game's sources ask the text table for and holds that each is there. A key is asked for where a
/// literal is passed to a text call, or to a helper that hands one of its parameters on to a text call; a key that is
/// built from a literal and a number must have that literal as the start of some key.
/// </summary>
public partial class TextTableTests
{
    // The text calls of the framework, each with the place of its key among the arguments.
    private static readonly (string Method, int Argument)[] TextCalls =
    [
        ("Language", 0), ("LanFormat", 0), ("LanToast", 0), ("Caption", 0), ("SetKey", 0), ("SetText", 0), ("Button", 1),
        ("DialogFrame", 1),
    ];

    [Fact]
    public void EveryKeyThatTheSourcesAskForIsInTheTable()
    {
        HashSet<string> keys = [.. Entries.Select(entry => entry.Key)];
        Source[] sources = [.. Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Spades"), "*.cs", SearchOption.AllDirectories)
            .Select(path => new Source(path, File.ReadAllLines(path)))];
        // The helpers must be known before the search for literals, or keys passed through them
        // would be missed.
        var calls = KeyCalls(sources);

        // A call with a folder is searched for only in files of exactly that folder, so a private
        // helper's name does not match unrelated methods elsewhere.
        var asked = (
            from source in sources
            from call in calls
            where call.Folder is null || call.Folder == Path.GetDirectoryName(source.Path)
            from found in LiteralArguments(source, call.Method, call.Argument)
            select found).ToList();
        asked.AddRange(IndexerLiterals(sources));

        // Guards the scan itself: if the patterns stopped matching, nothing would be asked for and
        // the next check would pass on an empty list.
        Assert.Contains(asked, found => found.Text == "menu_tutorial");
        // A prefix passes if at least one key starts with it; a whole literal needs an exact key.
        AssertNone("Keys that the sources ask for and the table lacks",
            from found in asked
            where found.IsPrefix ? !keys.Any(key => key.StartsWith(found.Text, StringComparison.Ordinal)) : !keys.Contains(found.Text)
            select $"{found.Place}: {found.Text}{(found.IsPrefix ? "…" : "")}");
    }

    [Fact]
    public void EveryDailyTaskHasADescription()
    {
        HashSet<string> keys = [.. Entries.Select(entry => entry.Key)];
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "task_config.json")));

        // A task's key is its group's prefix followed by the item's arg, so a prefix "x_" and an
        // arg "5" ask for "x_5".
        AssertNone("Daily tasks whose description is not in the table",
            from grp in config.RootElement.GetProperty("groups").EnumerateArray()
            let prefix = grp.GetProperty("groupDescKey").GetString()
            from item in grp.GetProperty("items").EnumerateArray()
            let key = prefix + item.GetProperty("arg").GetString()
            where !keys.Contains(key)
            select key);
    }

    /// <summary>The text calls, and the helpers that pass a parameter on to one (a private helper only within its folder).</summary>
    private static List<(string Method, int Argument, string? Folder)> KeyCalls(Source[] sources)
    {
        List<(string Method, int Argument, string? Folder)> calls = [.. TextCalls.Select(call => (call.Method, call.Argument, (string?)null))];
        // Repeats until a pass adds nothing. If A forwards to B and B to Caption, A may be read
        // before B is known and is then found on the next pass. The initial 1 only lets the loop
        // begin.
        for (int added = 1; added > 0;)
        {
            added = 0;
            foreach (Source source in sources)
            {
                for (int line = 0; line < source.Lines.Length; line++)
                {
                    // Declarations are matched line by line, so a parameter list must stand on one
                    // line to be found.
                    Match declaration = Declaration().Match(source.Lines[line]);
                    if (!declaration.Success || TextCalls.Any(call => call.Method == declaration.Groups["name"].Value))
                        continue;
                    string[] parameters = SplitArguments(declaration.Groups["parameters"].Value);
                    string body = Body(source.Lines, line);
                    // Anything not marked public on its own line is confined to its folder.
                    string? folder = source.Lines[line].Contains("public ", StringComparison.Ordinal) ? null : Path.GetDirectoryName(source.Path);
                    for (int index = 0; index < parameters.Length; index++)
                    {
                        Match parameter = StringParameter().Match(parameters[index]);
                        if (!parameter.Success)
                            continue;
                        string name = parameter.Groups[1].Value;
                        // The parameter must be passed on as it is, at the key's place, or used as
                        // the index of Language; a changed or combined value does not count as
                        // forwarding.
                        bool forwards = calls.Any(call => (call.Folder is null || call.Folder == Path.GetDirectoryName(source.Path)) &&
                                PassesAt(body, call.Method, call.Argument, name)) ||
                            Regex.IsMatch(body, $@"\bLanguage\[\s*{name}\s*\]");
                        var helper = (declaration.Groups["name"].Value, index, folder);
                        // Tuples compare by value, so a helper found again is not added twice;
                        // otherwise the outer loop would not end.
                        if (forwards && !calls.Contains(helper))
                        {
                            calls.Add(helper);
                            added++;
                        }
                    }
                }
            }
        }
        return calls;
    }

    /// <summary>Whether the body calls the method with the name as the argument at the place.</summary>
    private static bool PassesAt(string body, string method, int argument, string name) =>
        Call(method).Matches(body).Any(match =>
            ArgumentsFrom(body, match.Index + match.Length) is { } arguments && arguments.Length > argument && arguments[argument] == name);

    private static IEnumerable<Found> LiteralArguments(Source source, string method, int argument)
    {
        // Lines are joined so that a call whose arguments span several lines is still read whole.
        string text = string.Join("\n", source.Lines);
        foreach (Match match in Call(method).Matches(text))
        {
            // Skips a call that never closes or has too few arguments, such as an overload without
            // the key.
            if (ArgumentsFrom(text, match.Index + match.Length) is not { } arguments || arguments.Length <= argument)
                continue;
            // Declarations match the call pattern too, but an argument like "string key" is no
            // literal and gives null.
            if (Literal(arguments[argument], PlaceOf(source, text, match.Index)) is { } found)
                yield return found;
        }
    }

    private static IEnumerable<Found> IndexerLiterals(Source[] sources) =>
        from source in sources
        let text = string.Join("\n", source.Lines)
        from Match match in Indexer().Matches(text)
        let found = Literal(match.Groups[1].Value.Trim(), PlaceOf(source, text, match.Index))
        where found is not null
        select found;

    /// <summary>A whole literal is a key; a literal that a number or a value is added to is the start of one.</summary>
    private static Found? Literal(string argument, string place)
    {
        // The whole form is tried first. "day" is a key, while "day_" + n and $"day_{n}" both give
        // the prefix "day_".
        if (WholeLiteral().Match(argument) is { Success: true } whole)
            return new Found(whole.Groups[1].Value, false, place);
        // An empty start is dropped, since every key starts with the empty string and the check
        // would prove nothing.
        if (LiteralStart().Match(argument) is { Success: true } start && start.Groups["text"].Value.Length > 0)
            return new Found(start.Groups["text"].Value, true, place);
        return null;
    }

    /// <summary>The top-level arguments of a call whose opening bracket ends just before <paramref name="start"/>.</summary>
    private static string[]? ArgumentsFrom(string text, int start)
    {
        // The call's own opening bracket is already behind, so the first closing bracket met at
        // depth 0 ends the list. After F( in F(a, G(b)), G's bracket raises the depth to 1 and its
        // partner lowers it again, leaving "a, G(b)".
        int depth = 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"')
            {
                // Jumps over a string literal, and over the character after a backslash, so
                // brackets and quotes inside it do not count.
                for (i++; i < text.Length && text[i] != '"'; i++)
                    if (text[i] == '\\')
                        i++;
            }
            else if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && depth-- == 0)
                return SplitArguments(text[start..i]);
        }
        return null;
    }

    /// <summary>
    /// Cuts at commas outside strings and brackets: "a,b", F(c, d) gives two parts. Angle brackets
    /// count here as well, so a parameter of type Dictionary&lt;string, int&gt; stays whole.
    /// </summary>
    private static string[] SplitArguments(string list)
    {
        List<string> parts = [];
        int depth = 0, from = 0;
        for (int i = 0; i < list.Length; i++)
        {
            char c = list[i];
            if (c == '"')
            {
                for (i++; i < list.Length && list[i] != '"'; i++)
                    if (list[i] == '\\')
                        i++;
            }
            else if (c is '(' or '[' or '{' or '<')
                depth++;
            else if (c is ')' or ']' or '}' or '>')
                depth--;
            else if (c == ',' && depth == 0)
            {
                parts.Add(list[from..i].Trim());
                from = i + 1;
            }
        }
        string last = list[from..].Trim();
        // An empty list gives no arguments rather than one empty one, while an empty part after a
        // comma is kept so that places stay right.
        if (last.Length > 0 || parts.Count > 0)
            parts.Add(last);
        return [.. parts];
    }

    /// <summary>The declaration's line and the lines below it that are indented further.</summary>
    private static string Body(string[] lines, int declaration)
    {
        // The body is found by indentation alone, so it relies on the sources being indented
        // consistently.
        int indent = lines[declaration].Length - lines[declaration].TrimStart().Length;
        int end = declaration + 1;
        // An opening brace at the declaration's own indent and blank lines do not end the body;
        // expression bodies continued on deeper lines are included.
        while (end < lines.Length && (lines[end].Trim() is "{" or "" || lines[end].Length - lines[end].TrimStart().Length > indent))
            end++;
        // Takes in the closing brace that stands at the declaration's indent.
        if (end < lines.Length && lines[end].TrimStart().StartsWith('}'))
            end++;
        return string.Join("\n", lines[declaration..end]);
    }

    /// <summary>
    /// The line number is the count of line breaks before the match plus one, which works because
    /// the text was joined with "\n".
    /// </summary>
    private static string PlaceOf(Source source, string text, int index) =>
        $"{Path.GetFileName(source.Path)}:{text.AsSpan(0, index).Count('\n') + 1}";

    private static string RepositoryRoot()
    {
        string folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Spades.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        return folder;
    }

    /// <summary>
    /// The word boundary keeps Button from matching inside AddButton; type arguments may stand
    /// before the bracket if they are not nested.
    /// </summary>
    private static Regex Call(string method) => new($@"\b{method}(?:<[^<>()]*>)?\(");

    /// <summary>
    /// Needs a capitalised name and at least one string parameter, and allows no round brackets
    /// inside the parameter list.
    /// </summary>
    [GeneratedRegex(@"\b(?<name>[A-Z]\w*)(?:<[^<>()]*>)?\((?<parameters>[^()]*\bstring\??\s+\w+[^()]*)\)")]
    private static partial Regex Declaration();

    /// <summary>
    /// Anchored at the start, so it takes the name from "string? key = null" but passes over string
    /// arrays.
    /// </summary>
    [GeneratedRegex(@"^(?:this\s+)?string\??\s+(\w+)")]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"\bLanguage\[([^\]]+)\]")]
    private static partial Regex Indexer();

    /// <summary>
    /// Literals with escapes or braces are not taken as keys.
    /// </summary>
    [GeneratedRegex(@"^""([^""\\{}]+)""$")]
    private static partial Regex WholeLiteral();

    /// <summary>
    /// The first form is a literal followed by +, the second an interpolated string up to its first
    /// brace.
    /// </summary>
    [GeneratedRegex(@"^(?:""(?<text>[^""\\{}]*)""\s*\+|\$""(?<text>[^""\\{}]*)\{)")]
    private static partial Regex LiteralStart();

    private sealed record Source(string Path, string[] Lines);

    /// <summary>
    /// Place is the file name and line that the failure message shows.
    /// </summary>
    private sealed record Found(string Text, bool IsPrefix, string Place);
}
