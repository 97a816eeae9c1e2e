/*
 * Tests tweens and sequences by stepping the Driver and looking at values and callbacks at known
 * moments. The numbers rest on a frame of 1/60 second, so Step(30) is half a second. Callbacks
 * append to a list or set a flag, which shows both their order and that none fires twice. Together
 * the tests cover playing to the end, killing with and without completion, destroyed targets,
 * scaled time and the shapes of movement.
 */
namespace Spades.Tests.Engine;

public class TweenTests
{
    [Fact]
    public void ASequenceReadsEachStepsStartWhenItsTurnComesAndCallsEachCallbackOnce()
    {
        using var driver = new Driver();
        Node card = Stage.Add(new Node("Card"));
        List<string> calls = [];
        var sequence = new Sequence()
            .Append(card.MoveTo(new Vector3(100, 0, 0), 0.5f).Eased(Ease.Linear))
            .Join(Tween.Value(0, 1, 0.25f, _ => { }).OnComplete(() => calls.Add("joined")))
            .Interval(0.25f)
            .Call(() => calls.Add("call"))
            .Append(card.MoveTo(new Vector3(100, 200, 0), 0.5f).Eased(Ease.Linear).OnStart(() => calls.Add("second starts")))
            .CallAt(0.1f, () => calls.Add("early"))
            .OnComplete(() => calls.Add("done"));
        // The first move takes 0 to 0.5 with the joined tween beside it, the interval lasts to
        // 0.75, where the call sits, and the second move ends at 1.25. CallAt takes a time from
        // the start and adds no length.
        Assert.Equal(1.25f, sequence.Duration, 0.0001f);

        driver.Step(15);
        Assert.Equal(new Vector3(50, 0, 0), card.Position);
        Assert.Equal(["early", "joined"], calls);
        // Moved aside before the second step starts: the step begins from where the card is then.
        driver.Step(29);
        card.Position = new Vector3(0, 100, 0);
        // At frame 60 the second move is 0.25 seconds in, halfway from (0, 100) to (100, 200). Had
        // it read its start when the sequence was built, the card would be elsewhere.
        driver.Step(16);
        Assert.Equal(new Vector3(50, 150, 0), card.Position);
        driver.Step(30);
        Assert.Equal(new Vector3(100, 200, 0), card.Position);
        Assert.Equal(["early", "joined", "call", "second starts", "done"], calls);

        // The sequence is already over, so completing it again must fire nothing.
        sequence.Kill(complete: true);
        driver.Step();
        Assert.Equal(5, calls.Count);
    }

    [Fact]
    public void KillingWithCompletionJumpsToTheEndAndFiresWhatWasStillDueOnce()
    {
        using var driver = new Driver();
        float value = 0;
        List<string> calls = [];
        var sequence = new Sequence()
            .Append(Tween.Value(0, 10, 1, v => value = v).OnComplete(() => calls.Add("first")))
            .Call(() => calls.Add("call"))
            .Append(Tween.Value(10, 20, 1, v => value = v))
            .OnComplete(() => calls.Add("done"));
        // At 1.17 seconds the first tween and the call are past and the second tween is under way,
        // so only its end value and "done" are still due.
        driver.Step(70);
        Assert.Equal(["first", "call"], calls);

        sequence.Kill(complete: true);
        Assert.Equal(20, value);
        Assert.Equal(["first", "call", "done"], calls);
        Assert.True(sequence.IsOver);
    }

    [Fact]
    public void ASequenceKilledWithCompletionFromItsOwnCallbackStillFiresEachCallbackOnce()
    {
        using var driver = new Driver();
        List<string> calls = [];
        // Declared before it is built, because the callback inside the chain refers to it.
        Sequence? sequence = null;
        sequence = new Sequence()
            .Append(Tween.Value(0, 1, 0.5f, _ => { }).OnComplete(() => calls.Add("first")))
            .Call(() => { calls.Add("call"); sequence!.Kill(complete: true); })
            .Append(Tween.Value(0, 1, 0.5f, _ => { }).OnComplete(() => calls.Add("second")))
            .Call(() => calls.Add("last"))
            .OnComplete(() => calls.Add("done")).OnEnd(() => calls.Add("end"));
        // The sequence lasts one second. Waiting for two would show any callback that fired a
        // second time because the sequence played on after the kill.
        driver.Wait(2);
        Assert.Equal(["first", "call", "second", "last", "done", "end"], calls);
    }

    [Fact]
    public void KillingWithoutCompletionStopsWhereItIsAndByTargetLeavesOthersAlone()
    {
        using var driver = new Driver();
        Node a = Stage.Add(new Node("A")), b = Stage.Add(new Node("B"));
        bool completed = false;
        a.MoveTo(new Vector3(100, 0, 0), 1).OnComplete(() => completed = true);
        b.MoveTo(new Vector3(100, 0, 0), 1);
        driver.Step(30);
        Tween.KillAllOf(a);
        float stoppedAt = a.Position.X;
        // Long enough for both moves to finish, so A standing still is due to the kill, while B
        // arrives at 100.
        driver.Step(60);
        Assert.Equal(stoppedAt, a.Position.X);
        Assert.False(completed);
        Assert.Equal(100, b.Position.X);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndStandardEasesHitTheirEnds()
    {
        using var driver = new Driver();
        float value = -1;
        Tween.Value(0, 1, 1, v => value = v);
        driver.Step(30);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75; a linear ease would give 0.5.
        Assert.Equal(0.75f, value, 0.01f);
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, ease.Evaluate(0), 0.001f);
            Assert.Equal(1, ease.Evaluate(1), 0.001f);
        }
    }

    [Theory]
    [InlineData("zero")]
    [InlineData("empty")]
    [InlineData("empty sequence nested")]
    public void AZeroLengthOrEmptyTweenCompletesOnTheNextUpdate(string kind)
    {
        using var driver = new Driver();
        int completed = 0;
        Tween tween = kind switch
        {
            "zero" => Tween.Value(0, 1, 0, _ => { }),
            "empty" => new Sequence(),
            _ => new Sequence().Append(new Sequence()).Append(Tween.Value(0, 1, 0, _ => { })),
        };
        tween.OnComplete(() => completed++);
        // Nothing completes while the tween is being built, so a callback attached afterwards is
        // still heard, even at length zero.
        Assert.Equal(0, completed);
        driver.Step();
        Assert.Equal(1, completed);
        driver.Step(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TweensRunOnInactiveTargetsAndDieWithDestroyedOnes()
    {
        using var driver = new Driver();
        Node hidden = Stage.Add(new Node("Hidden")), doomed = Stage.Add(new Node("Doomed"));
        hidden.SetActive(false);
        hidden.FadeTo(0, 0.5f);
        bool ended = false, completed = false;
        // For ties the whole sequence to the node, so destroying the node ends it: OnEnd fires but
        // OnComplete does not.
        new Sequence().Append(doomed.MoveTo(new Vector3(100, 0, 0), 1)).For(doomed)
            .OnEnd(() => ended = true).OnComplete(() => completed = true);
        driver.Step(10);
        doomed.Destroy();
        driver.Wait(1);
        Assert.Equal(0, hidden.Alpha);
        Assert.True(ended);
        Assert.False(completed);
        Assert.True(doomed.Position.X < 100);
    }

    [Fact]
    public void GameTimeTweensHoldAtScaleZeroAndRealTimeOnesDoNot()
    {
        using var driver = new Driver();
        float game = 0, real = 0;
        Tween.Value(0, 1, 0.5f, v => game = v);
        Tween.Value(0, 1, 0.5f, v => real = v).RealTime();
        Time.Scale = 0;
        // The wait goes on at scale zero, which gives the real-time tween its half second.
        driver.Wait(1);
        Assert.Equal(0, game);
        Assert.Equal(1, real);
    }

    [Theory]
    [InlineData("punch")]
    [InlineData("shake")]
    [InlineData("path")]
    public void PunchesAndShakesSwingAboutTheStartAndComeBackAndAPathPassesItsPoints(string kind)
    {
        using var driver = new Driver();
        Node card = Stage.Add(new Node("Card").At(100, 50));
        Vector3 start = card.Position, end = kind == "path" ? new Vector3(300, 50, 0) : start;
        float farthest = 0;
        bool passed = false;
        Tween tween = kind switch
        {
            "punch" => card.PunchPosition(new Vector3(40, 0, 0), 1),
            "shake" => card.ShakePosition(new Vector3(30, 30, 0), 1),
            _ => card.MoveAlong([new Vector3(200, 150, 0), new Vector3(300, 50, 0)], 1),
        };
        tween.OnUpdate(() =>
        {
            // Bounds the swing below: a punch of 40 and a shake of at most √(30² + 30²) ≈ 42.4
            // both stay under 45, while the path has to get 200 away to reach its end.
            farthest = Math.Max(farthest, Vector3.Distance(card.Position, start));
            // Positions are seen once a frame, and the path covers nearly 5 units in an average
            // one, so the point is met within 6 and not exactly. A punch or shake stays far from
            // it, as it lies 141 units from the start.
            passed |= Vector3.Distance(card.Position, new Vector3(200, 150, 0)) < 6;
        });
        driver.Wait(1.1f);
        Assert.True(Vector3.Distance(end, card.Position) < 0.01f, $"It ended at {card.Position}.");
        Assert.InRange(farthest, kind == "path" ? 200 : 10, kind == "path" ? 260 : 45);
        Assert.Equal(kind == "path", passed);
    }

    [Fact]
    public void ACurveIsEvaluatedBetweenItsKeys()
    {
        var curve = new Curve((0, 0), (1, 10), (2, 0));
        // Outside its keys the curve holds the value of the nearest one, so -1 and 3 both give 0.
        Assert.Equal(0, curve.Evaluate(-1), 0.001f);
        Assert.Equal(10, curve.Evaluate(1), 0.001f);
        Assert.Equal(0, curve.Evaluate(3), 0.001f);
        // The range is wide because only a value between the two keys is required, not a certain
        // shape.
        Assert.InRange(curve.Evaluate(0.5f), 0.1f, 9.9f);
    }
}
