using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The home screen's pointer after the tutorial was declined: it lights the side menu's tutorial entry, says that the
/// tutorial waits there, and a tap anywhere then starts an ordinary partnership match.
/// </summary>
public sealed class HomeGuidance : GameComponent
{
    private const float BubbleWidth = 500;
    private static readonly Vector2 BubbleOffset = new(400, -210);

    public GuidanceCircle guidanceCircle = null!;
    public Node guideTxtRtf = null!;
    public Label guideTxt = null!;
    public Button bgBtn = null!;

    /// <summary>The home pointer, laid over the stage the first time it is needed.</summary>
    public static HomeGuidance Instance
    {
        get
        {
            var slot = Shared<Slot>.Value;
            if (slot.Guidance.OrNull() is { } live)
                return live;
            GuidanceCircle circle = TutorialLayout.Spotlight(out Button background, out Node bubble, out Label words, out Image tail, out Node hand);
            tail.Node.SetActive(false);
            hand.SetActive(false);
            bubble.Pivot = new Vector2(0, 0.5f);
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
        float halfHeight = Math.Abs(Node.FromScreen(screen.Max).Y - Node.FromScreen(screen.Min).Y) / 2;
        guideTxt.Text = Language("rewatch_guide");
        guideTxt.Node.Size = new Vector2(BubbleWidth - 56, 600);
        float height = MathF.Ceiling(guideTxt.TextSize.Y) + 4;
        guideTxt.Node.Size = new Vector2(BubbleWidth - 56, height);
        guideTxtRtf.Size = new Vector2(BubbleWidth, height + 48);
        guideTxtRtf.Position = new Vector3(anchor + new Vector2(0, halfHeight) + BubbleOffset, 0);
        guideTxtRtf.SetActive(true);
        // The open menu's dim lies over the pointer's: a tap on it must reach the pointer too.
        if (menuManager.OrNull() is { } menu)
        {
            menu.bgBtn.Clicked -= HideGuide;
            menu.bgBtn.Clicked += HideGuide;
        }
    }

    /// <summary>A tap on the dim: the pointer and the menu go, and an ordinary partnership match starts.</summary>
    public void HideGuide()
    {
        if (!guidanceCircle.Node.ActiveSelf)
            return;
        guidanceCircle.Hide();
        if (menuManager.OrNull() is { } menu)
        {
            menu.bgBtn.Clicked -= HideGuide;
            menu.Hide();
            Time.Resume(menu);
        }
        Time.Scale = 1;
        (int win, int lose) = (Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1);
        HomeScene.Instance.OrNull()?.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner,
            HomeScene.TutorialBet, win, lose, 0, 1)();
    }

    protected override void OnWake() => bgBtn.Clicked += HideGuide;

    protected override void OnDestroy() => bgBtn.Clicked -= HideGuide;

    private sealed class Slot
    {
        public HomeGuidance? Guidance { get; set; }
    }
}
