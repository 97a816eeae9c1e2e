namespace Spades.Framework;

/// <summary>
/// A component of which the first to wake is the one, and survives scene changes. A later one destroys its own node;
/// an override of <see cref="OnWake"/> calls the base first and then asks <see cref="IsDuplicate"/>.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>The one instance. Start-up wakes these before anything uses them; code that may run earlier asks <see cref="IsActive"/>.</summary>
    public static T Instance
    {
        get => InstanceSlot<T>.Current.Instance.OrNull()!;
        set => InstanceSlot<T>.Current.Instance = value;
    }

    public static bool IsActive => InstanceSlot<T>.Current.Instance.IsAlive();

    protected bool IsDuplicate => InstanceSlot<T>.Current.Instance != this;

    protected override void OnWake()
    {
        if (!IsActive)
        {
            Instance = (T)this;
            DontDestroy.Mark(Node);
        }
        else if (IsDuplicate)
        {
            Node.Destroy();
        }
    }
}
