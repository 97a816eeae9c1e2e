using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Spades.Engine;

/// <summary>
/// A vector picture. Only its size is read at first; it is parsed when it is first drawn or prepared, and rasterised
/// once for each pixel size that it appears at.
/// </summary>
public sealed class Sprite
{
    private const int MaxRasters = 4;
    private const int MaxSide = 4096;

    private readonly Lazy<SKPicture?> picture;
    private readonly List<SKImage> rasters = [];

    internal Sprite(string key, string path)
    {
        Key = key;
        using (var reader = XmlReader.Create(path))
        {
            reader.MoveToContent();
            Size = new Vector2(Number(reader.GetAttribute("width")), Number(reader.GetAttribute("height")));
            if (reader.GetAttribute("data-slice")?.Split(' ') is [string left, string top, string right, string bottom])
                Slice = new SKRect(Number(left), Number(top), Number(right), Number(bottom));
        }
        picture = new Lazy<SKPicture?>(() => new SKSvg().Load(path));
    }

    public string Key { get; }

    /// <summary>The natural size in screen units.</summary>
    public Vector2 Size { get; }

    /// <summary>The widths of the four borders that don't stretch, if the picture is sliced.</summary>
    internal SKRect? Slice { get; }

    /// <summary>Parses the picture ahead of its first drawing. Any thread may do that.</summary>
    public void Parse() => _ = picture.Value;

    /// <summary>The picture at <paramref name="scale"/> pixels to the unit. Any thread may ask.</summary>
    public SKImage Raster(float scale)
    {
        int width = Math.Clamp((int)MathF.Round(Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Size.Y * scale), 1, MaxSide);
        lock (rasters)
        {
            foreach (SKImage raster in rasters)
            {
                if (raster.Width == width && raster.Height == height)
                    return raster;
            }
            if (rasters.Count == (width * height > 500_000 ? 1 : MaxRasters) || rasters.Count > MaxRasters)
                rasters.RemoveAt(0);
            rasters.Add(Rasterise(width, height));
            return rasters[^1];
        }
    }

    private static float Number(string? text) =>
        float.Parse(text ?? throw new FormatException("The picture states no size."), CultureInfo.InvariantCulture);

    private SKImage Rasterise(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / Size.X, height / Size.Y);
            if (picture.Value is { } drawing)
                canvas.DrawPicture(drawing);
        }

        // Saying that a picture is opaque spares the blending, which is most of the cost of a background.
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKPixmap described = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(described);
    }
}
