namespace Spades.Engine;

/// <summary>A tree as it is shipped: a name and a way to build its task objects.</summary>
public sealed class TreeAsset(string name, Func<TreeTask> build)
{
    public string Name { get; } = name;

    public TreeTask Build() => build();

    public override string ToString() => Name;
}

/// <summary>A variable of a tree: an object that holds one value. Writing a variable replaces the object under its name.</summary>
public class SharedVariable
{
    public virtual object? ObjectValue { get; set; }
}

/// <inheritdoc cref="SharedVariable"/>
public class SharedVariable<T> : SharedVariable
{
    public SharedVariable()
    {
    }

    public SharedVariable(T value) => Value = value;

    public T? Value { get; set; }

    public override object? ObjectValue { get => Value; set => Value = (T?)value; }
}

/// <summary>
/// Holds one loaded tree and its variables and evaluates it when ticked, and only then: there is no per-frame update.
/// Loading builds the tree's task objects, which then live until the next load.
/// </summary>
public sealed class TreeRunner
{
    private readonly Dictionary<string, SharedVariable> variables = [];
    private TreeTask? root;

    public TreeAsset? Asset { get; private set; }

    /// <summary>What the last tick answered; Inactive before the first.</summary>
    public TreeStatus Status { get; private set; }

    /// <summary>Whether a tick evaluates the tree. A disabled runner's tick does nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Builds the tree's tasks and forgets the old tree's variables.</summary>
    public void Load(TreeAsset asset)
    {
        variables.Clear();
        Asset = asset;
        root = asset.Build();
        Status = TreeStatus.Inactive;
        Adopt(root);
    }

    /// <summary>Evaluates the tree once from its root.</summary>
    public TreeStatus Tick()
    {
        if (!Enabled || root is null)
            return Status;
        return Status = root.Run();
    }

    public SharedVariable? GetVariable(string name) => variables.GetValueOrDefault(name);

    public T? GetValue<T>(string name) => GetVariable(name) is SharedVariable<T> variable ? variable.Value : default;

    public void SetVariable(string name, SharedVariable variable) => variables[name] = variable;

    /// <summary>Every task of the loaded tree, parents before children.</summary>
    public IEnumerable<TreeTask> AllTasks() => root is null ? [] : Walk(root);

    private static IEnumerable<TreeTask> Walk(TreeTask task) => [task, .. task.Children.SelectMany(Walk)];

    private void Adopt(TreeTask task)
    {
        foreach (var each in Walk(task))
            each.Owner = this;
    }
}
