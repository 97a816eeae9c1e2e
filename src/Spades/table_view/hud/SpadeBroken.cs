using Spades.Framework;

namespace Spades.Table;

/// <summary>
/// The moment spades are broken: a spade emblem cracks, bursts into fragments that fly out and spin, sparks scatter
/// and a light bar turns behind it, and then the effect hides itself. Its own timeline calls its steps by name.
/// </summary>
public sealed class SpadeBroken : GameComponent
{
    /// <summary>How much larger than their own units the emblem and its fragments are drawn.</summary>
    public const float EmblemScale = 4;

    /// <summary>The timeline: when each named step runs, in seconds of game time after the effect starts.</summary>
    public static readonly (float At, string Step)[] Timeline =
    [
        (0.45f, nameof(PieceFly)), (0.45f, nameof(PlayParticle)), (0.5f, nameof(PlayLightBar)), (1.9f, nameof(Close)),
    ];

    private Routine? timeline;

    public BrokenPiece[] pieces { get; private set; } = [];
    public Particles particle { get; private set; } = null!;
    public LightBar lightBar { get; private set; } = null!;
    public Image whole { get; private set; } = null!;
    public Image crack { get; private set; } = null!;
    public Image ring { get; private set; } = null!;

    public static SpadeBroken Create()
    {
        var bar = Image.Of("effects/light_bar").Named("LightBar").Sized(900, 900);
        var light = bar.Node.Add(new LightBar());
        var shock = Image.Of("effects/shock_ring").Named("Ring").Sized(520, 520);
        var emblem = Image.Of("effects/spade_whole").Named("Whole").Sized(100, 100);
        var cracks = Image.Of("effects/crack").Named("Crack").Sized(100, 100);
        var fragments = Enumerable.Range(0, 8).Select(i =>
        {
            var piece = Image.Of($"effects/spade_piece_{i}").Named($"Piece{i}").Sized(100, 100);
            float angle = i * MathF.Tau / 8;
            piece.Node.Position = new Vector3(MathF.Cos(angle) * 3, MathF.Sin(angle) * 3, 0);
            return piece.Node.Add(new BrokenPiece());
        }).ToArray();
        var emblemNode = new Node("Emblem", [emblem.Node, cracks.Node, .. fragments.Select(piece => piece.Node)])
            .Sized(100, 100).Scaled(EmblemScale);
        var sparks = new Node("Sparks").Sized(10, 10).Add(new Particles
        {
            Sprite = Catalogue.Sprite("ui/sparkle"),
            Burst = 60,
            Duration = 0.1f,
            Lifetime = (0.5f, 1.1f),
            Speed = (300, 900),
            Width = (18, 46),
            Drag = 1.6f,
            EndScale = 0.2f,
            Colors = [Palette.Gold, Color.White, Palette.DeepGold],
            Clock = TimeBase.Game,
        });
        var node = new Node("SpadeBroken", bar.Node, shock.Node, emblemNode, sparks.Node).Sized(600, 600);
        var effect = node.Add(new SpadeBroken
        {
            pieces = fragments,
            particle = sparks,
            lightBar = light,
            whole = emblem,
            crack = cracks,
            ring = shock,
        });
        light.particle = sparks;
        node.SetActive(false);
        return effect;
    }

    /// <summary>Starts the effect from its beginning; an effect that is still playing is left alone.</summary>
    public void PlayAni()
    {
        if (Node.ActiveSelf)
            return;
        Node.SetActive(true);
        timeline = StartRoutine(Play());
    }

    /// <summary>Stops the effect at once and puts every fragment back.</summary>
    public void Hide()
    {
        timeline = SafeStopRoutine(timeline);
        foreach (var piece in pieces)
            piece.Stop();
        Node.SetActive(false);
    }

    public void PieceFly()
    {
        Log.Info("PieceFly");
        whole.Enabled = crack.Enabled = false;
        foreach (var piece in pieces)
            piece.Play();
    }

    public void PlayParticle()
    {
        Log.Info("PlayParticle");
        particle.Play();
    }

    public void PlayLightBar() => lightBar.Play();

    public void Close() => Hide();

    private IEnumerator<Wait> Play()
    {
        whole.Enabled = true;
        crack.Enabled = false;
        whole.Node.Scale = new Vector3(0.2f);
        whole.Alpha = 0;
        foreach (var piece in pieces)
            piece.Node.SetActive(false);
        lightBar.Node.Alpha = 0;
        ring.Node.Scale = new Vector3(0.3f);
        ring.Alpha = 0;
        new Sequence()
            .Append(whole.Node.ScaleTo(1.15f, 0.25f).Eased(Ease.OutBack)).Join(whole.FadeTo(1, 0.2f))
            .Append(whole.Node.ScaleTo(1, 0.1f))
            .Append(whole.Node.PunchRotation(new Vector3(0, 0, 8), 0.1f, 6, 1))
            .For(this);
        float clock = 0;
        yield return Wait.GameTime(0.35f);
        clock = 0.35f;
        crack.Enabled = true;
        foreach (var (at, step) in Timeline)
        {
            if (at > clock)
                yield return Wait.GameTime(at - clock);
            clock = at;
            switch (step)
            {
                case nameof(PieceFly):
                    PieceFly();
                    new Sequence().Append(ring.Node.ScaleTo(1.2f, 0.5f).Eased(Ease.OutCubic)).Join(ring.FadeTo(1, 0.1f))
                        .Insert(0.2f, ring.FadeTo(0, 0.3f)).For(this);
                    break;
                case nameof(PlayParticle):
                    PlayParticle();
                    break;
                case nameof(PlayLightBar):
                    PlayLightBar();
                    new Sequence().Append(lightBar.Node.FadeTo(1, 0.2f)).Interval(0.8f).Append(lightBar.Node.FadeTo(0, 0.4f)).For(this);
                    break;
                case nameof(Close):
                    Close();
                    yield break;
            }
        }
    }
}

/// <summary>One fragment of the emblem: it flies out from the middle for half a second, spinning and slowing, then resets.</summary>
public sealed class BrokenPiece : GameComponent
{
    public float maxSpeed { get; set; } = 50;
    public float minSpeed { get; set; } = 5;
    public float a { get; set; } = -5;
    public float rotSpeed { get; set; } = 50;
    public float playTime { get; set; } = 0.5f;
    public Vector3 initPos { get; private set; }
    public Quaternion initRot { get; private set; } = Quaternion.Identity;
    public bool playing { get; private set; }
    public Vector3 dir { get; private set; }
    public float curTime { get; private set; }
    public float speed { get; private set; }
    private bool hasPose;

    public void Play()
    {
        if (!hasPose)
        {
            initPos = Node.Position;
            initRot = Node.Rotation;
            hasPose = true;
        }
        Node.Position = initPos;
        Node.Rotation = initRot;
        // Looks alone: the fragments draw from the cosmetic source, so that a broken spade never changes a deal.
        float turn = Cosmetic.Range(0, MathF.Tau), reach = MathF.Sqrt(Cosmetic.Range(0, 1));
        var wobble = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * reach;
        dir = Direction(new Vector2(initPos.X, initPos.Y) + wobble, Cosmetic.Range(0, 1) < 0.5f ? -2 : -1);
        playing = true;
        speed = maxSpeed;
        curTime = 0;
        Node.SetActive(true);
    }

    /// <summary>Away from the middle, tilted out of the screen; a point at the very middle flies straight out.</summary>
    public static Vector3 Direction(Vector2 offset, int z)
    {
        Vector2 flat = offset.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(offset);
        var d = new Vector3(flat, z);
        return d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    public void Stop()
    {
        if (hasPose)
        {
            Node.Position = initPos;
            Node.Rotation = initRot;
        }
        playing = false;
        curTime = 0;
        Node.SetActive(false);
    }

    /// <summary>One step of the flight, as the frame loop takes it.</summary>
    public void Step(float dt)
    {
        if (!playing)
            return;
        Node.Position += speed * dir * dt;
        Node.Rotation *= Angles.ToRotation(new Vector3(0, 0, rotSpeed * dt));
        curTime += dt;
        if (curTime >= playTime)
        {
            Stop();
            return;
        }
        speed = Math.Max(speed + (a * dt), minSpeed);
    }

    protected override void OnUpdate() => Step(Time.Delta);
}

/// <summary>The light behind the broken emblem, turning slowly.</summary>
public sealed class LightBar : GameComponent
{
    public float speed { get; set; } = 5;

    public Particles? particle { get; set; }

    public void Play() => particle?.Play();

    protected override void OnUpdate() => Node.Rotation *= Angles.ToRotation(new Vector3(0, 0, speed * Time.Delta));
}
