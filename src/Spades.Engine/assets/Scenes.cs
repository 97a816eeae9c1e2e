namespace Spades.Engine;

/// <summary>Scenes by name. A scene is a list of layouts, each of which builds one root of the tree.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Func<Node>[]> scenes = [];

    public static void Register(string name, params Func<Node>[] roots) => Shared<Scenes>.Value.scenes[name] = roots;

    /// <summary>Replaces everything on stage, except what <see cref="Node.OutlivesScene"/>, at once.</summary>
    public static void Load(string name)
    {
        Node scene = new Node(name, RootsOf(name).Select(build => build())).Stretch();
        foreach (Node other in Stage.Root.Children.Where(other => !other.OutlivesScene).ToArray())
        {
            other.SetActive(false);
            other.Destroy();
        }
        Stage.Add(scene);
    }

    /// <summary>Builds a scene over the next frames, one root a frame, and then wakes it beside what is on stage.</summary>
    public static SceneLoad LoadAdditive(string name) => new(name, RootsOf(name));

    /// <summary>Takes a node out of its scene, so that it survives the loading of another.</summary>
    public static void Keep(Node node)
    {
        node.OutlivesScene = true;
        node.SetParent(Stage.Root);
    }

    private static Func<Node>[] RootsOf(string name) =>
        Shared<Scenes>.Value.scenes.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene {name}.");
}
