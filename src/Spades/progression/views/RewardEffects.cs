using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The particle effects of the reward screens: sparkles where coins appear, a confetti shower when a prize is
/// revealed, and the glitter that goes with a flying coin. All run on real time, as the other reward animations do,
/// and stay idle until they are played.
/// </summary>
public static class RewardEffects
{
    private static readonly Color[] Glitter = [Palette.Gold, Color.White, Palette.DeepGold];
    private static readonly Color[] Party = [Palette.Gold, Palette.Danger, Palette.Second, Palette.Main, Palette.Video, Color.White];

    /// <summary>
    /// Gold and white sparks that burst out of a <paramref name="width"/> by <paramref name="height"/> area, and go on
    /// at <paramref name="perSecond"/> until they are stopped or hidden when that is above 0.
    /// </summary>
    public static Particles Sparkles(string name, float width, float height, int count = 28, float perSecond = 0) => Add(name, width, height, new Particles
    {
        Sprite = Catalogue.Sprite("ui/sparkle"),
        Burst = count,
        Rate = perSecond,
        Duration = perSecond > 0 ? float.PositiveInfinity : 0,
        Lifetime = (0.5f, 1.1f),
        Speed = (120, 460),
        Width = (16, 42),
        Drag = 1.6f,
        EndScale = 0.2f,
        Colors = Glitter,
    });

    /// <summary>Strips of paper shot upwards from a low, wide area, which tumble and fall.</summary>
    public static Particles Confetti(string name, float width, int count = 90) => Add(name, width, 20, new Particles
    {
        Sprite = Catalogue.Sprite("rewards/confetti"),
        Burst = count,
        Duration = 0,
        Lifetime = (1.6f, 2.4f),
        Direction = (62, 118),
        Speed = (650, 1250),
        Gravity = 900,
        Drag = 0.9f,
        Spin = (-540, 540),
        Width = (14, 24),
        Colors = Party,
    });

    /// <summary>The glitter around a flying coin, for as long as <paramref name="seconds"/> of flight.</summary>
    public static Particles Glint(string name, float size, float seconds) => Add(name, size, size, new Particles
    {
        Sprite = Catalogue.Sprite("ui/sparkle"),
        Rate = 24,
        Duration = seconds,
        Lifetime = (0.25f, 0.5f),
        Speed = (10, 70),
        Width = (10, 24),
        EndScale = 0.1f,
        Colors = Glitter,
    });

    private static Particles Add(string name, float width, float height, Particles particles)
    {
        new Node(name).Sized(width, height).Add(particles);
        return particles;
    }
}
