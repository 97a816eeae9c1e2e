using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The table's layout calculator. The human's cards lie on an arc of a large circle whose top is the fan's origin,
/// near the bottom of the screen; the computer seats' cards go to their panels; the deck stacks at the dealer.
/// All positions are in the card panels' shared space.
/// </summary>
public sealed class GameLayoutResolve : BaseGameLayoutResolve
{
    /// <summary>The slope of the table, whose tangent gives a point's depth.</summary>
    public const float TableSlope = 15.8f;

    public GameLayoutResolve()
    {
        stockPos = new Vector3[Seats.Count];
        wastePos = new Vector3[Seats.Count];
        playerAvatarPos = new Vector3[Seats.Count];
        settlementDeadwoodRectPadding = 20;
    }

    public Vector2 resolvedScreenSize { get; private set; }
    public Vector2 targetScreenSize { get; private set; }
    public Vector2 sizeScale { get; private set; }
    public float scaleFactor { get; private set; }
    public Vector2 cardAspect { get; private set; }

    /// <summary>Where the deck is stacked, by the dealer's seat.</summary>
    public Vector3[] stockPos { get; }

    public Vector3[] wastePos { get; }

    /// <summary>The centres of the seat panels, by seat.</summary>
    public Vector3[] playerAvatarPos { get; }

    public new float cardOffsetX { get; private set; }

    public new bool leftHand { get; set; }

    public Node? cardPanelRtf { get; set; }

    public Node? playerCardPanelPlaceHolder { get; set; }

    public Node? settlementPanelRect { get; set; }

    public float settlementDeadwoodRectPadding { get; }

    private static bool IsGuideGame => Game.Current?.isGuideGame == true;

    public void Resolve(SingleGameLayoutInfo layoutInfor)
    {
        targetScreenSize = layoutInfor.targetScreenSize;
        resolvedScreenSize = Screen.Size;
        sizeScale = resolvedScreenSize / targetScreenSize;
        scaleFactor = Math.Max(sizeScale.X, sizeScale.Y);
        Log.Info($"sizeScale:{sizeScale.X}, {sizeScale.Y}");
        cardAspect = layoutInfor.cardAspect;
        cardSize = layoutInfor.cardAspect;
        cardOffsetX = 0.6f * cardAspect.X;
    }

    public override Vector3 GetPlayerCardPos(int cardIndex, int total, bool selected)
    {
        (float x, float y, _) = Fan(cardIndex, total);
        Vector2 anchor = FanAnchor();
        float z = playerCardPanelPlaceHolder?.Position.Z ?? 0;
        return new Vector3(anchor.X + x, anchor.Y + y, z);
    }

    public Vector3 GetPlayerCardRotate(int cardIndex, int total)
    {
        (float x, _, float radius) = Fan(cardIndex, total);
        float angle = (MathF.Acos(Math.Clamp(x / radius, -1, 1)) * 57.29578f) - 90;
        return new Vector3(0, 0, angle);
    }

    public override Vector3 GetOpponentCardPos(int cardIndex, int total, int oppoIndex)
    {
        Vector3 p = playerAvatarPos[oppoIndex];
        float z = GetTableZ(p.Y);
        return IsGuideGame ? new Vector3(p.X / 0.75f, (p.Y / 0.75f) + 122, z) : new Vector3(p.X, p.Y, z);
    }

    public override Vector3 GetPlayerPos(Player player)
    {
        Vector3 p = playerAvatarPos[(int)player];
        return IsGuideGame ? new Vector3(p.X / 0.75f, (p.Y / 0.75f) + 122, p.Z) : p;
    }

    public override Vector3 GetStockPos(int cardIndex, Player player) => stockPos[(int)player] + new Vector3(0, 0.5f * cardIndex, 0);

    public override Vector3 GetWastePos(int cardIndex) => wastePos[3] + new Vector3(0, 0.5f * cardIndex, 0);

    public float GetTableZ(float y) => (y - wastePos[3].Y) * MathF.Tan(TableSlope * MathF.PI / 180);

    /// <summary>Spreads the fan a little more on screens wider than 16:9.</summary>
    public static float AspectFactor(Vector2 screen)
    {
        float r = screen.X / screen.Y;
        float k = 1 - (1 / ((5 * (r - 1.7777778f)) + 1));
        return k < 0 ? 1 : 1 + (0.20000005f * Math.Clamp(k, 0, 1));
    }

    /// <summary>The card's offset from the fan's origin, and the fan circle's radius.</summary>
    private (float X, float Y, float Radius) Fan(int cardIndex, int total)
    {
        float width = resolvedScreenSize.X;
        float t = Math.Clamp(total / 13f, 0, 1);
        float sagitta = (1800 - (800 * t)) * (width / 1920) * (width / 1920);
        float radius = (sagitta / 2) + (width * width / (2 * sagitta));
        float w = cardSize.X * GameCard.player_card_scale * (leftHand ? -1 : 1);
        float spacing = 0.8f - (0.3f * t);
        float x = (cardIndex - (total / 2f) + 0.5f) * spacing * w * AspectFactor(Screen.Size);
        float y = -radius + MathF.Sqrt((radius * radius) - (x * x));
        return (x, y, radius);
    }

    /// <summary>The point of the placeholder's plane that the screen shows a tenth of its height above the bottom.</summary>
    private Vector2 FanAnchor()
    {
        if (playerCardPanelPlaceHolder is not { } placeholder)
            return Vector2.Zero;
        Vector2 screenPoint = new(0, (0.1f * Screen.Height) - (Screen.Height / 2));
        return placeholder.FromScreen(screenPoint) + placeholder.Position.AsVector2();
    }
}
