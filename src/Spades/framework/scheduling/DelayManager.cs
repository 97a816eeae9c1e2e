namespace Spades.Framework;

/// <summary>
/// Pooled timers that belong to no component, and so fire even when whoever started them has been switched off.
/// A timer ends silently when one of the objects that it depends on has been destroyed.
/// </summary>
public sealed partial class DelayManager : Component
{
    private readonly List<DelayFun> runList = [];

    public static DelayManager Instance =>
        InstanceSlot<DelayManager>.Current.Instance.OrNull() ?? Stage.Add(new Node(nameof(DelayManager))).Add<DelayManager>();

    /// <summary>Calls once, after some game time.</summary>
    public static DelayFun DelayCallBack(float delay, Action? callback, params SceneObject?[] dependence) =>
        DelayCallBack(delay, callback, ignorePause: false, ignoreTimeScale: false, dependence);

    /// <summary>Calls once; with <paramref name="ignoreTimeScale"/> it counts real time.</summary>
    public static DelayFun DelayCallBack(
        float delay, Action? callback, bool ignorePause, bool ignoreTimeScale, params SceneObject?[] dependence) =>
        Instance.GetIdleDelayFun().SetUp(delay, callback, loop: 1, ignorePause, ignoreTimeScale, dependence);

    /// <summary>Calls <paramref name="loop"/> times on game time; 0 is without end.</summary>
    public static DelayFun DelayCallBack(float delay, Action? callback, uint loop, params SceneObject?[] dependence) =>
        Instance.GetIdleDelayFun().SetUp(delay, callback, loop, ignorePause: false, ignoreTimeScale: false, dependence);

    protected override void OnWake() => InstanceSlot<DelayManager>.Current.Instance = this;

    protected override void OnUpdate()
    {
        // By index, because a callback may start another timer.
        for (int i = 0; i < runList.Count; i++)
            runList[i].Step();
    }

    private DelayFun GetIdleDelayFun()
    {
        DelayFun? record = runList.Find(static record => !record.IsRun);
        if (record is null)
            runList.Add(record = new DelayFun());
        return record;
    }
}
