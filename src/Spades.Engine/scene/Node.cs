namespace Spades.Engine;

/// <summary>
/// One object of the scene tree: an anchored rectangle in space, with components and children. A new node is
/// detached and asleep, so a layout can build and wire a whole tree before any of it wakes.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    [ThreadStatic]
    private static Stack<List<Component>>? spareLists;
    private static long redraws;

    private readonly List<Component> components = [];

    public Node(string name, params IEnumerable<SceneObject> children)
    {
        Node = this;
        Name = name;
        foreach (SceneObject child in children)
            child.Node.SetParent(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True while the node is on stage and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>An opacity that multiplies into everything drawn on and under this node.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (Change(ref field, value))
                NoteFaded();
        }
    } = 1;

    /// <summary>Cuts what is drawn and hit under this node to its rectangle.</summary>
    public bool ClipsChildren { get; set => Reorder(ref field, value); }

    /// <summary>Lifts this branch out of the tree's order onto a sorting layer; higher layers are drawn later.</summary>
    public int? Layer { get; set => Reorder(ref field, value); }

    /// <summary>The order among the branches on the same <see cref="Layer"/>.</summary>
    public int Order { get; set => Reorder(ref field, value); }

    /// <summary>Whether the pointer hits this node's rectangle. Controls set it for themselves.</summary>
    public bool CatchesInput
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Reshaped++;
            }
        }
    }

    /// <summary>
    /// Counts the changes, to any node, that change which nodes are painted and hit in which order: one put in the
    /// tree, taken out or moved among its siblings, shown or hidden, given a component or one taken away, lifted to
    /// another layer or order, clipping its children or catching input or not. What is painted where from the same
    /// order, as fades and moves are, is not counted. The scene is changed on one thread.
    /// </summary>
    internal static long Reshaped { get; private set; }

    /// <summary>Counts a change of a component's that decides what is painted, as one of those above.</summary>
    internal static void NoteReshaped() => Reshaped++;

    /// <summary>Counts the changes, to any node, of what a branch passes on to the nodes under it but its clip: its
    /// opacity, and whether input reaches it.</summary>
    internal static long Faded { get; private set; }

    /// <summary>How many of the last such changes are kept, with the node that each was made to: a node is held here
    /// until as many changes after it have taken its place, gone from the stage or not.</summary>
    internal const int FadedKept = 64;

    private static readonly Node?[] LastFaded = new Node?[FadedKept];

    /// <summary>The node that the change at a count of <see cref="Faded"/> was made to, while it is among the last
    /// <see cref="FadedKept"/>.</summary>
    internal static Node? FadedAt(long change) => Faded - change is > 0 and <= FadedKept ? LastFaded[change % FadedKept] : null;

    private void NoteFaded()
    {
        LastFaded[Faded % FadedKept] = this;
        Faded++;
    }

    /// <summary>When false, the pointer passes through this whole branch.</summary>
    public bool InputEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                NoteFaded();
            }
        }
    } = true;

    /// <summary>A root node that survives the loading of another scene.</summary>
    public bool OutlivesScene { get; set; }

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            int index = Math.Clamp(value, 0, Parent.children.Count - 1);
            if (Parent.children[index] == this)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(index, this);
            Reshaped++;
            Parent.NotifyChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Switches the node on or off; components wake, enable and disable inside this call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, unless it is its child already. With
    /// <paramref name="keepPose"/> it stays where it is in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Node parent, bool keepPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        Matrix4x4 pose = keepPose ? WorldMatrix : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        Reshaped++;
        RefreshRect();
        if (keepPose)
            SetWorldPose(pose);
        parent.NotifyChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Adds a child and hands it back.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.Node.SetParent(this);
        return child;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Puts a component on this node. On an active node it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        Reshaped++;
        MarkRedrawn();
        component.RefreshActivity();
        return component;
    }

    /// <summary>The first component of a type on this node, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The components of a type on and under this node in tree order, inactive ones included.</summary>
    public IEnumerable<T> All<T>() where T : class => Branch().SelectMany(node => node.components).OfType<T>();

    /// <summary>The first node of that name on or under this one.</summary>
    public Node? Find(string name) => Branch().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all its descendants, in tree order.</summary>
    public List<Node> Branch()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (Node child in node.children)
                Collect(child);
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(Vector2 size)
    {
        Reshaped++;
        return new Node("Stage") { Size = size, IsActive = true };
    }

    internal void Remove(Component component)
    {
        if (components.Remove(component))
        {
            Reshaped++;
            MarkRedrawn();
        }
    }

    /// <summary>Stamps the last change to the node or its graphics, or to its place in the world, from a count that
    /// only grows.</summary>
    internal long RedrawnAt { get; private set; }

    internal void Redraw()
    {
        MarkRedrawn();
        if (IsActive)
            Stage.Current.Changed = true;
    }

    internal void MarkRedrawn() => RedrawnAt = Interlocked.Increment(ref redraws);

    private long graphicsSeenAt = -1;
    private bool drawsGraphic;

    /// <summary>Whether a graphic of the node runs and is not wholly faded. Every change to that stamps the node, so
    /// the answer is kept until the stamp moves: a frame asks it of every layer, whose components lie all over memory.</summary>
    internal bool DrawsGraphic
    {
        get
        {
            if (graphicsSeenAt != RedrawnAt)
            {
                graphicsSeenAt = RedrawnAt;
                drawsGraphic = false;
                for (int i = 0; i < components.Count && !drawsGraphic; i++)
                    drawsGraphic = components[i] is Graphic { IsRunning: true, Alpha: > 0 };
            }
            return drawsGraphic;
        }
    }

    internal override void DestroyNow()
    {
        SetActive(false);
        foreach (Component component in components.ToArray())
            component.DestroyNow();
        foreach (Node child in children.ToArray())
            child.DestroyNow();
        Detach();
        IsDestroyed = true;
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Reshaped++;
        Parent?.NotifyChildrenChanged();
        Parent = null;
    }

    private void NotifyChildrenChanged()
    {
        Redraw();
        Get<Arranger>()?.Invalidate();
    }

    // The whole branch learns its new state before any callback runs, so a waking parent finds its children active.
    // Nodes are shown and hidden all the time (a coin that hops every second), so the lists are lent out again; a
    // callback that shows another node borrows a list of its own.
    private void RefreshActivity()
    {
        Stack<List<Component>> spare = spareLists ??= new();
        List<Component> affected = spare.Count > 0 ? spare.Pop() : [];
        try
        {
            SpreadActivity(affected);
            for (int i = 0; i < affected.Count; i++)
                affected[i].RefreshActivity();
        }
        finally
        {
            affected.Clear();
            spare.Push(affected);
        }
    }

    private void SpreadActivity(List<Component> affected)
    {
        bool active = ActiveSelf && Parent is { IsActive: true };
        if (active == IsActive)
            return;
        IsActive = active;
        Reshaped++;
        affected.AddRange(components);
        foreach (Node child in children)
            child.SpreadActivity(affected);
    }

    private void Reorder<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            Reshaped++;
    }

    private bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Redraw();
        return true;
    }
}
