/*
 * Static helpers turn distances from an edge into coordinates about the middle, with y upwards,
 * while the virtual methods are the points a subclass overrides.
 */
using Spades.Rules;

namespace Spades.Table;

/// <summary>Where the table's cards go: the stock, the waste, the human's fan and the seats. The base places all at zero.</summary>
public class BaseGameLayoutResolve
{
    public bool leftHand { get; set; }

    public Vector2 cardSize { get; set; }

    public float cardOffsetX { get; set; }

    public static float ToLeftHandX_CenterBase(float x) => -x;

    /// <summary>
    /// With a half width of 300, 50 from the left edge gives -250.
    /// </summary>
    public static float LeftToCenterBaseX(float leftTopBaseX, Vector2 halfSize) => leftTopBaseX - halfSize.X;

    /// <summary>
    /// Flips as well as shifts: at half height 400, 100 below the top gives 300.
    /// </summary>
    public static float TopToCenterBaseY(float leftTopBaseY, Vector2 halfSize) => halfSize.Y - leftTopBaseY;

    /// <summary>
    /// Counts inward from the right edge, so 50 gives 250 at half width 300.
    /// </summary>
    public static float RightToCenterBaseX(float rightTopBaseX, Vector2 halfSize) => halfSize.X - rightTopBaseX;

    /// <summary>
    /// A subclass that omits an override gets no error, only the origin.
    /// </summary>
    public virtual Vector3 GetStockPos(int cardIndex, Player player) => Vector3.Zero;

    public virtual Vector3 GetWastePos(int cardIndex) => Vector3.Zero;

    public virtual Vector3 GetPlayerCardPos(int cardIndex, int total, bool selected) => Vector3.Zero;

    public virtual Vector3 GetOpponentCardPos(int cardIndex, int total, int oppoIndex) => Vector3.Zero;

    public virtual Vector3 GetPlayerPos(Player player) => Vector3.Zero;
}
