namespace Spades.Engine;

/// <summary>How the logical screen sits in a window: as large as fits, centred, with bars at two sides.</summary>
public readonly record struct Letterbox(float Width, float Height)
{
    /// <summary>Window units to one screen unit; 0 for a window without area.</summary>
    public float Density => Math.Max(0, Math.Min(Width / Screen.Width, Height / Screen.Height));

    /// <summary>Turns a point of the window, measured from its top left, into a screen point.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        Density > 0 ? new Vector2(point.X - Width / 2, Height / 2 - point.Y) / Density : Vector2.Zero;

    public Vector2 FromScreen(Vector2 point) => new(Width / 2 + point.X * Density, Height / 2 - point.Y * Density);
}
