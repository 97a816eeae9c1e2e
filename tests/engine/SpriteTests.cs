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

    // A card's edge is inked, so one drawn scaled or turned is drawn from a copy with a clear ring, which must go when
    // its raster goes rather than wait for the collector: a deal makes hundreds of such rasters, one for each size.
    [Fact]
    public void TheCopyOfARasterWithAClearRingGoesWithTheRaster()
    {
        using var driver = new Driver();
        Sprite[] cards = [.. new[] { "cards/spades_5", "cards/hearts_6" }.Select(Catalogue.Sprite)];
        long budget = Sprite.RasterBudget;
        try
        {
            Sprite.RasterBudget = 0;
            driver.Step();
            SKImage raster = cards[0].Raster(Scale);
            SKImage ringed = RasterEdges.Ringed(raster) ?? throw new InvalidOperationException("A card has a clear edge.");
            Assert.Same(ringed, RasterEdges.Ringed(raster));
            driver.Step();
            _ = cards[1].Raster(Scale);
            Assert.Equal((true, true), (IsDropped(raster), IsDropped(ringed)));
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

    [Fact]
    public void ARasterReadiedAheadOutlastsTheBudgetUntilItsPictureIsDrawn()
    {
        using var driver = new Driver();
        Sprite[] cards = [.. new[] { "cards/spades_2", "cards/hearts_3", "cards/clubs_4" }.Select(Catalogue.Sprite)];
        long budget = Sprite.RasterBudget;
        try
        {
            Sprite.RasterBudget = 0;
            driver.Step();
            SKImage ahead = cards[0].Raster(Scale, ahead: true), plain = cards[1].Raster(Scale);
            driver.Step();
            _ = cards[2].Raster(Scale);
            Assert.Equal((false, true), (IsDropped(ahead), IsDropped(plain)));

            // Readying it again, or being made ahead a second time, changes nothing; drawing it makes it one like the rest.
            driver.Step();
            Assert.Same(ahead, cards[0].Raster(Scale, ahead: true));
            Assert.Same(ahead, cards[0].Raster(Scale));
            driver.Step();
            _ = cards[2].Raster(Scale);
            Assert.True(IsDropped(ahead));

            // Drawn at another size, the picture lets the raster readied for the first go.
            driver.Step();
            ahead = cards[0].Raster(Scale, ahead: true);
            driver.Step();
            SKImage other = cards[0].Raster(Scale * 1.5f);
            driver.Step();
            _ = cards[2].Raster(Scale);
            Assert.Equal((true, true), (IsDropped(ahead), IsDropped(other)));
        }
        finally
        {
            Sprite.RasterBudget = budget;
        }
    }

    [Fact]
    public void ThreadsThatAskForTheSameRasterAtOnceGetOneRaster()
    {
        using var driver = new Driver();
        Sprite table = Copy("backgrounds/table");
        long budget = Sprite.RasterBudget;
        try
        {
            // Nothing else goes meanwhile, so that the bytes held tell how many were made.
            Sprite.RasterBudget = long.MaxValue;
            driver.Step();
            long before = Sprite.RasterBytes;
            SKImage[] rasters = new SKImage[6];
            Parallel.For(0, rasters.Length, new ParallelOptions { MaxDegreeOfParallelism = rasters.Length }, i => rasters[i] = table.Raster(0.5f));
            Assert.All(rasters, raster => Assert.Same(rasters[0], raster));
            Assert.Equal(960L * 540 * 4, Sprite.RasterBytes - before);
        }
        finally
        {
            Sprite.RasterBudget = budget;
        }
    }

    // Large pictures are made in bands on several cores: at any height, the bands meet without a seam.
    [Theory]
    [InlineData("backgrounds/table", 0.5f)]
    [InlineData("backgrounds/table_felt", 2 / 3f)]
    [InlineData("backgrounds/splash", 0.37f)]
    [InlineData("rewards/rays", 1.1f)]
    public void ALargePictureIsRasterisedAsItIsDrawnInOnePiece(string key, float scale)
    {
        using var driver = new Driver();
        Sprite sprite = Copy(key);
        driver.Step();
        SKImage raster = sprite.Raster(scale);

        using var whole = new SKBitmap(raster.Width, raster.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear();
            canvas.Scale(raster.Width / sprite.Size.X, raster.Height / sprite.Size.Y);
            using var svg = new Svg.Skia.SKSvg();
            canvas.DrawPicture(svg.Load(PathOf(key)));
        }
        Assert.True(raster.Height >= 300);
        // Where a curve crosses from one band into the next, each band approximates it with lines of its own, which moves
        // its edge by a fraction of a pixel; anything more shows as a seam or a stripe.
        byte[] expected = whole.Bytes, actual = Pixels(raster);
        Assert.Equal(expected.Length, actual.Length);
        int[] differences = [.. expected.Zip(actual, (a, b) => Math.Abs(a - b))];
        Assert.InRange(differences.Average(), 0, 0.1);
        Assert.InRange(differences.Count(difference => difference > 16), 0, differences.Length / 1000);
    }

    // A raster with a tint in it stands for the plain one drawn through the library's modulating filter, on a canvas
    // in memory; it is kept beside the plain one, one for each tint, whatever the tint's alpha.
    [Fact]
    public void ATintedRasterIsThePlainOneThroughTheTint()
    {
        using var driver = new Driver();
        Sprite glow = Copy("ui/glow");
        driver.Step();
        var gold = new Color(0.9f, 0.7f, 0.25f, 0.4f);
        Assert.Null(glow.Raster(1, gpu: null, Color.White.WithAlpha(0.5f)));
        SKImage tinted = glow.Raster(1, gpu: null, gold)!, plain = glow.Raster(1);
        Assert.Same(tinted, glow.Raster(1, gpu: null, gold.WithAlpha(1)));
        Assert.NotSame(tinted, glow.Raster(1, gpu: null, new Color(0.2f, 0.4f, 0.9f)));
        Assert.Same(plain, glow.Raster(1));

        using var through = new SKBitmap(plain.Width, plain.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var reference = new SKCanvas(through))
        {
            reference.Clear();
            using var filter = SKColorFilter.CreateBlendMode(gold.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            reference.DrawImage(plain, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }
        byte[] expected = through.Bytes, actual = Pixels(tinted);
        Assert.Equal(expected.Length, actual.Length);
        Assert.InRange(expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
        Assert.Contains(actual, channel => channel > 100);
    }

    [Fact]
    public void PreparingInTheBackgroundParsesEveryPictureThoughOneOfThemIsDamaged()
    {
        string root = Directory.CreateTempSubdirectory("spades-assets-").FullName;
        try
        {
            string art = Directory.CreateDirectory(Path.Combine(root, "art")).FullName;
            // The damaged one comes first in the order of the keys; its head reads, its body does not.
            File.WriteAllText(Path.Combine(art, "a_damaged.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=");
            string[] shipped = ["cards/spades_1", "cards/hearts_12", "ui/glow", "cards/clubs_7", "cards/diamonds_3", "cards/back"];
            for (int i = 0; i < shipped.Length; i++)
                File.Copy(PathOf(shipped[i]), Path.Combine(art, $"b_{i}.svg"));
            var folder = new AssetFolder(root);
            Assert.False(folder.AwaitPrepared(TimeSpan.Zero));

            folder.PrepareInBackground();

            Sprite[] pictures = [.. Enumerable.Range(0, shipped.Length).Select(i => folder.FindSprite($"b_{i}")!)];
            Assert.True(folder.AwaitPrepared(TimeSpan.FromSeconds(30)));
            Assert.All(pictures, picture => Assert.True(picture.IsParsed, picture.Key));
            Assert.False(folder.FindSprite("a_damaged")!.IsParsed);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static bool IsDropped(SKImage raster) => raster.Handle == IntPtr.Zero;

    private static byte[] Pixels(SKImage raster)
    {
        Assert.False(IsDropped(raster));
        using SKBitmap bitmap = SKBitmap.FromImage(raster);
        return bitmap.Bytes;
    }

    // A shipped picture as a sprite of its own, whose rasters no other test shares.
    private static Sprite Copy(string key) => new(key + "#copy", PathOf(key));

    private static string PathOf(string key) => Path.Combine(AssetFolder.Shipped.Root, "art", key + ".svg");
}
