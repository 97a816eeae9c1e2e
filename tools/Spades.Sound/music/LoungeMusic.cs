/*
 * Plays a written score into one stereo loop, bar by bar: piano chords, bass, melody, then
 * brushes. Each bar holds its parts as text, which Run or Phrase.Read turns into notes, and a
 * running start beat places them in the loop. Small random changes of gain and chord spread keep
 * repeated figures from sounding mechanical. The loop is mixed down to its final level only after
 * every bar has been added.
 */
using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>The home screen's music: sixteen bars of slow swing in F for vibraphone, electric piano, bass and brushes.</summary>
internal sealed class LoungeMusic : ISound
{
    private const int BeatsInBar = 4;

    // The bass plays in two for the first half and walks through the second.
    private static readonly Bar[] Bars =
    [
        new("A3 C4 E4 G4", "F2:2 C2:1.5 E2:.5", "-:.5 A4:.5 C5:.5 E5:1.5 D5:.5 C5:.5"),     // Fmaj9
        new("F3 A3 C4 E4", "D2:2 A2:1.5 F2:.5", "A4:3 -"),                                  // Dm9
        new("F3 A3 Bb3 D4", "G2:2 D2:2", "-:.5 Bb4:.5 D5:.5 F5:1.5 E5:.5 D5:.5"),           // Gm9
        new("E3 A3 Bb3 D4", "C2:2 G2 Bb2", "A4:1.5 G4:1.5 -"),                              // C13
        new("E3 G3 C4 E4", "A2:2 E2:2", "-:.5 C5:.5 E5:.5 G5:1.5 E5:.5 C5:.5"),             // Am7
        new("F#3 A3 C4 Eb4", "D2:2 A2 F#2", "Eb5:1.5 D5:.5 C5 A4"),                         // D7b9
        new("F3 A3 Bb3 D4", "G2:2 D2 C2", "Bb4:1.5 D5:.5 A4:2"),                            // Gm9
        new("Eb3 G3 A3 C4", "F2:2 G2 A2", "-:2 G4:.5 A4:.5 C5:.5 Eb5:.5"),                  // F9
        new("F3 A3 C4 D4", "Bb2 A2 F2 D2", "D5:1.5 F5:.5 A5:2"),                            // Bbmaj9
        new("G3 Bb3 Db4 F4", "Eb2 F2 G2 Bb2", "G5:1.5 F5:.5 Db5 Bb4"),                      // Eb9
        new("G3 A3 C4 E4", "A2 G2 E2 C2", "C5:1.5 E5:.5 G5:2"),                             // Am7
        new("F3 A3 C4 E4", "D2 E2 F2 A2", "F5 E5:.5 D5:.5 A4:2"),                           // Dm9
        new("F3 A3 B3 E4", "G2 B2 G2 D2", "-:.5 B4:.5 D5:.5 E5:1.5 D5"),                    // G13
        new("F3 G3 Bb3 D4", "C2 D2 G2 C2", "Bb4 D5 A4 G4"),                                 // C9sus
        new("G3 A3 C4 D4", "F2:2 A2 D2", "F4:3 -"),                                         // F6/9
        new("E3 A3 Bb3 D4", "C2:2 G2 E2", "-:2 D5:.5 Bb4:.5 G4"),                           // C13
    ];

    // The pianist's rhythms, taken in turn, one to a bar.
    private static readonly (double Beat, double Beats)[][] Comping =
    [
        [(0, 3.6)],
        [(0, 1.2), (1.5, 2)],
        [(0, 3.6)],
        [(0, 2.2), (2.5, 1.1)],
    ];

    public string Name => "music_lounge";

    public Clip[] Render(Foley foley)
    {
        // Sixteen bars of four beats make 64 beats, which last 48 seconds at 80 beats a minute.
        // The length follows from Bars, so adding a bar lengthens the loop.
        var loop = new StereoLoop(beatsPerMinute: 80, beats: Bars.Length * BeatsInBar, swing: 0.64);
        foreach (var (index, bar) in Bars.Index())
        {
            var start = index * BeatsInBar;
            // The four rhythms repeat every four bars: the bar at index 5 takes pattern 1 and
            // plays its chord on beats 0 and 1.5.
            foreach (var (beat, beats) in Comping[index % Comping.Length])
            {
                // The random step spreads a four-note chord over 24 to 60 ms, like fingers that do
                // not land quite together.
                var chord = Run(note => ElectricPiano(note, loop.SecondsOf(beats)), bar.Chord, step: foley.Between(0.008, 0.02));
                loop.Add(start + beat, chord, 0.17 * foley.Between(0.85, 1), pan: -0.35);
            }

            // Phrase.Read is given the bar's start, so note.Beat already counts from the beginning
            // of the loop and start must not be added again. Sounding nine tenths of the written
            // length leaves a small gap between bass notes.
            foreach (var note in Phrase.Read(bar.Bass, start))
                loop.Add(note.Beat, Pluck(note.Frequency, loop.SecondsOf(note.Beats * 0.9)), 0.5 * foley.Between(0.85, 1));

            foreach (var note in Phrase.Read(bar.Melody, start))
                loop.Add(note.Beat, Vibraphone(note.Frequency, loop.SecondsOf(note.Beats)), 0.42 * foley.Between(0.8, 1), pan: 0.3);

            // The cymbal joins at index 8, the same bar where the bass begins to walk.
            PlayBrushes(loop, foley, start, withCymbal: index >= Bars.Length / 2);
        }

        return loop.MixDown(Loudness.Soft);
    }

    // One brush stirs the snare all through; the other taps the backbeat.
    private static void PlayBrushes(StereoLoop loop, Foley foley, int start, bool withCymbal)
    {
        for (var beat = start; beat < start + BeatsInBar; beat++)
        {
            // Every bar starts on a multiple of four, so odd beats are the second and fourth of
            // the bar.
            var backbeat = beat % 2 == 1;
            // The sweep changes direction and side on each beat, as a brush goes to and fro.
            var (from, to) = backbeat ? (4200, 2600) : (2600, 4200);
            // At 1.15 beats a stroke overlaps the next one, so the stirring has no holes.
            loop.Add(beat, foley.Slide(loop.SecondsOf(1.15), from, to, crest: 0.4, q: 0.8), 0.045, pan: backbeat ? 0.25 : -0.25);
            if (withCymbal)
                loop.Add(beat, foley.Cymbal(decay: 0.25), 0.055 * foley.Between(0.8, 1), pan: 0.5);
            if (!backbeat)
                continue;

            loop.Add(beat, foley.Burst(3200, decay: 0.05, attack: 0.004), 0.16 * foley.Between(0.8, 1), pan: -0.1);
            // A light tap half a beat after the backbeat leads to the next beat; it moves from
            // snare to cymbal in the second half.
            var pickup = withCymbal ? foley.Cymbal(decay: 0.15) : foley.Burst(4000, decay: 0.03, attack: 0.004);
            loop.Add(beat + 0.5, pickup, 0.05, pan: 0.4);
        }
    }

    /// <summary>
    /// In Bass and Melody a note may carry its length in beats after a colon, a bare note lasts one
    /// beat and a dash is a rest. Each part must fill four beats, as "A4:3 -" does with 3 + 1.
    /// Chord lists notes only, since Comping supplies their timing.
    /// </summary>
    private sealed record Bar(string Chord, string Bass, string Melody);
}
