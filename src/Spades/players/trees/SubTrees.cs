namespace Spades.Players;

/// <summary>A runner for a tree started from inside another tree.</summary>
public sealed class ActRunner
{
    public TreeRunner tree { get; } = new();

    /// <summary>Loads the tree, sets the passed variables in it and evaluates it once.</summary>
    public void ExecuteBehavior(TreeAsset behavior, IReadOnlyDictionary<string, SharedVariable>? args)
    {
        tree.Load(behavior);
        foreach (var (name, value) in args ?? new Dictionary<string, SharedVariable>())
            tree.SetVariable(name, value);
        tree.Enabled = true;
        tree.Tick();
    }

    public TreeStatus GetStatus() => tree.Status;
}

/// <summary>Keeps the runners of finished sub-trees for the next sub-tree, the last released first.</summary>
public sealed class BehaviorPool
{
    private readonly List<ActRunner> idleRunners = [];

    public static BehaviorPool Instance => Shared<BehaviorPool>.Value;

    public ActRunner Spawn()
    {
        if (idleRunners.Count == 0)
        {
            Log.Info("[AI]Spawn New");
            return new ActRunner();
        }
        Log.Info("[AI]Spawn Cache");
        var runner = idleRunners[^1];
        idleRunners.RemoveAt(idleRunners.Count - 1);
        return runner;
    }

    public void Release(ActRunner runner)
    {
        Log.Info(runner.tree.Asset is { } asset ? $"[AI]Release [{asset.Name}]" : "[AI]Release Null Tree");
        idleRunners.Add(runner);
    }
}

/// <summary>Runs another tree to its end, handing it some of this tree's variables, and answers as that tree did.</summary>
public sealed class SubBehaviorExecutor(TreeAsset subBehavior, params string[] passArgs) : TreeTask
{
    private ActRunner? act;

    public TreeAsset subBehavior { get; } = subBehavior;

    public string[] passArgs { get; } = passArgs;

    public override void OnStart()
    {
        var args = new Dictionary<string, SharedVariable>();
        foreach (var name in passArgs)
        {
            if (Owner.GetVariable(name) is { } variable)
                args[name] = variable;
        }
        act = BehaviorPool.Instance.Spawn();
        act.ExecuteBehavior(subBehavior, args);
    }

    public override TreeStatus OnUpdate() => act?.GetStatus() ?? TreeStatus.Failure;

    public override void OnEnd()
    {
        if (act is not null)
            BehaviorPool.Instance.Release(act);
        act = null;
    }
}
