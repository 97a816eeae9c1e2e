using System.Globalization;

namespace Spades.Sound;

/// <summary>A note of a phrase. Its start and its length are in beats.</summary>
internal readonly record struct Note(double Beat, double Frequency, double Beats);

/// <summary>Reads a line of music such as "A4:1.5 G4:.5 - C5": notes or rests ("-"), one beat long unless a length follows.</summary>
internal static class Phrase
{
    public static IEnumerable<Note> Read(string text, double startBeat)
    {
        var beat = startBeat;
        foreach (var fields in text.Split(' ').Select(word => word.Split(':')))
        {
            var beats = fields.Length > 1 ? double.Parse(fields[1], CultureInfo.InvariantCulture) : 1;
            if (fields[0] != "-")
                yield return new Note(beat, Pitch.Of(fields[0]), beats);
            beat += beats;
        }
    }
}
