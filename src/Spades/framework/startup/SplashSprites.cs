namespace Spades.Framework;

/// <summary>Looks for the theme's card faces and avatars, and names the first that cannot be had.</summary>
internal sealed class SplashSprites
{
    private static readonly string[] Suits = ["hearts", "clubs", "diamonds", "spades"];

    private int pending;

    /// <summary>The first picture that could not be loaded, if any.</summary>
    public string? Missing { get; private set; }

    public static IEnumerable<string> Keys =>
        Suits.SelectMany(suit => Enumerable.Range(1, 13).Select(rank => $"cards/{suit}_{rank}"))
            .Append("cards/back")
            .Concat(Catalogue.Keys("art/avatars", ".svg").Select(avatar => $"avatars/{avatar}"));

    /// <param name="onFound">Called once all of them are there.</param>
    public static SplashSprites Load(Action onFound)
    {
        var loading = new SplashSprites();
        foreach (string key in Keys)
        {
            loading.pending++;
            Catalogue.LoadSprite(key, sprite =>
            {
                if (sprite is null)
                    loading.Missing ??= key;
                if (--loading.pending == 0 && loading.Missing is null)
                    onFound();
            });
        }
        return loading;
    }
}
