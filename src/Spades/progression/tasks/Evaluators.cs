using Spades.Rules;

namespace Spades.Progression;

/// <summary>Tricks that the human wins with a low card: up to a queen, jack, ten or nine, never an ace.</summary>
public sealed class WinTrickRank : BaseTaskItem<TrickCompleteArgs>
{
    private int Limit => arg switch { ETaskArg.A => 12, ETaskArg.B => 11, ETaskArg.C => 10, ETaskArg.D => 9, _ => 0 };

    public override void Trigger(TrickCompleteArgs args)
    {
        int rank = args.biggestCard.GetRealRank();
        Count(args.biggestPlayer == Player.Player && rank != 1 && rank <= Limit);
    }

    /// <summary>Whether a card ranks below another with the ace high.</summary>
    public static bool LessThanRank(int self, int rank) => self != 1 && (rank == 1 || self < rank);
}

/// <summary>Tricks that the human wins with a club, a diamond, a heart or a spade.</summary>
public sealed class WinTrickSuit : BaseTaskItem<TrickCompleteArgs>
{
    private Suit? Wanted => arg switch { ETaskArg.A => Suit.CLUBS, ETaskArg.B => Suit.DIAMONDS, ETaskArg.C => Suit.HEARTS, ETaskArg.D => Suit.SPADES, _ => null };

    public override void Trigger(TrickCompleteArgs args) =>
        Count(args.biggestPlayer == Player.Player && args.biggestCard.GetRealCardSuit() == Wanted);
}

/// <summary>A: a rival side misses its bid. B to D: the human's side makes its bid.</summary>
public sealed class RoundBidMake : BaseTaskItem<RoundCompleteArgs>
{
    public override void Trigger(RoundCompleteArgs args)
    {
        if (arg == ETaskArg.A)
        {
            // With a partner, seat 0 stands for the opposing pair.
            int[] rivals = args.mode == Game.SpadeMode.Solo ? [0, 1, 2] : [0];
            Count(rivals.Any(seat => !args.MeetBid(seat)));
        }
        else
        {
            Count(arg is ETaskArg.B or ETaskArg.C or ETaskArg.D && args.MeetBid(Human));
        }
    }
}

/// <summary>The human makes a bid of their own: A a nil, B at least 6, C at least 5, D at least 4.</summary>
public sealed class RoundSelfMeet : BaseTaskItem<RoundCompleteArgs>
{
    public override void Trigger(RoundCompleteArgs args)
    {
        int bid = args.bids[Human];
        bool inRange = arg switch { ETaskArg.A => bid == 0, ETaskArg.B => bid >= 6, ETaskArg.C => bid >= 5, ETaskArg.D => bid >= 4, _ => false };
        Count(inRange && args.SoloMeetBid(Human));
    }
}

/// <summary>A match, won or lost, in which every side ends with at least 120, 110, 100 or 90 points; E and F any match.</summary>
public sealed class GameAllReachScore : BaseTaskItem<GameCompleteArgs>
{
    private float Limit => arg switch { ETaskArg.A => 120, ETaskArg.B => 110, ETaskArg.C => 100, ETaskArg.D => 90, _ => float.NegativeInfinity };

    public override void Trigger(GameCompleteArgs args) => Count(args.score.All(total => total >= Limit));
}

/// <summary>A won match with a lead of more than 60, 50, 40 or 30 points over the best other side; E and F more than 0.</summary>
public sealed class WinGameMorePoint : BaseTaskItem<GameCompleteArgs>
{
    private int Limit => arg switch { ETaskArg.A => 60, ETaskArg.B => 50, ETaskArg.C => 40, ETaskArg.D => 30, _ => 0 };

    public override void Trigger(GameCompleteArgs args) =>
        Count(args.isPlayerWin && args.score.Length > 1 && args.score[^1] - args.score[..^1].Max() > Limit);
}

/// <summary>A won match by its count of rounds plus one: A at most 5, B at most 6, C at least 7, D at most 8.</summary>
public sealed class WinGameRounds : BaseTaskItem<GameCompleteArgs>
{
    public override void Trigger(GameCompleteArgs args)
    {
        int rounds = args.roundCount;
        bool inRange = arg switch { ETaskArg.A => rounds <= 5, ETaskArg.B => rounds <= 6, ETaskArg.C => rounds > 6, ETaskArg.D => rounds <= 8, _ => false };
        Count(args.isPlayerWin && inRange);
    }
}

/// <summary>A won match in which every bid of the human's was A at most 6, B at most 7, C at least 2, D at least 3; E and F any.</summary>
public sealed class WinGameWithoutBid : BaseTaskItem<GameCompleteArgs>
{
    public override void Trigger(GameCompleteArgs args)
    {
        Func<int, bool> fits = arg switch
        {
            ETaskArg.A => bid => bid <= 6,
            ETaskArg.B => bid => bid <= 7,
            ETaskArg.C => bid => bid >= 2,
            ETaskArg.D => bid => bid >= 3,
            _ => _ => true,
        };
        Count(args.isPlayerWin && args.playerRoundBid.All(fits));
    }
}
