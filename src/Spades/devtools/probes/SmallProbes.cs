using Spades.Framework;

namespace Spades.DevTools;

/// <summary>An empty probe: it only shows that a component with no behaviour can be placed.</summary>
public sealed class TestMediation : Component;

/// <summary>Logs every frame, to show that its object is updated.</summary>
public sealed class TestRun : Component
{
    protected override void OnUpdate() => Log.Info("Updating");
}

/// <summary>Shows its object only in test mode, which nothing switches on: the objects it sits on stay hidden.</summary>
public sealed class TestObj : Component
{
    public static bool TestMode { get => Shared<Mode>.Value.On; set => Shared<Mode>.Value.On = value; }

    protected override void OnWake() => Node.SetActive(TestMode);

    private sealed class Mode
    {
        public bool On { get; set; }
    }
}

/// <summary>Starts a short awaited wait in game time every frame, to show that such waits end by themselves.</summary>
public sealed class GameEndTest : GameComponent
{
    private const float Delay = 0.002f;

    /// <summary>The waits that have ended.</summary>
    public int Ended { get; private set; }

    protected override void OnUpdate() => Pause().Forget();

    private async Task Pause()
    {
        await Wait.GameTime(Delay);
        Ended++;
    }
}
