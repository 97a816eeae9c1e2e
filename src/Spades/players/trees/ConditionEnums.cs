namespace Spades.Players;

/// <summary>Which side's bid a condition asks about.</summary>
public enum BidCheckType
{
    SelfTeam = 0,
    EnemyTeam = 1,
}

/// <summary>Whose nil a condition asks about.</summary>
public enum NilCheckType
{
    SelfTeam = 0,
    Self = 1,
    Enemy = 2,
    Partner = 3,
}

/// <summary>How a rank is compared with a value: above, below, at least, at most, equal.</summary>
public enum RankCompare
{
    BT = 0,
    LT = 1,
    BE = 2,
    LE = 3,
    EQ = 4,
}

/// <summary>Where spades stand when suits are compared by length.</summary>
public enum SpadeOrder
{
    Same = 0,
    Before = 1,
    After = 2,
}

/// <summary>Which of two partners must hold a suit.</summary>
public enum TeamNeedType
{
    Both = 0,
    One = 1,
    None = 2,
}
