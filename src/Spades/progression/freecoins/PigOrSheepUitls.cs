namespace Spades.Progression;

/// <summary>Whether the free coins come in a piggy bank or, where a pig would give offence, a sheep.</summary>
public static class PigOrSheepUitls
{
    public static readonly IReadOnlySet<string> sheepPlace = new HashSet<string>(StringComparer.Ordinal)
    {
        "al", "dz", "af", "ae", "ye", "om", "az", "eg", "ps", "pk", "bh", "bj", "bf", "gm", "dj", "kg", "gn", "gw", "ga",
        "cm", "qa", "km", "kw", "lb", "ly", "mv", "my", "ml", "mr", "bd", "ma", "mz", "ne", "ng", "sl", "sn", "sa", "sd",
        "so", "tn", "tr", "bn", "ug", "sy", "iq", "ir", "id", "jo", "td", "tm", "kz", "uz", "sr", "ci", "gy", "tj", "tg",
    };

    public static bool IsUseSheep() => sheepPlace.Contains(AppContext.GetCountryCode().ToLowerInvariant());

    /// <summary>The picture of the free coins: "rewards/sheep" or "rewards/piggy", with "_full" when they are ready.</summary>
    public static string Picture(bool full) => (IsUseSheep() ? "rewards/sheep" : "rewards/piggy") + (full ? "_full" : "");
}
