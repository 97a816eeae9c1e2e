namespace Spades.Framework;

/// <summary>Where a singleton form keeps the instance of one type, until the application shuts down.</summary>
internal sealed class InstanceSlot<T> where T : class
{
    public static InstanceSlot<T> Current => Shared<InstanceSlot<T>>.Value;

    public T? Instance { get; set; }

    /// <summary>How many are alive, for the forms that allow several.</summary>
    public int Count { get; set; }

    /// <summary>Set once no new instance may be made.</summary>
    public bool IsClosed { get; set; }
}
