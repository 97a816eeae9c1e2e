namespace Spades.Sound;

/// <summary>The mixing desk for a piece that repeats: sounds are placed by beat and between the speakers.</summary>
/// <param name="swing">Where in a beat its second eighth note falls: 0.5 is straight.</param>
internal sealed class StereoLoop(double beatsPerMinute, int beats, double swing = 0.5)
{
    // Rooms of different sizes for the two ears make the echoes wide.
    private static readonly Room LeftRoom = Room.Lounge with { Size = 1.19, RingTime = 1.7, Wetness = 0.3 };
    private static readonly Room RightRoom = LeftRoom with { Size = 1.33 };

    private readonly Clip left = new();
    private readonly Clip right = new();

    /// <summary>The length in seconds of a number of beats.</summary>
    public double SecondsOf(double beatCount) => beatCount * 60 / beatsPerMinute;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(double beat, Clip sound, double gain, double pan = 0)
    {
        var at = SecondsOf(beat % 1 == 0.5 ? Math.Floor(beat) + swing : beat);
        var angle = (pan + 1) * Math.PI / 4;
        left.Add(at, sound, gain * Math.Cos(angle));
        right.Add(at, sound, gain * Math.Sin(angle));
    }

    /// <summary>Both channels, with the last notes and their echoes ringing on into the start so that there is no seam.</summary>
    public Clip[] MixDown(double loudness) =>
        Loudness.Set(loudness, LeftRoom.Play(left).Wrap(SecondsOf(beats)), RightRoom.Play(right).Wrap(SecondsOf(beats)));
}
