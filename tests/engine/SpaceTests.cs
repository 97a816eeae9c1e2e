/*
 * Pins down the geometry of the stage: projection, rotation order, mirroring, reparenting, layout,
 * painter's order, hit testing and the fit into a window. Most tests build a few nodes, then
 * compare ToScreen with positions worked out by hand or ask Pointer.HitTest which node lies under
 * a point. Zero is the centre of the screen, y goes up and positive z leads away from the camera.
 * AssertNear allows for rounding in the projections.
 */
using SkiaSharp;

namespace Spades.Tests.Engine;

public class SpaceTests
{
    /// <summary>
    /// The camera's distance from the plane z = 0. It is a constant because attributes need one,
    /// and the first test holds it against Screen.CameraDistance.
    /// </summary>
    private const float D = 935.31f;

    /// <summary>
    /// The scale is D / (D + z). At z = D it is one half, so (100, 50) lands on (50, 25); at z = -D
    /// / 2 it is two, so (-200, 80) lands on (-400, 160).
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 100, 50)]
    [InlineData(100, 50, D, 50, 25)]
    [InlineData(-200, 80, -D / 2, -400, 160)]
    public void APointLandsOnScreenScaledByTheCameraDistance(float x, float y, float z, float screenX, float screenY)
    {
        using var driver = new Driver();
        Assert.Equal(D, Screen.CameraDistance, 0.01f);
        Node node = Stage.Add(new Node("Card").Sized(200, 280));
        node.Position = new Vector3(x, y, z);
        AssertNear(new Vector2(screenX, screenY), node.ToScreen(Vector2.Zero));
        AssertNear(Vector2.Zero, node.FromScreen(new Vector2(screenX, screenY)));
    }

    /// <summary>
    /// In the first case the turn about Z takes the x axis onto the y axis, where the turn about Y
    /// leaves it. In the other order it would end on the z axis, so the case tells the orders
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(-20, 200, 10)]
    public void AnglesApplyAboutZThenXThenY(float x, float y, float z)
    {
        using var driver = new Driver();
        Node single = Stage.Add(new Node("Single"));
        single.EulerAngles = new Vector3(x, y, z);
        // The same turn as three nested nodes: the innermost turns first.
        Node outer = Stage.Add(new Node("Y")), middle = outer.AddChild(new Node("X")), inner = middle.AddChild(new Node("Z"));
        (outer.EulerAngles, middle.EulerAngles, inner.EulerAngles) = (new(0, y, 0), new(x, 0, 0), new(0, 0, z));
        // Three unit vectors are enough: a rotation that agrees on them agrees on every point.
        foreach (Vector3 point in new Vector3[] { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) })
            AssertNear(inner.ToWorld(point), single.ToWorld(point));
    }

    [Fact]
    public void ANegativeScaleMirrorsDrawingAndHitTesting()
    {
        using var driver = new Driver();
        Node mirrored = Stage.Add(new Node("Mirrored").Sized(200, 100).Scaled(-1, 1).Catching().At(300, 0));
        // With the pivot on its left edge at x = 300, the node would cover 300 to 500; mirrored,
        // it covers 100 to 300. That is why 150 is a hit and 350 is not.
        mirrored.Pivot = new Vector2(0, 0.5f);
        // The rectangle reaches left of the pivot now, and is hit there and only there.
        AssertNear(new Vector2(100, 0), mirrored.ToScreen(new Vector2(200, 0)));
        Assert.Equal(mirrored, Pointer.HitTest(new Vector2(150, 0)));
        Assert.Null(Pointer.HitTest(new Vector2(350, 0)));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 0, 90, 2)]
    [InlineData(35, -20, 60, -1.5f)]
    public void ReparentingKeepsThePoseWhenAsked(float x, float y, float z, float parentScale)
    {
        using var driver = new Driver();
        Node from = Stage.Add(new Node("From").At(-300, 120).Scaled(0.5f));
        from.EulerAngles = new Vector3(10, 20, 30);
        Node card = from.AddChild(new Node("Card").Sized(200, 280).At(40, -30));
        card.EulerAngles = new Vector3(0, 0, 15);
        // Only x takes the sign, so -1.5 mirrors the new parent, and the kept pose has to make up
        // for that too.
        Node to = Stage.Add(new Node("To").At(500, -200).Scaled(parentScale, Math.Abs(parentScale), Math.Abs(parentScale)));
        to.Position += new Vector3(0, 0, 300);
        to.EulerAngles = new Vector3(x, y, z);
        Vector2[] corners = [new(-100, -140), new(100, -140), new(100, 140), new(-100, 140)];
        // Four projected corners catch a change in position, turn or scale alike, without
        // comparing the local values, which have to change.
        Vector2[] before = [.. corners.Select(card.ToScreen)];

        card.SetParent(to, keepPose: true);

        Assert.Equal(to, card.Parent);
        for (int i = 0; i < corners.Length; i++)
            AssertNear(before[i], card.ToScreen(corners[i]), 0.05f);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsRectangle()
    {
        using var driver = new Driver();
        Node panel = Stage.Add(new Node("Panel").Sized(800, 400));
        // The insets run left, top, right, bottom: 800 - 10 - 30 = 760 wide and 400 - 20 - 40 =
        // 340 high.
        Node inset = panel.AddChild(new Node("Inset").Stretch(10, 20, 30, 40));
        Node corner = panel.AddChild(new Node("Corner").Sized(100, 50).At(Anchor.TopRight, -8, -8));
        Assert.Equal(new Vector2(760, 340), inset.Size);

        panel.Size = new Vector2(1000, 600);
        Assert.Equal(new Vector2(960, 540), inset.Size);
        // The parent now reaches from (-500, -300) to (500, 300). The insets and the corner's
        // offset of 8 stay the same while the edges move.
        AssertNear(new Vector2(-500 + 10, -300 + 40), inset.ToScreen(inset.Rect.Min));
        AssertNear(new Vector2(500 - 8, 300 - 8), corner.ToScreen(corner.Rect.Max));
    }

    [Fact]
    public void PaintersOrderGoesByLayerThenOrderThenSiblingsAndHitTestingFollowsItBackwards()
    {
        using var driver = new Driver();
        Node back = Stage.Add(new Node("Back").Sized(400).Catching());
        Node front = Stage.Add(new Node("Front").Sized(400).Catching());
        Assert.Equal(front, Pointer.HitTest(Vector2.Zero));

        // Each step overrules the one before: the layer beats the order of siblings, and within
        // one layer the higher order wins. Turning off input on the front node lets the hit fall
        // through to the one behind.
        back.OnLayer(1);
        Assert.Equal(back, Pointer.HitTest(Vector2.Zero));
        front.OnLayer(1, order: 2);
        Assert.Equal(front, Pointer.HitTest(Vector2.Zero));
        front.InputEnabled = false;
        Assert.Equal(back, Pointer.HitTest(Vector2.Zero));
    }

    [Fact]
    public void HitTestingUsesTheProjectedQuadOfATiltedNode()
    {
        using var driver = new Driver();
        Node tilted = Stage.Add(new Node("Tilted").Sized(400, 400).Catching());
        tilted.EulerAngles = new Vector3(60, 0, 0);
        // Tipped back by 60 degrees, the square looks about half as high, the far edge a little narrower.
        Rect seen = tilted.ScreenRect;
        Assert.InRange(seen.Height, 150, 230);
        Assert.Equal(tilted, Pointer.HitTest(new Vector2(0, seen.Max.Y - 5)));
        Assert.Null(Pointer.HitTest(new Vector2(0, seen.Max.Y + 5)));
        // Inside the untilted square, which reaches x = 200, but outside the far edge, which
        // perspective narrows to about 169 on each side. A test against the bounding rectangle
        // would wrongly hit here.
        Assert.Null(Pointer.HitTest(new Vector2(195, seen.Max.Y - 2)));
    }

    [Fact]
    public void AClippingNodeLimitsWhereItsChildrenAreHit()
    {
        using var driver = new Driver();
        Node window = Stage.Add(new Node("Window").Sized(200, 200).Clipping());
        Node content = window.AddChild(new Node("Content").Sized(600, 200).Catching());
        Assert.Equal(content, Pointer.HitTest(new Vector2(90, 0)));
        // The content reaches x = 300, so only the window's edge at 100 keeps this point from
        // hitting.
        Assert.Null(Pointer.HitTest(new Vector2(150, 0)));
    }

    /// <summary>
    /// The density is the smaller of width / 1920 and height / 1080. For 1080 by 1920 that is 1080
    /// / 1920 = 0.5625; a side of zero gives zero.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 720, 2 / 3f)]
    [InlineData(3840, 1080, 1)]
    [InlineData(1080, 1920, 0.5625f)]
    [InlineData(0, 0, 0)]
    [InlineData(1280, 0, 0)]
    public void TheScreenIsLetterboxedIntoAnyWindowWithoutNaN(int width, int height, float density)
    {
        using var driver = new Driver();
        var box = new Letterbox(width, height);
        Assert.Equal(density, box.Density, 0.0001f);
        Vector2 centre = box.ToScreen(new Vector2(width / 2f, height / 2f)), corner = box.ToScreen(Vector2.Zero);
        Assert.True(float.IsFinite(centre.X) && float.IsFinite(centre.Y) && float.IsFinite(corner.X) && float.IsFinite(corner.Y));
        AssertNear(Vector2.Zero, centre);
        // At density zero the whole stage falls on one point, so there is no way back to check.
        if (density > 0)
            AssertNear(new Vector2(width / 2f, height / 2f), box.FromScreen(Vector2.Zero));

        // Nothing to draw on must not upset the renderer either.
        Stage.Add(Shape.Of(new Color(1, 0, 0)).Stretch());
        // A bitmap needs at least one pixel, but Draw below is still given the true size, zero
        // included.
        using var bitmap = new SKBitmap(Math.Max(width, 1), Math.Max(height, 1));
        using var canvas = new SKCanvas(bitmap);
        driver.App.Draw(canvas, width, height);
        driver.Step();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
