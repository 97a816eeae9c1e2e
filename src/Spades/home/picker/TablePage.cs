
namespace Spades.Home;

/// <summary>One stake tier of the picker: its colour, its pictures, and its solo and partnership tables in column order.</summary>
public sealed record TablePage(int Index, Color Color, IReadOnlyList<TableRow> Solo, IReadOnlyList<TableRow> Partner)
{
    public string NameKey => $"tier_{Index}";

    public Sprite Emblem => Catalogue.Sprite($"emblems/difficulty_{Index}");

    public Sprite Background => Catalogue.Sprite($"tables/felt_{Index}");

    /// <summary>The picture on a column's table: plain for the short matches in the even columns, crowned for the long ones.</summary>
    public Sprite Spade(int column) => Catalogue.Sprite(column % 2 == 0 ? $"tables/spade_{Index}" : $"tables/spade_crowned_{Index}");
}
