using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>
/// The music for the last fifteen seconds of a turn: a wooden clock that ticks the seconds over a tiptoeing figure in D minor,
/// which grows busier as the time runs out.
/// </summary>
internal sealed class CountdownMusic : ISound
{
    private const int BeatsInBar = 4;

    private static readonly Bar[] Bars =
    [
        new("F3 A3 E4", "D2:2 A2:2", "D4:2 F4 A4"),
        new("F3 A3 D4", "Bb2:2 F2:2", "D4:2 F4 Bb4"),
        new("G3 Bb3 D4", "G2 D2 G2 Bb2", "D4 G4:.5 A4:.5 Bb4 G4:.5 D5:.5"),
        new("G3 C#4 E4", "A2 E2 A2 C#2", "C#5:.5 A4:.5 E5:.5 A4:.5 G5:.5 E5:.5 C#5:.5 A4:.5"),
    ];

    public string Name => "music_countdown";

    public Clip[] Render(Foley foley)
    {
        var loop = new StereoLoop(beatsPerMinute: 60, beats: Bars.Length * BeatsInBar);
        foreach (var (index, bar) in Bars.Index())
        {
            var start = index * BeatsInBar;
            loop.Add(start, Run(note => ElectricPiano(note, loop.SecondsOf(3.7)), bar.Chord, step: 0.02), 0.09, pan: -0.3);

            foreach (var note in Phrase.Read(bar.Bass, start))
                loop.Add(note.Beat, Pluck(note.Frequency, seconds: 0.35), 0.35);

            foreach (var note in Phrase.Read(bar.Figure, start))
                loop.Add(note.Beat, Marimba(note.Frequency), 0.3 + 0.04 * index, pan: 0.25);

            for (var beat = start; beat < start + BeatsInBar; beat++)
            {
                loop.Add(beat, foley.Knock(1180), 0.7, pan: -0.3);
                loop.Add(beat + 0.5, foley.Knock(880), 0.25 + 0.1 * index, pan: 0.3);
            }
        }

        return loop.MixDown(Loudness.Soft);
    }

    private sealed record Bar(string Chord, string Bass, string Figure);
}
