namespace Spades.Art;

/// <summary>An opaque colour, written as 0xRRGGBB, from which its own shades and tints are derived.</summary>
internal readonly record struct Colour(int Rgb)
{
    public static readonly Colour White = 0xFFFFFF;

    // Shadows lean to plum rather than black, which keeps skin and cloth from turning grey.
    private static readonly Colour Shadow = 0x2A0A1E;

    public static implicit operator Colour(int rgb) => new(rgb);

    public Colour Darker(double amount = 0.2) => Mix(Shadow, amount);

    public Colour Lighter(double amount = 0.2) => Mix(White, amount);

    public Colour Mix(Colour other, double amount)
    {
        int mixed = 0;
        for (int shift = 0; shift <= 16; shift += 8)
            mixed |= (int)Math.Round(double.Lerp((Rgb >> shift) & 0xFF, (other.Rgb >> shift) & 0xFF, amount)) << shift;
        return mixed;
    }

    public override string ToString() => $"#{Rgb:X6}";
}
