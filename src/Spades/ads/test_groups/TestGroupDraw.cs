namespace Spades.Ads;

/// <summary>Draws a device's group from slices of equal size.</summary>
internal static class TestGroupDraw
{
    private const int Slice = 50;

    /// <summary>One of <paramref name="count"/> user types from <paramref name="first"/> on.</summary>
    public static int UserType(int count, int first = 1) => first + Rng.Range(0, count * Slice) / Slice;
}
