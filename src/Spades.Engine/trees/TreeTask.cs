namespace Spades.Engine;

/// <summary>
/// One node of a behaviour tree. A run calls <see cref="OnStart"/> once, then <see cref="OnUpdate"/>, then <see cref="OnEnd"/>
/// once it has finished. A task object lives as long as the tree it was built into, and keeps its fields from run to run.
/// </summary>
public abstract class TreeTask
{
    /// <summary>The runner whose tree holds this task; its variables are the ones the task reads and writes.</summary>
    public TreeRunner Owner { get => field ?? throw new InvalidOperationException($"{GetType().Name} is in no loaded tree."); internal set; }

    /// <summary>A name for logs and for reading a tree; the type's name unless the builder gives one.</summary>
    public string Name { get => field ?? GetType().Name; set; }

    public virtual IEnumerable<TreeTask> Children => [];

    public virtual void OnStart()
    {
    }

    public virtual TreeStatus OnUpdate() => TreeStatus.Success;

    public virtual void OnEnd()
    {
    }

    /// <summary>Runs the task once. A task that answers Running stops the tick where it stands; it is not ended.</summary>
    public virtual TreeStatus Run()
    {
        OnStart();
        var status = OnUpdate();
        if (status != TreeStatus.Running)
            OnEnd();
        return status;
    }

    public override string ToString() => Name;
}
