using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

// Showing and hiding an entry: the dim, the hole, the bubble and the tapping hand, and what a tap on the dim does.
public sealed partial class GameGuidance
{
    public const float DimAlpha = 0.6f;
    private const float DimFade = 0.5f;
    private const float MenuSlide = 0.3f;
    private const float TapAngle = 15;
    private const float TapHalf = 0.5f;
    private const float LeftTilt = 40;
    private const float BubblePadding = 28;
    private const float TailLength = 28;
    private const float ScreenMargin = 16;
    private static readonly Vector2 RestPivot = new(0, 0.875f);
    private static readonly Vector2 TapPivot = new(0.75f, 0.45f);

    // The overlay's pieces, set by its layout.
    public Node guidanceRtf = null!;
    public GuidanceCircle guidanceCircle = null!;
    public Button bgBtn = null!;
    public Node handRtf = null!;
    public Node guideTxtRtf = null!;
    public Label guideTxt = null!;
    public Node guideTxtTail = null!;

    private Node? shownTarget;
    private Tween? fingerTapTween;
    private Tween? dimTween;

    /// <summary>The node that the shown entry points at, or null.</summary>
    public Node? ShownTarget => shownTarget;

    public void ShowGuide(GuideInfo info, bool moveNext)
    {
        Log.Info($"ShowGuide:{info.guideId}");
        curGuideInfo = info;
        StopTap();
        SafeKill(dimTween);
        // A graphic's alpha is its colour's: the dim turns black and clear, then darkens.
        guidanceCircle.mask.Color = Color.Black.WithAlpha(0);
        dimTween = guidanceCircle.mask.FadeTo(DimAlpha, DimFade).RealTime();

        shownTarget = ResolveTarget(info);
        guidanceCircle.showCircle = info.showCircle;
        if (shownTarget is { } target)
        {
            handRtf.SetActive(info.showHand);
            guidanceCircle.SetTarget(target, null, info.rectClickable);
        }
        else
        {
            handRtf.SetActive(false);
            guidanceCircle.SetTarget(guidanceCircle.Node, null, info.rectClickable);
        }
        ShowBubble(info);
        if (info.handTap && info.showHand && shownTarget is not null)
            StartTap();
        Place();
        if (info.guideType == GuideType.Rewatch && menuManager.OrNull() is { } menu)
        {
            menu.Closing -= OnMenuClosing;
            menu.Closing += OnMenuClosing;
        }

        if (moveNext)
            nextGuideInfo = info.nextId > 0 ? guideInfoDic.GetValueOrDefault(info.nextId) : null;
    }

    /// <summary>Takes the shown entry off the screen; the pending one stays.</summary>
    public void HideGuide()
    {
        // The team rule board was brought in for the hint about bags, and goes back beside the table with it.
        if (curGuideInfo is { guideType: GuideType.Bid } && game?.IsSolo != true)
            table?.BringTeamRuleBoard(false);
        if (menuManager.OrNull() is { } menu)
            menu.Closing -= OnMenuClosing;
        curGuideInfo = null;
        shownTarget = null;
        guidanceCircle.Hide();
        StopTap();
    }

    /// <summary>A tap on the dim: it starts the human's lead after the overtrick hint, and leaves the rewatch pointer.</summary>
    public void OnBgBtnClick()
    {
        if (curGuideInfo is not { } shown)
            return;
        switch (shown.guideType)
        {
            case GuideType.Bid when game is { } current:
                HideGuide();
                current.TrickBeginner = current.TrickBiggest;
                current.ToPlay(current.TrickBiggest);
                break;
            case GuideType.Rewatch when reguidePosComplete is { } complete:
                reguidePosComplete = null;
                complete();
                break;
            case GuideType.Rewatch:
                table?.HideMenu();
                HideGuide();
                table?.TryPlayGame();
                break;
        }
    }

    /// <summary>
    /// The menu that the rewatch pointer points into has closed under it, for a dialog or by its own button: the dim,
    /// the bubble and the hand go with it. Its tap stays, since it is the empty table's only way on to a match.
    /// </summary>
    private void OnMenuClosing()
    {
        if (menuManager.OrNull() is { } menu)
            menu.Closing -= OnMenuClosing;
        if (curGuideInfo is not { guideType: GuideType.Rewatch })
            return;
        StopTap();
        SafeKill(dimTween);
        dimTween = guidanceCircle.mask.FadeTo(0, MenuSlide).RealTime();
        guideTxtRtf.SetActive(false);
        handRtf.SetActive(false);
        shownTarget = null;
    }

    protected override void OnWake() => bgBtn.Clicked += OnBgBtnClick;

    protected override void OnDestroy()
    {
        if (menuManager.OrNull() is { } menu)
            menu.Closing -= OnMenuClosing;
        bgBtn.Clicked -= OnBgBtnClick;
        StopTap();
        SafeKill(dimTween);
    }

    protected override void OnUpdate()
    {
        // Targets move (a raised card, a panel that slides in), and the pointer keeps to them.
        if (curGuideInfo is not null)
            Place();
    }

    private Node? ResolveTarget(GuideInfo info)
    {
        if (info.cardId > 0)
        {
            table?.SetCardInteractable(info.cardId, true);
            return table?.CardNode(info.cardId);
        }
        return info.guideType switch
        {
            GuideType.SelectBid => table?.BidButton(TutorialBid),
            GuideType.ConfirmBid => table?.BidConfirmButton,
            GuideType.Bid => game?.IsSolo == true ? table?.SoloScorePlate : table?.TeamRuleBoard,
            GuideType.Rewatch => table?.MenuGuideButton,
            _ => null,
        };
    }

    private void ShowBubble(GuideInfo info)
    {
        bool shown = !string.IsNullOrEmpty(info.guideText);
        guideTxtRtf.SetActive(shown);
        if (!shown)
            return;
        float inner = info.textWidth - 2 * BubblePadding;
        guideTxt.Text = info.guideText;
        guideTxt.Node.Size = new Vector2(inner, 600);
        float height = MathF.Ceiling(guideTxt.TextSize.Y) + 4;
        guideTxt.Node.Size = new Vector2(inner, height);
        guideTxtRtf.Size = new Vector2(info.textWidth, height + 2 * BubblePadding - 8);
        // Right above the target the bubble stands on its tail; to one side of it, it reaches away from the target, so
        // that the side menu that it points at does not cover it.
        guideTxtRtf.Pivot = info.textOffset.X switch { > 0 => new Vector2(0, 0.5f), < 0 => new Vector2(1, 0.5f), _ => new Vector2(0.5f, 0) };
        PlaceTail(BesideTarget(info) ? MathF.Sign(info.textOffset.X) : 0);
        guideTxtTail.SetActive((info.textOffset.X == 0 || BesideTarget(info)) && shownTarget is not null);
    }

    /// <summary>
    /// A bubble set off to one side (the rewatch bubble by the menu's entry, the bag hint by the solo plate) stands level
    /// with its target, its tail reaching sideways to it.
    /// </summary>
    private bool BesideTarget(GuideInfo info) => info.textOffset.X != 0 && shownTarget is not null;

    /// <summary>The tail under the bubble (side 0), or on its left (1) or right (-1) edge pointing outwards.</summary>
    private void PlaceTail(int side)
    {
        Vector2 anchor = side switch { > 0 => new(0, 0.5f), < 0 => new(1, 0.5f), _ => new(0.5f, 0) };
        guideTxtTail.AnchorMin = guideTxtTail.AnchorMax = anchor;
        guideTxtTail.Pivot = new Vector2(0.5f, 0);
        guideTxtTail.AnchoredPosition = side == 0 ? new Vector2(0, -TailLength) : new Vector2(-side * TailLength, 0);
        guideTxtTail.EulerAngles = new Vector3(0, 0, side * -90);
    }

    private void Place()
    {
        if (curGuideInfo is not { } info)
            return;
        if (shownTarget.OrNull() is not { } target || target == guidanceCircle.Node)
        {
            guideTxtRtf.Position = new Vector3(info.textOffset, 0);
            return;
        }
        Rect screen = target.ScreenRect;
        Vector2 anchor = guidanceRtf.FromScreen(screen.Center);
        float halfHeight = Math.Abs(guidanceRtf.FromScreen(screen.Max).Y - guidanceRtf.FromScreen(screen.Min).Y) / 2;
        if (BesideTarget(info))
        {
            float halfWidth = Math.Abs(guidanceRtf.FromScreen(screen.Max).X - guidanceRtf.FromScreen(screen.Min).X) / 2;
            float side = MathF.Sign(info.textOffset.X);
            guideTxtRtf.Position = new Vector3(anchor + new Vector2(side * (halfWidth + TailLength), 0) + info.textOffset, 0);
        }
        else
            PlaceAboveOrBelow(info, anchor, halfHeight);

        if (!handRtf.ActiveSelf)
            return;
        Vector2 pivot = handRtf.Pivot;
        // However the hand is pivoted for its tap, its finger stays on the point.
        Vector2 shift = (pivot - RestPivot) * handRtf.Size;
        if (info.handAnchor == HandDirection.Left)
            shift.X = -shift.X;
        handRtf.Position = new Vector3(anchor + info.handOffset + shift, 0);
        if (fingerTapTween is null)
            handRtf.EulerAngles = RestAngles(info);
    }

    /// <summary>
    /// Above its target the bubble stands on its tail. Where the screen's top leaves no room for it, as over the score
    /// board in the corner, it hangs below the target instead, its tail turned up; and it slides along an edge rather
    /// than leave the screen, its tail staying over the target.
    /// </summary>
    private void PlaceAboveOrBelow(GuideInfo info, Vector2 anchor, float halfHeight)
    {
        Vector2 size = guideTxtRtf.Size;
        Vector2 min = -guidanceRtf.Pivot * guidanceRtf.Size + new Vector2(ScreenMargin);
        Vector2 max = (Vector2.One - guidanceRtf.Pivot) * guidanceRtf.Size - new Vector2(ScreenMargin);
        Vector2 wanted = anchor + new Vector2(0, halfHeight) + info.textOffset;
        bool centred = info.textOffset.X == 0;
        bool below = centred && wanted.Y + size.Y > max.Y;
        if (centred)
            guideTxtRtf.Pivot = below ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        if (below)
            wanted = anchor - new Vector2(0, halfHeight + TailLength + info.textOffset.Y);
        Vector2 pivot = guideTxtRtf.Pivot;
        Vector2 lowest = wanted - pivot * size;
        Vector2 shift = Vector2.Max(min - lowest, Vector2.Zero) - Vector2.Max(lowest + size - max, Vector2.Zero);
        guideTxtRtf.Position = new Vector3(wanted + shift, 0);
        if (!centred)
            return;
        // The tail keeps to the bubble's straight edge, clear of its rounded corners.
        float reach = Math.Max(0, size.X / 2 - BubblePadding - TailLength);
        float tailX = Math.Clamp(-shift.X, -reach, reach);
        guideTxtTail.AnchorMin = guideTxtTail.AnchorMax = below ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        guideTxtTail.AnchoredPosition = below ? new Vector2(tailX, TailLength) : new Vector2(tailX, -TailLength);
        guideTxtTail.EulerAngles = below ? new Vector3(0, 0, 180) : Vector3.Zero;
    }

    private static Vector3 RestAngles(GuideInfo info) =>
        info.handAnchor == HandDirection.Left ? new Vector3(0, 180, LeftTilt) : Vector3.Zero;

    private void StartTap()
    {
        handRtf.Pivot = TapPivot;
        fingerTapTween = new Sequence()
            .Append(handRtf.RotateBy(new Vector3(0, 0, TapAngle), TapHalf))
            .Append(handRtf.RotateBy(new Vector3(0, 0, -TapAngle), TapHalf))
            .Loop().RealTime().For(handRtf);
    }

    private void StopTap()
    {
        SafeKill(fingerTapTween);
        fingerTapTween = null;
        handRtf.Pivot = RestPivot;
        handRtf.EulerAngles = curGuideInfo is { } info ? RestAngles(info) : Vector3.Zero;
    }
}
