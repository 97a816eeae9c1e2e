namespace Spades.Framework;

/// <summary>Edits of a node's rectangle that leave it where it is on screen.</summary>
public static class UiRectExtensions
{
    extension(Node node)
    {
        public Vector2 GetSize() => node.Size;

        public float GetHeight() => node.Size.Y;

        public void SetPositionOfPivot(Vector2 point) => node.Position = new Vector3(point, node.Position.Z);

        /// <summary>Grows or shrinks about the pivot.</summary>
        public void SetSize(Vector2 size) => node.SizeDelta += size - node.Size;

        public void SetPivot(Vector2 pivot)
        {
            // The position is in the parent's space, so the node's own rotation turns the shift, not that of the world.
            Vector3 shift = Vector3.Transform(new Vector3((pivot - node.Pivot) * node.Size, 0) * node.Scale, node.Rotation);
            Vector3 position = node.Position + shift;
            node.Pivot = pivot;
            node.Position = position;
        }
    }
}
