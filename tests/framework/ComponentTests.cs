/*
 * Checks delayed callbacks and formatted texts in a game that a Driver steps by hand. A test
 * registers callbacks with DelayManager, lets simulated time pass through Step or Wait, and then
 * compares what the callbacks recorded.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class ComponentTests
{
    [Fact]
    public void AOneShotTimerFiresOnceWhenItsTimeIsStrictlyExceeded()
    {
        using var driver = new Driver();
        List<long> fired = [];
        DelayManager.DelayCallBack(0.5f, () => fired.Add(Time.Frame));
        // The six steps are the walks firstWalk to firstWalk + 5. The fourth counts 0.75 seconds,
        // which exceeds 0.5, and the two after it would show a second call.
        long firstWalk = Time.Frame + 1;
        driver.Step(6, 0.25f);

        // Its walks count 0, 0.25 and 0.5 seconds without firing: the test is strict.
        Assert.Equal([firstWalk + 3], fired);
    }

    [Fact]
    public void ATimerWhoseCallbackThrowsCountsAsFired()
    {
        using var driver = new Driver();
        int calls = 0;
        DelayManager.DelayCallBack(0.1f, () =>
        {
            calls++;
            throw new InvalidOperationException("A broken callback.");
        });
        // The callback's exception comes out of Wait as a HarnessException. The second wait would
        // throw too if the timer were still registered.
        Assert.Throws<HarnessException>(() => driver.Wait(0.5f));
        driver.Wait(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void RealTimeTimersRunWhileTheGameIsPausedAndTimersOfAGoneObjectNeverCall()
    {
        using var driver = new Driver();
        List<string> fired = [];
        var owner = Stage.Add(new Node("Owner"));
        Time.Scale = 0;
        DelayManager.DelayCallBack(0.2f, () => fired.Add("real"), ignorePause: false, ignoreTimeScale: true);
        DelayManager.DelayCallBack(0.2f, () => fired.Add("game"));
        // Its flags equal those of the "real" timer, so the owner's destruction alone accounts for
        // its silence.
        DelayManager.DelayCallBack(0.2f, () => fired.Add("owned"), ignorePause: false, ignoreTimeScale: true, owner);
        owner.Destroy();
        driver.Wait(1);
        Assert.Equal(["real"], fired);
        Time.Scale = 1;
        driver.Wait(1);
        Assert.Equal(["real", "game"], fired);
    }

    [Fact]
    public void FormattingATextThatIsAbsentInTheLanguageGivesTheEmptyText()
    {
        using var driver = new Driver();
        GameContext.Language.Parse("""{ "only_en": { "en": "Bid {0}" }, "nulled": { "de": null }, "both": { "de": "Ansage {1} {0}" } }""", "de");
        // Neither a missing German text nor a null one falls back to the English text.
        Assert.Equal(
            ["", "", "Ansage 2 1", "missing_{0} 1"],
            new[] { "only_en", "nulled", "both", "missing_{0} 1" }.Select(key => key.EndsWith(" 1") ? key : GameComponent.LanFormat(key, 1, 2)));
        // A key that is not in the table at all serves as the format itself.
        Assert.Equal("missing_1", GameComponent.LanFormat("missing_{0}", 1));
    }
}
