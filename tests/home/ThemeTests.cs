/*
 * Checks how GameTheme restores its choices, hands out cards and avatars, and decides that it is
 * loaded. One test goes through LoadResource with the shipped pictures; the other calls the two
 * completion handlers by hand, to stop with one part incomplete or absent.
 */
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Home;

public sealed class ThemeTests
{
    [Fact]
    public void TheShippedEntriesFillEveryFaceInIdOrderAndSplitTheAvatars()
    {
        using var driver = new Driver();
        var theme = new GameTheme();
        theme.Restore("cardface0,cardback0,bg0");
        // The restored string names three parts and no avatar, so the avatar must come out as B1.
        Assert.Equal(("cardface0", "cardback0", "bg0", "B1"), (theme.cardFace, theme.cardBack, theme.gameBg, theme.playerAvatar));
        theme.LoadResource();
        // Loading finishes in later frames, not inside the call, so Loaded must still be false
        // here.
        Assert.False(theme.Loaded());
        driver.Step(2);
        Assert.True(theme.Loaded());

        // Card ids start at 1 with the ace of hearts and end at 52 with the king of spades.
        Assert.Equal("cards/hearts_1", theme.GetCard(1)!.Key);
        Assert.Equal("cards/spades_13", theme.GetCard(52)!.Key);
        Assert.Equal("cards/diamonds_12", theme.GetCard(Suit.DIAMONDS, 12)!.Key);
        Assert.Equal("cards/clubs_1", theme.GetCard(new Card(Suit.CLUBS, 1))!.Key);
        Assert.Equal("cards/back", theme.cardBackSprite!.Key);
        Assert.Equal((null, null), (theme.GetMeld(0), theme.GetMeldCover(4)));

        string[] names = [.. theme.avatarSprite!.Select(GameTheme.NameOf)];
        Assert.Equal(["B1", "B2"], names[..2]);
        // Avatars are ordered by number: a plain text sort would put B10 before B2.
        Assert.True(Array.IndexOf(names, "B2") < Array.IndexOf(names, "B10"));
        Assert.All(theme.gAvatarSprite, sprite => Assert.StartsWith("G", GameTheme.NameOf(sprite)));
        Assert.All(theme.bAvatarSprite, sprite => Assert.StartsWith("B", GameTheme.NameOf(sprite)));
        // Together with the prefix checks, equal counts show that no avatar was dropped or put in
        // both lists.
        Assert.Equal(names.Length, theme.gAvatarSprite.Count + theme.bAvatarSprite.Count);

        Assert.Equal("G7", GameTheme.NameOf(theme.GetAvatar("G7")!));
        Assert.Equal("B1", GameTheme.NameOf(theme.GetAvatar("nobody")!));
        theme.Release();
    }

    [Fact]
    public void ItIsLoadedOnlyWhenEveryFaceAndTheAvatarsAreIn()
    {
        using var driver = new Driver();
        var theme = new GameTheme();
        Sprite face = Catalogue.Sprite("cards/back");
        // One face short of 52. Repeating the same sprite is enough, since the test turns on the
        // count.
        theme.OnCardsLoaded(new Node("Cards"), new CardArrayRes { cardFaceSprites = [.. Enumerable.Repeat(face, 51)] });
        theme.OnAvatarsLoaded(new Node("Avatars"), new SpriteArrayRes { sprites = [Catalogue.Sprite("avatars/B1"), Catalogue.Sprite("avatars/G1"), Catalogue.Sprite("avatars/B2")] });
        Assert.False(theme.Loaded());
        Assert.Equal(["B1", "G1", "B2"], theme.avatarSprite!.Select(GameTheme.NameOf));
        Assert.Equal(["G1"], theme.gAvatarSprite.Select(GameTheme.NameOf));

        // The opposite gap: 52 faces are in, but no avatars have arrived.
        var faces = new GameTheme();
        faces.OnCardsLoaded(new Node("Cards"), new CardArrayRes { cardFaceSprites = [.. Enumerable.Repeat(face, 52)] });
        Assert.False(faces.Loaded());
    }
}
