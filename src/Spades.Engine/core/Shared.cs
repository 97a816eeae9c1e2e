using System.Runtime.CompilerServices;

namespace Spades.Engine;

/// <summary>
/// The one instance of <typeparamref name="T"/> in the running application, made on first use.
/// All process-wide state lives behind this, so that shutting down forgets all of it.
/// </summary>
public static class Shared<T> where T : class, new()
{
    private static T? value;

    /// <summary>Read in every frame, for many nodes: inlined where it is read, it is a field of that one type.</summary>
    public static T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => value ?? Make();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T Make() => SharedState.Create(ref value, static () => value = null);
}

/// <summary>Keeps track of every <see cref="Shared{T}"/> in use, to drop them together.</summary>
public static class SharedState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Forgets all process-wide state.</summary>
    public static void Reset()
    {
        lock (Resets)
        {
            Resets.ForEach(reset => reset());
            Resets.Clear();
        }
    }

    internal static T Create<T>(ref T? slot, Action reset) where T : class, new()
    {
        lock (Resets)
        {
            Resets.Add(reset);
            return slot ??= new T();
        }
    }
}
