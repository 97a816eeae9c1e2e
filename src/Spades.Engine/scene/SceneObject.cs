using System.Diagnostics.CodeAnalysis;

namespace Spades.Engine;

/// <summary>A node or a component: something that has a place in the tree and can be destroyed.</summary>
public abstract class SceneObject
{
    /// <summary>The node that a component sits on; a node itself.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this object at the end of the frame. Destroying a node takes its components and children along.</summary>
    public void Destroy() => Stage.Current.Doom(this);

    internal abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>False for an absent reference and for one whose object has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? thing) where T : SceneObject => thing.IsAlive() ? thing : null;
}
