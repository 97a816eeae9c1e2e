namespace Spades.Ads;

/// <summary>A piece of advice that a house ad gives, with the cards that illustrate it.</summary>
public sealed record HouseTip(string Name, params IReadOnlyList<string> Cards)
{
    public static readonly IReadOnlyList<HouseTip> All =
    [
        new("count", "hearts_1", "clubs_13", "diamonds_1", "spades_1"),
        new("nil", "clubs_2", "hearts_3", "spades_2", "diamonds_4"),
        new("void", "hearts_1", "hearts_13", "spades_3"),
        new("bags", "diamonds_9", "clubs_10", "hearts_11"),
        new("cover", "clubs_3", "clubs_12", "clubs_1"),
        new("trumps", "spades_11", "spades_12", "spades_13", "spades_1"),
        new("aces", "diamonds_1", "clubs_1", "hearts_1"),
        new("last", "diamonds_5", "diamonds_8", "diamonds_11", "diamonds_12"),
    ];

    public string TitleKey => $"ad_tip_{Name}_title";

    public string TextKey => $"ad_tip_{Name}";
}
