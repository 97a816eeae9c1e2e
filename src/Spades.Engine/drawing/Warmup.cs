using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Draws one of each kind of draw that the graphics make, as they make it, on a canvas whose picture is then thrown
/// away. A GPU compiles what it needs for a new kind of draw when it first meets it, which on a software driver costs
/// tens of milliseconds each; a window pays that here, a part a frame while the game starts, and not when a screen
/// first opens. The kinds are those that the game's screens make, and no more, since each costs memory too.
/// </summary>
public static class Warmup
{
    /// <summary>The least canvas that the parts draw on.</summary>
    public const int Width = 400, Height = 300;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // The ways a graphic's node may stand: level (moved or scaled), turned in the screen's plane, seen in perspective.
    private static readonly SKMatrix Level = SKMatrix.CreateTranslation(20, 20);
    private static readonly SKMatrix[] Poses =
    [
        Level,
        SKMatrix.CreateRotationDegrees(20, 40, 40).PostConcat(SKMatrix.CreateTranslation(30, 30)),
        new(1, 0.1f, 30, -0.05f, 0.9f, 30, 0.0008f, -0.0006f, 1),
    ];

    // Each part takes a frame; none should hold one up for long.
    private static readonly Action<SKCanvas, Kit>[] Steps =
    [
        .. from image in Enumerable.Range(0, Kit.Images)
           from paint in Enumerable.Range(0, Kit.Paints)
           select (Action<SKCanvas, Kit>)((canvas, kit) => Pictures(canvas, kit.Image(image), kit.Paint(paint))),
        .. from image in Enumerable.Range(0, Kit.Images)
           select (Action<SKCanvas, Kit>)((canvas, kit) => Sliced(canvas, kit, kit.Image(image))),
        (canvas, kit) => Particles(canvas, kit),
        (canvas, kit) => Shapes(canvas),
        (canvas, kit) => Clipped(canvas, kit),
        (canvas, kit) => Meshes(canvas, kit),
    ];

    /// <summary>How many parts the warming takes.</summary>
    public static int Parts => Steps.Length;

    /// <summary>Draws part <paramref name="part"/> (from 0) on a canvas of at least <see cref="Width"/>×<see cref="Height"/> pixels, and leaves it as it found it.</summary>
    public static void Draw(SKCanvas canvas, int part)
    {
        using var kit = new Kit(canvas.Context as GRContext);
        canvas.Save();
        // The stage is drawn inside a clip, as the renderer sets one up.
        canvas.ClipRect(new SKRect(0, 0, Width, Height));
        Steps[part](canvas, kit);
        canvas.Restore();
    }

    // A picture drawn as the painter draws one: snapped to the pixels (as an opaque backdrop is too), or sampled
    // smoothly or from its reductions in each pose.
    private static void Pictures(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        paint.IsAntialias = false;
        canvas.ResetMatrix();
        canvas.DrawImage(image, 10, 10, Exact, paint);
        paint.IsAntialias = true;
        foreach (SKMatrix pose in Poses)
        {
            canvas.SetMatrix(pose);
            canvas.DrawImage(image, new SKRect(0, 0, 70, 70), Smooth, paint);
            canvas.DrawImage(image, new SKRect(0, 0, 20, 20), Shrunk(image), paint);
        }
        // A dialog that pops up from nothing shows its pictures from a pixel or less.
        foreach (float scale in new[] { 0.02f, 0.1f })
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, 200, 200));
            canvas.DrawImage(image, new SKRect(0, 0, 70, 70), Shrunk(image), paint);
        }
        canvas.ResetMatrix();
    }

    // As the painter samples a picture drawn at under half its size: a texture smoothly, a raster from its reductions.
    private static SKSamplingOptions Shrunk(SKImage image) => image.IsTextureBacked ? Smooth : Reduced;

    // Particles, as one draw of turned and tinted quads, in full and faded, level and in perspective.
    private static void Particles(SKCanvas canvas, Kit kit)
    {
        using var paint = new SKPaint { IsAntialias = true };
        SKRotationScaleMatrix[] transforms = [SKRotationScaleMatrix.CreateDegrees(0.5f, 33, 40, 20, 0, 0), default];
        SKColor[] colors = [new(200, 180, 120, 200), SKColors.Transparent];
        for (int image = 0; image < Kit.Images; image++)
        {
            SKImage raster = kit.Image(image);
            SKRect[] frames = [SKRect.Create(raster.Width, raster.Height), SKRect.Create(raster.Width, raster.Height)];
            foreach (SKMatrix pose in new[] { Level, Poses[^1] })
            {
                canvas.SetMatrix(pose);
                foreach (byte alpha in new byte[] { 255, 128 })
                {
                    paint.Color = SKColors.White.WithAlpha(alpha);
                    canvas.DrawAtlas(raster, frames, transforms, colors, SKBlendMode.Modulate, Smooth, paint);
                }
            }
        }
        canvas.ResetMatrix();
    }

    private static void Sliced(SKCanvas canvas, Kit kit, SKImage image)
    {
        var center = new SKRectI(16, 16, image.Width - 16, image.Height - 16);
        for (int paint = 0; paint < Kit.Paints; paint++)
        {
            foreach (SKMatrix pose in Poses)
            {
                canvas.SetMatrix(pose);
                canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, 150, 90), SKFilterMode.Linear, kit.Paint(paint));
            }
        }
        canvas.ResetMatrix();
    }

    // Rectangles, rounded ones and capsules, plain, faded and shaded, filled and bordered; a capsule also in perspective.
    private static void Shapes(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        using SKShader shading = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 60), [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp);
        canvas.SetMatrix(Level);
        foreach (float radius in new[] { 0f, 8f, 30f })
        {
            foreach (SKShader? shader in new[] { null, shading })
            {
                foreach (byte alpha in new byte[] { 255, 128 })
                {
                    paint.Reset();
                    (paint.IsAntialias, paint.Color, paint.Shader) = (true, SKColors.Green.WithAlpha(alpha), shader);
                    canvas.DrawRoundRect(new SKRect(0, 0, 120, 60), radius, radius, paint);
                    (paint.Shader, paint.IsStroke, paint.StrokeWidth) = (null, true, 3);
                    canvas.DrawRoundRect(new SKRect(1.5f, 1.5f, 118.5f, 58.5f), radius, radius, paint);
                }
            }
        }
        canvas.SetMatrix(Poses[^1]);
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, SKColors.Green.WithAlpha(128));
        canvas.DrawRoundRect(new SKRect(0, 0, 120, 60), 30, 30, paint);
        canvas.ResetMatrix();
    }

    // An opaque backdrop snapped to the pixels, a dim layer over it, whole or with a hole cut out, and what a picture
    // filled round from the top keeps.
    private static void Clipped(SKCanvas canvas, Kit kit)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(160) };
        canvas.DrawImage(kit.Backdrop, 0, 0, Exact, kit.Paint(0));
        canvas.SetMatrix(Level);
        foreach (bool hole in new[] { false, true })
        {
            canvas.Save();
            if (hole)
            {
                using var outline = new SKRoundRect(SKRect.Create(10, 10, 40, 40), 12);
                canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
            }
            canvas.DrawRect(new SKRect(0, 0, 200, 100), paint);
            canvas.Restore();
        }
        canvas.Save();
        using (var wedge = new SKPathBuilder())
        {
            wedge.MoveTo(35, 35);
            wedge.ArcTo(new SKRect(-35, -35, 105, 105), -90, 250, forceMoveTo: false);
            using SKPath path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        canvas.DrawImage(kit.Image(0), new SKRect(0, 0, 70, 70), Smooth, kit.Paint(0));
        canvas.Restore();
        canvas.ResetMatrix();
    }

    // Reshaped pictures and shapes: triangles with a picture, or with their corners' colours alone.
    private static void Meshes(SKCanvas canvas, Kit kit)
    {
        SKPoint[] positions = [new(0, 0), new(80, 0), new(80, 60), new(80, 60), new(0, 60), new(0, 0)];
        SKColor[] colors = [.. Enumerable.Repeat(SKColors.White, 3), .. Enumerable.Repeat(SKColors.LightBlue, 3)];
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.SetMatrix(Level);
        for (int image = 0; image < Kit.Images; image++)
        {
            SKImage raster = kit.Image(image);
            SKPoint[] texels = [new(0, 0), new(raster.Width, 0), new(raster.Width, raster.Height), new(raster.Width, raster.Height), new(0, raster.Height), new(0, 0)];
            using SKShader texture = raster.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
            using var geometry = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
            paint.Shader = texture;
            canvas.DrawVertices(geometry, SKBlendMode.Modulate, paint);
            paint.Shader = null;
        }
        using var plain = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, null, colors);
        foreach (byte alpha in new byte[] { 255, 128 })
        {
            paint.Color = SKColors.White.WithAlpha(alpha);
            canvas.DrawVertices(plain, SKBlendMode.Modulate, paint);
        }
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Translucent pictures as the sprites and labels make them, one with sides that are powers of two (which a software
    /// driver samples in a way of its own), on the GPU where the canvas draws through one, as theirs are; and the
    /// painter's paints, in full, faded and tinted.
    /// </summary>
    private sealed class Kit : IDisposable
    {
        public const int Images = 2, Paints = 4;

        private readonly SKImage[] images;
        private readonly SKPaint[] paints;
        private readonly SKColorFilter tint = SKColorFilter.CreateBlendMode(new SKColor(200, 180, 120), SKBlendMode.Modulate);

        public Kit(GRContext? gpu)
        {
            images = [.. new[] { 48, 64 }.Select(side =>
            {
                using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
                bitmap.Erase(SKColors.SeaGreen.WithAlpha(128));
                return OnGpu(SKImage.FromPixelCopy(bitmap.PeekPixels()), gpu, this);
            })];
            using var opaque = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            opaque.Erase(SKColors.SeaGreen);
            Backdrop = OnGpu(SKImage.FromPixelCopy(opaque.PeekPixels().WithAlphaType(SKAlphaType.Opaque)), gpu, this);
            paints =
            [
                new SKPaint { Color = SKColors.White },
                new SKPaint { Color = SKColors.White.WithAlpha(128) },
                new SKPaint { Color = SKColors.White, ColorFilter = tint },
                new SKPaint { Color = SKColors.White.WithAlpha(128), ColorFilter = tint },
            ];
        }

        public SKImage Backdrop { get; }

        private static SKImage OnGpu(SKImage image, GRContext? gpu, Kit holder) =>
            gpu is not null && Textures.MoveTo(gpu, image, holder) is { } texture ? texture : image;

        public SKImage Image(int index) => images[index];

        public SKPaint Paint(int index) => paints[index];

        public void Dispose()
        {
            foreach (SKPaint paint in paints)
                paint.Dispose();
            foreach (SKImage image in images)
                Textures.Drop(image);
            Textures.Drop(Backdrop);
            tint.Dispose();
        }
    }
}
