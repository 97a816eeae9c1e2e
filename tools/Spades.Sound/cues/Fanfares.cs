/*
 * Builds three short tunes by laying chords, single notes and percussion over one another at fixed
 * offsets in seconds. The list pairs each recipe with a room and a level, which Cue applies when
 * it renders. Recipes start from one clip and add layers to it, each with a start time and an
 * optional gain, so moving a beat means changing each layer that shares its offset.
 */
using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>The little tunes for a win, a loss and what a match has earned.</summary>
internal static class Fanfares
{
    public static IEnumerable<Cue> All =>
    [
        new("fanfare_win", Win, Room.Lounge, Loudness.Full),
        new("fanfare_unlock", Unlock, Room.Lounge, Loudness.Full),
        new("fanfare_lose", Lose, Room.Lounge, Loudness.Clear),
    ];

    // A call up the chord, then IV, V, I.
    private static Clip Win(Foley foley) =>
        Run(note => Horns(note, 0.07), "C4 F4 A4", step: 0.11).Gain(1.4)
            .Add(0.33, HornChord("F4 A4 C5", 0.24))
            .Add(0.33, foley.Thump(Pitch.Of("F2"), decay: 0.12))
            .Add(0.66, HornChord("F4 Bb4 D5", 0.09))
            .Add(0.825, HornChord("G4 C5 E5", 0.09))
            .Add(0.99, HornChord("F3 A4 C5 F5", 0.8))
            .Add(0.99, foley.Thump(Pitch.Of("F2"), decay: 0.2), 1.2)
            .Add(0.99, foley.Cymbal(decay: 0.4), 0.4)
            .Add(1.05, Run(Chime, "F6 A6 C7 F7", step: 0.08), 0.35);

    /// <summary>
    /// A short pickup chord with two chimes at 0 and 0.08 s leads into the landing at 0.16 s, where
    /// the other layers start together. The closing chimes climb from there, the sixth entering at
    /// 0.16 + 5 * 0.085 = 0.585 s.
    /// </summary>
    private static Clip Unlock(Foley foley) =>
        HornChord("E4 G4 C5", 0.07)
            .Add(0, Run(Chime, "C6 E6", step: 0.08), 0.6)
            .Add(0.16, HornChord("F4 A4 C5 F5", 0.55), 0.8)
            .Add(0.16, Pluck(Pitch.Of("F2"), 0.7))
            .Add(0.16, foley.Cymbal(decay: 0.3), 0.3)
            .Add(0.16, Run(Chime, "F6 C6 F6 A6 G6 C7", step: 0.085), 0.7);

    // A sigh down to D minor, kind rather than mocking.
    private static Clip Lose(Foley foley) =>
        Run(note => Vibraphone(note, 0.2), "A4 G4 E4", step: 0.27)
            .Add(0, PianoChord("G3 Bb3 D4", 0.45), 0.3)
            .Add(0.54, PianoChord("G3 A3 C#4", 0.25), 0.3)
            .Add(0.86, Vibraphone(Pitch.Of("D4"), 1))
            .Add(0.86, PianoChord("D3 F3 A3", 1), 0.3)
            .Add(0.86, Pluck(Pitch.Of("D2"), 1), 0.5)
            .Add(0.86, foley.Cymbal(decay: 0.3), 0.06);

    /// <summary>
    /// Notes enter 4 ms apart, so a four-note chord is complete after 12 ms and still sounds like
    /// one attack.
    /// </summary>
    private static Clip HornChord(string notes, double seconds) => Run(note => Horns(note, seconds), notes, step: 0.004);

    /// <summary>
    /// The wider 15 ms step rolls the chord slightly: three notes are spread over 30 ms.
    /// </summary>
    private static Clip PianoChord(string notes, double seconds) => Run(note => ElectricPiano(note, seconds), notes, step: 0.015);
}
