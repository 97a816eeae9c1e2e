namespace Spades.Framework;

/// <summary>A component of which several may live, and the last to wake is the one.</summary>
public abstract class HoldLastCompoent<T> : Component where T : HoldLastCompoent<T>
{
    /// <summary>The last to wake; null before that, and once it has been destroyed.</summary>
    public static T Instance => InstanceSlot<T>.Current.Instance.OrNull()!;

    public static int count => InstanceSlot<T>.Current.Count;

    protected override void OnWake()
    {
        InstanceSlot<T>.Current.Count++;
        InstanceSlot<T>.Current.Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (--InstanceSlot<T>.Current.Count == 0)
            InstanceSlot<T>.Current.Instance = null;
    }
}
