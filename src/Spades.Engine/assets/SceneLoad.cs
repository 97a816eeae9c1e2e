namespace Spades.Engine;

/// <summary>A scene on its way to the stage. Building it takes the progress to 0.9, waking it to 1.</summary>
public sealed class SceneLoad
{
    private const float Built = 0.9f;

    internal SceneLoad(string name, Func<Node>[] roots) => Run(name, roots).Forget();

    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1;

    /// <summary>Why the scene could not be built, if so.</summary>
    public Exception? Error { get; private set; }

    private async Task Run(string name, Func<Node>[] roots)
    {
        try
        {
            Node scene = new Node(name).Sized(Screen.Width, Screen.Height);
            for (int i = 0; i < roots.Length; i++)
            {
                await Wait.NextFrame();
                scene.AddChild(roots[i]());
                Progress = Built * (i + 1) / roots.Length;
            }
            await Wait.NextFrame();
            Stage.Add(scene.Stretch());
            Progress = 1;
        }
        catch (Exception error)
        {
            Error = error;
            throw;
        }
    }
}
