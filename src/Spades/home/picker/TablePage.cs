
namespace Spades.Home;

/// <summary>One stake tier of the picker: its colour, its pictures, and its solo and partnership tables in column order.</summary>
public sealed record TablePage(int Index, Color Color, IReadOnlyList<TableRow> Solo, IReadOnlyList<TableRow> Partner)
{
    public string NameKey => $"tier_{Index}";

    public Sprite Emblem => Catalogue.Sprite($"emblems/difficulty_{Index}");

    /// <summary>The emblem on a column's table: the tier's own for the short matches in the even columns, a crowned spade for the long ones.</summary>
    public Sprite Spade(int column) => column % 2 == 0 ? Emblem : Catalogue.Sprite("rewards/crown");
}
