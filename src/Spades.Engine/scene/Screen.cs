namespace Spades.Engine;

/// <summary>
/// The logical screen and its perspective camera. Screen points have their origin in the centre and y up, so a
/// point of the world at z = 0 has the same x and y on screen.
/// </summary>
public static class Screen
{
    private const float HalfFieldOfView = MathF.PI / 6;

    public static Vector2 Size
    {
        get => Stage.Root.Size;
        set => Stage.Root.Size = value;
    }

    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>How far the eye is in front of the plane z = 0.</summary>
    public static float CameraDistance => Height / 2 / MathF.Tan(HalfFieldOfView);

    public static Vector2 FromWorld(Vector3 point) => point.AsVector2() / (1 + point.Z / CameraDistance);

    /// <summary>The point at depth <paramref name="z"/> that is seen at a screen point.</summary>
    public static Vector3 ToWorld(Vector2 point, float z = 0) => new(point * (1 + z / CameraDistance), z);

    /// <summary>Turns a point measured from the top left corner, y down, into a screen point.</summary>
    public static Vector2 FromTopLeft(Vector2 point) => new(point.X - Width / 2, Height / 2 - point.Y);

    public static Vector2 ToTopLeft(Vector2 point) => new(point.X + Width / 2, Height / 2 - point.Y);
}
