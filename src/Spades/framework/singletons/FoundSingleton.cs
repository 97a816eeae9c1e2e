namespace Spades.Framework;

/// <summary>A component that is looked for on the stage when it is first asked for, and made if there is none.</summary>
public abstract class FoundSingleton<T> : Component where T : FoundSingleton<T>, new()
{
    /// <summary>Null once the instance has been destroyed, so that a late caller doesn't bring it back during shutdown.</summary>
    public static T? Instance
    {
        get
        {
            InstanceSlot<T> slot = Slot;
            if (slot.IsClosed)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' is gone because the application is quitting.");
                return null;
            }
            lock (slot)
                return slot.Instance ??= Find() ?? Stage.Add(new Node($"(singleton) {typeof(T).FullName}")).Add<T>();
        }
    }

    private static InstanceSlot<T> Slot => InstanceSlot<T>.Current;

    protected virtual void Init() { }

    protected virtual void DestroyFunc() { }

    protected override void OnWake()
    {
        DontDestroy.Mark(Node);
        if (Slot.Instance is { } registered && registered != this)
            Node.Destroy();
        else
            Init();
    }

    protected override void OnDestroy()
    {
        if (Slot.Instance != this)
            return;
        DestroyFunc();
        Log.Info($"{typeof(T).Name}onDestory");
        Slot.IsClosed = true;
    }

    private static T? Find()
    {
        T[] found = [.. Stage.Root.All<T>().Where(component => component.Node.IsActive)];
        if (found.Length > 1)
            Log.Error("[Singleton] More than one instance exists.");
        return found.FirstOrDefault();
    }
}
