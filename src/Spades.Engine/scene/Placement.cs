namespace Spades.Engine;

/// <summary>The nine places in a rectangle that a child can hold on to.</summary>
public enum Anchor { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

/// <summary>The words that layouts are written in. Each takes a node or a component and hands it back.</summary>
public static class Placement
{
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);

    extension<T>(T thing) where T : SceneObject
    {
        public T Named(string name)
        {
            thing.Node.Name = name;
            return thing;
        }

        /// <summary>Adds children, back to front.</summary>
        public T With(params IEnumerable<SceneObject> children)
        {
            foreach (SceneObject child in children)
                child.Node.SetParent(thing.Node);
            return thing;
        }

        public T Sized(float width, float height)
        {
            thing.Node.Size = new Vector2(width, height);
            return thing;
        }

        public T Sized(float side) => thing.Sized(side, side);

        /// <summary>Offsets the pivot from its anchor, which is the parent's centre unless another was chosen.</summary>
        public T At(float x, float y)
        {
            thing.Node.AnchoredPosition = new Vector2(x, y);
            return thing;
        }

        /// <summary>Pins one place of this rectangle to the same place of the parent's. The offset is x right, y up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) => thing.Anchored(anchor, x, y).Pivoted(anchor);

        /// <summary>Like <c>At</c>, but leaves the pivot alone, so that the offset is that of the centre.</summary>
        public T Anchored(Anchor anchor, float x = 0, float y = 0)
        {
            thing.Node.AnchorMin = thing.Node.AnchorMax = anchor.Fraction();
            return thing.At(x, y);
        }

        public T Pivoted(Anchor pivot)
        {
            thing.Node.Pivot = pivot.Fraction();
            return thing;
        }

        /// <summary>Fills the parent, less a margin.</summary>
        public T Stretch(float margin = 0) => thing.Stretch(margin, margin, margin, margin);

        public T Stretch(float left, float top, float right, float bottom)
        {
            Node node = thing.Node;
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.OffsetMin = new Vector2(left, bottom);
            node.OffsetMax = new Vector2(-right, -top);
            return thing;
        }

        public T Scaled(float scale) => thing.Scaled(scale, scale, scale);

        public T Scaled(float x, float y, float z = 1)
        {
            thing.Node.Scale = new Vector3(x, y, z);
            return thing;
        }

        /// <summary>Turns the node counter-clockwise in the screen's plane.</summary>
        public T Rotated(float degrees)
        {
            thing.Node.EulerAngles = new Vector3(0, 0, degrees);
            return thing;
        }

        public T Faded(float alpha)
        {
            thing.Node.Alpha = alpha;
            return thing;
        }

        public T Hidden()
        {
            thing.Node.SetActive(false);
            return thing;
        }

        public T OnLayer(int layer, int order = 0)
        {
            thing.Node.Layer = layer;
            thing.Node.Order = order;
            return thing;
        }

        /// <summary>Makes the rectangle catch the pointer, so that nothing behind it is hit.</summary>
        public T Catching()
        {
            thing.Node.CatchesInput = true;
            return thing;
        }

        public T Clipping()
        {
            thing.Node.ClipsChildren = true;
            return thing;
        }
    }
}
