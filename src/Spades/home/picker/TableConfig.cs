/*
 * Turns the table catalogue's JSON into ten tier pages, each with a solo and a partnership row of
 * four tables, and refuses the whole text at the first entry that breaks a rule. Pages parses on
 * first use and keeps the result in the shared instance; a parse that throws stores nothing, so
 * the next use parses again. Parsing goes from page to row to table, handing down a place string
 * that names the entry in the error. Targets stands apart: its scores come from Constants.Game.
 */
using System.Text.Json;
using Spades.Rules;

namespace Spades.Home;

/// <summary>The tables on offer, read and checked on first use. The level curve is derived from their stakes.</summary>
public sealed class TableConfig
{
    /// <summary>
    /// A page's index is also cast to the Game.Difficulty of its matches and numbers its emblem, so
    /// both must follow a change here.
    /// </summary>
    public const int PageCount = 10;
    public const int Columns = 4;
    public const int MaxBet = 1_000_000;

    private const string File = "data/tables.json";

    private IReadOnlyList<TablePage>? pages;

    /// <summary>The tiers, cheapest first.</summary>
    public static IReadOnlyList<TablePage> Pages => Shared<TableConfig>.Value.pages ??= Parse(Catalogue.Text(File));

    /// <summary>The winning and the losing score of a column's table.</summary>
    public static (int Win, int Lose) Targets(bool solo, int column)
    {
        MatchTargets targets = Constants.Game;
        // Only the column's parity counts: columns 0 and 2 share the first scores, 1 and 3 the
        // second, so (true, 3) gives SoloTargetWin2 and SoloTargetLose2.
        return (solo, column % 2) switch
        {
            (true, 0) => (targets.SoloTargetWin1, targets.SoloTargetLose1),
            (true, _) => (targets.SoloTargetWin2, targets.SoloTargetLose2),
            (false, 0) => (targets.TeamTargetWin1, targets.TeamTargetLose1),
            (false, _) => (targets.TeamTargetWin2, targets.TeamTargetLose2),
        };
    }

    /// <exception cref="InvalidDataException">The text is not a sound table; the message names the entry.</exception>
    internal static IReadOnlyList<TablePage> Parse(string json)
    {
        using JsonDocument document = Read("its text", () => JsonDocument.Parse(json));
        JsonElement[] entries = Read("its text", () => document.RootElement.EnumerateArray().ToArray());
        if (entries.Length != PageCount)
            throw Invalid("its text", $"there must be {PageCount} pages");
        // The spread parses the pages at once; a lazy query would run after the document is
        // disposed, when its elements can no longer be read.
        return [.. entries.Select(ParsePage)];
    }

    private static TablePage ParsePage(JsonElement page, int index)
    {
        string place = $"page {index}";
        if (!Color.TryParse(Read(place, () => page.GetProperty("color").GetString()), out Color color))
            throw Invalid(place, "the colour must be #RRGGBB");
        return new TablePage(index, color, ParseRows(page, "solo", place), ParseRows(page, "partner", place));
    }

    private static TableRow[] ParseRows(JsonElement page, string name, string pagePlace)
    {
        string place = $"{pagePlace}, {name}";
        JsonElement[] rows = Read(place, () => page.GetProperty(name).EnumerateArray().ToArray());
        if (rows.Length != Columns)
            throw Invalid(place, $"there must be {Columns} tables");
        return [.. rows.Select((row, column) => ParseRow(row, $"{place} table {column}"))];
    }

    private static TableRow ParseRow(JsonElement row, string place)
    {
        string? mode = Read(place, () => row.GetProperty("mode").GetString());
        int bet = Read(place, () => row.GetProperty("bet").GetInt32());
        int unlockLevel = Read(place, () => row.GetProperty("unlock_level").GetInt32());
        // The name must match exactly; Enum.Parse alone would also take a number in quotes, such
        // as "1".
        if (mode is null || !Enum.GetNames<Game.SpadeMode>().Contains(mode))
            throw Invalid(place, $"\"{mode}\" is not a mode");

        // A level whose stake is nothing would take no experience to leave, and levelling up would never end.
        if (bet is <= 0 or > MaxBet)
            throw Invalid(place, $"the stake must be from 1 to {MaxBet}");
        if (unlockLevel < 1)
            throw Invalid(place, "the unlock level must be at least 1");
        return new TableRow(Enum.Parse<Game.SpadeMode>(mode), bet, unlockLevel);
    }

    /// <summary>
    /// Taking the access as a delegate runs it inside the try, so malformed JSON, a missing
    /// property, a wrong kind of value or 2.5 read as an int becomes an InvalidDataException that
    /// names the place.
    /// </summary>
    private static T Read<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw Invalid(place, error.Message);
        }
    }

    private static InvalidDataException Invalid(string place, string reason) => new($"{File}, {place}: {reason}");
}
