using Spades.Rules;

namespace Spades.Players;

/// <summary>The names of the variables that the play trees' tasks share.</summary>
public static class BehaviorTreeNames
{
    /// <summary>The seat a request named; no task reads it.</summary>
    public const string PlayerType = "PlayerType";

    /// <summary>Cards seen in another seat's hand.</summary>
    public const string SpiedCards = "SpiedCards";

    /// <summary>Suits another seat holds none of.</summary>
    public const string SpiedSuits = "SpiedSuits";
}

/// <summary>A tree variable holding a seat.</summary>
public sealed class SharedPlayer(Player value) : SharedVariable<Player>(value)
{
    public static implicit operator SharedPlayer(Player value) => new(value);
}

/// <summary>A tree variable holding cards; slots may be empty.</summary>
public sealed class SharedCards(Card?[] value) : SharedVariable<Card?[]>(value)
{
    public static implicit operator SharedCards(Card?[] value) => new(value);
}

/// <summary>A tree variable holding suits.</summary>
public sealed class SharedSuits(Suit[] value) : SharedVariable<Suit[]>(value)
{
    public static implicit operator SharedSuits(Suit[] value) => new(value);
}
