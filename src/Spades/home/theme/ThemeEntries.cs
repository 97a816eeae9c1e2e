/*
 * Builds the two theme entries on request: GameTheme registers them before loading, and each
 * factory returns a node carrying the picture record that the loader copies from.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>The catalogue entries of the theme: the card set and the avatars, drawn from the shipped art.</summary>
internal static class ThemeEntries
{
    public const string HolderName = "ThemeEntries";

    /// <summary>
    /// A face's place in the list must be its card id less one, since GameTheme looks it up that
    /// way; reordering the suits would show wrong faces.
    /// </summary>
    private static readonly Suit[] IdOrder = [Suit.HEARTS, Suit.CLUBS, Suit.DIAMONDS, Suit.SPADES];

    public static void Register()
    {
        // Meld and cover lists stay empty here, so GetMeld and GetMeldCover return null.
        Catalogue.Register(GameTheme.CardEntry, static () => Entry(GameTheme.CardEntry, new CardArrayRes
        {
            cardFaceSprites = [.. IdOrder.SelectMany(static suit => Enumerable.Range(1, Deck.RankCount)
                .Select(rank => Catalogue.Sprite($"cards/{suit.ToString().ToLowerInvariant()}_{rank}")))],
            cardBackSprite = Catalogue.Sprite("cards/back"),
        }));
        // Sorting also settles the fallback, as GetAvatar returns the first avatar for an unknown
        // name.
        Catalogue.Register(GameTheme.AvatarEntry, static () => Entry(GameTheme.AvatarEntry, new SpriteArrayRes
        {
            sprites = [.. Catalogue.Keys("art/avatars", ".svg").Order(AvatarOrder.Instance).Select(static name => Catalogue.Sprite($"avatars/{name}"))],
        }));
    }

    private static Node Entry(string name, Component record)
    {
        var node = new Node(name);
        node.Add(record);
        return node;
    }

    /// <summary>B before G, then by number, so that "B2" comes before "B10".</summary>
    private sealed class AvatarOrder : IComparer<string>
    {
        public static readonly AvatarOrder Instance = new();

        public int Compare(string? x, string? y)
        {
            (char xs, int xn) = Split(x!);
            (char ys, int yn) = Split(y!);
            return xs != ys ? xs.CompareTo(ys) : xn.CompareTo(yn);
        }

        /// <summary>
        /// "avatars/B10" gives ('B', 10); a name without a readable number gets 0 and sorts first
        /// under its letter, while an empty name throws.
        /// </summary>
        private static (char, int) Split(string key)
        {
            string name = key[(key.LastIndexOf('/') + 1)..];
            return (name[0], int.TryParse(name.AsSpan(1), out int number) ? number : 0);
        }
    }
}
