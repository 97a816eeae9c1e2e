namespace Spades.Sound;

/// <summary>A mono sound effect: a recipe, the room it is heard in, and its loudness.</summary>
internal sealed record Cue(string Name, Func<Foley, Clip> Recipe, Room Room, double Level) : ISound
{
    // 54 dB under the peak.
    private const double Inaudible = 0.002;

    public Clip[] Render(Foley foley)
    {
        var sound = Room.Play(Recipe(foley)).Through(Filter.HighPass(40)).Normalize().Trim(Inaudible);
        return Loudness.Set(Level, sound.FadeOut(sound.Seconds * 0.15));
    }
}
