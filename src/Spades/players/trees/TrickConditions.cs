using Spades.Rules;

namespace Spades.Players;

/// <summary>Whether spades were led.</summary>
public sealed class CheckSpadeTrick : BaseAction
{
    public bool needSpade { get; set; }

    public override TreeStatus OnUpdate() => Answer((GameRuleCommon.currentSuit == Suit.SPADES) == needSpade);
}

/// <summary>The card winning the trick is of this suit.</summary>
public sealed class CheckTrickBiggestSuit : BaseAction
{
    public Suit suit { get; set; } = Suit.SPADES;

    public override TreeStatus OnUpdate() => Answer(BehaviorCommon.WinningCard(Game)?.realSuit == suit);
}

/// <summary>Compares the plain rank of the card winning the trick (ace 1) with a value.</summary>
public sealed class TrickBiggestRankCompare : BaseAction
{
    public RankCompare compare { get; set; } = RankCompare.BT;

    public int value { get; set; }

    public override TreeStatus OnUpdate()
    {
        if (BehaviorCommon.WinningCard(Game) is not { } winning)
            return TreeStatus.Failure;
        int r = winning.realRank;
        return Answer(compare switch
        {
            RankCompare.BT => r > value,
            RankCompare.LT => r < value,
            RankCompare.BE => r >= value,
            RankCompare.LE => r <= value,
            _ => r == value,
        });
    }
}

/// <summary>No unplayed card of its suit beats the card winning the trick.</summary>
public sealed class IsTrickBiggestFirstClass : BaseAction
{
    public override TreeStatus OnUpdate() =>
        Answer(BehaviorCommon.WinningCard(Game) is { } winning
            && winning.realRank == BehaviorCommon.FirstClassRank(winning.realSuit, withOnBoard: true));
}

/// <summary>A seat has a candidate in a suit.</summary>
public sealed class CheckHasSuit : BaseAction
{
    public Suit needSuit { get; set; } = Suit.HEARTS;

    public OtherPlayerType playerType { get; set; } = OtherPlayerType.Up;

    public override TreeStatus OnUpdate() => Answer(ViewOf(Other(playerType)).GetAvailableNums(needSuit) > 0);
}

/// <summary>Whether a seat has a candidate in the led suit.</summary>
public sealed class HasSameSuitOfTrick : BaseAction
{
    public bool needSame { get; set; } = true;

    public OtherPlayerType other { get; set; } = OtherPlayerType.Self;

    public override TreeStatus OnUpdate() => Answer((ViewOf(Other(other)).GetAvailableNums(GameRuleCommon.currentSuit) > 0) == needSame);
}

/// <summary>A seat's highest candidate of the led suit beats the acting seat's lowest one.</summary>
public sealed class HasTrickSuitBiggerThanSelf : BaseAction
{
    public OtherPlayerType other { get; set; } = OtherPlayerType.Partner;

    public override TreeStatus OnUpdate()
    {
        var led = GameRuleCommon.currentSuit;
        if (ViewOf(Other(other)).GetMax(led) is not { } theirs)
            return TreeStatus.Failure;
        return Answer(PlayerCards.GetMin(led) is not { } mine || theirs.BiggerThanFollow(mine));
    }
}

/// <summary>A seat holds the top live card of the led suit. That seat's view keeps the narrowing to it.</summary>
public sealed class HasTrickSuitFirstClass : BaseAction
{
    public OtherPlayerType other { get; set; } = OtherPlayerType.Partner;

    public bool withOnBoard { get; set; } = true;

    public override TreeStatus OnUpdate()
    {
        var view = ViewOf(Other(other));
        view.SelectFirstClass(GameRuleCommon.currentSuit, withOnBoard);
        return Answer(view.GetAvailableNums(GameRuleCommon.currentSuit) > 0);
    }
}

/// <summary>A seat holds a legal card that would take the trick. That seat's view keeps the narrowing to such cards.</summary>
public sealed class HasBiggerThanTrick : BaseAction
{
    public OtherPlayerType other { get; set; } = OtherPlayerType.Partner;

    public override TreeStatus OnUpdate()
    {
        var seat = Other(other);
        var view = ViewOf(seat);
        view.Reset();
        BehaviorCommon.SelectLegalSuit(view, seat);
        var winning = BehaviorCommon.WinningCard(Game);
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(view).ToList())
            view.SelectRankBT(suit, winning, 0);
        return Answer(view.GetAvailableNums() > 0);
    }
}
