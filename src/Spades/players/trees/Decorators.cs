using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// A decorator that runs its child once and then, if the child succeeded, narrows the acting seat's candidates by what a
/// spying action noted. It fails, leaving the view as the child left it, when the child failed or nothing is left.
/// </summary>
public abstract class SpiedDecorator(TreeTask child) : BaseDecorator(child)
{
    public TreeStatus executionStatus { get; private set; } = TreeStatus.Inactive;

    public override bool CanExecute() => executionStatus is TreeStatus.Inactive or TreeStatus.Running;

    public override void OnChildExecuted(TreeStatus childStatus) => executionStatus = childStatus;

    public override void OnEnd() => executionStatus = TreeStatus.Inactive;

    public override TreeStatus Decorate(TreeStatus status)
    {
        if (status != TreeStatus.Success)
            return TreeStatus.Failure;
        Narrow(PlayerCards);
        return PlayerCards.GetAvailableNums() > 0 ? TreeStatus.Success : TreeStatus.Failure;
    }

    protected abstract void Narrow(PlayerCards view);

    protected Card?[] SpiedCards() => Owner.GetValue<Card?[]>(BehaviorTreeNames.SpiedCards) ?? [];
}

/// <summary>In each spied card's suit, keeps the acting seat's cards above it by at least a margin.</summary>
public sealed class BiggerThanSpied(TreeTask child) : SpiedDecorator(child)
{
    public int biggerNum { get; set; }

    protected override void Narrow(PlayerCards view)
    {
        foreach (var card in SpiedCards().OfType<Card>())
            view.SelectRankBT(card.suit, card, biggerNum);
    }
}

/// <summary>In each spied card's suit, keeps the acting seat's cards below it; an empty slot switches its suit off.</summary>
public sealed class LessThanSpied(TreeTask child) : SpiedDecorator(child)
{
    public int smallNum { get; set; }

    protected override void Narrow(PlayerCards view)
    {
        var spied = SpiedCards();
        for (int i = 0; i < spied.Length; i++)
        {
            if (spied[i] is { } card)
                view.SelectRankLT(card.suit, card, smallNum);
            else if (i < Deck.SuitCount)
                view.SetSuitAvailable((Suit)i, false);
        }
    }
}

/// <summary>Keeps only the suits that a spying action found another seat to hold none of.</summary>
public sealed class UseSpiedSuit(TreeTask child) : SpiedDecorator(child)
{
    protected override void Narrow(PlayerCards view)
    {
        var suits = Owner.GetValue<Suit[]>(BehaviorTreeNames.SpiedSuits) ?? [];
        foreach (var suit in Deck.Suits.Except(suits))
            view.SetSuitAvailable(suit, false);
    }
}
