namespace Spades.Rules;

/// <summary>One card of a completed trick in the round's move history.</summary>
public sealed class CardTransform
{
    public int id { get; set; }

    /// <summary>The seat that played the card.</summary>
    public SpadeStatus from { get; set; }

    /// <summary>The seat that won the trick.</summary>
    public SpadeStatus to { get; set; }

    /// <summary>The card's meld when it was played. It is not saved.</summary>
    public int meldIndex { get; set; }

    /// <summary>The seat that led the trick.</summary>
    public Player beginPlayer { get; set; }

    /// <summary>This card broke spades.</summary>
    public bool spadeBroken { get; set; }

    public CardTransform From(Card card, Player player)
    {
        id = card.CardId;
        meldIndex = card.meldIndex;
        from = new SpadeStatus(player);
        return this;
    }

    public CardTransform To(Player player)
    {
        to = new SpadeStatus(player);
        return this;
    }

    public string ToFileStr() => $"{id},{from.ToFileStr()},{to.ToFileStr()},{(int)beginPlayer},{spadeBroken}";

    /// <exception cref="FormatException">The text is not a history entry.</exception>
    public CardTransform Parse(string fileStr)
    {
        if (fileStr.Split(',') is not [var card, var player, var winner, var leader, var broke, ..])
            throw new FormatException($"\"{fileStr}\" is not a history entry");

        id = RecordText.Number(card);
        from = SpadeStatus.Parse(player);
        to = SpadeStatus.Parse(winner);
        beginPlayer = (Player)RecordText.Number(leader);
        spadeBroken = bool.Parse(broke);
        return this;
    }

    public override string ToString() => $"card: {id}, {from.player} -> {to.player}";
}
