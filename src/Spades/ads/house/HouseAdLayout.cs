/*
 * Builds the node trees for house ads from a HouseTip. Build makes the full-screen card and
 * returns the HouseAdView that runs it, with a count-down only when the ad is rewarded; Banner
 * makes a passive strip and returns the bare node. Both mark their root to outlive the scene, so
 * whoever receives the result has to remove it.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>The looks of the house ads: a full-screen card with a fan of cards beside a tip, and a strip with the tip alone.</summary>
public static class HouseAdLayout
{
    public const int BannerHeight = 96;

    /// <summary>
    /// Per step away from the middle card: the sideways shift, the turn in degrees, and the drop,
    /// which grows with the square of the distance.
    /// </summary>
    private const float FanStep = 88;
    private const float FanTurn = 10;
    private const float FanSag = 11;

    public static HouseAdView Build(HouseTip tip, bool rewarded)
    {
        Image backdrop = Image.Of("backgrounds/home").Stretch();
        backdrop.Stretches = backdrop.IsBackdrop = true;
        Button close = Ui.IconButton("AdClose", "close", 84, danger: true).Anchored(Anchor.TopRight, -20, -20);
        Button done = rewarded
            ? Ui.Button("AdCollect", "ad_collect_reward", ButtonKind.Main, 560, 104, icon: "gift")
            : Ui.Button("AdContinue", "continue", ButtonKind.Main, 440, 104);
        // Null for a plain ad, so the view has to cope without a count-down.
        HouseAdView.CountDownViews? countDown = rewarded ? CountDown() : null;

        Node card = Ui.Panel("Card", 1560, 720,
            Felt(tip).At(Anchor.Left, 32),
            new Node("Words",
                Ui.Icon("bulb", 44).Tinted(Palette.Gold).At(0, 262),
                Ui.Caption("ad_tip_heading", TextStyle.Small.WithSize(28)).Sized(720, 44).At(0, 210),
                Ui.Caption(tip.TitleKey, TextStyle.Title.WithSize(60)).Sized(760, 100).At(0, 130),
                Ui.Divider(360).At(0, 56),
                Ui.Caption(tip.TextKey, TextStyle.Body.WithSize(38)).Sized(740, 300).At(0, -120)).At(344, 0),
            AdTag().At(Anchor.TopLeft, 56, -56),
            close).At(0, 70);

        // Catching input over the whole screen keeps clicks from reaching the game behind the
        // card.
        Node root = new Node("HouseAd", backdrop, card, done.At(0, -404)).Stretch().Catching().OnLayer(Layers.Ad, order: 1);
        root.OutlivesScene = true;
        // Same place as the done button, so the two overlap whenever both are visible.
        countDown?.Group.At(0, -404).SetParent(root);
        HouseAdView view = root.Add(new HouseAdView { Done = done, CountDown = countDown });
        // Both buttons call the same Close, which is not told which one was pressed.
        close.OnClick(view.Close);
        done.OnClick(view.Close);
        return view;
    }

    /// <summary>A strip as wide as the screen. It takes no input, so it never keeps a click from the game.</summary>
    public static Node Banner(HouseTip tip, BannerPosition position)
    {
        // Chooses the screen edge for the strip and the opposite side for its gold line, which
        // thus faces the game.
        bool atBottom = position == BannerPosition.Bottom;
        Node strip = new Node("HouseBanner",
            Shape.Of(Palette.Panel).ShadedTo(Palette.Night).Stretch(),
            Shape.Of(Palette.DeepGold).Sized(Screen.Width, 3).At(atBottom ? Anchor.Top : Anchor.Bottom),
            Ui.Icon("bulb", 48).Tinted(Palette.Gold).At(Anchor.Left, 40),
            Ui.Caption(tip.TitleKey, TextStyle.Title.WithSize(32)).Sized(400, 84).At(Anchor.Left, 96, -1),
            Ui.Caption(tip.TextKey, TextStyle.Body.WithSize(27)).Sized(1180, 84).At(Anchor.Left, 512, -1),
            AdTag().At(Anchor.Right, -32));
        strip.OutlivesScene = true;
        return strip.Sized(Screen.Width, BannerHeight).At(atBottom ? Anchor.Bottom : Anchor.Top).OnLayer(Layers.Ad);
    }

    /// <summary>
    /// Cards are numbered from the middle of the fan: three give -1, 0, 1 and four give -1.5 to
    /// 1.5. Dividing by 2f matters, as whole-number division would push an even fan off centre.
    /// </summary>
    private static Shape Felt(HouseTip tip) =>
        Shape.Of(Palette.Felt, 20).ShadedTo(Palette.FeltEdge).Bordered(Palette.DeepGold, 3).Named("Felt").Sized(660, 656)
            .With(Image.Of("ui/glow").Faded(0.22f).Sized(620))
            .With(tip.Cards.Select((card, i) => FannedCard(card, i - (tip.Cards.Count - 1) / 2f)));

    /// <summary>
    /// At 1 the card is rotated by -10, moved 88 right and lowered 11; at -1 it mirrors that. At
    /// 1.5 the values are -15, 132 and 24.75.
    /// </summary>
    private static Node FannedCard(string card, float fromMiddle) =>
        new Node(card, Ui.Shadow(), Image.Of($"cards/{card}").Stretch())
            .Sized(260, 364).Rotated(-fromMiddle * FanTurn).At(fromMiddle * FanStep, -fromMiddle * fromMiddle * FanSag);

    private static Image AdTag() => Ui.Pill(170, 48).With(Ui.Caption("ad_label", TextStyle.Small.WithSize(24)).Sized(150, 44));

    /// <summary>
    /// The text starts empty; the bar and label are returned beside their group so that the view
    /// can update them.
    /// </summary>
    private static HouseAdView.CountDownViews CountDown()
    {
        Label text = Ui.Text("", TextStyle.Heading.WithSize(36)).Sized(760, 56).At(0, 30);
        ProgressBar bar = Ui.Bar(560).At(0, -28);
        return new(new Node("AdCountDown", text, bar).Sized(760, 120), bar, text);
    }
}
