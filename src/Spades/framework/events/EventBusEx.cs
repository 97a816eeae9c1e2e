namespace Spades.Framework;

/// <summary>
/// Carries notices between parts of the game that don't know each other. The listeners of an event's exact class are
/// called inside <see cref="Dispatch"/>, in the order in which they were added. Main thread only.
/// </summary>
public sealed class EventBusEx
{
    // The arrays are replaced, never changed, so a listener may add or remove listeners during a dispatch.
    private readonly Dictionary<Type, Holder[]> dic = [];

    public static EventBusEx Instance => Shared<EventBusEx>.Value;

    /// <summary>A listener that is added twice is called twice.</summary>
    public void AddListener<T>(Action<T> listener) where T : BaseEvt => dic[typeof(T)] = [.. HoldersOf<T>(), new Holder(listener)];

    public void RemoveListener<T>(Action<T> listener) where T : BaseEvt
    {
        Holder[] holders = HoldersOf<T>();
        int index = Array.FindIndex(holders, holder => listener.Equals(holder.Raw));
        if (index < 0)
            return;
        holders[index].Raw = null;
        dic[typeof(T)] = [.. holders[..index], .. holders[(index + 1)..]];
    }

    /// <summary>What a listener throws ends the dispatch and reaches the sender.</summary>
    public void Dispatch<T>(T evt) where T : BaseEvt
    {
        foreach (Holder holder in HoldersOf<T>())
            ((Action<T>?)holder.Raw)?.Invoke(evt);
    }

    private Holder[] HoldersOf<T>() => dic.GetValueOrDefault(typeof(T), []);

    private sealed class Holder(Delegate raw)
    {
        /// <summary>The listener; null once it is removed, so that a dispatch under way passes it over.</summary>
        public Delegate? Raw { get; set; } = raw;
    }
}
