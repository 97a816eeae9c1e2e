namespace Spades.Table;

/// <summary>The design resolution and the card's size that the table's layout is computed from.</summary>
public class BaseGameLayoutInfo
{
    public Vector2 targetScreenSize { get; set; } = new(1920, 1080);

    public Vector2 cardAspect { get; set; } = GameCard.CardSize;
}

public sealed class SingleGameLayoutInfo : BaseGameLayoutInfo;
