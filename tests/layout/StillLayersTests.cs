using SkiaSharp;

namespace Spades.Tests.Layout;

public sealed class StillLayersTests
{
    // Every page of the gallery, once its still layers are drawn from pictures of them, looks as it does drawn layer
    // by layer: nothing missing, stale, shifted or blended twice; whether the pictures are made as they are planned or
    // recorded and made in the background.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryScreenOfTheGalleryLooksTheSameWithItsStillLayersDrawnFromPictures(bool inBackground)
    {
        List<string> faults = [];
        using var bitmap = new SKBitmap(640, 360, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        void Compare(Driver driver, string page)
        {
            // Pictures are made one a drawing, once their layers have kept still for two.
            int asOne = -1;
            driver.App.MakesStillPicturesInBackground = inBackground;
            for (int drawing = 0, settled = 0; drawing < 40 && settled < 3; drawing++)
            {
                driver.App.Draw(canvas, bitmap.Width, bitmap.Height, bitmap.ColorType);
                driver.App.AwaitStillPictures();
                settled = driver.App.DrewStillLayers == asOne ? settled + 1 : 0;
                asOne = driver.App.DrewStillLayers;
            }
            SKColor[] together = bitmap.Pixels;
            StillLayers.IsOn = false;
            try
            {
                driver.App.Draw(canvas, bitmap.Width, bitmap.Height, bitmap.ColorType);
            }
            finally
            {
                StillLayers.IsOn = true;
            }
            // Blending into a picture of its own may round an edge's pixels differently, by a step or two.
            int differ = together.Zip(bitmap.Pixels).Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 3
                || Math.Abs(pair.First.Green - pair.Second.Green) > 3 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 3);
            if (asOne <= 0 || differ > 0)
                faults.Add($"{page}: {asOne} layers from pictures, {differ} pixels differ");
        }

        foreach ((string name, Action<Studio> stage) in Gallery.Sittings)
        {
            try
            {
                using var studio = new Studio("en", Compare);
                stage(studio);
            }
            catch (HarnessException)
            {
                // A page that cannot be staged is the gallery's own failure, which the gallery command reports.
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
