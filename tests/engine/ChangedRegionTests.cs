using SkiaSharp;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Engine;

public sealed class ChangedRegionTests
{
    // Each frame of a played game, drawn from its changes over the last frame's picture, is the frame drawn whole,
    // pixel for pixel: a whole match with its flights and effects, then home with its dialogs and menu, the
    // settlement's reveal, and a window that changes its size between frames. The pictures of the layers that lie
    // still are made in the drawing that decides on them, or in the background and taken up by the next.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryFrameDrawnFromItsChangesIsTheFrameDrawnWhole(bool inBackground)
    {
        using var check = new FrameCheck(480, 270) { InBackground = inBackground };
        Driver.AfterFrame = check.Frame;
        // Turned pictures are sampled by the engine in an optimised build, as the game is published, and their pixels
        // must not depend on where a rectangle cuts them.
        TurnedRasters.IsOn = true;
        try
        {
            (Driver driver, BenchPlayer player) = BenchPlayer.Start();
            using (driver)
            {
                check.Page = "a match";
                HomeScene.Instance!.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner, 100, 60, -60, 1, 1)();
                for (int frame = 0; player.Matches == 0; frame++)
                {
                    Assert.True(frame < 60 * 60 * 20, "The match did not end in twenty minutes.");
                    if (frame == 3000)
                        check.Resize(640, 360);
                    player.Act();
                    driver.Step();
                }
                check.Page = "after the match";
                driver.Wait(3);
            }
            foreach (string sitting in (string[])["HomePages.Home", "HomePages.Questions", "HomePages.TableMenu", "HomePages.ScoreAndSettlement", "TablePages.Shatter"])
            {
                check.Page = sitting;
                using var studio = new Studio("en", (_, page) => check.Page = $"{sitting}, after {page}");
                Gallery.Sittings[sitting](studio);
            }
        }
        finally
        {
            Driver.AfterFrame = null;
            TurnedRasters.IsOn = TurnedRasters.Optimised;
        }
        Assert.True(check.Faults.Count == 0, string.Join("\n", check.Faults));
        // Most frames are drawn from their changes, and those are small: otherwise the comparison proves little.
        Assert.True(check.FromChanges > check.Frames / 2, $"{check.FromChanges} of {check.Frames} frames were drawn from their changes.");
    }

    // Each way a layer changes marks where it was and where it is: two overlapping squares, of which one changes in
    // every frame, while a third far off keeps still. A change at the back may let its picture go, which draws the
    // frame whole; the others are drawn from their changes.
    [Theory]
    [InlineData("moves")]
    [InlineData("comes to the front")]
    [InlineData("is hidden and shown")]
    [InlineData("fades")]
    [InlineData("grows")]
    [InlineData("is turned")]
    public void EachChangeOfALayerIsDrawn(string change)
    {
        using var check = new FrameCheck(480, 270);
        using var driver = new Driver();
        Node back = Shape.Of(new Color(0.2f, 0.4f, 0.9f, 1), radius: 12).Node.Named("Back").Sized(300, 200).At(-60, 0);
        Node front = Shape.Of(new Color(0.9f, 0.6f, 0.1f, 0.8f), radius: 30).Node.Named("Front").Sized(300, 200).At(60, 40);
        Node still = Shape.Of(Color.White).Node.Named("Still").Sized(100, 100).At(700, 400);
        foreach (Node node in (Node[])[back, front, still])
            Stage.Add(node);
        driver.Step();
        Driver.AfterFrame = check.Frame;
        try
        {
            for (int i = 1; i <= 12; i++)
            {
                switch (change)
                {
                    case "moves":
                        back.Position = new Vector3(-60 + (i * 23), i * 7, 0);
                        break;
                    case "comes to the front":
                        (i % 2 == 0 ? back : front).BringToFront();
                        break;
                    case "is hidden and shown":
                        front.SetActive(i % 3 != 0);
                        break;
                    case "fades":
                        front.Alpha = 1 - (i / 13f);
                        break;
                    case "grows":
                        back.Size = new Vector2(300 + (i * 31), 200 + (i * 11));
                        break;
                    case "is turned":
                        front.EulerAngles = new Vector3(i * 9, i * 13, i * 17);
                        break;
                }
                driver.Step();
            }
        }
        finally
        {
            Driver.AfterFrame = null;
        }
        Assert.True(check.Faults.Count == 0, string.Join("\n", check.Faults));
        Assert.True(check.FromChanges > 0, $"{check.FromChanges} of {check.Frames} frames were drawn from their changes.");
    }

    // What a frame drawn from its changes costs is what its layers drawn one by one cover, each whole: none when
    // nothing moves, the one that moves when it lies apart, and with one that it comes to overlap, both; not the
    // picture of the still layers under them; and a frame drawn whole covers the window.
    [Fact]
    public void AFrameMeasuresThePixelsOfTheLayersThatItDrawsOneByOne()
    {
        using var driver = new Driver();
        Stage.Add(Shape.Of(new Color(0.1f, 0.1f, 0.1f, 1)).Node.Named("Room").Sized(1920, 1080));
        Stage.Add(Shape.Of(new Color(0.2f, 0.4f, 0.9f, 1)).Node.Named("Felt").Sized(600, 400).At(-300, 0));
        Node moving = Shape.Of(Color.White).Node.Named("Moving").Sized(100, 100).At(600, 300);
        Node other = Shape.Of(new Color(0.9f, 0.6f, 0.1f, 1)).Node.Named("Other").Sized(100, 100).At(-600, -300);
        Stage.Add(moving);
        Stage.Add(other);
        driver.Step();
        using var bitmap = new SKBitmap(480, 270);
        using var canvas = new SKCanvas(bitmap);
        SKRectI window = SKRectI.Create(bitmap.Width, bitmap.Height);
        long Draw(bool whole = false)
        {
            driver.Step();
            IReadOnlyList<SKRectI> drawn = driver.App.Draw(canvas, bitmap.Width, bitmap.Height, whole: whole);
            return drawn.Count == 0 ? 0 : driver.App.LayerPixels;
        }
        long Area(Node node) => ChangedRegion.Bounds(Entry(node), new Letterbox(bitmap.Width, bitmap.Height), window) is var r ? (long)r.Width * r.Height : 0;

        Assert.Equal(window.Width * (long)window.Height, Draw(whole: true));
        // The two squares move while the room and the felt settle into a picture, and then keep still.
        for (int i = 0; i < 6; i++)
        {
            moving.Position = new Vector3(600 + (i % 2), 300, 0);
            other.Position = new Vector3(-600 + (i % 2), -300, 0);
            Draw();
        }
        Assert.Equal(0, Draw());
        moving.Position = new Vector3(620, 300, 0);
        Assert.Equal(Area(moving), Draw());
        Assert.True(driver.App.DrewStillLayers >= 2, "The room and the felt were not drawn from a picture.");
        moving.Position = new Vector3(-560, -280, 0);
        Assert.Equal(Area(moving) + Area(other), Draw());
    }

    // Text beside a picture that breathes into its margin is cut where the picture's rectangle ends, as a raster
    // copied to the pixels one to one may be, and the frame is still the frame drawn whole; turned, it is drawn whole,
    // and the rectangle takes it in.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextBesideAPictureThatBreathesIsCutOnlyWhereItLiesLevel(bool turned)
    {
        using var check = new FrameCheck(480, 270);
        using var driver = new Driver();
        Stage.Add(Shape.Of(new Color(0.1f, 0.2f, 0.4f, 1)).Node.Named("Room").Sized(1920, 1080));
        Stage.Add(Shape.Of(new Color(0.2f, 0.3f, 0.6f, 1), radius: 20).Node.Named("Tile").Sized(400, 400));
        Node picture = Shape.Of(new Color(0.9f, 0.6f, 0.1f, 1), radius: 40).Node.Named("Picture").Sized(200, 160).At(0, 40);
        Node caption = Label.Of("Daily bonus", new TextFormat { Size = 40 }).Node.Named("Caption").Sized(360, 60).At(0, -80);
        if (turned)
            caption.EulerAngles = new Vector3(0, 0, 8);
        Stage.Add(picture);
        Stage.Add(caption);
        SKRectI window = SKRectI.Create(480, 270);
        SKRectI captionAt = ChangedRegion.Bounds(Entry(caption), new Letterbox(480, 270), window);
        Driver.AfterFrame = check.Frame;
        int cut = 0, takenIn = 0;
        try
        {
            for (int i = 0; i < 30; i++)
            {
                picture.Scale = Vector3.One * (1.06f + (0.04f * MathF.Sin(i * 0.7f)));
                driver.Step();
                if (check.LastDrawn.Count == 0 || check.LastDrawn.Sum(r => (long)r.Width * r.Height) >= 480L * 270)
                    continue;
                Assert.Contains(check.LastDrawn, r => r.IntersectsWith(captionAt));
                if (check.LastDrawn.Any(r => r.Contains(captionAt)))
                    takenIn++;
                else
                    cut++;
            }
        }
        finally
        {
            Driver.AfterFrame = null;
        }
        Assert.True(check.Faults.Count == 0, string.Join("\n", check.Faults));
        Assert.True(turned ? takenIn > 10 && cut == 0 : cut > 10 && takenIn == 0, $"cut {cut}, taken in {takenIn}");
    }

    private static PaintOrder.Entry Entry(Node node) => new PaintOrder().Collect().Single(entry => entry.Node == node);

    // The comparison sees a fault: a graphic that draws beyond its node's rectangle, without saying so, leaves a trail
    // where it moves from, which drawing the frame whole does not.
    [Fact]
    public void AGraphicThatDrawsBeyondWhatItReportsIsCaught()
    {
        using var check = new FrameCheck(480, 270);
        using var driver = new Driver();
        Node spill = new Node("Spill").Sized(100, 100);
        spill.Add(new Spill());
        Stage.Add(spill);
        Driver.AfterFrame = check.Frame;
        try
        {
            for (int i = 0; i < 20; i++)
            {
                spill.Position = new Vector3(i * 30 - 300, 0, 0);
                driver.Step();
            }
        }
        finally
        {
            Driver.AfterFrame = null;
        }
        Assert.NotEmpty(check.Faults);
    }

    /// <summary>Draws a square twice the size of its node's rectangle.</summary>
    private sealed class Spill : Graphic
    {
        internal override void Draw(Painter painter)
        {
            SKRect bounds = painter.Bounds;
            bounds.Inflate(bounds.Width / 2, bounds.Height / 2);
            painter.Canvas.DrawRect(bounds, painter.Solid(new Color(1, 0.5f, 0, 1)));
        }
    }

    /// <summary>
    /// Draws each frame that changed twice: from its changes, over the picture that the last left, and whole, by a
    /// renderer of its own that has drawn every frame whole; and compares them. In every frame, it also checks the paint
    /// order that is kept between walks of the tree against a walk of its own.
    /// </summary>
    private sealed class FrameCheck(int width, int height) : IDisposable
    {
        private readonly PaintOrder order = new();
        private Renderer whole = new();
        private SKBitmap kept = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        private SKBitmap reference = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        private bool resized;
        private List<SKRectI> lastDrawn = [];
        private App? app;

        public string Page { get; set; } = "";

        /// <summary>Whether both renderers make their pictures in the background; each waits for its picture after a
        /// frame, so that the two take theirs up in the same drawing.</summary>
        public bool InBackground { get; init; }

        public List<string> Faults { get; } = [];

        public int Frames { get; private set; }

        public int FromChanges { get; private set; }

        /// <summary>The rectangles that the last frame drawn was drawn in.</summary>
        public IReadOnlyList<SKRectI> LastDrawn => lastDrawn;

        public void Resize(int newWidth, int newHeight)
        {
            (width, height, resized) = (newWidth, newHeight, true);
            kept.Dispose();
            reference.Dispose();
            kept = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            reference = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        }

        public void Frame(Driver driver)
        {
            // The order kept from an earlier walk of the tree is the one that walking it now finds, in every frame.
            if (Faults.Count < 5 && !order.Collect().SequenceEqual(new PaintOrder().Collect()))
                Faults.Add($"{Page}, frame {Frames}: the paint order kept from the last walk is not the tree's");
            if (!driver.App.NeedsDrawing)
            {
                lastDrawn = [];
                return;
            }
            // A new application has a renderer of its own, which starts with a whole frame.
            bool first = !ReferenceEquals(app, driver.App) || resized;
            if (!ReferenceEquals(app, driver.App))
            {
                whole.Dispose();
                whole = new Renderer();
            }
            app = driver.App;
            resized = false;
            (driver.App.MakesStillPicturesInBackground, whole.StillPicturesInBackground) = (InBackground, InBackground);
            using (var canvas = new SKCanvas(kept))
            {
                IReadOnlyList<SKRectI> drawn = driver.App.Draw(canvas, width, height, kept.ColorType, whole: first);
                lastDrawn = [.. drawn];
                Frames++;
                if (drawn.Sum(rect => (long)rect.Width * rect.Height) < (long)width * height)
                    FromChanges++;
            }
            using (var canvas = new SKCanvas(reference))
                whole.Draw(canvas, new Letterbox(width, height), reference.ColorType);
            driver.App.AwaitStillPictures();
            whole.AwaitStillPictures();
            if (Faults.Count < 5 && !kept.GetPixelSpan().SequenceEqual(reference.GetPixelSpan()))
                Faults.Add($"{Page}, frame {Frames}: {Differing()}");
        }

        public void Dispose()
        {
            whole.Dispose();
            kept.Dispose();
            reference.Dispose();
        }

        // The bounds of the pixels that differ, and how many they are.
        private string Differing()
        {
            ReadOnlySpan<uint> a = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
            ReadOnlySpan<uint> b = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(reference.GetPixelSpan());
            int count = 0, left = width, top = height, right = 0, bottom = 0, most = 0, inside = 0;
            for (int i = 0; i < a.Length; i++)
            {
                if (a[i] == b[i])
                    continue;
                count++;
                (int x, int y) = (i % width, i / width);
                for (int c = 0; c < 32; c += 8)
                    most = Math.Max(most, Math.Abs((int)((a[i] >> c) & 255) - (int)((b[i] >> c) & 255)));
                if (lastDrawn.Any(r => r.Contains(x, y)))
                    inside++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
            return $"{count} pixels differ, within ({left}, {top}) to ({right}, {bottom}), by {most} at most, {inside} inside drawn {string.Join(" ", lastDrawn)}";
        }
    }
}
