namespace Spades.Engine;

/// <summary>A task with children in order.</summary>
public abstract class Composite(IEnumerable<TreeTask> children) : TreeTask
{
    private readonly List<TreeTask> children = [.. children];

    public override IEnumerable<TreeTask> Children => children;

    protected IReadOnlyList<TreeTask> Tasks => children;
}

/// <summary>Runs its children in order until one fails; succeeds when all have succeeded.</summary>
public sealed class TreeSequence(params IEnumerable<TreeTask> children) : Composite(children)
{
    public override TreeStatus Run()
    {
        foreach (var child in Tasks)
        {
            var status = child.Run();
            if (status != TreeStatus.Success)
                return status;
        }
        return TreeStatus.Success;
    }
}

/// <summary>Runs its children in order until one succeeds; fails when all have failed.</summary>
public sealed class TreeSelector(params IEnumerable<TreeTask> children) : Composite(children)
{
    public override TreeStatus Run()
    {
        foreach (var child in Tasks)
        {
            var status = child.Run();
            if (status != TreeStatus.Failure)
                return status;
        }
        return TreeStatus.Failure;
    }
}

/// <summary>
/// A task with one child that it may run, perhaps again, and whose answer it turns into its own. A run asks
/// <see cref="CanExecute"/> before each run of the child, hands each of the child's answers to <see cref="OnChildExecuted"/>,
/// and answers what <see cref="Decorate"/> makes of the last one (Inactive when the child never ran).
/// </summary>
public abstract class Decorator(TreeTask child) : TreeTask
{
    public TreeTask Child { get; } = child;

    public override IEnumerable<TreeTask> Children => [Child];

    public virtual bool CanExecute() => false;

    public virtual void OnChildExecuted(TreeStatus childStatus)
    {
    }

    public virtual TreeStatus Decorate(TreeStatus status) => status;

    public override TreeStatus Run()
    {
        OnStart();
        var last = TreeStatus.Inactive;
        while (CanExecute())
        {
            last = Child.Run();
            OnChildExecuted(last);
            if (last == TreeStatus.Running)
                return TreeStatus.Running;
        }
        var status = Decorate(last);
        OnEnd();
        return status;
    }
}

/// <summary>Turns its child's success into failure and the other way round.</summary>
public sealed class Inverter(TreeTask child) : Decorator(child)
{
    private TreeStatus childStatus;

    public override void OnStart() => childStatus = TreeStatus.Inactive;

    public override bool CanExecute() => childStatus == TreeStatus.Inactive;

    public override void OnChildExecuted(TreeStatus status) => childStatus = status;

    public override TreeStatus Decorate(TreeStatus status) => status switch
    {
        TreeStatus.Success => TreeStatus.Failure,
        TreeStatus.Failure => TreeStatus.Success,
        _ => status,
    };
}

/// <summary>Runs its child once and succeeds whatever the child answered.</summary>
public sealed class ReturnSuccess(TreeTask child) : Decorator(child)
{
    private bool ran;

    public override void OnStart() => ran = false;

    public override bool CanExecute() => !ran;

    public override void OnChildExecuted(TreeStatus status) => ran = true;

    public override TreeStatus Decorate(TreeStatus status) => status == TreeStatus.Running ? status : TreeStatus.Success;
}
