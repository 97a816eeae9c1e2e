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
}
