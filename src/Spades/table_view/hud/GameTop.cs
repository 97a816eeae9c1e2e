using Spades.Framework;

namespace Spades.Table;

/// <summary>The top bar's information block, mirrored into the other corner for left-handed players.</summary>
public sealed class GameTop : GameComponent
{
    public Node infoRtf { get; set; } = null!;

    /// <summary>The coin balance, which takes the corner that the bar leaves free.</summary>
    public Node? coins { get; set; }

    protected override void OnWake()
    {
        EventBusEx.Instance.AddListener<LeftHandEvt>(OnLeftHand);
        Layout();
    }

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<LeftHandEvt>(OnLeftHand);

    public void Layout()
    {
        bool left = gameData.LeftHand;
        Node.Scale = new Vector3(left ? -0.8f : 0.8f, 0.8f, 0.8f);
        Node.AnchorMin = Node.AnchorMax = new Vector2(left ? 1 : 0, 1);
        Node.AnchoredPosition = new Vector2(left ? 1 : -1, 1);
        infoRtf.Scale = new Vector3(left ? -1 : 1, 1, 1);
        coins?.At(left ? Anchor.TopLeft : Anchor.TopRight, left ? 32 : -32, -24);
    }

    private void OnLeftHand(LeftHandEvt evt) => Layout();
}
