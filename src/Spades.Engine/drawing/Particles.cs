using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Throws small pictures from random points of its rectangle: a burst at <see cref="Play"/>, then a steady
/// <see cref="Rate"/> for its <see cref="Duration"/>. Each particle draws its values from the given ranges.
/// </summary>
public sealed class Particles : Graphic
{
    private const float FadingPart = 0.35f;

    private readonly List<Particle> alive = [];
    private float timeLeft;
    private float owed;
    private SKRotationScaleMatrix[] transforms = [];
    private SKColor[] colors = [];
    private SKRect[] frames = [];
    private SKSize frameSize;

    public required Sprite Sprite { get; init; }
    public TimeBase Clock { get; init; } = TimeBase.Real;
    public bool PlaysWhenEnabled { get; init; }
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; init; } = (100, 300);

    /// <summary>The heading in degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Width { get; init; } = (16, 32);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-180, 180);

    /// <summary>The downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second, compounded continuously.</summary>
    public float Drag { get; init; }

    /// <summary>The size at the end of a particle's life, relative to its first.</summary>
    public float EndScale { get; init; } = 1;

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool IsPlaying => timeLeft > 0 || alive.Count > 0;

    public void Play()
    {
        timeLeft = Rate > 0 ? Duration : 0;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Stops emitting. The particles in flight live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        timeLeft = 0;
        if (clear)
            alive.Clear();
        Redraw();
    }

    // The particles fly out of the rectangle they come from.
    internal override Rect DrawnRect
    {
        get
        {
            if (alive.Count == 0)
                return new Rect(Vector2.Zero, -Vector2.One);
            // A particle is a turned picture: half its diagonal reaches out from its centre whichever way it turns.
            float aspect = Sprite.Size.X > 0 ? Sprite.Size.Y / Sprite.Size.X : 1;
            float reach = Math.Max(1, EndScale) * MathF.Sqrt(1 + aspect * aspect) / 2;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (Particle particle in alive)
            {
                var half = new Vector2(particle.Width * reach);
                (min, max) = (Vector2.Min(min, particle.Position - half), Vector2.Max(max, particle.Position + half));
            }
            return new Rect(min, max);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (alive.Count == 0)
            return;
        SKImage raster = Sprite.Raster(painter.Box.Density * Width.Max / Sprite.Size.X, painter.Gpu);
        var anchor = new Vector2(raster.Width, raster.Height) / 2;
        EnsureRoom(alive.Count, raster);

        // Every particle is one quad of a single draw, each turned, scaled and tinted by its own transform and colour.
        for (int i = 0; i < alive.Count; i++)
        {
            Particle particle = alive[i];
            float age = particle.Age / particle.Lifetime;
            float scale = particle.Width * float.Lerp(1, EndScale, age) / raster.Width;
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            (float scos, float ssin) = (scale * cos, scale * sin);
            transforms[i] = new SKRotationScaleMatrix(
                scos, ssin, particle.Position.X - (scos * anchor.X - ssin * anchor.Y), -particle.Position.Y - (ssin * anchor.X + scos * anchor.Y));
            colors[i] = (particle.Color * Color.WithAlpha(Alpha * Math.Min(1, (1 - age) / FadingPart))).ToSkia();
        }
        // The spare places draw nothing, so that the arrays need not be made anew as the particles come and go.
        Array.Fill(transforms, default, alive.Count, transforms.Length - alive.Count);
        Array.Fill(colors, SKColors.Transparent, alive.Count, colors.Length - alive.Count);
        painter.Canvas.DrawAtlas(
            raster, frames, transforms, colors, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), painter.Solid(Color.White));
    }

    private void EnsureRoom(int count, SKImage raster)
    {
        if (transforms.Length < count)
        {
            int room = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 16));
            transforms = new SKRotationScaleMatrix[room];
            colors = new SKColor[room];
            frames = new SKRect[room];
            frameSize = default;
        }
        var size = new SKSize(raster.Width, raster.Height);
        if (frameSize != size)
        {
            Array.Fill(frames, SKRect.Create(size));
            frameSize = size;
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        float delta = Time.DeltaOf(Clock);
        if (!IsPlaying || delta == 0)
            return;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * delta) - Vector2.UnitY * Gravity * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        for (owed += Rate * Math.Clamp(timeLeft, 0, delta); owed >= 1; owed--)
            Emit();
        timeLeft -= delta;
        Redraw();
    }

    private static float Pick((float Min, float Max) range) => Cosmetic.Range(range.Min, range.Max);

    private void Emit()
    {
        Rect area = Node.Rect;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        alive.Add(new Particle
        {
            Position = new Vector2(Pick((area.Min.X, area.Max.X)), Pick((area.Min.Y, area.Max.Y))),
            Velocity = new Vector2(cos, sin) * Pick(Speed),
            Angle = Spin == (0, 0) ? 0 : Pick((0, 360)),
            Spin = Pick(Spin),
            Width = Pick(Width),
            Lifetime = Pick(Lifetime),
            Color = Colors[(int)Pick((0, Colors.Count)) % Colors.Count],
        });
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Angle, Spin, Width, Age, Lifetime;
        public Color Color;
    }
}
