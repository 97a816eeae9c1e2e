namespace Spades.Engine;

/// <summary>Converts between rotations and angles in degrees, which apply about z, then x, then y.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        Vector3 radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));

        // Looking straight up or down, y and z turn about the same axis: y takes it all.
        Vector3 radians = MathF.Abs(m.M32) > 0.999999f
            ? new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Normalize(Vector3.RadiansToDegrees(radians));
    }

    public static Vector3 Normalize(Vector3 degrees) => new(Normalize(degrees.X), Normalize(degrees.Y), Normalize(degrees.Z));

    public static float Normalize(float degrees)
    {
        float turned = degrees - 360 * MathF.Floor(degrees / 360);
        return turned > 359.9999f ? 0 : turned;
    }
}
