/*
 * Checks how waits, clocks, routines and tweens behave when a test-driven loop steps the frames.
 * Each test makes a driver, begins asynchronous work, moves time on by frames or seconds, and then
 * reads what has resumed. The expected counts rest on sixty frames to a second. Starter supplies
 * the case that needs care, a wait begun within a frame's update, and elsewhere serves as a
 * component to hang routines on.
 */
namespace Spades.Tests.Engine;

public class ClockTests
{
    /// <summary>
    /// Frames from the one that begins the wait to the one that resumes it: half a second is 0.5 *
    /// 60 = 30, while a time of zero still takes one frame. The last row matches a condition that
    /// turns true the fourth time it is asked, so 4 also shows that it is not asked in the
    /// beginning frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "next frame", 1 },
        { "game 0", 1 },
        { "game 0.5", 30 },
        { "real 0.25", 15 },
        { "frames 3", 3 },
        { "until", 4 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitBegunInAFrameDoesNotCountThatFrameAndLastsAtLeastOne(string kind, int frames)
    {
        using var driver = new Driver();
        int untilAsked = 0;
        var starter = Stage.Add(new Node("Starter")).Add(new Starter(() => kind switch
        {
            "next frame" => Wait.NextFrame(),
            "game 0" => Wait.GameTime(0),
            "game 0.5" => Wait.GameTime(0.5f),
            "real 0.25" => Wait.RealTime(0.25f),
            "frames 3" => Wait.Frames(3),
            _ => Wait.Until(() => ++untilAsked == 4),
        }));
        driver.Step();
        Assert.Equal(-1, starter.ResumedAfter);
        // Stops one frame short of the resumption. For a count of 1 this steps zero frames and the
        // check below repeats the one above.
        driver.Step(frames - 1);
        Assert.Equal(-1, starter.ResumedAfter);
        driver.Step();
        Assert.Equal(frames, starter.ResumedAfter);
        Assert.Equal(Environment.CurrentManagedThreadId, starter.ResumedOnThread);
    }

    [Fact]
    public void GameTimeFollowsTheScaleAndRealTimeDoesNotWhileFramesGoOn()
    {
        using var driver = new Driver();
        bool game = false, real = false;
        // The wait begins within this call, before any frame is stepped.
        Run(async () => { await Wait.GameTime(1); game = true; }).Forget();
        Run(async () => { await Wait.RealTime(1); real = true; }).Forget();
        var holder = new object();
        Time.Pause(holder);
        Time.Pause(holder);
        long frame = Time.Frame;
        driver.Wait(1.5f);
        Assert.Equal(0, Time.Scale);
        Assert.True(real);
        Assert.False(game);
        Assert.Equal(frame + 90, Time.Frame);

        // One holder counts once.
        Time.Resume(holder);
        // Set only once the pause is lifted: half a real second at double speed then supplies the
        // whole game second still owed.
        Time.Scale = 2;
        driver.Wait(0.5f);
        Assert.True(game);
        // Game time stood still for 1.5 s and then ran 0.5 * 2 = 1; real time ran 1.5 + 0.5 = 2.
        Assert.Equal(1, Time.Now, 0.02);
        Assert.Equal(2, Time.RealNow, 0.02);
    }

    [Fact]
    public void FrameRoutinesDieWithTheirNodesActivityButAsyncStepsAndTweensGoOn()
    {
        using var driver = new Driver();
        Node node = Stage.Add(new Node("Worker"));
        var worker = node.Add(new Starter(() => Wait.NextFrame()));
        int routineTicks = 0, asyncTicks = 0;
        float tweened = 0;
        worker.StartRoutine(Ticks());
        Steps().Forget();
        Tween.Value(0, 1, 0.5f, value => tweened = value).For(node);
        driver.Step(2);
        node.SetActive(false);
        int routineAtStop = routineTicks;
        driver.Wait(0.5f);

        Assert.Equal(routineAtStop, routineTicks);
        // About one tick at the call, two before the node was switched off and thirty in the half
        // second after; had the steps stopped with the node, there would be about three.
        Assert.True(asyncTicks > 30);
        Assert.Equal(1, tweened);

        IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                routineTicks++;
                yield return Wait.NextFrame();
            }
        }

        async Task Steps()
        {
            while (true)
            {
                asyncTicks++;
                await Wait.NextFrame();
            }
        }
    }

    [Fact]
    public void CancellingEndsTheWaitingStepsAndRoutinesSilentlyInsideTheCancelCall()
    {
        using var driver = new Driver();
        using var cancel = new CancellationTokenSource();
        List<string> seen = [];
        var worker = Stage.Add(new Node("Worker")).Add(new Starter(() => Wait.NextFrame()));
        Guarded().Forget();
        Routine routine = worker.StartRoutine(Steps())!;
        driver.Step(3);

        // No frame is stepped before the checks below, so the finally block must have run by the
        // time this call returns. The later steps show that nothing runs a second time.
        cancel.Cancel();
        Assert.Equal(["finally"], seen);
        Assert.False(routine.IsRunning);
        driver.Step(3);
        Assert.Equal(["finally"], seen);

        async Task Guarded()
        {
            try
            {
                await Wait.GameTime(100, cancel.Token);
                seen.Add("resumed");
            }
            finally
            {
                seen.Add("finally");
            }
        }

        IEnumerator<Wait> Steps()
        {
            // Never true, so only the token can end this routine.
            yield return Wait.Until(() => false, cancel.Token);
            seen.Add("routine resumed");
        }
    }

    private static Task Run(Func<Task> steps) => steps();

    /// <summary>Begins a wait inside its first update and notes after how many frames it resumed.</summary>
    private sealed class Starter(Func<Wait> wait) : Component
    {
        /// <summary>
        /// Minus one means not begun, which keeps frame zero usable as a beginning.
        /// </summary>
        private long begun = -1;

        public long ResumedAfter { get; private set; } = -1;
        public int ResumedOnThread { get; private set; }

        protected override void OnUpdate()
        {
            // A second wait would overwrite the beginning frame and spoil the difference taken on
            // resumption.
            if (begun >= 0)
                return;
            begun = Time.Frame;
            Await().Forget();
        }

        private async Task Await()
        {
            await wait();
            ResumedAfter = Time.Frame - begun;
            ResumedOnThread = Environment.CurrentManagedThreadId;
        }
    }
}
