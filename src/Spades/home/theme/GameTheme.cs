using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The pictures with which the whole game draws cards and players: the 52 faces by card id, the back, the meld badges
/// and the avatars by name. The context owns the one instance; it is loaded from the catalogue entries "Card" and "Avatar".
/// </summary>
public sealed class GameTheme
{
    public const string CardEntry = "Card";
    public const string AvatarEntry = "Avatar";

    private const int FaceCount = 52;
    private const int MeldCount = 3;

    public string cardFace = "";
    public string cardBack = "";
    public string gameBg = "";
    public string playerAvatar = "";

    public readonly Sprite?[] cardsSprite = new Sprite?[FaceCount];
    public Sprite? cardBackSprite;
    public readonly Sprite?[] meldCoverSprite = new Sprite?[MeldCount];
    public readonly Sprite?[] meldSprite = new Sprite?[MeldCount];

    /// <summary>Every avatar in catalogue order; null until loaded.</summary>
    public Sprite[]? avatarSprite;
    public readonly List<Sprite> bAvatarSprite = [];
    public readonly List<Sprite> gAvatarSprite = [];

    private Node? cardHandle;
    private Node? avatarHandle;

    /// <summary>The theme of the running game.</summary>
    public static GameTheme Current => Shared<GameTheme>.Value;

    /// <summary>The name that a sprite is looked up by: the last part of its key, such as "B1".</summary>
    public static string NameOf(Sprite sprite) => sprite.Key[(sprite.Key.LastIndexOf('/') + 1)..];

    /// <summary>Reads the theme text, "face,back,background".</summary>
    public void Restore(string content)
    {
        string[] parts = content.Split(',');
        cardFace = parts.ElementAtOrDefault(0) ?? "";
        cardBack = parts.ElementAtOrDefault(1) ?? "";
        gameBg = parts.ElementAtOrDefault(2) ?? "";
        playerAvatar = GameData.Instance.PlayerAvatar;
    }

    /// <summary>Starts loading the cards, then the avatars.</summary>
    public void LoadResource()
    {
        ThemeEntries.Register();
        Load<CardArrayRes>(CardEntry, OnCardsLoaded);
        Load<SpriteArrayRes>(AvatarEntry, OnAvatarsLoaded);
    }

    public bool Loaded() => avatarSprite is not null && Array.TrueForAll(cardsSprite, static face => face is not null);

    public Sprite? GetCard(Card card) => cardsSprite[card.CardId - 1];

    public Sprite? GetCard(Suit suit, int rank) => cardsSprite[Card.ToId(suit, rank) - 1];

    public Sprite? GetCard(int id) => cardsSprite[id - 1];

    public Sprite? GetMeld(int meldIndex) => meldIndex is >= 1 and <= MeldCount ? meldSprite[meldIndex - 1] : null;

    public Sprite? GetMeldCover(int meldIndex) => meldIndex is >= 1 and <= MeldCount ? meldCoverSprite[meldIndex - 1] : null;

    /// <summary>The avatar of that name; the first one when none has it, so a stale name still shows a face.</summary>
    public Sprite? GetAvatar(string name) =>
        avatarSprite?.FirstOrDefault(sprite => NameOf(sprite) == name) ?? avatarSprite?.FirstOrDefault();

    public void Release()
    {
        cardHandle?.Destroy();
        avatarHandle?.Destroy();
        cardHandle = avatarHandle = null;
    }

    internal void OnCardsLoaded(Node handle, CardArrayRes record)
    {
        cardHandle = handle;
        for (int i = 0; i < Math.Min(record.cardFaceSprites.Count, FaceCount); i++)
            cardsSprite[i] = record.cardFaceSprites[i];
        cardBackSprite = record.cardBackSprite;
        for (int i = 0; i < Math.Min(record.meldSprites.Count, MeldCount); i++)
            meldSprite[i] = record.meldSprites[i];
        for (int i = 0; i < Math.Min(record.coverSprites.Count, MeldCount); i++)
            meldCoverSprite[i] = record.coverSprites[i];
    }

    internal void OnAvatarsLoaded(Node handle, SpriteArrayRes record)
    {
        avatarHandle = handle;
        avatarSprite = [.. record.sprites];
        foreach (Sprite sprite in avatarSprite)
            (NameOf(sprite).StartsWith('G') ? gAvatarSprite : bAvatarSprite).Add(sprite);
    }

    // An entry is built under a holder that never shows; keeping the instance keeps its pictures until Release.
    private static void Load<T>(string key, Action<Node, T> onLoaded) where T : Component
    {
        Node holder = Stage.Root.Find(ThemeEntries.HolderName) ?? Stage.Add(new Node(ThemeEntries.HolderName).Hidden());
        holder.OutlivesScene = true;
        Catalogue.Instantiate(key, holder, instance =>
        {
            if (instance?.Get<T>() is { } record)
                onLoaded(instance, record);
            else
                Log.Error($"[Theme] The entry {key} could not be loaded.");
        });
    }
}
