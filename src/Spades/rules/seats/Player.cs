namespace Spades.Rules;

/// <summary>The seats in the order of play. <see cref="Player"/> is the human, partnered by <see cref="Opponent2"/>.</summary>
public enum Player
{
    Opponent1 = 0,
    Opponent2 = 1,
    Opponent3 = 2,
    Player = 3,
}
