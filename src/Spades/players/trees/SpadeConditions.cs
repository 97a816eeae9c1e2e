using Spades.Rules;

namespace Spades.Players;

/// <summary>A seat holds low spades that are not sure winners. The acting seat's view is reset either way.</summary>
public sealed class CheckHasRestSpades : BaseAction
{
    public OtherPlayerType playerType { get; set; } = OtherPlayerType.Self;

    public override TreeStatus OnUpdate()
    {
        var spades = ViewOf(Other(playerType)).cards[(int)Suit.SPADES];
        SpadeUtils.BigNum(spades, Suit.SPADES, Deck.RankCount, out _, out float smallCount);
        PlayerCards.Reset();
        return Answer(smallCount != 0);
    }
}

/// <summary>A seat's sure spade winners fall short of the tricks it still needs.</summary>
public sealed class CheckKingClassCardNotEnough : BaseAction
{
    public OtherPlayerType playerType { get; set; } = OtherPlayerType.Self;

    public override TreeStatus OnUpdate()
    {
        var seat = Other(playerType);
        return Answer(BehaviorCommon.KingClassCardNums(ViewOf(seat)) < SpadeGame.Bid(seat) - SpadeGame.Won(seat));
    }
}

/// <summary>The side's sure spade winners fall short of the tricks it still needs, or just meet them.</summary>
public sealed class CheckTeamKingClassCardNotEnough : BaseTeamAction
{
    public override TreeStatus OnUpdate()
    {
        int own = SpadeGame.Bid(Player), theirs = SpadeGame.Bid(Partner);
        if (own != 0 && theirs != 0)
        {
            return Answer(BehaviorCommon.TeamKingClassCardNums(PlayerCards, PartnerCards)
                <= own + theirs - SpadeGame.Won(Player) - SpadeGame.Won(Partner));
        }
        return own != 0
            ? Answer(BehaviorCommon.KingClassCardNums(PlayerCards) < own)
            : Answer(BehaviorCommon.KingClassCardNums(PartnerCards) < theirs);
    }
}

/// <summary>The side's sure spade winners cover the tricks it still needs.</summary>
public sealed class IsKingClassOverNeed : BaseTeamAction
{
    public override TreeStatus OnUpdate()
    {
        int own = SpadeGame.Bid(Player), theirs = SpadeGame.Bid(Partner);
        if (own == 0)
            return Answer(BehaviorCommon.KingClassCardNums(PartnerCards) >= theirs);
        if (theirs != 0)
        {
            return Answer(BehaviorCommon.TeamKingClassCardNums(PlayerCards, PartnerCards)
                >= own + theirs - SpadeGame.Won(Player) - SpadeGame.Won(Partner));
        }
        return Answer(BehaviorCommon.KingClassCardNums(PlayerCards) >= own);
    }
}

/// <summary>The side's sure spade winners cover all but one of the acting seat's remaining tricks.</summary>
public sealed class CheckTeamKingClassNotInTime : BaseTeamAction
{
    public override TreeStatus OnUpdate() =>
        Answer(BehaviorCommon.TeamKingClassCardNums(PlayerCards, PartnerCards) >= Game.Hand(Player).Count - 1);
}

/// <summary>The side's sure spades rank above the side card that wins the trick.</summary>
public sealed class IsTrickBiggestTeamKingClass : BaseTeamAction
{
    public override TreeStatus OnUpdate()
    {
        if (BehaviorCommon.WinningCard(Game) is not { } winning || winning.realSuit == Suit.SPADES)
            return TreeStatus.Failure;

        int r = winning.realRank;
        var run = BehaviorCommon.GetTeamKingClass(PlayerCards, PartnerCards);
        var live = Game.cardsOnHand[(int)Suit.SPADES];
        if (run.Count == 0)
            return Answer(live.Count == 0 || BehaviorCommon.RankLessThanSelf(r, live[0]));
        if (run.Contains(r) || BehaviorCommon.RankLessThanSelf(r, run[0]))
            return TreeStatus.Success;

        var others = live.Where(rank => !run.Contains(rank)).ToList();
        return Answer(others.Count == 0 || BehaviorCommon.RankLessThanSelf(r, others[0]));
    }
}
