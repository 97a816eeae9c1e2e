using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The home screen's pointer after the tutorial was declined: it lights the side menu's tutorial entry, says that the
/// tutorial waits there, and a tap anywhere then starts an ordinary partnership match. Should the menu close another
/// way, for one of its entries or by its own button, the pointer goes with it and no match starts.
/// </summary>
public sealed class HomeGuidance : GameComponent
{
    private const float BubbleWidth = 500;
    private const float TailLength = 28;
    private const float BubbleGap = 12;

    public GuidanceCircle guidanceCircle = null!;
    public Node guideTxtRtf = null!;
    public Label guideTxt = null!;
    public Button bgBtn = null!;

    private bool dismissing;

    /// <summary>The home pointer, laid over the stage the first time it is needed.</summary>
    public static HomeGuidance Instance
    {
        get
        {
            var slot = Shared<Slot>.Value;
            if (slot.Guidance.OrNull() is { } live)
                return live;
            GuidanceCircle circle = TutorialLayout.Spotlight(out Button background, out Node bubble, out Label words, out Image tail, out Node hand);
            hand.SetActive(false);
            // The bubble stands level with the entry, to its right, its tail on its left edge reaching out to the entry.
            bubble.Pivot = new Vector2(0, 0.5f);
            tail.Node.AnchorMin = tail.Node.AnchorMax = new Vector2(0, 0.5f);
            tail.Node.Pivot = new Vector2(0.5f, 0);
            tail.Node.AnchoredPosition = new Vector2(-TailLength, 0);
            tail.Node.EulerAngles = new Vector3(0, 0, -90);
            var root = new Node("HomeGuidance", circle.Node).Stretch().OnLayer(Layers.UIAbove, TutorialLayout.PointerOrder);
            slot.Guidance = root.Add(new HomeGuidance { guidanceCircle = circle, guideTxtRtf = bubble, guideTxt = words, bgBtn = background });
            Stage.Add(root);
            return slot.Guidance;
        }
    }

    /// <summary>Lights the menu's tutorial entry, with the bubble beside it; nothing passes through the dim.</summary>
    public void ShowGuidePos(Node target)
    {
        guidanceCircle.showCircle = true;
        guidanceCircle.mask.Color = Color.Black.WithAlpha(GameGuidance.DimAlpha);
        guidanceCircle.SetTarget(target, null, false);
        Rect screen = target.ScreenRect;
        Vector2 anchor = Node.FromScreen(screen.Center);
        float halfWidth = Math.Abs(Node.FromScreen(screen.Max).X - Node.FromScreen(screen.Min).X) / 2;
        guideTxt.Text = Language("rewatch_guide");
        guideTxt.Node.Size = new Vector2(BubbleWidth - 56, 600);
        float height = MathF.Ceiling(guideTxt.TextSize.Y) + 4;
        guideTxt.Node.Size = new Vector2(BubbleWidth - 56, height);
        guideTxtRtf.Size = new Vector2(BubbleWidth, height + 48);
        guideTxtRtf.Position = new Vector3(anchor + new Vector2(halfWidth + TailLength + BubbleGap, 0), 0);
        guideTxtRtf.SetActive(true);
        // The open menu's dim lies over the pointer's: a tap on it must reach the pointer too.
        if (menuManager.OrNull() is { } menu)
        {
            menu.bgBtn.Clicked -= HideGuide;
            menu.bgBtn.Clicked += HideGuide;
            menu.Closing -= Dismiss;
            menu.Closing += Dismiss;
        }
    }

    // The menu has closed under the pointer. A tap on the menu's dim closes it too, and that tap is the pointer's own,
    // told after the menu's: so the pointer waits for the frame's input to be delivered before it goes by itself.
    private void Dismiss() => dismissing = true;

    protected override void OnUpdate()
    {
        if (!dismissing)
            return;
        dismissing = false;
        if (!guidanceCircle.Node.ActiveSelf)
            return;
        if (menuManager.OrNull() is { } menu)
        {
            menu.bgBtn.Clicked -= HideGuide;
            menu.Closing -= Dismiss;
        }
        guidanceCircle.Hide();
    }

    /// <summary>A tap on the dim: the pointer and the menu go, and an ordinary partnership match starts.</summary>
    public void HideGuide()
    {
        dismissing = false;
        if (!guidanceCircle.Node.ActiveSelf)
            return;
        guidanceCircle.Hide();
        if (menuManager.OrNull() is { } menu)
        {
            menu.bgBtn.Clicked -= HideGuide;
            menu.Closing -= Dismiss;
            menu.Hide();
            Time.Resume(menu);
        }
        Time.Scale = 1;
        (int win, int lose) = (Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1);
        HomeScene.Instance.OrNull()?.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner,
            HomeScene.TutorialBet, win, lose, 0, 1)();
    }

    protected override void OnWake() => bgBtn.Clicked += HideGuide;

    protected override void OnDestroy()
    {
        bgBtn.Clicked -= HideGuide;
        if (menuManager.OrNull() is { } menu)
            menu.Closing -= Dismiss;
    }

    private sealed class Slot
    {
        public HomeGuidance? Guidance { get; set; }
    }
}
