using System.Diagnostics.CodeAnalysis;

namespace Spades.Engine;

/// <summary>
/// A piece of behaviour on a node. It wakes and is enabled inside the call that first makes its node active, starts
/// before its first frame, and is then updated every frame while it is running.
/// </summary>
/// <remarks>The stage looks among a kind's own methods for whether it updates at all.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : SceneObject
{
    private List<Routine>? routines;
    private bool awake;
    private bool started;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                RefreshActivity();
        }
    } = true;

    /// <summary>True while the component is enabled and its node active.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Runs a frame routine up to its first wait. It ends when the node is deactivated or the component destroyed;
    /// on an inactive node nothing starts.
    /// </summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Node.IsActive || IsDestroyed)
            return null;
        var routine = new Routine(steps);
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    internal void RefreshActivity()
    {
        if (IsDestroyed)
            return;
        if (!Node.IsActive)
        {
            StopRoutines();
        }
        else if (!awake)
        {
            awake = true;
            Log.Guard(this, static self => self.OnWake());
        }
        SetRunning(Enabled && Node.IsActive);
    }

    internal void StartOnce()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void Update()
    {
        StartOnce();
        if (IsRunning)
            Log.Guard(this, static self => self.OnUpdate());
    }

    internal void NotifyResized()
    {
        if (IsRunning)
            Log.Guard(this, static self => self.OnResized());
    }

    internal void NotifyFocus(bool focused) => OnAppFocus(focused);

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    internal void NotifyQuit() => OnAppQuit();

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        StopRoutines();
        SetRunning(false);
        if (awake)
            Log.Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
        Node.Remove(this);
    }

    /// <summary>Once, when the node first becomes active, even if this component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame of destruction, if the component ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node's rectangle changed its size while this component was running.</summary>
    protected virtual void OnResized() { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppPause(bool paused) { }

    /// <summary>Sent to the components of every active node, before <see cref="App.Quitting"/>.</summary>
    protected virtual void OnAppQuit() { }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;
        IsRunning = running;
        Node.MarkRedrawn();
        Stage.Current.Changed = true;
        if (running)
        {
            Stage.Current.Enlist(this, started);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }
}
