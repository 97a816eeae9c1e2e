namespace Spades.Ads;

/// <summary>Where an element of a native ad is, measured from the screen's top left corner.</summary>
public readonly record struct NativeAdRect(float X, float Y, float Width, float Height)
{
    public static NativeAdRect Of(Node? node)
    {
        if (node is null)
            return default;
        Rect rect = node.ScreenRect;
        Vector2 corner = Screen.ToTopLeft(new Vector2(rect.Min.X, rect.Max.Y));
        return new(MathF.Round(corner.X), MathF.Floor(corner.Y), MathF.Ceiling(rect.Width), MathF.Round(rect.Height));
    }

    public PixelRect ToPixels() => new((int)X, (int)Y, (int)(X + Width), (int)(Y + Height));
}
