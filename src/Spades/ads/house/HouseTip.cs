using Spades.Rules;

namespace Spades.Ads;

/// <summary>
/// A piece of advice that a house ad gives, with the cards that illustrate it. A tip about the partner is given only
/// where there is one.
/// </summary>
public sealed record HouseTip(string Name, bool PartnersOnly, params IReadOnlyList<string> Cards)
{
    public static readonly IReadOnlyList<HouseTip> All =
    [
        new("count", false, "hearts_1", "clubs_13", "diamonds_1", "spades_1"),
        new("nil", false, "clubs_2", "hearts_3", "spades_2", "diamonds_4"),
        new("void", false, "hearts_1", "hearts_13", "spades_3"),
        new("bags", false, "diamonds_9", "clubs_10", "hearts_11"),
        new("cover", true, "clubs_3", "clubs_12", "clubs_1"),
        new("trumps", false, "spades_11", "spades_12", "spades_13", "spades_1"),
        new("aces", false, "diamonds_1", "clubs_1", "hearts_1"),
        new("last", false, "diamonds_5", "diamonds_8", "diamonds_11", "diamonds_12"),
    ];

    public string TitleKey => $"ad_tip_{Name}_title";

    public string TextKey => $"ad_tip_{Name}";

    /// <summary>Whether the tip makes sense in that mode; with no match at all, every tip does.</summary>
    public bool Fits(Game.SpadeMode? mode) => !PartnersOnly || mode is not Game.SpadeMode.Solo;
}
