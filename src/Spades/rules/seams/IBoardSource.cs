namespace Spades.Rules;

/// <summary>Decides the cards of a round.</summary>
public interface IBoardSource
{
    /// <summary>The 52 card ids of the next round. The id at position p goes to seat (dealer − p) mod 4.</summary>
    int[] Shuffle();
}
