namespace Spades.Rules;

/// <summary>One end of a card's move: the seat that played it, or the seat that won it.</summary>
public readonly record struct SpadeStatus(Player player)
{
    public static SpadeStatus Parse(string fileStr) => new((Player)RecordText.Numbers(fileStr, '_', atLeast: 1)[0]);

    public string ToFileStr() => $"{(int)player}";
}
