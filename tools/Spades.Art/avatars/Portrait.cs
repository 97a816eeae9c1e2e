namespace Spades.Art;

/// <summary>
/// One avatar, put together from parts. All parts share one space: x = 0 runs down the nose, the skull's top is at
/// y = 42, the eyes at 93, the chin near 140 and the shoulders below 150; the face is 80 wide.
/// </summary>
internal sealed record Portrait(string Name, Colour Backdrop, Face Face, Hair Hair, string Clothes)
{
    private const int Size = 200;
    private const double Zoom = 1.08;

    /// <summary>A beard, which lies under the mouth.</summary>
    public string Beard { get; init; } = "";

    /// <summary>Hats, glasses and jewellery, worn over everything else.</summary>
    public string Extras { get; init; } = "";

    /// <summary>The lean of the head, in degrees.</summary>
    public double Tilt { get; init; }

    public string Draw()
    {
        string disc = Ring(Size / 2, Size / 2, Size / 2);
        string figure = OnNeck(Hair.Behind) + Face.Neck() + Clothes
            + OnNeck(Face.Head(Hair.HidesEars) + Beard + Face.Features(Hair.Colour) + Hair.InFront + Extras);
        return Document(Size, Size,
            Definitions(Clip("disc", disc), VerticalGradient("sky", Backdrop.Lighter(0.28), Backdrop)),
            Clipped("disc",
                Shape($"M0 0H{Size}V{Size}H0Z", "sky"),
                Faded(0.16, Circle(Size / 2, Size / 2, 80, Colour.White)),
                At(Size / 2, -4, figure, Zoom)));
    }

    private string OnNeck(string head)
    {
        const double pivotY = 130;
        return At(0, pivotY, At(0, -pivotY, Widened(Face.Breadth, head)), turn: Tilt);
    }
}
