using Spades.Rules;

namespace Spades.Players;

/// <summary>Draws the card to play from the acting seat's candidates, each equally likely, and reports it.</summary>
public sealed class RandomAvailableCard : BaseAction
{
    public Card? card { get; private set; }

    public override void OnStart()
    {
        card = null;
        var candidates = PlayerCards.AvailableCards();
        if (candidates.Count == 0)
            return;
        card = candidates[Rng.Range(0, candidates.Count)];
        AIManager.Instance.AIResult(card);
    }

    public override TreeStatus OnUpdate() => Answer(card is not null);
}

/// <summary>Looks into another seat's hand for its top live cards; that seat's view keeps the narrowing.</summary>
public sealed class OtherPlayerFirstClassCard : BaseAction
{
    public OtherPlayerType spyType { get; set; } = OtherPlayerType.Up;

    public bool withOnBoard { get; set; } = true;

    public override TreeStatus OnUpdate()
    {
        var view = ViewOf(Other(spyType));
        view.Reset();
        view.SelectFirstClass(withOnBoard);
        if (view.GetAvailableNums() == 0)
        {
            view.Reset();
            return TreeStatus.Failure;
        }
        var spied = new Card?[Deck.SuitCount];
        foreach (var suit in Deck.Suits)
            spied[(int)suit] = view.GetMax(suit);
        Owner.SetVariable(BehaviorTreeNames.SpiedCards, new SharedCards(spied));
        return TreeStatus.Success;
    }
}

/// <summary>Notes the suits another seat holds none of.</summary>
public sealed class SpyBlankSuit : BaseAction
{
    public OtherPlayerType spyType { get; set; } = OtherPlayerType.Up;

    public override TreeStatus OnUpdate()
    {
        var view = ViewOf(Other(spyType));
        view.Reset();
        Owner.SetVariable(BehaviorTreeNames.SpiedSuits, new SharedSuits([.. Deck.Suits.Where(suit => view.GetAvailableNums(suit) == 0)]));
        return TreeStatus.Success;
    }
}

/// <summary>Notes another seat's highest legal card; that seat's view keeps the narrowing.</summary>
public sealed class SpyMaxCard : BaseAction
{
    public OtherPlayerType spyType { get; set; } = OtherPlayerType.Up;

    public override TreeStatus OnUpdate() => Spy.LegalExtreme(this, Other(spyType), BehaviorCommon.MaxRankCard);
}

/// <summary>Notes another seat's lowest legal card; that seat's view keeps the narrowing.</summary>
public sealed class SpyMinCard : BaseAction
{
    public OtherPlayerType spyType { get; set; } = OtherPlayerType.Up;

    public override TreeStatus OnUpdate() => Spy.LegalExtreme(this, Other(spyType), BehaviorCommon.MinRankCard);
}

internal static class Spy
{
    public static TreeStatus LegalExtreme(TreeTask task, Player seat, Action<PlayerCards> narrow)
    {
        var view = Game.Instance.allPlayerCards.GetPlayerCards(seat);
        view.Reset();
        BehaviorCommon.SelectLegalSuit(view, seat);
        narrow(view);
        if (view.GetAvailableNums() == 0)
            return TreeStatus.Failure;
        Card?[] spied = [.. BehaviorCommon.SuitsWithCandidates(view).Select(suit => view.GetMin(suit))];
        task.Owner.SetVariable(BehaviorTreeNames.SpiedCards, new SharedCards(spied));
        return TreeStatus.Success;
    }
}
