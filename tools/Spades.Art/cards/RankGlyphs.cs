namespace Spades.Art;

/// <summary>The thirteen rank signs, each the centre line of a heavy pen stroke in a box of 30 by 46.</summary>
internal static class RankGlyphs
{
    private const double Pen = 10;

    private static readonly string[] AceToKing =
    [
        "M-1 46L14 0H16L31 46M4 33H26",
        "M1 11C2 4 7 0 15 0C23 0 29 5 29 12C29 26 3 29 1 46H30",
        "M2 0H28L13 18C23 17 30 22 30 31C30 40 24 46 15 46C8 46 3 43 0 38",
        "M24 46V0H22L-1 33H32",
        "M27 0H5L3 21C6 18 11 17 15 17C24 17 30 22 30 31C30 40 24 46 15 46C9 46 4 44 1 39",
        "M26 3Q22 0 17 0C6 0 0 10 0 26C0 39 6 46 15 46C24 46 30 40 30 32C30 23 24 18 16 18C8 18 1 23 0 30",
        "M0 0H30C20 13 12 28 10 46",
        "M15 21C7 21 2 17 2 10.5C2 4 8 0 15 0S28 4 28 10.5C28 17 23 21 15 21C6 21 0 26 0 33.5C0 41 6 46 15 46"
            + "S30 41 30 33.5C30 26 24 21 15 21Z",
        "M4 43Q8 46 13 46C24 46 30 36 30 20C30 7 24 0 15 0C6 0 0 6 0 14C0 23 6 28 14 28C22 28 29 23 30 16",
        "M-2 0V46M23.5 0C15 0 13 8 13 23S15 46 23.5 46S34 38 34 23S32 0 23.5 0Z",
        "M13 0H27V32C27 41 22 46 14 46C7 46 2 42 1 34",
        "M15 0C4 0 -1 8 -1 22S4 45 15 45S31 36 31 22S26 0 15 0ZM17 32L32 49",
        "M1 0V46M29 0L2 29M13 19L31 46",
    ];

    /// <summary>The sign of a rank from 1 (ace) to 13 (king), centred on the origin.</summary>
    public static string Draw(int rank, Colour ink) => At(-15, -23, Line(AceToKing[rank - 1], ink, Pen));
}
