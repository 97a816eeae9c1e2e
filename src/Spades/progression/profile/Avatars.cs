using Spades.Ads;
using Spades.Home;

namespace Spades.Progression;

/// <summary>The avatars the player can choose from, and their pictures, from the theme when it is loaded.</summary>
public static class Avatars
{
    public static readonly string[] avatar_name =
        ["B1", "G1", "B2", "G2", "B3", "G3", "B4", "G4", "B5", "G5", "B6", "G6", "B7", "G7", "B8", "G8", "B9", "G9", "B10", "G10", "B11", "G11", "G12", "G13"];

    public static readonly string[] avatar_name_old = avatar_name[..17];

    /// <summary>The picker's list: the full one for players of the new theme, which is every player.</summary>
    public static string[] Names => GameThemeStrategy.isNewThemeUser ? avatar_name : avatar_name_old;

    /// <summary>The theme's avatars in order; the picker's list when the theme is not loaded.</summary>
    public static IReadOnlyList<Sprite> All => GameTheme.Current.avatarSprite is { Length: > 0 } sprites
        ? sprites
        : [.. avatar_name.Select(name => Catalogue.FindSprite($"avatars/{name}")).OfType<Sprite>()];

    /// <summary>The picture of an avatar; the first one for a name that no picture has.</summary>
    public static Sprite? Get(string id) => GameTheme.Current.GetAvatar(id) ?? Catalogue.FindSprite($"avatars/{id}") ?? All.FirstOrDefault();

    public static string NameOf(Sprite sprite) => GameTheme.NameOf(sprite);
}
