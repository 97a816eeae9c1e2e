/*
 * Checks the order in which components receive their lifecycle and application calls, and when
 * destruction takes effect. Recorder components append a line for each call to a list shared
 * within the test, so one comparison covers both which calls came and their order across nodes.
 * Tests clear that list after the set-up when only later calls matter.
 */
namespace Spades.Tests.Engine;

public class ComponentTests
{
    [Fact]
    public void WakeAndEnableRunInsideTheActivationParentsFirstAndStartComesBeforeTheFirstFrame()
    {
        using var driver = new Driver();
        List<string> calls = [];
        var parent = new Node("Parent");
        parent.Add(new Recorder("parent", calls));
        Node child = parent.AddChild(new Node("Child"));
        child.Add(new Recorder("child", calls));
        // Disabled before it joins the stage, so it wakes with its node but is neither enabled,
        // started nor updated in the lists below.
        child.Add(new Recorder("off", calls) { Enabled = false });
        Assert.Empty(calls);

        // The nodes were put together off stage without a call; this one call wakes and enables
        // them, with no frame stepped.
        Stage.Add(parent);
        Assert.Equal(["parent wake", "parent enable", "child wake", "child enable", "off wake"], calls);

        calls.Clear();
        driver.Step();
        // Both starts come before either update, rather than each component starting just ahead of
        // its own update.
        Assert.Equal(["parent start", "child start", "parent update", "child update"], calls);
    }

    [Fact]
    public void AnInactiveAncestorKeepsComponentsAsleepUntilItWakes()
    {
        using var driver = new Driver();
        List<string> calls = [];
        Node parent = Stage.Add(new Node("Parent"));
        parent.SetActive(false);
        Node child = parent.AddChild(new Node("Child"));
        // The child is itself active, yet its component does not even wake, because activity
        // depends on the ancestors too.
        child.Add(new Recorder("child", calls));
        driver.Step();
        Assert.Empty(calls);

        parent.SetActive(true);
        Assert.Equal(["child wake", "child enable"], calls);
        parent.SetActive(false);
        // Only the last entry is compared, and it is there as soon as the parent is switched off,
        // without a step.
        Assert.Equal("child disable", calls[^1]);
    }

    [Fact]
    public void DestructionWaitsForTheFrameToEndAndThenTheReferenceReadsAsAbsent()
    {
        using var driver = new Driver();
        List<string> calls = [];
        Node node = Stage.Add(new Node("Doomed"));
        var doomed = node.Add(new Recorder("doomed", calls) { DestroyOnUpdate = true });
        var witness = Stage.Add(new Node("Witness")).Add(new Recorder("witness", calls));
        driver.Step();

        // Destroyed in its own update, it still took part in the rest of the frame.
        Assert.Contains("witness update", calls);
        Assert.Equal("doomed destroy", calls[^1]);
        // The variable still holds the object, so a plain null check would pass it as present;
        // OrNull turns a destroyed component into a real null.
        Assert.False(doomed.IsAlive());
        Assert.Null(doomed.OrNull());
        Assert.True(witness.IsAlive());
        Assert.DoesNotContain(doomed, node.Components);
    }

    [Fact]
    public void FocusPauseAndQuitReachTheComponentsInOrder()
    {
        using var driver = new Driver();
        List<string> calls = [];
        Stage.Add(new Node("Listener")).Add(new Recorder("app", calls));
        App.Quitting += () => calls.Add("quitting");
        driver.Step();
        calls.Clear();

        // Losing focus also pauses: no frame counts in the three steps that follow, and an update
        // among them would show up in the list compared at the end.
        driver.Blur();
        int framesBefore = (int)Time.Frame;
        driver.Step(3);
        Assert.Equal(framesBefore, Time.Frame);
        driver.Focus();
        driver.App.Quit();
        // Pause nests inside focus: focus goes before the pause begins and returns after it ends.
        // Quitting from the focused state first goes through the same loss of focus and pause,
        // then tells the components, and raises the application's event last.
        Assert.Equal(["app focus False", "app pause True", "app pause False", "app focus True",
            "app focus False", "app pause True", "app quit", "quitting"], calls);
    }

    private sealed class Recorder(string name, List<string> calls) : Component
    {
        /// <summary>
        /// Settable only while the component is being created, so it is fixed before the first
        /// update.
        /// </summary>
        public bool DestroyOnUpdate { get; init; }

        protected override void OnWake() => calls.Add($"{name} wake");
        protected override void OnEnable() => calls.Add($"{name} enable");
        protected override void OnStart() => calls.Add($"{name} start");
        protected override void OnDisable() => calls.Add($"{name} disable");
        protected override void OnDestroy() => calls.Add($"{name} destroy");
        protected override void OnAppFocus(bool focused) => calls.Add($"{name} focus {focused}");
        protected override void OnAppPause(bool paused) => calls.Add($"{name} pause {paused}");
        protected override void OnAppQuit() => calls.Add($"{name} quit");

        protected override void OnUpdate()
        {
            calls.Add($"{name} update");
            if (DestroyOnUpdate)
            {
                Destroy();
                // Destroy only marks the component here: it still counts as alive for the rest of
                // its own update, and its destroy call is recorded after the frame's updates.
                Assert.True(this.IsAlive());
            }
        }
    }
}
