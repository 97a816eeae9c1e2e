namespace Spades.Framework;

/// <summary>Makes its node survive scene changes.</summary>
public sealed class DontDestroy : Component
{
    /// <summary>Only a root can outlive its scene. A node inside a layout stays where it is, and shares the fate of its root.</summary>
    internal static void Mark(Node node) => node.OutlivesScene = true;

    protected override void OnStart() => Scenes.Keep(Node);
}
