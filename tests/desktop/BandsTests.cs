/*
 * Compares a picture drawn straight into a bitmap with the same drawing recorded once and played
 * in bands into a second bitmap. Both come from one local drawing function, so a difference can
 * only come from the recording or the bands. The recording is played three times, and the bytes
 * must match each time.
 */
using SkiaSharp;
using Spades.Desktop;

namespace Spades.Tests.Desktop;

public class BandsTests
{
    // Played in bands on several cores, a drawing of straight edges and pictures is the drawing made in one, in every
    // row, however often the bands are played.
    [Fact]
    public void ADrawingPlayedInBandsIsTheDrawingMadeInOne()
    {
        var info = new SKImageInfo(300, 1000, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var picture = new SKBitmap(40, 40);
        picture.Erase(new SKColor(250, 200, 40, 180));
        using var image = SKImage.FromBitmap(picture);
        void Draw(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            using var paint = new SKPaint();
            for (int i = 0; i < 40; i++)
            {
                // The largest i gives 39 * 6 = 234, so both casts stay within a byte.
                paint.Color = new SKColor((byte)(i * 6), (byte)(255 - (i * 6)), 90, 200);
                // Rectangles 47 high every 25 rows overlap and are translucent, so a wrong order
                // would show.
                canvas.DrawRect(SKRect.Create(i * 5, i * 25, 120, 47), paint);
                canvas.DrawImage(image, SKRect.Create(160 + (i % 4 * 7), i * 24.5f, 55, 61), new SKSamplingOptions(SKFilterMode.Linear));
            }
        }

        using var whole = new SKBitmap(info);
        using (var canvas = new SKCanvas(whole))
            Draw(canvas);
        using var banded = new SKBitmap(info);
        using var recorder = new Recorder();
        Draw(recorder.Begin(info.Width, info.Height));
        nint drawing = recorder.End();
        try
        {
            using var bands = new Bands(info, banded.GetPixels(), banded.RowBytes);
            Assert.True(Environment.ProcessorCount == 1 || bands.Cores > 1);
            for (int round = 0; round < 3; round++)
            {
                // Wiped first, so that a row left unplayed cannot pass with the last round's
                // pixels.
                banded.Erase(SKColors.Transparent);
                bands.Play(drawing);
                Assert.True(whole.GetPixelSpan().SequenceEqual(banded.GetPixelSpan()), $"round {round} differs");
            }
        }
        finally
        {
            // The bands are disposed as the try block ends, before the drawing they played is
            // released.
            Recorder.Release(ref drawing);
        }
    }
}
