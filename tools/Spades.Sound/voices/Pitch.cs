namespace Spades.Sound;

/// <summary>Turns note names such as "F4", "Bb3" and "F#5" into frequencies.</summary>
internal static class Pitch
{
    private const string Octave = "C.D.EF.G.A.B";

    public static double Of(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitonesFromC4 = Octave.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, (semitonesFromC4 - Octave.IndexOf('A')) / 12.0);
    }

    /// <summary>The frequencies of notes written with blanks between them.</summary>
    public static double[] OfEach(string notes) => [.. notes.Split(' ').Select(Of)];
}
