/*
 * Exercises ScrollList on a bare stage: single steps, jumps to a page, dragging, and the items it
 * creates. Make builds a list, ties its callbacks to shown and landed and initialises it; each
 * test creates a Driver before that. A step or jump usually only begins with the call, so the
 * tests run frames until IsStepping or IsChangingPage clears and then read the front page with
 * Head.
 */
using Spades.Home;

namespace Spades.Tests.Home;

public sealed class ScrollListTests
{
    /// <summary>
    /// Filled by the callbacks in call order. xUnit creates a new instance for each test, so both
    /// lists start empty.
    /// </summary>
    private readonly List<int> shown = [];
    private readonly List<int> landed = [];

    [Fact]
    public void ANonLoopingListStopsAtBothEnds()
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: false);
        Assert.False(list.Previous());
        Assert.Equal(0, Head(list));

        for (int page = 1; page < 10; page++)
        {
            Assert.True(list.Next());
            // A step under way refuses the next one, hence the wait before each new page. The loop
            // ends on page 9, the last of ten, where Next must refuse.
            Assert.False(list.Next());
            driver.Until(() => !list.IsStepping);
            Assert.Equal(page, Head(list));
        }
        Assert.False(list.Next());
        Assert.True(list.Previous());
        driver.Until(() => !list.IsStepping);
        Assert.Equal(8, Head(list));
    }

    [Fact]
    public void ALoopingListWrapsBothWays()
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: true);
        Assert.True(list.Previous());
        driver.Until(() => !list.IsStepping);
        Assert.Equal(9, Head(list));
        Assert.True(list.Next());
        driver.Until(() => !list.IsStepping);
        Assert.Equal(0, Head(list));
        // Going round the end and back must leave no leftover offset in the first item's position.
        Assert.Equal(Vector2.Zero, list[0]!.AnchoredPosition);
    }

    [Theory]
    [InlineData(7, 1 / 60f)]
    [InlineData(7, 0.25f)]
    [InlineData(7, 1f)]
    [InlineData(8, 1f)]
    [InlineData(6, 1f)]
    [InlineData(5, 1f)]
    [InlineData(2, 0.5f)]
    [InlineData(1, 1f)]
    [InlineData(0, 1f)]
    [InlineData(3, 1f)]
    [InlineData(9, 3f)]
    public void APageChangeLandsOnItsPageAtAnyFrameRate(int page, float frameSeconds)
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: false);
        // Starting from page 4 lets the cases run both ways: 7 is three pages forward, 2 is two
        // back, and 0 and 9 are the ends.
        list.ChangePage(4);
        driver.Until(() => !list.IsChangingPage);
        Assert.True(list.ChangePage(page));
        Assert.False(list.ChangePage(1));
        // The jump begins with ordinary frames and goes on with the case's own. A frame of 1 or 3
        // seconds could carry it past its page, so the landing is checked exactly.
        driver.Step(3);
        while (list.IsChangingPage)
            driver.Step(1, frameSeconds);
        Assert.Equal((page, page), (Head(list), landed[^1]));
        Assert.Equal(Vector2.Zero, list[0]!.AnchoredPosition);
    }

    [Fact]
    public void APageChangeToThePageOnShowCompletesAtOnce()
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: false);
        // Asking for the current page succeeds and reports its landing without a single frame.
        // Pages run from 0 to 9, so 10 and -1 are refused.
        Assert.True(list.ChangePage(0));
        Assert.False(list.IsChangingPage);
        Assert.Equal([0], landed);
        Assert.False(list.ChangePage(10));
        Assert.False(list.ChangePage(-1));
    }

    [Fact]
    public void ItKnowsHowFarItHasComeAndMakesOneObjectMoreThanItShows()
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: true, total: 1);
        // One page on show plus one spare makes two items, and beforeShow runs for both, even
        // though totalCount is 1.
        Assert.Equal(2, list.Items.Count());
        Assert.Equal([0, 1], shown);

        ScrollList longer = Make(loop: true);
        longer.ChangePage(3);
        driver.Until(() => !longer.IsChangingPage);
        // A quarter of an item to the left of page 3 reads as 3 + 0.25 = 3.25.
        longer.UpdatePos(new Vector2(-0.25f * longer.ItemWidth, 0));
        Assert.Equal(3.25f, longer.FirstPageProgress(), 3);
    }

    [Fact]
    public void TheStepStyleGivesAQuarterStepToAFiftyUnitDragAndStepsOnRelease()
    {
        using var driver = new Driver();
        ScrollList list = Make(loop: true);
        list.Node.Add<StepTween>();
        driver.Step();
        Vector2 start = list.Node.ScreenRect.Center;
        driver.Press(start);
        // Ten moves of 5 units add up to the 50-unit drag, so it arrives as a gesture and not as
        // one leap.
        for (int x = 5; x <= 50; x += 5)
            driver.Move(start + new Vector2(x, 0));
        Assert.Equal(-0.25f * list.ItemWidth, list[0]!.AnchoredPosition.X, 1);
        driver.Release();
        driver.Until(() => !list.IsStepping);
        Assert.Equal(1, Head(list));
    }

    private static int Head(ScrollList list) => list.GetItem(0).index;

    private ScrollList Make(bool loop, int total = 10)
    {
        // The fractional width and gap would expose rounding left over in positions that the tests
        // expect to be exactly zero.
        Node node = Stage.Add(new Node("List").Sized(1234.567f, 300).Catching());
        ScrollList list = node.Add(new ScrollList
        {
            totalCount = total,
            allowLoop = loop,
            startInit = false,
            itemDelta = 13.3f,
            template = static () => new Node("Page").Catching(),
        });
        // The callbacks are attached before Init, and startInit is off, so that the first items
        // shown are recorded too.
        list.beforeShow = item => shown.Add(item.index);
        list.changePageComplete = item => landed.Add(item.index);
        list.Init();
        return list;
    }
}
