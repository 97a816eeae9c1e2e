/*
 * Checks that an exception thrown by game code surfaces as a HarnessException from the driver's
 * step, and that the frames after it still run. The theory plants one throw in a chosen kind of
 * callback, steps until it is reported, then counts a Ticker's updates over three more frames. The
 * other test shows that an error logged on purpose fails nothing.
 */
namespace Spades.Tests.Engine;

public class ErrorTests
{
    public static TheoryData<string> Places => ["update", "tween callback", "wait continuation", "async step", "click handler"];

    [Theory]
    [MemberData(nameof(Places))]
    public void AnExceptionInACallbackIsLoggedAndTheNextFrameRuns(string place)
    {
        using var driver = new Driver();
        var ticker = Stage.Add(new Node("Ticker")).Add(new Ticker { Throws = place == "update" });
        switch (place)
        {
            case "tween callback":
                Tween.Value(0, 1, 0.05f, _ => { }).OnComplete(() => throw new InvalidOperationException("boom"));
                break;
            case "wait continuation":
                Throwing(Wait.NextFrame()).Forget();
                break;
            case "async step":
                Throwing(Wait.Frames(2)).Forget();
                break;
            case "click handler":
                Stage.Add(new Node("Bad").Sized(100).Catching()).Add(new Button()).OnClick(() => throw new InvalidOperationException("boom"));
                // Press and release at one point make a click. An exception escaping these calls
                // would fail the test, as only the step below may throw.
                driver.App.Input.MovePointer(Vector2.Zero);
                driver.App.Input.PressPointer();
                driver.App.Input.ReleasePointer();
                break;
        }

        HarnessException failure = Assert.Throws<HarnessException>(() => driver.Step(10));
        Assert.Contains("boom", failure.Message);
        // Read after the failure, so the check does not depend on how many of the ten frames had
        // run.
        int ticks = ticker.Ticks;
        driver.Step(3);
        Assert.Equal(ticks + 3, ticker.Ticks);
    }

    [Fact]
    public void ExpectedTroubleIsAnErrorAndDoesNotFailTheRun()
    {
        using var driver = new Driver();
        Log.Error("The file is damaged.");
        driver.Step();
        Assert.Contains(driver.Host.LogLines, line => line is (LogLevel.Error, "The file is damaged."));
    }

    private static async Task Throwing(Wait wait)
    {
        await wait;
        throw new InvalidOperationException("boom");
    }

    private sealed class Ticker : Component
    {
        public bool Throws { get; init; }
        public int Ticks { get; private set; }

        protected override void OnUpdate()
        {
            Ticks++;
            // Equality makes it throw once, which leaves the later frames clean.
            if (Throws && Ticks == 2)
                throw new InvalidOperationException("boom");
        }
    }
}
