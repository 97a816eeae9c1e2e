/*
 * Checks the small helpers: the event bus, random draws, the short form of amounts, flight paths,
 * and resizing around a pivot. The bus tests let their listeners write to one list and compare it
 * after several dispatches. The geometry tests place nodes on the driver's stage and compare world
 * positions, while the others compare return values directly.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class UtilityTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void ListenersAreCalledInOrderAsOftenAsTheyWereAddedAndRemovedByEquality()
    {
        using var driver = new Driver();
        EventBusEx bus = EventBusEx.Instance;
        bus.AddListener<BgmEvt>(First);
        bus.AddListener<BgmEvt>(Second);
        bus.AddListener<BgmEvt>(First);
        bus.Dispatch(new BgmEvt());
        // Removes one registration, the earliest equal one: the order first, second, first becomes
        // second, first. After the last removal only second remains.
        bus.RemoveListener<BgmEvt>(First);
        bus.Dispatch(new BgmEvt());
        // Delegates are equal when both method and target are, so the First of a new instance is
        // not the one registered here.
        bus.RemoveListener<BgmEvt>(new UtilityTests().First);
        bus.RemoveListener<BgmEvt>(First);
        bus.Dispatch(new BgmEvt());
        // An event that nobody listens to is dispatched without effect.
        bus.Dispatch(new SoundEffectEvt());

        Assert.Equal(["first", "second", "first", "second", "first", "second"], heard);
    }

    [Fact]
    public void AListenerRemovedDuringADispatchIsPassedOverAndAThrowingOneEndsIt()
    {
        using var driver = new Driver();
        EventBusEx bus = EventBusEx.Instance;
        // The first listener removes the second while the dispatch is under way, so the second is
        // skipped although it was registered when the dispatch began.
        bus.AddListener<LeftHandEvt>(_ => bus.RemoveListener<LeftHandEvt>(SecondHand));
        bus.AddListener<LeftHandEvt>(SecondHand);
        bus.Dispatch(new LeftHandEvt());
        bus.AddListener<LeftHandEvt>(_ => throw new InvalidOperationException("No."));
        bus.AddListener<LeftHandEvt>(_ => heard.Add("after the throw"));

        // The exception reaches the caller, and the listener behind the throwing one is not
        // called.
        Assert.Throws<InvalidOperationException>(() => bus.Dispatch(new LeftHandEvt()));
        Assert.Empty(heard);
        EatRaycasterEvt.DispatchEvt(true);
        Assert.Same(EatRaycasterEvt.shared, EatRaycasterEvt.shared.SetEat(false));
    }

    [Fact]
    public void DrawsStayInTheirRangesAndWeightsOfZeroAreNeverChosen()
    {
        using var driver = new Driver();
        // A fixed seed makes the draws repeatable, so the range for the count below cannot fail by
        // chance.
        RandomUtils.Seed(7);
        int[] weighted = [.. Enumerable.Range(0, 400).Select(_ => RandomUtils.RandomByWeight([0f, 5, 0, 5]))];
        Assert.Equal([1, 3], weighted.Distinct().Order());
        // Equal weights give about 200 of the 400 draws to index 1.
        Assert.InRange(weighted.Count(index => index == 1), 150, 250);
        // Without any weight, or without an array, the index is 0. Equal bounds give that bound.
        Assert.Equal((0, 0, 5), (RandomUtils.RandomByWeight([0, 0]), RandomUtils.RandomByWeight((float[]?)null), RandomUtils.Int(5, 5)));
        // IntCO leaves out its upper bound, so only 0 is possible.
        Assert.All(Enumerable.Range(0, 50).Select(_ => RandomUtils.IntCO(0, 1)), draw => Assert.Equal(0, draw));

        int[] three = RandomUtils.RandomIndex(new int[5], 3);
        Assert.Equal(3, three.Distinct().Count(index => index is >= 0 and < 5));
        // More indices are asked for than there are items: the first three use up all items, and
        // the other two are again different from each other.
        int[] five = RandomUtils.RandomIndex(new int[3], 5);
        Assert.Equal([0, 1, 2], five[..3].Order());
        Assert.Equal(2, five[3..].Distinct().Count());

        int[] items = [1, 2, 3];
        // Index 3 lies outside the array, and the swap leaves the items alone instead of throwing.
        RandomUtils.Swap(items, 3, 0);
        Assert.Equal([1, 2, 3], items);
    }

    /// <summary>
    /// Amounts below 10000 stay in full, thousands apply up to 999999, and the rest is cut off:
    /// 15500 / 1000 gives 15K. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(15500, "15K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(2999999, "2M")]
    [InlineData(-12000, "-12000")]
    public void AmountsArePrintedBrieflyAndRoundedDown(long amount, string text) =>
        Assert.Equal(text, NumberTransfer.TransferToString(amount));

    [Fact]
    public void FlightsEndOnTheirCurvesLastValueAndABezierIsSampledEndToEnd()
    {
        using var driver = new Driver();
        Node straight = Stage.Add(new Node("Straight")), bent = Stage.Add(new Node("Bent")), still = Stage.Add(new Node("Still"));
        TweenUtils.CurveMove(straight, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, new Curve((0, 0), (0.5f, 0.25f), (1, 0)));
        TweenUtils.CurveMove(bent, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, new Curve((0, 0), (2, 1)));
        // Start and end coincide, so the flight has no direction; the node must still end exactly
        // there.
        TweenUtils.CurveMove(still, new Vector3(3, 4, 0), new Vector3(3, 4, 0), 0.5f, new Curve((0, 0), (1, 1)));
        driver.Wait(1);
        Assert.Equal(new Vector3(10, 0, 0), straight.WorldPosition);
        Assert.Equal(new Vector3(10, 5, 0), bent.WorldPosition);
        Assert.Equal(new Vector3(3, 4, 0), still.WorldPosition);

        var path = new BsrPath3PointsBuild(10);
        path.Update(new Vector3(0, 0, 5), new Vector3(5, 10, 5), new Vector3(10, 0, 5));
        // Ten sections have eleven points. The middle one is a quarter of each end plus half of
        // the control point, (5, 5), and the z of 5 is dropped.
        Assert.Equal(11, path.GetPath().Count);
        Assert.Equal((Vector3.Zero, new Vector3(5, 5, 0), new Vector3(10, 0, 0)), (path.GetPath()[0], path.GetPath()[5], path.GetPath()[10]));
        // With zero sections the path is just its start, again without z.
        path.SetupPath(0, fillEmptyVector: false);
        path.Update(new Vector3(1, 1, 1), Vector3.Zero, Vector3.Zero);
        Assert.Equal([new Vector3(1, 1, 0)], path.GetPath());
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, 90f)]
    [InlineData(1f, 0.25f, 30f)]
    public void ChangingTheSizeOrThePivotKeepsThePivotsPlaceOnScreen(float pivotX, float pivotY, float degrees)
    {
        using var driver = new Driver();
        Node node = Stage.Add(new Node("Box").Sized(100, 60).At(40, -20).Rotated(degrees));
        node.Pivot = new Vector2(pivotX, pivotY);
        Vector3 pivotPlace = node.WorldPosition;
        // The box grows around its pivot, so the pivot's world position must not move, whatever
        // the rotation.
        node.SetSize(new Vector2(160, 90));
        Assert.Equal(new Vector2(160, 90), node.GetSize());
        AssertNear(pivotPlace, node.WorldPosition);

        // Rect is measured from the pivot, so Min changes with it. The corner is taken again after
        // the change, and only its world position has to match.
        Vector3 corner = node.ToWorld(new Vector3(node.Rect.Min, 0));
        node.SetPivot(new Vector2(0, 0.5f));
        AssertNear(corner, node.ToWorld(new Vector3(node.Rect.Min, 0)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private void First(BgmEvt _) => heard.Add("first");

    private void Second(BgmEvt _) => heard.Add("second");

    private void SecondHand(LeftHandEvt _) => heard.Add("second");
}
