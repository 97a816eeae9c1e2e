namespace Spades.Progression;

/// <summary>Shows the sheep instead of the piggy bank where the player's country calls for it.</summary>
public sealed class PigOrSheep : Component
{
    public required Image image { get; init; }
    public required Sprite pig { get; init; }
    public required Sprite sheep { get; init; }

    protected override void OnWake() => image.Sprite = PigOrSheepUitls.IsUseSheep() ? sheep : pig;
}

/// <summary>Shows one of two prepared pictures, the sheep or the piggy bank, by the player's country.</summary>
public sealed class PigOrSheep2 : Component
{
    public required Node pigImage { get; init; }
    public required Node sheepImage { get; init; }

    protected override void OnWake()
    {
        bool sheep = PigOrSheepUitls.IsUseSheep();
        sheepImage.SetActive(sheep);
        pigImage.SetActive(!sheep);
    }
}
