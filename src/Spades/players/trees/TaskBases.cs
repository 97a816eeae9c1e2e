using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// A play-tree task that acts for the seat whose turn it is, whatever seat the request named. Conditions, filters and
/// actions derive from it.
/// </summary>
public abstract class BaseAction : TreeTask
{
    protected static Game Game => Game.Instance;

    /// <summary>The acting seat.</summary>
    protected static Player Player => Game.CurrentTurn;

    /// <summary>The acting seat's candidate view, which filters narrow.</summary>
    protected static PlayerCards PlayerCards => ViewOf(Player);

    protected static PlayerCards ViewOf(Player seat) => Game.allPlayerCards.GetPlayerCards(seat);

    protected static Player Other(OtherPlayerType type) => Player.OtherPlayer(type);

    protected static TreeStatus Answer(bool holds) => holds ? TreeStatus.Success : TreeStatus.Failure;
}

/// <summary>A task that also looks at the seat opposite, which is the partner at a partnership table.</summary>
public abstract class BaseTeamAction : BaseAction
{
    protected static Player Partner => Player.Partner();

    protected static PlayerCards PartnerCards => ViewOf(Partner);
}

/// <summary>A task that narrows the acting seat's candidates when it starts and fails when it has left none.</summary>
public abstract class BaseFilter : BaseAction
{
    public override TreeStatus OnUpdate() => Answer(PlayerCards.GetAvailableNums() > 0);
}

/// <summary>A filter that works on both partners' views; it answers by the acting seat's candidates alone.</summary>
public abstract class BaseTeamFilter : BaseTeamAction
{
    public override TreeStatus OnUpdate() => Answer(PlayerCards.GetAvailableNums() > 0);
}

/// <summary>A decorator of the play trees, with the same view of the round as the other tasks.</summary>
public abstract class BaseDecorator(TreeTask child) : Decorator(child)
{
    protected static Game Game => Game.Instance;

    protected static Player Player => Game.CurrentTurn;

    protected static PlayerCards PlayerCards => Game.allPlayerCards.GetPlayerCards(Player);
}
