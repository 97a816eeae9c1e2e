using Spades.Rules;

namespace Spades.Players;

/// <summary>Makes every card of a seat a candidate again.</summary>
public sealed class ResetCards : BaseFilter
{
    public OtherPlayerType otherType { get; set; } = OtherPlayerType.Self;

    public override void OnStart() => ViewOf(Other(otherType)).Reset();
}

/// <summary>Keeps the suits the acting seat may play.</summary>
public sealed class LegalSuit : BaseFilter
{
    public override void OnStart() => BehaviorCommon.SelectLegalSuit(PlayerCards, Player);
}

/// <summary>Keeps one suit alone, switching it on again if it was off.</summary>
public sealed class ForceSuit : BaseFilter
{
    public Suit suit { get; set; } = Suit.HEARTS;

    public override void OnStart() => PlayerCards.SetOnlySuitAvailable(suit, true);
}

/// <summary>Switches a suit on, leaving the others as they are.</summary>
public sealed class IsSuit : BaseFilter
{
    public Suit suit { get; set; } = Suit.HEARTS;

    public override void OnStart() => PlayerCards.SetSuitAvailable(suit, true);
}

/// <summary>Switches a suit off.</summary>
public sealed class IsNotSuit : BaseFilter
{
    public Suit suit { get; set; } = Suit.HEARTS;

    public override void OnStart() => PlayerCards.SetSuitAvailable(suit, false);
}

/// <summary>Keeps the highest spade, or else the highest side cards.</summary>
public sealed class MaxRankCard : BaseFilter
{
    public override void OnStart() => BehaviorCommon.MaxRankCard(PlayerCards);
}

/// <summary>Keeps the lowest side cards, or the lowest spade when only spades are left.</summary>
public sealed class MinRankCard : BaseFilter
{
    public override void OnStart() => BehaviorCommon.MinRankCard(PlayerCards);
}

/// <summary>Keeps in each suit its top candidate if nothing still out beats it, and otherwise nothing of that suit.</summary>
public sealed class FirstClassCard : BaseFilter
{
    public bool withOnBoard { get; set; } = true;

    public override void OnStart()
    {
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
            PlayerCards.SelectFirstClass(suit, withOnBoard);
    }
}

/// <summary>Keeps in each suit its top card if it is the suit's highest unplayed rank; the table's cards don't count.</summary>
public sealed class HeadRank : BaseFilter
{
    public override void OnStart()
    {
        var view = PlayerCards;
        foreach (var suit in Deck.Suits)
        {
            ref var window = ref view.availableRange[(int)suit];
            if (window.start > window.end)
                continue;
            var top = view.cards[(int)suit][window.end];
            window.start = Game.cardsOnHand[(int)suit] is [int highest, ..] && highest == top.realRank ? window.end : window.end + 1;
        }
    }
}

/// <summary>Keeps the cards ranked below a rank, the ace high; with the ace, every card.</summary>
public sealed class LessThanRank : BaseFilter
{
    public int rank { get; set; } = Deck.Queen;

    public override void OnStart()
    {
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
            PlayerCards.SelectRankLT(suit, new Card(suit, rank), 0);
    }
}

/// <summary>In each suit that has cards above a rank, keeps only those.</summary>
public sealed class PrefGreatThanRank : BaseFilter
{
    public int rank { get; set; }

    public override void OnStart()
    {
        if (rank == Deck.Ace)
            return;
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
        {
            if (BehaviorCommon.RankGreatThanSelf(rank, PlayerCards.GetMax(suit)!.realRank))
                PlayerCards.SelectRankBT(suit, new Card(suit, rank), 0);
        }
    }
}

/// <summary>In each suit that has cards below a rank, keeps only those.</summary>
public sealed class PrefLessThanRank : BaseFilter
{
    public int rank { get; set; }

    public override void OnStart()
    {
        if (rank == Deck.Ace)
            return;
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
        {
            if (BehaviorCommon.RankLessThanSelf(rank, PlayerCards.GetMin(suit)!.realRank))
                PlayerCards.SelectRankLT(suit, new Card(suit, rank), 0);
        }
    }
}

/// <summary>Keeps the suits in which the acting seat holds a single card.</summary>
public sealed class LonelySuitCard : BaseFilter
{
    public override void OnStart()
    {
        foreach (var suit in BehaviorCommon.SuitsWithCandidates(PlayerCards).ToList())
        {
            if (PlayerCards.GetTotalNums(suit) != 1)
                PlayerCards.SetSuitAvailable(suit, false);
        }
    }
}
