namespace Spades.Framework;

/// <summary>A component with a few shorthands: null-safe calls, switches, and delayed calls that die with it.</summary>
public abstract class EasyComponent : Component
{
    public static void SafeInvoke(Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(Action<T>? action, T argument) => action?.Invoke(argument);

    public static void SafeInvoke<T1, T2>(Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void SafeEnable(Component? component, bool enabled)
    {
        if (component.IsAlive() && component.Enabled != enabled)
            component.Enabled = enabled;
    }

    /// <summary>Switches a node, or the node of a component.</summary>
    public static void SafeActive(SceneObject? thing, bool active) => thing.OrNull()?.Node.SetActive(active);

    /// <summary>Whether all ancestors are switched on. This component's own node is not asked.</summary>
    public bool BeloneActiveNode()
    {
        for (Node? ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (!ancestor.ActiveSelf)
                return false;
        }
        return true;
    }

    /// <summary>Calls after some game time, unless the node is switched off first. On an inactive node nothing starts.</summary>
    public Routine? DelayInvoke(float seconds, Action? action) => CallAfter(Wait.GameTime(seconds), action);

    /// <summary>Like <see cref="DelayInvoke"/>, but runs on while the game is paused.</summary>
    public Routine? DelayInvokeRealtime(float seconds, Action? action) => CallAfter(Wait.RealTime(seconds), action);

    /// <summary>Stops a routine and answers null, so that one statement also clears the field that held it.</summary>
    public Routine? SafeStopRoutine(Routine? routine)
    {
        routine?.Stop();
        return null;
    }

    public Node GetUiRect() => Node;

    private protected Routine? CallAfter(Wait wait, Action? action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action?.Invoke();
        }
    }
}
