using SkiaSharp;

namespace Spades.Engine;

/// <summary>The side that a partly filled image grows from, or the way it sweeps round from the top.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, CounterClockwise }

/// <summary>
/// Draws a sprite. A sliced sprite stretches between its borders; any other keeps its shape and is centred in the
/// rectangle, unless <see cref="Stretches"/>. Without a sprite nothing is drawn.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Frames in a row in which a sliced picture moves, scaled or turned, after which it is drawn from one
    /// raster of it from then on.</summary>
    private const int WholeAfter = 30;

    /// <summary>So many frames in which the picture keeps still end the row.</summary>
    private const int MovedGap = 60;

    private const long NeverDrawn = long.MinValue;

    /// <summary>The largest sliced picture, in pixels, drawn from one raster of it: a button's plate, not a panel.</summary>
    private const int MostWhole = 256 * 256;

    private SKImage? whole;
    private (SKImage Raster, int Width, int Height) wholeFor;
    private long movedFrom, movedAt = long.MinValue / 2, decidedIn = NeverDrawn;
    private Matrix4x4 lastPlace;
    private bool drawsWhole;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public bool Stretches { get; set => Change(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => Change(ref field, value); }

    /// <summary>Promises that the picture is opaque, so that nothing behind it is drawn while it fills the screen.</summary>
    public bool IsBackdrop
    {
        get;
        set
        {
            // The paint order keeps the layers that may be backdrops with its walk.
            if (Change(ref field, value))
                Node.NoteReshaped();
        }
    }

    internal bool CoversScreen =>
        IsBackdrop && Sprite is not null && Alpha >= 1 && Fill >= 1 && Node.ScreenRect.Intersect(Screen.Bounds) == Screen.Bounds;

    /// <summary>A new node with a picture, at its natural size and named after it.</summary>
    public static Image Of(string key)
    {
        Sprite sprite = Catalogue.Sprite(key);
        return new Node(key[(key.LastIndexOf('/') + 1)..]).Sized(sprite.Size.X, sprite.Size.Y).Add(new Image { Sprite = sprite });
    }

    /// <summary>A new node whose picture is set later.</summary>
    public static Image Empty(string name) => new Node(name).Add<Image>();

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || Fill <= 0 || painter.Bounds.Width <= 0 || painter.Bounds.Height <= 0)
            return;
        painter.Canvas.Save();
        if (Fill < 1)
            ClipToFill(painter.Canvas, painter.Bounds);
        if (MeshEffect.On(this) is { } effect)
            DrawThrough(effect, painter, Sprite);
        else if (Sprite.Slice is { } slice)
            DrawSliced(painter, Sprite, slice);
        else
            DrawWhole(painter, Sprite);
        painter.Canvas.Restore();
    }

    // The picture as quads in the node's space, one whole or nine sliced, for an effect to reshape.
    private void DrawThrough(MeshEffect effect, Painter painter, Sprite sprite)
    {
        var quads = new VertexBuffer();
        SKRect bounds = painter.Bounds;
        SKImage raster;
        if (sprite.Slice is { } slice)
        {
            raster = sprite.Raster(painter.RasterScale, painter.Gpu);
            Vector2 room = Node.Size / Vector2.Max(new Vector2(slice.Left + slice.Right, slice.Top + slice.Bottom), Vector2.One);
            float shrink = Math.Min(1, Math.Min(room.X, room.Y));
            float[] xs = [bounds.Left, bounds.Left + slice.Left * shrink, bounds.Right - slice.Right * shrink, bounds.Right];
            float[] ys = [bounds.Top, bounds.Top + slice.Top * shrink, bounds.Bottom - slice.Bottom * shrink, bounds.Bottom];
            float[] us = [0, slice.Left / sprite.Size.X, 1 - slice.Right / sprite.Size.X, 1];
            float[] vs = [1, 1 - slice.Top / sprite.Size.Y, slice.Bottom / sprite.Size.Y, 0];
            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                {
                    quads.AddRect(
                        new Rect(new Vector2(xs[column], -ys[row + 1]), new Vector2(xs[column + 1], -ys[row])),
                        new Rect(new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row])),
                        Color);
                }
            }
        }
        else
        {
            Vector2 fit = Node.Size / sprite.Size;
            float scale = Stretches ? Math.Max(fit.X, fit.Y) : Math.Min(fit.X, fit.Y);
            SKRect target = bounds;
            if (!Stretches)
            {
                Vector2 spare = (Node.Size - sprite.Size * scale) / 2;
                target.Inflate(-spare.X, -spare.Y);
            }
            raster = sprite.Raster(scale * painter.RasterScale, painter.Gpu);
            quads.AddRect(new Rect(new Vector2(target.Left, -target.Bottom), new Vector2(target.Right, -target.Top)), new Rect(Vector2.Zero, Vector2.One), Color);
        }
        effect.Draw(painter, quads, raster);
    }

    /// <summary>
    /// Rasterises the picture on a thread of its own, at the size that the node takes when it is drawn level in a
    /// window like the last one drawn, so that the frame where it first shows finds it ready; the raster is kept until
    /// then. A node that is not on stage yet, as in a screen that is being built, is measured as if what it hangs from
    /// were put there. A picture that is sliced or reshaped, or one asked for before any frame was drawn, is left to
    /// its first drawing.
    /// </summary>
    /// <returns>The raster, once it is made; null if there is none to make.</returns>
    public Task<SKImage?> PrepareAhead()
    {
        float density = Renderer.LastDensity;
        if (Sprite is not { Slice: null } sprite || density <= 0 || MeshEffect.On(this) is not null)
            return Task.FromResult<SKImage?>(null);
        Vector2 size = PlacedSize(Node);
        if (size.X <= 0 || size.Y <= 0)
            return Task.FromResult<SKImage?>(null);
        float scale = WholeScale(sprite, size) * density;
        return Task.Factory.StartNew<SKImage?>(() =>
        {
            // The parsing holds up no one; the rasterising holds up the drawing only if it needs a raster meanwhile.
            sprite.Parse();
            return sprite.Raster(scale, ahead: true);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    // The size that a node has on stage: that of its parent's, or of the screen for the topmost, between its anchors,
    // and its own on top.
    private static Vector2 PlacedSize(Node node)
    {
        Vector2 span = node.AnchorMax - node.AnchorMin;
        return node.Parent is { } parent ? PlacedSize(parent) * span + node.SizeDelta
            : node == Stage.Root ? node.Size
            : Screen.Size * span + node.SizeDelta;
    }

    // The picture's scale in a node of that size, unit for unit, as a whole picture is drawn.
    private float WholeScale(Sprite sprite, Vector2 size)
    {
        Vector2 fit = size / sprite.Size;
        if (!Stretches)
            return Math.Min(fit.X, fit.Y);
        // A stretched picture may change its size every frame; powers of two keep its rasters few.
        return Math.Min(MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(fit.X, fit.Y)))), 4);
    }

    private void DrawWhole(Painter painter, Sprite sprite)
    {
        if (WholeRaster(painter, sprite) is var (raster, target, tinted))
            painter.DrawRaster(raster, target, tinted ? Color.White.WithAlpha(Color.A) : Color);
    }

    /// <summary>Keeps the raster that a drawing would use, without drawing it, as if it had been drawn.</summary>
    internal void KeepRaster(Painter painter)
    {
        if (Sprite is not { } sprite || MeshEffect.On(this) is not null)
            return;
        if (sprite.Slice is null)
            _ = WholeRaster(painter, sprite);
        else
            _ = RasterAt(painter, sprite, painter.RasterScale);
    }

    /// <summary>The pixels to the unit of the raster that a drawing would use, where it is not at hand; null when it is,
    /// or when the picture is drawn through an effect, which rasterises it its own way.</summary>
    internal float? MissingRaster(Painter painter)
    {
        if (Sprite is not { } sprite || Fill <= 0 || MeshEffect.On(this) is not null)
            return null;
        float scale = sprite.Slice is null ? WholePixels(painter, sprite, WholeScale(sprite, Node.Size)) : painter.RasterScale;
        return sprite.IsReady(scale, painter.Gpu) ? null : scale;
    }

    // The pixels to the unit of a whole picture's raster at a scale: a large one, such as a backdrop, at the window's
    // density, any other a step above it where the node is magnified.
    private static float WholePixels(Painter painter, Sprite sprite, float scale) =>
        scale * (sprite.Size.X * sprite.Size.Y * scale * scale > 400_000 ? painter.Box.Density : painter.RasterScale);

    // The raster for this drawing at a scale: one with the tint in it where the canvas lies in memory.
    private (SKImage Raster, bool Tinted) RasterAt(Painter painter, Sprite sprite, float scale) =>
        sprite.Raster(scale, painter.Gpu, Color) is { } tinted ? (tinted, true) : (sprite.Raster(scale, painter.Gpu), false);

    // The raster of the whole picture for this drawing, where it goes, and whether it holds the tint; null when it
    // falls outside the canvas.
    private (SKImage Raster, SKRect Target, bool Tinted)? WholeRaster(Painter painter, Sprite sprite)
    {
        SKRect target = painter.Bounds;
        float scale = WholeScale(sprite, Node.Size);
        if (!Stretches)
        {
            Vector2 spare = (Node.Size - sprite.Size * scale) / 2;
            target.Inflate(-spare.X, -spare.Y);
        }
        if (painter.Canvas.QuickReject(target))
            return null;
        (SKImage raster, bool tinted) = RasterAt(painter, sprite, WholePixels(painter, sprite, scale));
        return (raster, target, tinted);
    }

    private void DrawSliced(Painter painter, Sprite sprite, SKRect slice)
    {
        if (WholeSliced(painter, sprite, slice) is { } plate)
        {
            // The raster has a clear ring around the picture, which lets its edge be drawn unsmoothed.
            SKRect bounds = painter.Bounds;
            const int Ring = RasterEdges.Ring;
            float unitsWide = bounds.Width / (plate.Width - (2 * Ring)), unitsHigh = bounds.Height / (plate.Height - (2 * Ring));
            painter.DrawRaster(plate, SKRect.Inflate(bounds, unitsWide * Ring, unitsHigh * Ring), Color.White.WithAlpha(Color.A));
            return;
        }
        (SKImage raster, bool tinted) = RasterAt(painter, sprite, painter.RasterScale);
        DrawLattice(painter.Canvas, raster, sprite, slice, painter.Bounds, painter.Tint(tinted ? Color.White.WithAlpha(Color.A) : Color));
    }

    // The raster drawn in the rectangle as nine parts: the corners keep their size, the edges stretch along and the
    // middle both ways.
    private void DrawLattice(SKCanvas canvas, SKImage raster, Sprite sprite, SKRect slice, SKRect bounds, SKPaint paint)
    {
        float pixels = raster.Width / sprite.Size.X;
        var center = SKRectI.Round(new SKRect(
            slice.Left * pixels, slice.Top * pixels, raster.Width - slice.Right * pixels, raster.Height - slice.Bottom * pixels));
        center.Right = Math.Max(center.Right, center.Left + 1);
        center.Bottom = Math.Max(center.Bottom, center.Top + 1);

        // Where the borders don't fit, they all shrink together, so that round corners stay round.
        Vector2 room = Node.Size / Vector2.Max(new Vector2(slice.Left + slice.Right, slice.Top + slice.Bottom), Vector2.One);
        float unit = Math.Min(1, Math.Min(room.X, room.Y)) / pixels;
        canvas.Scale(unit);
        var target = new SKRect(bounds.Left / unit, bounds.Top / unit, bounds.Right / unit, bounds.Bottom / unit);
        canvas.DrawImageNinePatch(raster, center, target, SKFilterMode.Linear, paint);
    }

    /// <summary>
    /// A sliced picture that keeps being drawn scaled or turned, such as a button that breathes, is drawn from one
    /// raster of its nine parts at the window's density, with a clear ring around them, made once: in memory, each
    /// of the nine would otherwise be looked up and blended on its own in every frame. Null while it is drawn one to
    /// one, in a row of drawings too short yet, through a GPU, or when it is as large as a dialog's panel.
    /// </summary>
    private SKImage? WholeSliced(Painter painter, Sprite sprite, SKRect slice)
    {
        float density = painter.Box.Density;
        SKRect bounds = painter.Bounds;
        int width = (int)MathF.Round(bounds.Width * density), height = (int)MathF.Round(bounds.Height * density);
        // Decided once a frame, and only in one in which the node moved, so that every drawing of the frame, and
        // every pixel of the picture on the window, comes the same way: a frame in which a layer moves draws it whole.
        long now = Time.Frame;
        if (now != decidedIn)
        {
            Matrix4x4 place = Node.WorldMatrix;
            bool moved = place != lastPlace && decidedIn != NeverDrawn;
            if (moved)
            {
                if (now - movedAt > MovedGap)
                    movedFrom = now;
                movedAt = now;
            }
            (lastPlace, decidedIn) = (place, now);
            drawsWhole |= moved && now - movedFrom >= WholeAfter && !painter.IsOneToOne && painter.Gpu is null
                && width > 0 && height > 0 && (long)width * height <= MostWhole;
        }
        if (!drawsWhole || painter.Gpu is not null)
            return null;
        (SKImage raster, bool tinted) = RasterAt(painter, sprite, density);
        // Tinted or plain, a raster in memory holds its colours; a GPU alone tints as it draws.
        if (!tinted && Color.WithAlpha(1) != Color.White)
            return null;
        if (whole is null || wholeFor != (raster, width, height))
        {
            ForgetWhole();
            int ring = RasterEdges.Ring;
            var info = new SKImageInfo(width + (2 * ring), height + (2 * ring), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using SKSurface? surface = SKSurface.Create(info);
            if (surface is null)
                return null;
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.Clear();
            surface.Canvas.Translate(ring, ring);
            surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
            DrawLattice(surface.Canvas, raster, sprite, slice, new SKRect(0, 0, bounds.Width, bounds.Height), paint);
            (whole, wholeFor) = (surface.Snapshot(), (raster, width, height));
        }
        return whole;
    }

    /// <summary>Whether the picture is drawn from one raster of its nine parts.</summary>
    internal bool DrawsWhole => drawsWhole && whole is not null;

    private void ForgetWhole()
    {
        if (whole is not null)
            Textures.Drop(whole);
        (whole, wholeFor) = (null, default);
    }

    protected override void OnDisable()
    {
        ForgetWhole();
        (drawsWhole, decidedIn) = (false, NeverDrawn);
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(bounds.MidX, bounds.MidY);
            float sweep = (FillMode == FillMode.Clockwise ? 360 : -360) * Fill;
            wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, sweep, forceMoveTo: false);
            using SKPath path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }
        float width = bounds.Width * Fill, height = bounds.Height * Fill;
        canvas.ClipRect(FillMode switch
        {
            FillMode.FromLeft => bounds with { Right = bounds.Left + width },
            FillMode.FromRight => bounds with { Left = bounds.Right - width },
            FillMode.FromBottom => bounds with { Top = bounds.Bottom - height },
            _ => bounds with { Bottom = bounds.Top + height },
        }, antialias: true);
    }
}
