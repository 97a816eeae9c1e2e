using Spades.Framework;

namespace Spades.Home;

/// <summary>
/// The tutorial's pieces over the table: the rules panel in the top corner with its counter and Next, the skip button,
/// the dim and the input block behind them, the trump badge, the order of the ranks, the scoring panel in the middle,
/// and the pointer's spotlight with its hand and bubble on top of it all.
/// </summary>
public static class TutorialLayout
{
    /// <summary>The rules panel's place and width.</summary>
    public const float PanelWidth = 760;
    public const float PanelMargin = 32;

    private const float Padding = 32;
    private const float NextRowHeight = 88;

    // The layers of the pieces: the dim lies under what the tutorial lifts, the input block over it, the panel and the
    // bid panel over the block, and the pointer over everything but the skip button and the side menu.
    public const int DimOrder = 100;
    public const int BlockOrder = 20;
    public const int PictureOrder = 40;
    public const int PanelOrder = 50;

    /// <summary>Where the table's bid panel lies while a lesson's block is up: above the block, below the pointer.</summary>
    public const int LiftedPanelOrder = 30;
    public const int CentreOrder = 60;
    public const int PointerOrder = 80;

    /// <summary>The skip button stays above the pointer's dim: there is always a way out of the tutorial.</summary>
    public const int SkipOrder = 90;

    private const float SkipTop = 24;

    /// <summary>The pointer's bubble, over the side menu and its dim.</summary>
    public const int BubbleOrder = 10;

    public static TutorialMatch Build(ITutorialTable table)
    {
        GameRuleGuide panel = Panel(out Node panelNode);
        GameGuidance guidance = Pointer(out Node pointer);

        // Level with the table's balance pill, which it covers whole rather than letting its top edge peek out.
        Button skip = Ui.Button("TutorialSkip", "skip", ButtonKind.Quiet, 340, 80, icon: "skip")
            .At(Anchor.TopRight, -PanelMargin, -SkipTop).OnLayer(Layers.UIAbove, SkipOrder).Hidden();
        Node block = Shape.Of(Color.Black.WithAlpha(0.55f)).Named("RuleBlock").Stretch().Catching()
            .OnLayer(Layers.UI, DimOrder).Hidden().Node;
        Node eventBlock = new Node("RuleEventBlock").Stretch().Catching().OnLayer(Layers.UIAbove, BlockOrder).Hidden();

        Node trumpBg = TrumpEmblem();
        Label trumpText = Ui.Caption("guide_trump", TextStyle.Button.WithSize(34)).Sized(240, 56);
        Node trumpGroup = new Node("TrumpGroup", trumpBg, Ui.Pill(260, 68).With(trumpText).At(0, -118)).Sized(260, 300).Faded(0);
        Node trump = new Node("TrumpBadge", trumpGroup).Sized(260, 300).OnLayer(Layers.UIAbove, PictureOrder).Hidden();
        Node rankOrder = RankOrder().OnLayer(Layers.UIAbove, PictureOrder);

        Label centreText = Ui.Text("", TextStyle.Ink.WithSize(40).WithWeight(FontWeight.Bold)).Named("CentreText").Sized(900, 160);
        Node centre = new Node("CentrePanel", Ui.Shadow(), Image.Of("ui/sheet").Stretch(), centreText)
            .Sized(1000, 220).At(0, 40).OnLayer(Layers.UIAbove, CentreOrder).Faded(0);

        panel.block = block;
        panel.eventBlock = eventBlock;
        panel.trump = trump;
        panel.trumpBg = trumpBg;
        panel.trumpGroup = trumpGroup;
        panel.cardRankSort = rankOrder;
        panel.centerGroup = centre;
        panel.centerInfoTxt = centreText;
        panel.skipBtn = skip.Node;
        panel.trumpPos = new Vector2(650, 100);
        panel.rankPos = new Vector2(0, -350);
        trump.AnchoredPosition = panel.trumpPos;
        rankOrder.AnchoredPosition = panel.rankPos;

        var match = new TutorialMatch { table = table, gameGuidance = guidance, ruleGuide = panel };
        skip.Clicked += match.OnSkipTutorialBtnClick;
        Node root = new Node("Tutorial", block, eventBlock, trump, rankOrder, centre, panelNode, skip, pointer).Stretch();
        root.Add(match);
        panelNode.SetActive(false);
        return match;
    }

    private static GameRuleGuide Panel(out Node node)
    {
        float inner = PanelWidth - 2 * Padding;
        Label text = Ui.Text("", TextStyle.Body).Named("RuleText").Aligned(TextAlign.Start, VerticalAlign.Top)
            .Sized(inner, 120).At(Anchor.Top, 0, -Padding);

        Label counter = Ui.Text("", TextStyle.Small.WithSize(30)).Named("RuleStep").Aligned(TextAlign.Start).Sized(200, 60)
            .At(Anchor.Left, 0, 0);
        Label caption = Ui.Text("", TextStyle.Button.WithSize(36)).Sized(200, 64).At(0, 3);
        Image grey = Image.Of("ui/button_grey").Stretch();
        Image green = Image.Of("ui/button_green").Named("Armed").Stretch().Tinted(Color.White.WithAlpha(0));
        Button next = Ui.Pressable("RuleNext", 240, NextRowHeight, grey, green, caption).At(Anchor.Right, 0, 0);
        Image glow = Image.Of("ui/glow").Named("Glow").Sized(420, 260).Tinted(Palette.Main.WithAlpha(0)).At(Anchor.Right, 90, 0);
        Node nextGroup = new Node("RuleNextRow", counter, glow, next.Node).Sized(inner, NextRowHeight).At(Anchor.Bottom, 0, Padding - 8);

        node = Ui.Panel("RulePanel", PanelWidth, 300, text, nextGroup).At(Anchor.TopLeft, PanelMargin, -PanelMargin)
            .OnLayer(Layers.UIAbove, PanelOrder).Faded(0);
        return node.Add(new GameRuleGuide
        {
            text = text,
            next = next,
            btnText = caption,
            group = node,
            greenImg = green,
            glowImg = glow,
            nextStep = counter,
            nextRT = next.Node,
            nextGroup = nextGroup,
            chromeHeight = 2 * Padding + NextRowHeight + 16,
        });
    }

    /// <summary>The trump badge's gold spade in its glow, which breathes while the badge is up.</summary>
    private static Node TrumpEmblem() => new Node("TrumpEmblem",
        Image.Of("ui/glow").Sized(300).Tinted(Palette.Gold).Faded(0.7f),
        Image.Of("tutorial/trump_badge").Sized(220)).Sized(220).At(0, 30);

    /// <summary>The thirteen spades from the two up to the ace, low at one end and high at the other.</summary>
    private static Node RankOrder()
    {
        const float CardWidth = 80, CardHeight = 112, Step = 64;
        var cards = new List<SceneObject>();
        int[] ranks = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1];
        float left = -(ranks.Length - 1) * Step / 2;
        for (int i = 0; i < ranks.Length; i++)
            cards.Add(Image.Of($"cards/spades_{ranks[i]}").Named($"Rank{ranks[i]}").Sized(CardWidth, CardHeight).At(left + i * Step, 10));
        Label low = Ui.Caption("guide_rank_low", TextStyle.Small.WithSize(28).WithColor(Palette.Text)).Sized(260, 44)
            .At(left - CardWidth / 2 + 130, -78);
        Label high = Ui.Caption("guide_rank_high", TextStyle.Small.WithSize(28).WithColor(Palette.Gold)).Sized(260, 44)
            .At(-left + CardWidth / 2 - 130, -78);
        Image arrow = Image.Of("tutorial/rank_arrow").Sized(300, 32).At(0, -78);
        return new Node("RankOrder", Ui.Shadow(), Image.Of("ui/panel").Stretch())
            .With(cards).With(low, arrow, high).Sized(ranks.Length * Step + 120, 220).Faded(0);
    }

    /// <summary>The pointer's spotlight: the dim with its hole, which takes the taps around it, the bubble and the hand.</summary>
    internal static GuidanceCircle Spotlight(out Button background, out Node bubble, out Label words, out Image tail, out Node hand)
    {
        DimLayer mask = new Node("GuidanceMask").Stretch().Add<DimLayer>();
        tail = Image.Of("ui/bubble_tail").Named("BubbleTail").Sized(48, 28).At(Anchor.Bottom, 0, -28);
        words = Ui.Text("", TextStyle.Ink.WithSize(30)).Named("BubbleText").Sized(444, 60);
        // The bubble stands above the open side menu's dim as well, so that it reads when it points into the menu.
        bubble = Image.Of("ui/bubble").Named("GuidanceBubble").Sized(500, 110).With(words, tail).Pivoted(Anchor.Bottom)
            .OnLayer(Layers.Guidance, BubbleOrder).Node;
        hand = Image.Of("tutorial/hand").Named("GuidanceHand").Sized(150, 176).Node;
        hand.Pivot = new Vector2(0, 0.875f);

        Node spot = new Node("GuidanceSpot", mask, bubble, hand).Stretch().Catching();
        var penetrate = spot.Add<GuidanceEventPenetrate>();
        var circle = spot.Add(new GuidanceCircle { mask = mask, guidanceEventPenetrate = penetrate });
        background = spot.Add<Button>();
        spot.SetActive(false);
        return circle;
    }

    private static GameGuidance Pointer(out Node overlay)
    {
        GuidanceCircle circle = Spotlight(out Button background, out Node bubble, out Label words, out Image tail, out Node hand);
        overlay = new Node("Guidance", circle.Node).Stretch().OnLayer(Layers.UIAbove, PointerOrder);
        return overlay.Add(new GameGuidance
        {
            guidanceRtf = overlay,
            guidanceCircle = circle,
            bgBtn = background,
            handRtf = hand,
            guideTxtRtf = bubble,
            guideTxt = words,
            guideTxtTail = tail.Node,
        });
    }
}
