namespace Spades.Table;

/// <summary>Shrinks a table element a little on tall screens.</summary>
public sealed class TableScale : Component
{
    public static float ScaleFor(Vector2 screen) => 1 - (0.12f * Math.Clamp(((screen.Y / screen.X) - 0.5f) * 8, 0, 1));

    protected override void OnStart() => Node.Scale = new Vector3(ScaleFor(Screen.Size));
}
