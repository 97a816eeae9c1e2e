using System.Globalization;
using SkiaSharp;

namespace Spades.Tests.Engine;

public class DrawingTests
{
    [Fact]
    public void EveryPartOfTheWarmingDrawsAndLeavesTheCanvasAsItWas()
    {
        using var bitmap = new SKBitmap(Warmup.Width + 80, Warmup.Height + 20);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(3, 4);
        canvas.ClipRect(new SKRect(0, 0, Warmup.Width + 50, Warmup.Height + 10));
        Assert.True(Warmup.Parts > 0);
        for (int part = 0; part < Warmup.Parts; part++)
        {
            bitmap.Erase(SKColors.Transparent);
            Warmup.Draw(canvas, part);
            Assert.Equal((1, SKMatrix.CreateTranslation(3, 4)), (canvas.SaveCount, canvas.TotalMatrix));
            Assert.Equal(new SKRectI(3, 4, Warmup.Width + 53, Warmup.Height + 14), canvas.DeviceClipBounds);
            // It draws inside its own corner, and something there.
            Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
            Assert.Equal(0, bitmap.GetPixel(Warmup.Width + 10, Warmup.Height + 8).Alpha);
        }
    }

    [Fact]
    public void ParticlesDrawInTheirColourWhereTheyAreAndOnlyWhileTheyLive()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        // A wide field, so that the particles land apart, about 400 pixels each; they stay where they are born.
        Node strip = Stage.Add(new Node("Strip").Sized(1600, 800));
        var particles = strip.Add(new Particles
        {
            Sprite = folder.Square(10),
            Burst = 1,
            Width = (20, 20),
            Speed = (0, 0),
            Spin = (0, 0),
            Lifetime = (100, 100),
            Colors = [new Color(1, 0, 0)],
        });
        driver.Step();
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        int Red()
        {
            bitmap.Erase(SKColors.Black);
            driver.App.Draw(canvas, 1920, 1080);
            return bitmap.Pixels.Count(pixel => pixel is { Red: > 200, Green: < 40, Blue: < 40 });
        }

        for (int i = 0; i < 6; i++)
            particles.Play();
        Assert.InRange(Red(), 3 * 420, 6 * 420);
        // Fewer particles than before draw only themselves, not what the others left behind.
        particles.Stop(clear: true);
        particles.Play();
        Assert.InRange(Red(), 300, 420);
        particles.Stop(clear: true);
        Assert.Equal(0, Red());
    }

    [Theory]
    [InlineData(400, 300, false, 1280, 267, 133)]
    [InlineData(400, 300, true, 1280, 267, 133)]
    [InlineData(150, 60, true, 1920, 200, 100)]
    [InlineData(1900, 950, false, 1920, 1900, 950)]
    public async Task APictureReadiedAheadHasTheSizeOfItsDrawing(float width, float height, bool stretches, int window, int pixelsWide, int pixelsHigh)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Sprite sprite = folder.Rectangle(100, 50);
        var image = Stage.Add(new Node("Picture").Sized(width, height)).Add(new Image { Sprite = sprite, Stretches = stretches });
        using var bitmap = new SKBitmap(window, window * 9 / 16);
        using var canvas = new SKCanvas(bitmap);
        driver.App.Draw(canvas, bitmap.Width, bitmap.Height);

        SKImage? raster = await image.PrepareAhead();
        Assert.Equal((pixelsWide, pixelsHigh), (raster?.Width, raster?.Height));
    }

    [Fact]
    public void StillLayersAreDrawnFromPicturesThatLookTheSameAndAreMadeAgainWhenAnyOfThemChanges()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        // Under the backdrop, and never drawn.
        Stage.Add(new Node("Behind").Sized(100, 100)).Add(new Image { Sprite = folder.Square(10) });
        var room = Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0"), Stretches = true, IsBackdrop = true });
        var felt = Stage.Add(new Node("Felt").Sized(1200, 800)).Add(new Image { Sprite = folder.Circle(100, "#20a040") });
        var card = Stage.Add(new Node("Card").Sized(200, 280).At(300, 0)).Add(new Image { Sprite = folder.Rectangle(20, 28) });
        driver.Step();
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        (int AsOne, SKColor[] Pixels) Draw()
        {
            bitmap.Erase(SKColors.Transparent);
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
            return (driver.App.DrewStillLayers, bitmap.Pixels);
        }
        SKColor[] DrawApart()
        {
            StillLayers.IsOn = false;
            try
            {
                return Draw().Pixels;
            }
            finally
            {
                StillLayers.IsOn = true;
            }
        }
        // Blending into a picture of its own may round an edge's pixels differently, by a step or two.
        void AssertSame(SKColor[] expected, SKColor[] actual) => Assert.DoesNotContain(expected.Zip(actual), pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) > 3 || Math.Abs(pair.First.Green - pair.Second.Green) > 3 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 3);

        SKColor[] apart = Draw().Pixels;
        Assert.Equal([0, 3, 3], new[] { Draw(), Draw(), Draw() }.Select(drawing => drawing.AsOne));
        AssertSame(apart, Draw().Pixels);

        // A change to any of them, moving, fading or another picture, draws them apart until they have kept still
        // again, for longer when the picture had to be made again soon. One gone leaves the others still together.
        (Action Change, int RightAfter, int Later)[] changes =
        [
            (() => felt.Node.Position = new Vector3(40, 0, 0), 0, 3),
            (() => felt.Alpha = 0.5f, 0, 3),
            (() => room.Sprite = folder.Rectangle(160, 90, "#a02040"), 0, 3),
            (() => felt.Node.SetActive(false), 2, 2),
        ];
        foreach ((Action change, int rightAfter, int later) in changes)
        {
            change();
            (int asOne, SKColor[] changed) = Draw();
            Assert.Equal(rightAfter, asOne);
            AssertSame(DrawApart(), changed);
            for (int drawings = 0; (asOne = Draw().AsOne) != later && drawings < 200; drawings++)
            {
            }
            Assert.Equal(later, asOne);
            AssertSame(changed, Draw().Pixels);
        }

        // What changes every few drawings is left out, and the pictures of what lies still under it and over it are
        // kept, rather than made again with it each time that it keeps still for a moment. Over it, a faint badge
        // that lies across it still covers it.
        felt.Node.SetActive(true);
        for (int badge = 0; badge < 3; badge++)
            Stage.Add(new Node($"Badge{badge}").Sized(120, 120).At(240 + 60 * badge, 60)).Add(new Image { Sprite = folder.Square(10), Alpha = 0.6f });
        List<int> layersAsOne = [];
        for (int drawing = 0; drawing < 600; drawing++)
        {
            if (drawing % 3 == 0)
                card.Node.Position = new Vector3(300 + drawing % 40, 0, 0);
            layersAsOne.Add(Draw().AsOne);
        }
        Assert.All(layersAsOne[^200..], layers => Assert.Equal(5, layers));
        AssertSame(DrawApart(), Draw().Pixels);
    }

    // A still layer over one that moves is drawn into the back where nothing drawn before it reaches it, nor has of
    // late: a plate and a cover beside a glow that pulses, while badges over the glow are drawn on their own or from a
    // picture of their own. Whatever
    // comes to reach them, a layer brought in front of one, a layer shown over them, the glow moved across, the frame
    // drawn from its changes looks as the frame drawn layer by layer, and the back is made again without them. Made in
    // the background, the pictures are taken up a drawing later, and the same are made in the end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StillLayersOverOneThatMovesJoinTheBackUntilSomethingComesToLieOverThem(bool inBackground)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0"), Stretches = true, IsBackdrop = true });
        var felt = Stage.Add(new Node("Felt").Sized(1200, 800)).Add(new Image { Sprite = folder.Circle(100, "#20a040") });
        var glow = Stage.Add(new Node("Glow").Sized(240, 240).At(-600, 0)).Add(new Image { Sprite = folder.Circle(24, "#ffe080"), Alpha = 0.7f });
        Node tip = Stage.Add(new Node("Tip").Sized(300, 100).At(520, 120));
        tip.Add(new Image { Sprite = folder.Rectangle(30, 10, "#202020"), Alpha = 0.8f });
        tip.SetActive(false);
        var plate = Stage.Add(new Node("Plate").Sized(300, 200).At(600, 0)).Add(new Image { Sprite = folder.Rectangle(30, 20, "#804020"), Alpha = 0.9f });
        Stage.Add(new Node("Cover").Sized(200, 120).At(450, 80)).Add(new Image { Sprite = folder.Rectangle(20, 12, "#c0c0ff"), Alpha = 0.6f });
        Stage.Add(new Node("Badge").Sized(120, 120).At(-560, 40)).Add(new Image { Sprite = folder.Square(10), Alpha = 0.6f });
        Node[] more = [.. Enumerable.Range(0, 2).Select(k => Stage.Add(new Node($"Badge{k}").Sized(100, 60).At(-620 + 40 * k, -40)))];
        foreach (Node badge in more)
        {
            badge.Add(new Image { Sprite = folder.Rectangle(10, 6, "#e04040"), Alpha = 0.7f });
            badge.SetActive(false);
        }
        driver.Step();
        driver.App.MakesStillPicturesInBackground = inBackground;
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        using var apart = new SKBitmap(640, 360);
        using var apartCanvas = new SKCanvas(apart);
        var glowAt = new Vector3(-600, 0, 0);
        int drawings = 0;
        int Draw()
        {
            // The glow pulses in every drawing.
            glow.Node.Position = glowAt + new Vector3(drawings % 2 * 6, 0, 0);
            driver.Step();
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height, whole: drawings++ == 0);
            driver.App.AwaitStillPictures();
            return driver.App.DrewStillLayers;
        }
        // Drawn by a renderer of its own, so that the pictures of the other are kept.
        using var layerByLayer = new Renderer();
        void AssertLooksApart(string when)
        {
            StillLayers.IsOn = false;
            try
            {
                layerByLayer.Draw(apartCanvas, new Letterbox(apart.Width, apart.Height), apart.ColorType);
            }
            finally
            {
                StillLayers.IsOn = true;
            }
            int differ = bitmap.Pixels.Zip(apart.Pixels).Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 3
                || Math.Abs(pair.First.Green - pair.Second.Green) > 3 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 3);
            Assert.True(differ == 0, $"{when}: {differ} pixels differ from the frame drawn layer by layer.");
        }
        // Every drawing on the way looks as it should, the one that makes a picture too.
        int Settle(string change)
        {
            int asOne = -1;
            for (int drawing = 0, same = 0; drawing < 100 && same < 10; drawing++)
            {
                int now = Draw();
                AssertLooksApart($"{change}, {drawing + 1} drawings later");
                (same, asOne) = (now == asOne ? same + 1 : 0, now);
            }
            return asOne;
        }

        // The room and the felt, and the plate and the cover, which lie after the glow.
        Assert.Equal(4, Settle("settling"));
        (string Change, Action Make, int RightAfter, int Later)[] changes =
        [
            ("two more badges shown over the glow, which make a picture with the first", () =>
            {
                foreach (Node badge in more)
                    badge.SetActive(true);
            }, 4, 7),
            ("the plate brought in front of the cover", () => plate.Node.BringToFront(), 7, 7),
            ("a tip shown over them both", () => tip.SetActive(true), 5, 8),
            ("the tip hidden and the felt moved, which makes the back again", () =>
            {
                tip.SetActive(false);
                felt.Node.Position = new Vector3(20, 0, 0);
            }, 5, 7),
            ("the glow moved over the cover", () => glowAt = new Vector3(420, 60, 0), 5, 5),
        ];
        foreach ((string change, Action make, int rightAfter, int later) in changes)
        {
            make();
            Assert.True(Draw() == rightAfter || inBackground, $"{change}: {driver.App.DrewStillLayers} layers drawn from pictures right after, not {rightAfter}.");
            AssertLooksApart($"{change}, right after");
            Assert.True(Settle(change) == later, $"{change}: {driver.App.DrewStillLayers} layers drawn from pictures later, not {later}.");
        }
    }

    // A picture made a backdrop while it lies in the tree, or given up as one, hides what lies behind it or shows it
    // again from the next drawing on. This one is not opaque, as a backdrop promises to be, so what lies behind it
    // shows through where it is drawn.
    [Fact]
    public void APictureThatBecomesABackdropInTheTreeHidesWhatLiesBehindIt()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Stage.Add(new Node("Behind").Sized(100, 100)).Add(new Image { Sprite = folder.Square(10) });
        var room = Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0", 0.5f), Stretches = true });
        driver.Step();
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        SKColor Middle()
        {
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
            return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        }

        SKColor throughRoom = Middle();
        room.IsBackdrop = true;
        Assert.NotEqual(throughRoom, Middle());
        room.IsBackdrop = false;
        Assert.Equal(throughRoom, Middle());
    }

    // Whether a layer draws at all is kept with its node between drawings; every way in which its graphics come to
    // draw or stop drawing shows from the next drawing on, drawn whole and drawn from its changes alike.
    [Fact]
    public void ALayerDrawsFromTheDrawingAfterItsGraphicsAreSwitchedOnOrOffFadedTakenAwayOrAdded()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0"), Stretches = true, IsBackdrop = true });
        Node badge = Stage.Add(new Node("Badge").Sized(200, 200));
        var picture = badge.Add(new Image { Sprite = folder.Square(10), Enabled = false });
        driver.Step();
        using var whole = new SKBitmap(640, 360);
        using var wholeCanvas = new SKCanvas(whole);
        using var parts = new SKBitmap(640, 360);
        using var partsCanvas = new SKCanvas(parts);
        driver.App.Draw(partsCanvas, parts.Width, parts.Height);
        bool Shows()
        {
            driver.Step();
            // From its changes first, over the last drawing, and then the same frame whole.
            driver.App.Draw(partsCanvas, parts.Width, parts.Height, whole: false);
            driver.App.Draw(wholeCanvas, whole.Width, whole.Height);
            SKColor middle = whole.GetPixel(whole.Width / 2, whole.Height / 2);
            Assert.Equal(middle, parts.GetPixel(parts.Width / 2, parts.Height / 2));
            return middle == SKColors.White;
        }

        Image? added = null;
        (string Change, Action Make, bool Shown)[] steps =
        [
            ("switched off from the first", () => { }, false),
            ("switched on", () => picture.Enabled = true, true),
            ("switched off", () => picture.Enabled = false, false),
            ("switched on again", () => picture.Enabled = true, true),
            ("faded out", () => picture.Alpha = 0, false),
            ("faded in", () => picture.Alpha = 1, true),
            ("its node hidden", () => badge.SetActive(false), false),
            ("its node shown", () => badge.SetActive(true), true),
            ("taken away", () => picture.Destroy(), false),
            ("another added", () => added = badge.Add(new Image { Sprite = folder.Square(10) }), true),
            ("that one taken away", () => added!.Destroy(), false),
        ];
        foreach ((string change, Action make, bool shown) in steps)
        {
            make();
            Assert.True(Shows() == shown, $"The badge's picture {change}: {(shown ? "it should show" : "it should not")}.");
        }
    }

    // Made in the background, a picture is taken up by the drawing after the one that recorded its layers, and only if
    // none of them changed in between: until then, and after a change, they are drawn one by one, and the layer that
    // changed must keep still for longer before it joins a picture again.
    [Fact]
    public void APictureMadeInTheBackgroundIsTakenUpOnlyIfItsLayersKeptStill()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0"), Stretches = true, IsBackdrop = true });
        var felt = Stage.Add(new Node("Felt").Sized(1200, 800)).Add(new Image { Sprite = folder.Circle(100, "#20a040") });
        Stage.Add(new Node("Card").Sized(200, 280).At(300, 0)).Add(new Image { Sprite = folder.Rectangle(20, 28) });
        driver.Step();
        driver.App.MakesStillPicturesInBackground = true;
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        SKColor[] apart = [];
        int Draw(bool wait = true)
        {
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
            if (wait)
                driver.App.AwaitStillPictures();
            return driver.App.DrewStillLayers;
        }
        void AssertLooksApart() => Assert.DoesNotContain(apart.Zip(bitmap.Pixels), pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) > 3 || Math.Abs(pair.First.Green - pair.Second.Green) > 3 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 3);

        // Still for two drawings, the layers are recorded in the third. The felt moves before the fourth, which finds
        // the picture done but the felt changed: it draws the layers one by one, and the felt, which changed so soon
        // after it was pictured, keeps still for four times as long before it is pictured again.
        Draw();
        Draw();
        Assert.Equal(0, Draw(wait: false));
        felt.Node.Position = new Vector3(40, 0, 0);
        driver.App.AwaitStillPictures();
        List<int> asOne = [.. Enumerable.Range(0, 12).Select(_ => Draw())];
        Assert.Equal(0, asOne[0]);
        Assert.True(asOne.IndexOf(3) >= 8, $"The felt was pictured again after {asOne.IndexOf(3)} drawings.");
        Assert.Equal(3, asOne[^1]);

        // Taken up, the picture looks as the layers drawn one by one. Those drawings forget the pictures, and the
        // layers, still all the while, are recorded again at once.
        StillLayers.IsOn = false;
        try
        {
            Draw();
            apart = bitmap.Pixels;
        }
        finally
        {
            StillLayers.IsOn = true;
        }
        Assert.Equal([0, 3], new[] { Draw(), Draw() });
        AssertLooksApart();
    }

    // Over what moves, a dim that covers the screen leaves most tiles of its picture one plain colour: those are filled
    // with it, in each channel as the picture would have blended them, and the rest are blended from the picture.
    [Theory]
    [InlineData(0x000000u, 0.55f)]
    [InlineData(0x3366ccu, 0.5f)]
    [InlineData(0xe08020u, 0.3f)]
    public void PartsOfOneColourOverWhatMovesAreFilledAsThePictureWouldHaveBlendedThem(uint dim, float alpha)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#a0a0a0"), Stretches = true, IsBackdrop = true });
        var coin = Stage.Add(new Node("Coin").Sized(120, 120).At(-500, 250)).Add(new Image { Sprite = folder.Circle(40, "#f0c020") });
        Stage.Add(new Node("Dim").Stretch()).Add(new DimLayer { Color = Color.Hex(dim, alpha) });
        Stage.Add(new Node("Panel").Sized(600, 400)).Add(new Image { Sprite = folder.Rectangle(60, 40, "#fff") });
        Stage.Add(new Node("Badge").Sized(100, 100).At(250, 150)).Add(new Image { Sprite = folder.Circle(20, "#c02040") });
        driver.Step();
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        int filled = 0;
        for (int drawing = 0; drawing < 12; drawing++)
        {
            coin.Node.Position = new Vector3(-500 + 7 * drawing, 250 - 3 * drawing, 0);
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
            filled = driver.App.FilledStillParts;
        }
        Assert.True(filled > 0, "No part of the dim's picture was filled.");
        SKColor[] drawn = bitmap.Pixels;

        StillLayers.IsOn = false;
        try
        {
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
        }
        finally
        {
            StillLayers.IsOn = true;
        }
        Assert.DoesNotContain(drawn.Zip(bitmap.Pixels), pair => Math.Abs(pair.First.Red - pair.Second.Red) > 3
            || Math.Abs(pair.First.Green - pair.Second.Green) > 3 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 3);
    }

    // A premultiplied colour is filled with the paint that premultiplies to it again, the faintest too; one that is
    // not premultiplied at all, or clear, is not filled.
    [Theory]
    [InlineData(0x8C000000u, 0, 0, 0, 0x8C)]
    [InlineData(0x80664020u, 0x40, 0x80, 0xCB, 0x80)]
    [InlineData(0xFF102030u, 0x30, 0x20, 0x10, 0xFF)]
    [InlineData(0x02000001u, 0x80, 0, 0, 0x02)]
    [InlineData(0x40000050u, -1, 0, 0, 0)]
    [InlineData(0x00000000u, -1, 0, 0, 0)]
    public void APlainTileIsFilledOnlyWithAPaintThatGivesItsPixelsExactly(uint premultiplied, int red, int green, int blue, int alpha)
    {
        SKColor? paint = StillLayers.Fill(premultiplied);
        if (red < 0)
            Assert.Null(paint);
        else
            Assert.Equal(new SKColor((byte)red, (byte)green, (byte)blue, (byte)alpha), paint);
    }

    // A layer that moves now and then, as a hand card does as it settles, has the pictures of the layers under it and
    // over it made again each time that it keeps still. That is most of what a frame does while the player waits, and
    // once the game has warmed up it costs the collector nothing, whether the pictures are made in the drawing or on
    // the worker, where how many parts a picture has is known only once it is done.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesMadeAgainAndAgainAllocateNothing(bool inBackground)
    {
        using var driver = new Driver();
        driver.App.MakesStillPicturesInBackground = inBackground;
        using var folder = new PictureFolder();
        Stage.Add(new Node("Room").Stretch()).Add(new Image { Sprite = folder.Rectangle(160, 90, "#2040a0"), Stretches = true, IsBackdrop = true });
        Stage.Add(new Node("Felt").Sized(1200, 800)).Add(new Image { Sprite = folder.Circle(100, "#20a040") });
        // A glint on the felt that twinkles all the while, which parts the picture of the layers under it from that of
        // the card and those over it.
        var glint = Stage.Add(new Node("Glint").Sized(40, 40).At(600, -300)).Add(new Image { Sprite = folder.Circle(20, "#f0f0f0") });
        var card = Stage.Add(new Node("Card").Sized(200, 280).At(300, 0)).Add(new Image { Sprite = folder.Rectangle(20, 28) });
        for (int badge = 0; badge < 3; badge++)
            Stage.Add(new Node($"Badge{badge}").Sized(120, 120).At(240 + 60 * badge, 60)).Add(new Image { Sprite = folder.Square(10), Alpha = 0.6f });
        // Pips in a heap, which spread out in three rows once the game has warmed up, as a trick's
        // cards or a hint's marks may first do while the player waits: then the picture over the card first has many
        // parts, and the runs kept for pictures must have room for them.
        Node[] pips = [.. Enumerable.Range(0, 30).Select(pip => Stage.Add(new Node($"Pip{pip}").Sized(30, 30).At(-880, 480)))];
        foreach (Node pip in pips)
            pip.Add(new Image { Sprite = folder.Square(3) });
        // A coin that hops all the while, so that every frame draws.
        var coin = Stage.Add(new Node("Coin").Sized(40, 40).At(-600, 300)).Add(new Image { Sprite = folder.Circle(20, "#e0c020") });
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        int pictured = 0;
        void Settle(int cycles)
        {
            for (int cycle = 0; cycle < cycles; cycle++)
            {
                card.Node.Position = new Vector3(300 + 20 * (cycle % 2), 0, 0);
                for (int drawing = 0; drawing < 100; drawing++)
                {
                    coin.Node.Position = new Vector3(-600, 300 + drawing % 10, 0);
                    glint.Alpha = 0.5f + drawing % 10 / 20f;
                    driver.Step();
                    driver.App.Draw(canvas, bitmap.Width, bitmap.Height, whole: false);
                    driver.App.AwaitStillPictures();
                }
                pictured += driver.App.DrewStillLayers;
            }
        }

        Settle(4);
        pictured = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int pip = 0; pip < pips.Length; pip++)
            pips[pip].Position = new Vector3(-880 + 192 * (pip % 10), 480 - 480 * (pip / 10), 0);
        Settle(6);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The back, the badges and the pips are pictures at the end of every cycle; the card that moved at its start
        // may not have joined them again yet.
        Assert.True(pictured >= 6 * (5 + pips.Length), $"{pictured} layers were drawn from pictures.");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public async Task APictureReadiedWhileItsScreenIsBuiltHasTheSizeThatItIsDrawnAtOnStage()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Sprite sprite = folder.Rectangle(1920, 1080);
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        driver.App.Draw(canvas, bitmap.Width, bitmap.Height);

        // A backdrop that fills a screen that fills the stage, and a plate of its own size within it, neither on stage yet.
        var backdrop = new Node("Backdrop").Stretch().Add(new Image { Sprite = sprite, Stretches = true });
        var plate = new Node("Plate").Sized(384, 216).At(Anchor.TopLeft, 10, -10).Add(new Image { Sprite = sprite });
        var screen = new Node("Screen", backdrop.Node, new Node("Inset", plate.Node).Stretch(100)).Stretch();
        SKImage?[] ready = [await backdrop.PrepareAhead(), await plate.PrepareAhead()];
        Assert.Equal([(1280, 720), (256, 144)], ready.Select(raster => (raster?.Width ?? 0, raster?.Height ?? 0)));

        // On stage, the first frame draws what was readied and makes nothing more.
        Stage.Add(screen);
        long held = Sprite.RasterBytes;
        driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
        Assert.Equal(held, Sprite.RasterBytes);
        Assert.All(ready, raster => Assert.NotEqual(IntPtr.Zero, raster!.Handle));
    }

    /// <summary>Plain white pictures in a folder of their own, gone with it.</summary>
    // A dialog that opens brings its pictures all at once, and their rasters are made side by side before its frame: at
    // the very sizes that the frame draws them at, or each would be made twice.
    [Fact]
    public void PicturesThatAppearTogetherAreRasterisedOnceEachAtTheSizeTheyAreDrawnAt()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        long budget = Sprite.RasterBudget;
        try
        {
            Sprite.RasterBudget = long.MaxValue;
            using var bitmap = new SKBitmap(1280, 720);
            using var canvas = new SKCanvas(bitmap);
            driver.Step();
            driver.App.Draw(canvas, 1280, 720);
            var sliced = new Sprite("ui/panel#copy", Path.Combine(AssetFolder.Shipped.Root, "art", "ui", "panel.svg"));
            // At two thirds of the screen's size: fitted whole, stretched to the next power of two, large at the window's
            // density, and sliced at the raster's scale of its own size.
            (Node Node, int Width, int Height)[] cases =
            [
                Case(folder.Rectangle(300, 200), 450, 200, stretches: false, 200, 133),
                Case(folder.Rectangle(100, 100, "#f00"), 330, 90, stretches: true, 267, 267),
                Case(folder.Rectangle(1900, 1000, "#0f0"), 1900, 1000, stretches: false, 1267, 667),
                Case(sliced, 500, 300, stretches: false, 128, 128),
            ];
            Node dialog = Stage.Add(new Node("Dialog").Sized(1900, 1000));
            foreach (var item in cases)
                item.Node.SetParent(dialog);
            long before = Sprite.RasterBytes;
            driver.Step();
            Assert.NotEmpty(driver.App.Draw(canvas, 1280, 720, whole: false));
            Assert.Equal(cases.Sum(item => 4L * item.Width * item.Height), Sprite.RasterBytes - before);
        }
        finally
        {
            Sprite.RasterBudget = budget;
        }

        static (Node, int, int) Case(Sprite sprite, float width, float height, bool stretches, int pixelsWide, int pixelsHigh)
        {
            Node node = new Node(sprite.Key).Sized(width, height);
            node.Add(new Image { Sprite = sprite, Stretches = stretches });
            return (node, pixelsWide, pixelsHigh);
        }
    }

    // On a canvas in memory a tinted picture is drawn from a raster with its tint in it: once, whole or sliced, faded
    // or not, and in the colour that the tint gives a white picture.
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    public void ATintedPictureTakesItsTintOnce(bool sliced, float alpha)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Sprite sprite = sliced
            ? new Sprite("ui/panel#tinted", Path.Combine(AssetFolder.Shipped.Root, "art", "ui", "panel.svg"))
            : folder.Rectangle(300, 200);
        var tint = new Color(1, 0.5f, 0.25f, alpha);
        var image = new Image { Sprite = sprite, Color = tint };
        Stage.Add(new Node("Tinted").Sized(600, 400).Add(image));
        driver.Step();
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        bitmap.Erase(SKColors.Black);
        driver.App.Draw(canvas, 1920, 1080);
        SKColor middle = bitmap.GetPixel(960, 540);

        // The same picture untinted, for the colour that the tint multiplies.
        image.Color = Color.White;
        driver.Step();
        bitmap.Erase(SKColors.Black);
        driver.App.Draw(canvas, 1920, 1080);
        SKColor plain = bitmap.GetPixel(960, 540);
        Assert.True(Math.Max(plain.Red, Math.Max(plain.Green, plain.Blue)) > 60, $"nothing is drawn where the picture's middle is: {plain}");
        Assert.InRange(middle.Red, plain.Red * alpha - 3, plain.Red * alpha + 3);
        Assert.InRange(middle.Green, plain.Green * 0.5f * alpha - 3, plain.Green * 0.5f * alpha + 3);
        Assert.InRange(middle.Blue, plain.Blue * 0.25f * alpha - 3, plain.Blue * 0.25f * alpha + 3);
    }

    [Theory]
    [InlineData(1.02f, 0.9f, 0f, 10.3f, -7.6f)]
    [InlineData(1f, 1f, 23f, 0.4f, 0.7f)]
    [InlineData(0.7f, 0.7f, 200f, -31.5f, 12.25f)]
    public void APictureDrawnScaledOrTurnedWithoutSmoothingItsEdgesLooksAsIfTheyWereSmoothed(float scaleX, float scaleY, float angle, float x, float y)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        // A picture that reaches its edges, and the same with a clear ring of two pixels around it.
        Sprite full = folder.Rectangle(120, 80, "#d84"), ringed = folder.Rectangle(120, 80, "#d84", ring: 2);
        Node node = Stage.Add(new Node("Picture").Sized(120, 80));
        var image = node.Add(new Image { Sprite = full });
        (node.AnchoredPosition, node.Scale, node.EulerAngles) = (new Vector2(x, y), new Vector3(scaleX, scaleY, 1), new Vector3(0, 0, angle));
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        SKColor[] Drawn(Sprite sprite, bool quick)
        {
            (image.Sprite, RasterEdges.IsOn, node.Size) = (sprite, quick, sprite.Size);
            try
            {
                driver.Step();
                bitmap.Erase(SKColors.Black);
                driver.App.Draw(canvas, 1920, 1080);
                return bitmap.Pixels;
            }
            finally
            {
                RasterEdges.IsOn = true;
            }
        }

        // Smoothed, the ringed picture is the reference: its ring is what smoothing fades the edge into.
        SKColor[] smoothed = Drawn(ringed, quick: false);
        Assert.Contains(smoothed, pixel => pixel.Red > 200);
        // Upright, the pixels are the same; turned, the library blends the edges it smooths more finely than the rest,
        // and a faint pixel may come out a step or two apart.
        int steps = angle == 0 ? 0 : 2;
        AssertAlike(smoothed, Drawn(ringed, quick: true), steps);
        // A picture whose own edge is not clear is drawn from a copy with that ring.
        AssertAlike(smoothed, Drawn(full, quick: true), steps);

        static void AssertAlike(SKColor[] expected, SKColor[] actual, int steps)
        {
            for (int i = 0; i < expected.Length; i++)
            {
                (SKColor e, SKColor a) = (expected[i], actual[i]);
                int most = Math.Max(Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)), Math.Max(Math.Abs(e.Blue - a.Blue), Math.Abs(e.Alpha - a.Alpha)));
                Assert.True(most <= steps, $"at ({i % 1920}, {i / 1920}) {a} where smoothing gives {e}");
            }
        }
    }

    // A turned picture in memory is sampled by the engine, as the library would sample it, faded or not; and a coin
    // that hops and turns on allocates nothing.
    [Fact]
    public void ATurnedPictureIsSampledAsTheLibrarySamplesItAndTurningOnAllocatesNothing()
    {
        using var driver = new Driver();
        var sprite = new Sprite("rewards/coin#turned", Path.Combine(AssetFolder.Shipped.Root, "art", "rewards", "coin.svg"));
        Node node = Stage.Add(new Node("Coin").Sized(96, 96));
        var image = node.Add(new Image { Sprite = sprite });
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        SKColor[] Drawn(bool engine)
        {
            TurnedRasters.IsOn = engine;
            try
            {
                driver.Step();
                bitmap.Erase(SKColors.DarkSlateBlue);
                driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
                return bitmap.Pixels;
            }
            finally
            {
                TurnedRasters.IsOn = TurnedRasters.Optimised;
            }
        }

        foreach ((float angle, float alpha, float x, float y, float scale) in new[] { (17f, 1f, 0.3f, -0.4f, 1f), (200f, 0.55f, -41.7f, 12.2f, 1.3f), (-63f, 1f, 5f, 5f, 0.8f) })
        {
            (node.EulerAngles, image.Color, node.AnchoredPosition, node.Scale) = (new Vector3(0, 0, angle), Color.White.WithAlpha(alpha), new Vector2(x, y), new Vector3(scale, scale, 1));
            SKColor[] library = Drawn(engine: false), sampled = Drawn(engine: true);
            // The weights are rounded to 256ths, where the library keeps finer ones: a channel may come out two steps apart.
            int most = 0, at = 0;
            for (int i = 0; i < library.Length; i++)
            {
                (SKColor e, SKColor a) = (library[i], sampled[i]);
                int step = Math.Max(Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)), Math.Max(Math.Abs(e.Blue - a.Blue), Math.Abs(e.Alpha - a.Alpha)));
                (most, at) = step > most ? (step, i) : (most, at);
            }
            Assert.Contains(sampled, pixel => pixel.Red > 100 * alpha && pixel.Blue < pixel.Red / 2);
            Assert.True(most <= 2, $"turned {angle}: at ({at % 1280}, {at / 1280}) {sampled[at]} where the library gives {library[at]}");
        }

        long before = 0;
        TurnedRasters.IsOn = true;
        try
        {
            for (int drawing = 0; drawing < 120; drawing++)
            {
                if (drawing == 20)
                    before = GC.GetAllocatedBytesForCurrentThread();
                (node.EulerAngles, node.AnchoredPosition) = (new Vector3(0, 0, drawing * 3.7f), new Vector2(drawing % 13, drawing % 7));
                driver.Step();
                driver.App.Draw(canvas, bitmap.Width, bitmap.Height, whole: false);
            }
        }
        finally
        {
            TurnedRasters.IsOn = TurnedRasters.Optimised;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ASlicedPictureThatKeepsBreathingIsDrawnFromOneRasterOfItThatLooksAsItsPartsWould()
    {
        using var driver = new Driver();
        var sprite = new Sprite("ui/panel#breathing", Path.Combine(AssetFolder.Shipped.Root, "art", "ui", "panel.svg"));
        Node node = Stage.Add(new Node("Plate").Sized(240, 90).At(33.3f, -12.6f));
        var image = node.Add(new Image { Sprite = sprite, Color = new Color(0.6f, 0.4f, 1f) });
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        SKColor[] Drawn(float scale)
        {
            node.Scale = new Vector3(scale, 2 - scale, 1);
            driver.Step();
            bitmap.Erase(SKColors.Black);
            driver.App.Draw(canvas, 1920, 1080);
            return bitmap.Pixels;
        }

        // At first it is drawn in its nine parts, as one that pops up once is, or one that keeps still scaled.
        SKColor[] parts = Drawn(1.06f);
        Assert.False(image.DrawsWhole);
        for (int drawing = 0; drawing < 40; drawing++)
            _ = Drawn(1.01f + (drawing % 6 / 100f));
        SKColor[] whole = Drawn(1.06f);
        Assert.True(image.DrawsWhole);
        // The same pixels, but for the edges: the parts are drawn unsmoothed, each to whole pixels, and the raster of them
        // resampled to the nearest whole size, so that the plate's outline, some 680 pixels round, may lie a part of a
        // pixel apart along much of it.
        int apart = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            int most = Math.Max(Math.Max(Math.Abs(parts[i].Red - whole[i].Red), Math.Abs(parts[i].Green - whole[i].Green)), Math.Abs(parts[i].Blue - whole[i].Blue));
            apart += most > 24 ? 1 : 0;
            Assert.True(most <= 96, $"at ({i % 1920}, {i / 1920}) {whole[i]} where the parts give {parts[i]}");
        }
        Assert.True(apart < 500, $"{apart} pixels are far apart");

        // Still again, it is drawn the same way, so that no pixel of it changes unseen; put away, the raster goes.
        for (int drawing = 0; drawing < 70; drawing++)
            _ = Drawn(1);
        Assert.True(image.DrawsWhole);
        node.SetActive(false);
        Assert.False(image.DrawsWhole);
    }

    // A small picture that breathes is drawn with its edges on whole pixels, from its raster resampled once for each
    // whole size it comes to, and breathing on allocates nothing.
    [Fact]
    public void APictureThatBreathesIsResampledOnceForEachWholeSizeWithItsEdgesOnWholePixels()
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Node node = Stage.Add(new Node("Picture").Sized(120, 80).At(10.3f, -7.6f));
        node.Add(new Image { Sprite = folder.Rectangle(120, 80, "#d84") });
        using var bitmap = new SKBitmap(1920, 1080);
        bitmap.Erase(SKColors.Black);
        Assert.Equal(0, AllocatedWhileBreathing(driver, bitmap, node,
            drawing => new Vector3(1.02f + (drawing % 8 * 0.013f), 0.98f - (drawing % 8 * 0.007f), 1), first: 16, then: 160));

        // Across the middle row, the picture begins and ends with pixels all but wholly inked: sampled in place, its
        // edges would fall a third of a pixel into them.
        int y = 540 + 8, first = -1, last = -1;
        for (int x = 0; x < bitmap.Width; x++)
        {
            if (bitmap.GetPixel(x, y).Red > 8)
                (first, last) = (first < 0 ? x : first, x);
        }
        byte inked = bitmap.GetPixel((first + last) / 2, y).Red;
        Assert.True(first > 0 && inked > 150, $"the picture was not drawn: {first}..{last}, {inked}");
        Assert.True(bitmap.GetPixel(first, y).Red >= inked * 0.9f && bitmap.GetPixel(last, y).Red >= inked * 0.9f,
            $"edges {bitmap.GetPixel(first, y)} and {bitmap.GetPixel(last, y)} of {inked}");
    }

    // A picture turned by whole turns lies level, and is drawn as one that was never turned: turning a node through a
    // whole turn leaves rounding in its matrix, which would have it sampled as a turned picture, its edges blurred.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.07f)]
    public void APictureTurnedByWholeTurnsIsDrawnAsALevelOne(float scale)
    {
        using var driver = new Driver();
        using var folder = new PictureFolder();
        Node node = Stage.Add(new Node("Picture").Sized(120, 80).At(10.3f, -7.6f));
        node.Add(new Image { Sprite = folder.Rectangle(120, 80, "#d84") });
        node.Scale = new Vector3(scale, scale, 1);
        using var level = new SKBitmap(1280, 720);
        using var turned = new SKBitmap(1280, 720);
        foreach ((SKBitmap bitmap, float degrees) in new[] { (level, 0f), (turned, 360f), (turned, -720f) })
        {
            node.EulerAngles = new Vector3(0, 0, degrees);
            driver.Step();
            using var canvas = new SKCanvas(bitmap);
            bitmap.Erase(SKColors.Black);
            driver.App.Draw(canvas, bitmap.Width, bitmap.Height);
            if (bitmap == turned)
                Assert.Equal(level.Bytes, turned.Bytes);
        }
    }

    // The resampled copies keep within their budget, the least lately drawn going first; asked again, a size is the
    // same copy; and a copy not drawn for a while goes.
    [Fact]
    public void ResampledCopiesKeepWithinTheirBudgetAndGoWhenNotDrawnForAWhile()
    {
        using var copies = new ResampledRasters();
        using var bitmap = new SKBitmap(200, 200);
        bitmap.Erase(SKColors.Orange);
        using SKImage raster = SKImage.FromBitmap(bitmap);
        for (int side = 100; side <= 256; side++)
        {
            copies.NextDrawing();
            _ = copies.At(raster, side, side, 0);
        }
        Assert.InRange(copies.Bytes, 256 * 256 * 4, 8L << 20);
        Assert.Same(copies.At(raster, 256, 256, 0), copies.At(raster, 256, 256, 0));
        using (var copy = SKBitmap.FromImage(copies.At(raster, 150, 150, 0)))
            Assert.Equal(SKColors.Orange, copy.GetPixel(75, 75));
        for (int drawing = 0; drawing < 400; drawing++)
            copies.NextDrawing();
        Assert.Equal((0, 0L), (copies.Count, copies.Bytes));
    }

    [Fact]
    public void ALabelOnAButtonThatBreathesIsRasterisedOncePerSizeAndThenAllocatesNothing()
    {
        using var driver = new Driver();
        // A button's caption that swells a step larger, past the point where its text is rasterised finer, and back.
        Node button = Stage.Add(new Node("Button").Sized(300, 100));
        button.Add(new Node("Caption").Sized(300, 100).Add(new Label { Text = "+100" }));
        using var bitmap = new SKBitmap(1280, 720);
        Assert.Equal(0, AllocatedWhileBreathing(driver, bitmap, button, drawing =>
        {
            float swell = drawing % 20 < 10 ? 1 : 1.1f;
            return new Vector3(swell + (drawing % 10 / 1000f), swell, 1);
        }, first: 40, then: 200));
    }

    // What a run of drawings allocates in which a node is scaled anew each time, once a run before it has made what
    // the sizes it comes to need.
    private static long AllocatedWhileBreathing(Driver driver, SKBitmap bitmap, Node node, Func<int, Vector3> scale, int first, int then)
    {
        using var canvas = new SKCanvas(bitmap);
        void Breathe(int drawings)
        {
            for (int drawing = 0; drawing < drawings; drawing++)
            {
                node.Scale = scale(drawing);
                driver.Step();
                driver.App.Draw(canvas, bitmap.Width, bitmap.Height, whole: false);
            }
        }

        Breathe(first);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Breathe(then);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(2, 2, true)]
    [InlineData(17, 9, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 6, false)]
    [InlineData(18, 5, false)]
    [InlineData(9, 1, false)]
    [InlineData(9, 10, false)]
    public void OnlyARasterClearForTwoPixelsAllRoundHasAClearEdge(int x, int y, bool clear)
    {
        // A raster of 20 by 12 with one pixel inked, if any.
        using var bitmap = new SKBitmap(new SKImageInfo(20, 12, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (x >= 0)
            bitmap.SetPixel(x, y, new SKColor(255, 255, 255, 40));
        using SKImage raster = SKImage.FromBitmap(bitmap);
        Assert.Equal(clear, RasterEdges.IsClear(raster));
    }

    private sealed class PictureFolder : IDisposable
    {
        private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("pictures");

        public Sprite Square(int side) => Rectangle(side, side);

        /// <summary>A rectangle, with a clear <paramref name="ring"/> of that many units around it if asked.</summary>
        public Sprite Rectangle(int width, int height, string fill = "#fff", float opacity = 1, int ring = 0) =>
            Picture($"{width}x{height}{fill}{opacity:0.##}r{ring}", width + (2 * ring), height + (2 * ring),
                $"<rect x=\"{ring}\" y=\"{ring}\" width=\"{width}\" height=\"{height}\" fill=\"{fill}\" fill-opacity=\"{opacity.ToString(CultureInfo.InvariantCulture)}\"/>");

        /// <summary>A round picture: its corners are clear.</summary>
        public Sprite Circle(int side, string fill) =>
            Picture($"circle{side}{fill}", side, side, $"<circle cx=\"{side / 2}\" cy=\"{side / 2}\" r=\"{side / 2}\" fill=\"{fill}\"/>");

        private Sprite Picture(string key, int width, int height, string body)
        {
            string path = Path.Combine(root.FullName, $"{key.Replace('#', '_')}.svg");
            File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\">{body}</svg>");
            return new Sprite(key, path);
        }

        public void Dispose() => root.Delete(recursive: true);
    }
}
