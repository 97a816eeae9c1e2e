namespace Spades.Table;

/// <summary>A decoration that turns about its own middle at a steady speed.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second; negative turns it clockwise.</summary>
    public float speed { get; set; }

    protected override void OnUpdate() => Node.Rotation *= Angles.ToRotation(new Vector3(0, 0, speed * Time.Delta));
}
