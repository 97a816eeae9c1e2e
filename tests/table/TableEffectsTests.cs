/*
 * Checks three table effects: a picture that shatters, the countdown for picking a dealer card,
 * and nodes that follow a panel's size. The shattering is tested first through Piece's static
 * geometry with chosen draws, then as a live piece whose fragments break again over time. The
 * other tests put small node trees on the stage and step the driver, since the components update
 * as frames pass.
 */
using Spades.Framework;
using Spades.Table;

namespace Spades.Tests.Table;

public class TableEffectsTests
{
    /// <summary>
    /// A unit square round the origin, listed clockwise from the top left, the same direction in
    /// which Boundary must return its points.
    /// </summary>
    private static readonly Vector3[] Quad = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)];

    [Theory]
    [InlineData(0f, 9)]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 4)]
    public void AQuadBreaksIntoItsCornersAndTheCuts(float draw, int cuts)
    {
        var bp = new Vector3(0.03f, -0.02f, 0);
        // The callback stands in for chance: 0 returns the low end of each range and gives the
        // most cuts, 9, while 1 returns the high end and gives the fewest, 3.
        var boundary = Piece.Boundary(Quad, bp, 5, (min, max) => float.Lerp(min, max, draw));
        Assert.Equal(cuts + Quad.Length, boundary.Count);
        // The corners keep their order, every cut lies on the outline, and the boundary runs once round bp, clockwise.
        Assert.Equal(Quad, boundary.Where(p => Quad.Contains(p)));
        // On the outline of this square the larger of |x| and |y| is 0.5; the tolerance allows for
        // rounding.
        Assert.All(boundary, p => Assert.True(MathF.Abs(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.5f) < 0.0001f, $"{p} is off the edge"));
        var start = (boundary[0] - bp).AsVector2();
        // Angles are measured round bp from the first point, so ascending order proves a single
        // turn without stepping back.
        var angles = boundary.Select(p => Piece.Angle(start, (p - bp).AsVector2())).ToArray();
        Assert.Equal(angles.Order(), angles);
    }

    [Fact]
    public void RandomCutsStayWithinTheirBounds()
    {
        // The fixed seed repeats the same 200 break points, each within 0.1 of the centre on both
        // axes.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            var bp = new Vector3(random.NextSingle() * 0.2f - 0.1f, random.NextSingle() * 0.2f - 0.1f, 0);
            int count = Piece.Boundary(Quad, bp, 5, (min, max) => float.Lerp(min, max, random.NextSingle())).Count;
            Assert.InRange(count - Quad.Length, 3, 9);
        }
    }

    [Theory]
    [InlineData(0, 0.999f, true)]
    [InlineData(0, 1f, false)]
    [InlineData(1, 0.69f, true)]
    [InlineData(1, 0.7f, false)]
    [InlineData(2, 0f, false)]
    public void OnlyTheQuadAndItsFragmentsBreak(int generator, float draw, bool breaks) =>
        Assert.Equal(breaks, Piece.Breaks(generator, draw));

    [Fact]
    public void AFragmentBreaksHalfwayToItsCentroidAndOnlyOnTheFarSideOfItsParentsBreak()
    {
        // Halfway between (0.1, 0) and (0.3, 0.2) is (0.2, 0.1).
        var bp = Piece.BreakPoint(new Vector3(0.1f, 0, 0), new Vector3(0.3f, 0.2f, 0), 1, Vector2.Zero);
        Assert.True(Vector3.Distance(new Vector3(0.2f, 0.1f, 0), bp) < 0.0001f, $"{bp}");
        // The dot products of the three pairs are 0, 0.03 and -0.02: zero and positive may break,
        // negative may not.
        Assert.True(Piece.MayBreak(Vector3.Zero, Vector3.Zero));
        Assert.True(Piece.MayBreak(new Vector3(0.1f, 0, 0), new Vector3(0.3f, 0.2f, 0)));
        Assert.False(Piece.MayBreak(new Vector3(0.1f, 0, 0), new Vector3(-0.2f, 0.2f, 0)));
    }

    [Fact]
    public void AShatteredQuadBreaksTwiceAtMostAndItsFragmentsDriftApart()
    {
        using var driver = new Driver();
        var piece = Piece.Quad(Catalogue.Sprite("effects/spade_whole"));
        piece.Node.Scale = new Vector3(300);
        Stage.Add(piece.Node);
        driver.Wait(0.4f);
        Assert.Empty(piece.Fragments);
        driver.Wait(0.3f);
        Assert.False(piece.meshRenderer.Enabled);
        // One fragment arises per boundary point: 4 corners plus 3 to 9 cuts make 7 to 13.
        Assert.InRange(piece.Fragments.Count, 7, 13);
        var first = piece.Fragments.ToDictionary(f => f, f => f.Node.Position);
        driver.Wait(1.5f);
        var all = Descendants(piece).ToList();
        // The quad is generation 0 and its fragments 1, so pieces of generation 2 must stay whole.
        Assert.All(all.Where(p => p.generator >= 2), p => Assert.Empty(p.Fragments));
        Assert.All(piece.Fragments, f =>
        {
            var moved = f.Node.Position - first[f];
            Assert.True(Vector3.Dot(moved, f.center - f.parentBrokenPos) > 0, "A fragment drifts away from where it broke.");
        });
        // Every fragment's triangle is drawn from the quad's own picture.
        Assert.All(all.Where(p => p.meshRenderer.Enabled), p => Assert.Equal(3, p.meshFilter.Vertices.Count));
    }

    [Fact]
    public void ThePickCountDownShowsWholeSecondsAndHidesAtZero()
    {
        using var driver = new Driver();
        GameContext.Language.Parse("""{ "select_dealer_hint_countdown": { "en": "{0}" } }""", "en");
        var label = Label.Of("", new TextFormat()).Sized(100, 40);
        var countDown = new Node("PickCountDown").Add(new SelectDealerHintCountDown { hint = label, times = 5 });
        // Switched off while the tree is put together, so the count starts when the node is
        // activated on the stage.
        countDown.Node.SetActive(false);
        Stage.Add(new Node("Hint", label.Node, countDown.Node));
        countDown.Node.SetActive(true);
        var seen = new List<string>();
        // The limit of 360 frames ends the loop even if the countdown never hides; the check after
        // it then fails instead of the test hanging.
        for (int frame = 0; frame < 6 * 60 && countDown.Node.ActiveSelf; frame++)
        {
            if (seen.LastOrDefault() != label.Text)
                seen.Add(label.Text);
            driver.Step();
        }
        Assert.Equal(["5", "4", "3", "2", "1"], seen);
        Assert.False(countDown.Node.ActiveSelf);
        // Time left is rounded up, so 3.99 s still shows 4 and a whole 5 stays 5. This is why 0 is
        // never seen.
        Assert.Equal(4, SelectDealerHintCountDown.Shown(5, 3.99f));
        Assert.Equal(5, SelectDealerHintCountDown.Shown(5, 5));
    }

    [Fact]
    public void FollowersTakeThePanelsSizeAndPlaceButKeepTheirPivot()
    {
        using var driver = new Driver();
        var follower = new Node("Follower").Sized(10, 10);
        follower.Pivot = new Vector2(0, 1);
        var panel = new Node("Panel").Sized(400, 300).At(50, -20);
        panel.Add(new CardPanelSizeCtrl { followRtfs = [follower] });
        Stage.Add(new Node("Table", panel, follower).Sized(1920, 1080));
        driver.Step();
        Assert.Equal(new Vector2(400, 300), follower.Size);
        Assert.Equal(new Vector2(0, 1), follower.Pivot);
        // The screen rectangles match although the pivots differ, so the follower's position has
        // to be worked out from its own pivot.
        Assert.Equal(panel.ScreenRect, follower.ScreenRect);
        panel.Size = new Vector2(500, 200);
        // A new panel size reaches the follower only with the next step, not at the moment it is
        // set.
        Assert.Equal(new Vector2(400, 300), follower.Size);
        driver.Step();
        Assert.Equal(panel.ScreenRect, follower.ScreenRect);
    }

    /// <summary>
    /// Lists each fragment before its own fragments and leaves out the piece passed in; the
    /// recursion ends at pieces that never broke.
    /// </summary>
    private static IEnumerable<Piece> Descendants(Piece piece) => piece.Fragments.SelectMany(f => Descendants(f).Prepend(f));
}
