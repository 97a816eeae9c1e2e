namespace Spades.Framework;

/// <summary>The card faces and avatars that the splash loads before the home view may show them.</summary>
internal sealed class SplashSprites
{
    private static readonly string[] Suits = ["hearts", "clubs", "diamonds", "spades"];

    private int pending;

    public bool IsDone => pending == 0;

    /// <summary>The first picture that could not be loaded, if any.</summary>
    public string? Missing { get; private set; }

    public static IEnumerable<string> Keys =>
        Suits.SelectMany(suit => Enumerable.Range(1, 13).Select(rank => $"cards/{suit}_{rank}"))
            .Append("cards/back")
            .Concat(Catalogue.Keys("art/avatars", ".svg").Select(avatar => $"avatars/{avatar}"));

    public static SplashSprites Load()
    {
        var loading = new SplashSprites();
        foreach (string key in Keys)
        {
            loading.pending++;
            Catalogue.LoadSprite(key, sprite =>
            {
                if (sprite is null)
                    loading.Missing ??= key;
                loading.pending--;
            });
        }
        return loading;
    }
}
