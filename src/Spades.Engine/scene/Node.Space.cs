namespace Spades.Engine;

// Where a node is: its rectangle within the parent's, and its pose in the world.
public sealed partial class Node
{
    private Vector2 size;
    private float depth;
    private Vector3? anglesAsSet = Vector3.Zero;
    private Matrix4x4 worldMatrix;
    private bool worldMatrixStale = true;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The upper right anchor. Where the two anchors differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The point of the rectangle, as a fraction of it, that the node is placed, turned and scaled about.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    public Vector3 Scale { get; set => Move(ref field, value); } = Vector3.One;

    public Quaternion Rotation
    {
        get;
        set
        {
            anglesAsSet = null;
            Move(ref field, value);
        }
    } = Quaternion.Identity;

    /// <summary>The local rotation in degrees. Each angle reads back from 0 up to 360.</summary>
    public Vector3 EulerAngles
    {
        get => anglesAsSet ?? Angles.FromRotation(Rotation);
        set
        {
            Rotation = Angles.ToRotation(value);
            anglesAsSet = Angles.Normalize(value);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot.</summary>
    public Vector3 Position
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            Move(ref depth, value.Z);
        }
    }

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * size, (Vector2.One - Pivot) * size);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldMatrixStale)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
                local.Translation = Position;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                worldMatrixStale = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.FromWorld(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.WorldRotation) * value);
    }

    /// <summary>The product of the scales from the root down, which ignores any skew.</summary>
    public Vector3 WorldScale => Parent is null ? Scale : Parent.WorldScale * Scale;

    /// <summary>The upright box around the rectangle as it appears on screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            (Vector2 min, Vector2 max) = Rect;
            Vector2 a = ToScreen(min), b = ToScreen(max), c = ToScreen(new(min.X, max.Y)), d = ToScreen(new(max.X, min.Y));
            return new Rect(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private Vector2 AnchorSpan => (Parent?.size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled flat.</summary>
    public Vector3 FromWorld(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector2 ToScreen(Vector2 local) => Screen.FromWorld(ToWorld(new Vector3(local, 0)));

    /// <summary>The point of this node's plane that is seen at a screen point; the origin when the plane is edge on.</summary>
    public Vector2 FromScreen(Vector2 point) => TryFromScreen(point, out Vector2 local) ? local : Vector2.Zero;

    public bool TryFromScreen(Vector2 point, out Vector2 local)
    {
        Matrix4x4 m = WorldMatrix;
        Vector2 slope = point / Screen.CameraDistance;
        Vector2 xAxis = new Vector2(m.M11, m.M12) - slope * m.M13;
        Vector2 yAxis = new Vector2(m.M21, m.M22) - slope * m.M23;
        Vector2 offset = point + slope * m.M43 - new Vector2(m.M41, m.M42);
        float area = Vector2.Cross(xAxis, yAxis);
        bool visible = MathF.Abs(area) > 1e-8f;
        local = visible ? new Vector2(Vector2.Cross(offset, yAxis), Vector2.Cross(xAxis, offset)) / area : Vector2.Zero;
        return visible;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>
    /// Takes the local values that put the node where <paramref name="world"/> has it under the new parent. Working on
    /// the whole matrix keeps the pose under a mirrored parent too, where rotations and scales don't simply divide out.
    /// </summary>
    private void SetWorldPose(Matrix4x4 world)
    {
        if (Matrix4x4.Invert(Parent!.WorldMatrix, out Matrix4x4 inverse)
            && Matrix4x4.Decompose(world * inverse, out Vector3 scale, out Quaternion rotation, out Vector3 position))
        {
            Scale = scale;
            if (rotation != Rotation)
                Rotation = Quaternion.Normalize(rotation);
            Position = position;
        }
        else
        {
            // A parent scaled flat: the position is all that can be kept.
            WorldPosition = world.Translation;
        }
    }

    private void Move<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            InvalidateWorldMatrix();
    }

    private void Reshape(ref Vector2 slot, Vector2 value)
    {
        if (Change(ref slot, value))
            RefreshRect();
    }

    private void RefreshRect()
    {
        InvalidateWorldMatrix();
        Vector2 previous = size;
        size = AnchorSpan + SizeDelta;
        if (size == previous)
            return;
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshRect();
        for (int i = 0; i < components.Count; i++)
            components[i].NotifyResized();
        Parent?.NotifyChildrenChanged();
    }

    // A node whose pose is stale has been stamped since it was last read, and so has every node under it, whose poses
    // are worked out from it: what it draws is known to have changed, and its place need not be compared.
    private void InvalidateWorldMatrix()
    {
        if (worldMatrixStale)
            return;
        worldMatrixStale = true;
        MarkRedrawn();
        foreach (Node child in children)
            child.InvalidateWorldMatrix();
    }
}
