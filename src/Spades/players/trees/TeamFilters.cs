using Spades.Rules;

namespace Spades.Players;

/// <summary>Keeps only spades below the side's run of sure spade winners, so that none of those is spent.</summary>
public sealed class NotKingCard : BaseTeamFilter
{
    public override void OnStart()
    {
        if (BehaviorCommon.GetTeamKingClass(PlayerCards, PartnerCards) is [int lowest, ..])
            PlayerCards.SelectRankLT(Suit.SPADES, new Card(Suit.SPADES, lowest), 0);
    }
}

/// <summary>Keeps the suits in which both, either or neither partner holds a top live card.</summary>
public sealed class TeamFirstClassSuit : BaseTeamFilter
{
    public TeamNeedType needType { get; set; } = TeamNeedType.None;

    public bool withOnBoard { get; set; } = true;

    public override void OnStart()
    {
        var partner = PartnerCards;
        var view = PlayerCards;
        partner.SelectFirstClass(withOnBoard);
        view.SelectFirstClass(withOnBoard);
        foreach (var suit in Deck.Suits)
        {
            bool mine = view.GetAvailableNums(suit) > 0, theirs = partner.GetAvailableNums(suit) > 0;
            bool keep = needType switch
            {
                TeamNeedType.Both => mine && theirs,
                TeamNeedType.One => mine || theirs,
                _ => !mine && !theirs,
            };
            if (!keep)
                view.SetSuitAvailable(suit, false);
        }
    }
}

/// <summary>Keeps the suit in which either partner holds the fewest candidates; succeeds only when that suit is unique.</summary>
public sealed class TeamEachMinSuit : BaseTeamFilter
{
    public override TreeStatus OnUpdate()
    {
        var views = new[] { PlayerCards, PartnerCards };
        var counts = views.SelectMany(view => Deck.Suits.Select(suit => view.GetAvailableNums(suit))).Where(n => n > 0).ToList();
        if (counts.Count == 0)
            return TreeStatus.Failure;
        int fewest = counts.Min();
        var kept = Deck.Suits.Where(suit => views.Any(view => view.GetAvailableNums(suit) == fewest)).ToList();
        foreach (var view in views)
        {
            foreach (var suit in Deck.Suits.Except(kept))
                view.SetSuitAvailable(suit, false);
        }
        return Answer(kept.Count == 1);
    }
}

/// <summary>Keeps the suits in which the two partners hold the fewest candidates together.</summary>
public sealed class TeamTotalMinSuit : BaseTeamFilter
{
    public override TreeStatus OnUpdate()
    {
        var views = new[] { PlayerCards, PartnerCards };
        var totals = Deck.Suits.ToDictionary(suit => suit, suit => views.Sum(view => view.GetAvailableNums(suit)));
        var positive = totals.Values.Where(n => n > 0).ToList();
        if (positive.Count > 0)
        {
            int fewest = positive.Min();
            foreach (var view in views)
            {
                foreach (var suit in Deck.Suits.Where(suit => totals[suit] != fewest))
                    view.SetSuitAvailable(suit, false);
            }
        }
        return Answer(PlayerCards.GetAvailableNums() > 0);
    }
}

/// <summary>Keeps the candidates of each partner who holds low spades that are not sure winners; the other is emptied.</summary>
public sealed class TeamRestSpades : BaseTeamFilter
{
    public override void OnStart()
    {
        var view = PlayerCards;
        var partner = PartnerCards;
        foreach (var suit in Deck.Suits)
            partner.SetSuitAvailable(suit, view.availableSuit[(int)suit]);
        foreach (var seat in new[] { view, partner })
        {
            SpadeUtils.BigNum(seat.cards[(int)Suit.SPADES], Suit.SPADES, Deck.RankCount, out _, out float smallCount);
            if (smallCount == 0)
                seat.SetAllSuitAvailable(false);
        }
    }

    public override TreeStatus OnUpdate() => Answer(PlayerCards.GetAvailableNums() > 0 || PartnerCards.GetAvailableNums() > 0);
}
