using SkiaSharp;

namespace Spades.Tests.Engine;

public class SpriteTests
{
    private const float Scale = 0.5f;

    [Fact]
    public void RastersKeepToTheirBudgetDroppingTheLeastRecentlyDrawnButNeverOneOfTheCurrentFrame()
    {
        using var driver = new Driver();
        Sprite[] cards = [.. new[] { "cards/spades_1", "cards/hearts_12", "cards/clubs_7", "cards/diamonds_3" }.Select(Catalogue.Sprite)];
        long budget = Sprite.RasterBudget;
        try
        {
            driver.Step();
            Sprite.RasterBudget = 0;
            SKImage first = cards[0].Raster(Scale), second = cards[1].Raster(Scale), third = cards[2].Raster(Scale);
            byte[] firstPixels = Pixels(first);
            long each = Sprite.RasterBytes / 3;
            Sprite.RasterBudget = 3 * each;

            // The second is drawn again, so the first is the least recently drawn when a fourth comes.
            driver.Step();
            Assert.Same(second, cards[1].Raster(Scale));
            SKImage fourth = cards[3].Raster(Scale);
            Assert.True(IsDropped(first));
            Assert.False(IsDropped(third));
            Assert.Equal(3 * each, Sprite.RasterBytes);

            // Within one frame the budget gives way: nothing drawn in it goes, and a dropped picture comes back the same.
            SKImage again = cards[0].Raster(Scale);
            Assert.Equal(firstPixels, Pixels(again));
            Assert.True(IsDropped(third));
            SKImage thirdAgain = cards[2].Raster(Scale);
            Assert.Equal(4 * each, Sprite.RasterBytes);
            Assert.All(new[] { second, fourth, again, thirdAgain }, raster => Assert.False(IsDropped(raster)));

            // The next frame goes back under the budget.
            driver.Step();
            Assert.Same(fourth, cards[3].Raster(Scale));
            Assert.True(IsDropped(second));
            Assert.Equal(3 * each, Sprite.RasterBytes);
        }
        finally
        {
            Sprite.RasterBudget = budget;
        }
    }

    [Fact]
    public void APictureDrawnAtManySizesInOneFrameKeepsThemAllButAGrowingOneKeepsOnlyItsLatestFew()
    {
        using var driver = new Driver();
        Sprite glow = Catalogue.Sprite("ui/glow");
        driver.Step();
        SKImage[] sizes = [.. Enumerable.Range(1, 6).Select(step => glow.Raster(step / 10f))];
        Assert.Equal(sizes, Enumerable.Range(1, 6).Select(step => glow.Raster(step / 10f)));

        List<SKImage> growing = [];
        for (int step = 1; step <= 8; step++)
        {
            driver.Step();
            growing.Add(glow.Raster(1 + step / 10f));
        }
        Assert.All(sizes, raster => Assert.True(IsDropped(raster)));
        Assert.Equal([false, false, false, false], growing[^4..].Select(IsDropped));
        Assert.All(growing[..^4], raster => Assert.True(IsDropped(raster)));
    }

    private static bool IsDropped(SKImage raster) => raster.Handle == IntPtr.Zero;

    private static byte[] Pixels(SKImage raster)
    {
        Assert.False(IsDropped(raster));
        using SKBitmap bitmap = SKBitmap.FromImage(raster);
        return bitmap.Bytes;
    }
}
