namespace Spades.Players;

/// <summary>A kind of hand the human can be dealt.</summary>
public enum ELevelType
{
    _1 = 0,
    _2 = 1,
    _3 = 2,
    _4 = 3,
    _5 = 4,
    _6 = 5,
    _7 = 6,
    _8 = 7,
    _9 = 8,
    RANDOM = 9,
    NEW = 10,
    LUCKY = 11,
}

/// <summary>A group of hand kinds, which the deal strategies weigh by the player's level.</summary>
public enum EShuffleType
{
    GOOD = 0,
    MID = 1,
    BAD = 2,
    RANDOM = 3,
    NEW = 4,
}

/// <summary>Makes the human's 13 cards.</summary>
public interface IPlayerShuffle
{
    /// <summary>A new array of 13 distinct card ids.</summary>
    int[] PlayerShuffle();

    ELevelType Level();
}

/// <summary>A whole deal strategy: it decides which kind of hand the human gets, and makes it.</summary>
public interface IPlayerShuffleShuffleStrategy : IPlayerShuffle
{
}
