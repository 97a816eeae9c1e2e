using System.Collections.Concurrent;

namespace Spades.Ads;

/// <summary>Runs on the main thread what native ads queue from any thread. All handlers serve the same queue.</summary>
public sealed class AdHandler : Component
{
    private readonly ConcurrentQueue<Action> actions = Shared<SharedQueue>.Value.Actions;

    public void ExecuteOnMainThread(Action action) => actions.Enqueue(action);

    public void RemoveFromParent() => Destroy();

    protected override void OnUpdate()
    {
        while (actions.TryDequeue(out Action? action))
            Log.Guard(action);
    }

    private sealed class SharedQueue
    {
        public ConcurrentQueue<Action> Actions { get; } = [];
    }
}
