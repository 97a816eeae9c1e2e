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

    /// <summary>Plain white pictures in a folder of their own, gone with it.</summary>
    private sealed class PictureFolder : IDisposable
    {
        private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("pictures");

        public Sprite Square(int side) => Rectangle(side, side);

        public Sprite Rectangle(int width, int height)
        {
            string path = Path.Combine(root.FullName, $"{width}x{height}.svg");
            File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"><rect width=\"{width}\" height=\"{height}\" fill=\"#fff\"/></svg>");
            return new Sprite($"{width}x{height}", path);
        }

        public void Dispose() => root.Delete(recursive: true);
    }
}
