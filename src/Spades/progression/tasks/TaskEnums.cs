namespace Spades.Progression;

/// <summary>The kinds of daily task. A stored task finds its group again by this name.</summary>
public enum ETaskGroup
{
    None = -1,
    WinGameRound = 0,
    WinGameWithoutBid = 1,
    WinGameMorePoint = 2,
    WinTrickRank = 3,
    WinTrickSuit = 4,
    RoundBidMake = 5,
    RoundSelfMeet = 6,
    GameAllReachScore = 7,
}

/// <summary>The table's moment that judges a group's tasks.</summary>
public enum ETaskTriggerTime { TrickComplete = 0, RoundComplete = 1, GameComplete = 2 }

/// <summary>A task's variant, which sets its evaluator's threshold.</summary>
public enum ETaskArg { A = 0, B = 1, C = 2, D = 3, E = 4, F = 5 }
