/*
 * Keeps the scene tree and the work lists that drive it: components waiting to start, components
 * to update, arrangers waiting for layout and objects waiting for destruction. Enlist, Doom and
 * ArrangeLater only record work, and the methods that start, update, arrange and destroy carry it
 * out when called. The static members reach the shared instance through Current.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spades.Engine;

/// <summary>The root of the scene tree, and the bookkeeping that starts, updates and destroys what is on it.</summary>
public sealed class Stage
{
    private static readonly Dictionary<Type, bool> UpdatingTypes = [];

    private readonly Node root = Node.CreateRoot(new Vector2(1920, 1080));
    private readonly Queue<Component> unstarted = [];
    private readonly List<Component> updating = [];
    private readonly Queue<Arranger> unarranged = [];
    private readonly Queue<SceneObject> doomed = [];

    public static Node Root => Current.root;

    internal static Stage Current => Shared<Stage>.Value;

    /// <summary>Whether anything visible changed since the last drawing.</summary>
    internal bool Changed { get; set; } = true;

    /// <summary>Puts a tree on stage, which wakes it.</summary>
    public static T Add<T>(T thing) where T : SceneObject => Root.AddChild(thing);

    /// <summary>The first component of a type on an active node, if any.</summary>
    public static T? Find<T>() where T : Component => Root.All<T>().FirstOrDefault(component => component.Node.IsActive);

    internal void Enlist(Component component, bool started)
    {
        if (!started)
            unstarted.Enqueue(component);
        // Without the Contains check, a component enlisted again while still listed would be
        // updated twice per pass.
        if (Updates(component.GetType()) && !updating.Contains(component))
            updating.Add(component);
    }

    internal void Doom(SceneObject thing) => doomed.Enqueue(thing);

    internal void ArrangeLater(Arranger arranger) => unarranged.Enqueue(arranger);

    internal void StartComponents()
    {
        // Draining the queue, rather than walking a copy, also starts components that a start
        // enlists.
        while (unstarted.TryDequeue(out Component? component))
            component.StartOnce();
    }

    internal void UpdateComponents()
    {
        StartComponents();
        // A component that has stopped running leaves the list here, and needs another Enlist to
        // be updated again.
        updating.RemoveAll(static component => !component.IsRunning);
        // The count is taken first, so a component that an update adds waits for the next call,
        // which starts it beforehand.
        for (int i = 0, count = updating.Count; i < count; i++)
            updating[i].Update();
    }

    internal void Arrange()
    {
        while (unarranged.TryDequeue(out Arranger? arranger))
            Log.Guard(arranger, static pending => pending.ArrangeIfNeeded());
    }

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out SceneObject? thing))
            thing.DestroyNow();
    }

    /// <summary>Calls every component on an active node, in tree order.</summary>
    internal void Broadcast(Action<Component> message)
    {
        // The copy lets a message change the tree during the walk; the check below then skips
        // components that an earlier message destroyed or deactivated.
        foreach (Component component in root.All<Component>().ToArray())
        {
            if (component is { IsDestroyed: false, Node.IsActive: true })
                Log.Guard(component, message);
        }
    }

    private static bool Updates([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!UpdatingTypes.TryGetValue(type, out bool updates))
        {
            // GetMethod finds the most derived OnUpdate, so a type that inherits it unchanged
            // reports Component as the declaring type and is never put on the update list.
            MethodInfo update = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            UpdatingTypes[type] = updates = update.DeclaringType != typeof(Component);
        }
        return updates;
    }
}
