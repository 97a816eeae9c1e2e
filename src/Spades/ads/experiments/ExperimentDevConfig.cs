namespace Spades.Ads;

/// <summary>A developer's override of the experiment group. It is never stored.</summary>
public static class ExperimentDevConfig
{
    public static bool isExpGroup { get => Shared<State>.Value.IsOn; set => Shared<State>.Value.IsOn = value; }

    public static EGroupType type { get => Shared<State>.Value.Group; set => Shared<State>.Value.Group = value; }

    private sealed class State
    {
        public bool IsOn { get; set; }
        public EGroupType Group { get; set; }
    }
}
