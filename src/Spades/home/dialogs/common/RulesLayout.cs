/*
 * Turns the Pages table into one dialog frame: each entry becomes a page with its picture on a
 * felt panel and its heading and text beside it. Build creates all pages at once with the first
 * one active, and turning switches which one is active. The PreviousNextPageController raises
 * changePage with a number counted from 1; a listener here updates the page number, and one in
 * RulesDialog swaps the pages.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The rules, one illustrated page for each part of the game: bidding, play, nil, bags and winning.</summary>
public static class RulesLayout
{
    private const float Width = 1560;
    private const float Height = 860;
    private const float PageHeight = 620;

    /// <summary>The pages in reading order: the key of the heading and of the text, and the picture.</summary>
    private static readonly (string Key, Func<Node> Picture)[] Pages =
    [
        ("rules_bid", BidPicture),
        ("rules_play", PlayPicture),
        ("rules_nil", NilPicture),
        ("rules_bags", BagsPicture),
        ("rules_win", WinPicture),
    ];

    public static Node Build()
    {
        // The table holds functions, so each build makes its own picture nodes.
        Node[] pages = [.. Pages.Select((page, i) => Page(page.Key, page.Picture(), i))];
        Button previous = Ui.IconButton("RulesPrevious", "arrow_left", 96).At(Anchor.Bottom, -560, 48);
        Button next = Ui.IconButton("RulesNext", "arrow_right", 96).At(Anchor.Bottom, 560, 48);
        // This text stands until changePage first fires, so its 5 has to match the number of
        // entries in Pages.
        Label pageNumber = Ui.Text("1 / 5", TextStyle.Small.WithSize(30)).Named("PageNumber").Sized(200, 48).At(Anchor.Bottom, 0, 72);
        DialogFrame frame = Ui.DialogFrame("RulesDialog", "rules", Width, Height, [new Node("Pages", pages).Sized(Width - 96, PageHeight).At(0, 20), previous, next, pageNumber]);
        var controller = frame.Node.Add(new PreviousNextPageController { previousBtn = previous, nextBtn = next, pageCount = pages.Length });
        controller.changePage += (_, page) => pageNumber.Text = $"{page} / {pages.Length}";
        frame.Node.Add(new RulesDialog { defaultCloseBtn = frame.Close, pageController = controller, pages = pages });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    private static Node Page(string key, Node picture, int index)
    {
        // Of the page's 1464 units, this panel, the 776 of the words and two margins of 24 take
        // 1424, which leaves 40 between them.
        Node felt = new Node("Picture",
            Shape.Of(Palette.Felt, 28).ShadedTo(Palette.FeltEdge).Bordered(Palette.DeepGold, 3).Stretch(),
            Image.Of("ui/glow").Faded(0.2f).Sized(520), picture).Sized(600, 560).Clipping().At(Anchor.Left, 24);
        Node words = new Node("Words",
            Ui.Caption($"{key}_title", TextStyle.Title.WithSize(48)).Sized(760, 80).At(Anchor.Top, 0, -8),
            Ui.Divider(360).At(Anchor.Top, 0, -100),
            Ui.Caption($"{key}_text", TextStyle.Body.WithSize(34)).Aligned(TextAlign.Start, VerticalAlign.Top).Sized(760, 430).At(Anchor.Top, 0, -120))
            .Sized(776, 560).At(Anchor.Right, -24);
        Node page = new Node($"RulesPage{index + 1}", felt, words).Stretch();
        // RulesDialog shows a page on changePage, so the first must be active from the start and
        // the others hidden.
        if (index > 0)
            page.SetActive(false);
        return page;
    }

    private static Node CardAt(string card, float x, float y, float turn = 0, float scale = 1) =>
        new Node(card, Ui.Shadow(), Image.Of($"cards/{card}").Stretch()).Sized(150 * scale, 210 * scale).Rotated(turn).At(x, y);

    /// <summary>
    /// Spreads the cards around the middle one. With five, i - 2 runs from -2 to 2: x goes from
    /// -140 to 140 in steps of 70, the outermost cards sit 20 lower, and the turn goes from 16 to
    /// -16.
    /// </summary>
    private static Node Fan(float y, params string[] cards) => new Node("Fan",
        cards.Select((card, i) => CardAt(card, (i - (cards.Length - 1) / 2f) * 70, y - MathF.Abs(i - (cards.Length - 1) / 2f) * 10, -(i - (cards.Length - 1) / 2f) * 8)));

    private static Node Bubble(string text, float x, float y) => new Node("Bubble",
        Image.Of("ui/bubble").Stretch(), Ui.Text(text, TextStyle.Figure.WithSize(56).WithColor(Palette.Ink)).Sized(120, 80)).Sized(150, 110).At(x, y);

    private static Node BidPicture() => new Node("Bid", Fan(-110, "spades_1", "spades_12", "hearts_13", "diamonds_11", "clubs_1"), Bubble("4", 0, 160));

    /// <summary>
    /// The 2 of spades, a trump, takes the trick over three hearts, and the star marks it near its
    /// upper right corner.
    /// </summary>
    private static Node PlayPicture() => new Node("Trick",
        CardAt("hearts_13", 0, 130), CardAt("hearts_9", -150, 0, 6), CardAt("spades_2", 150, 0, -6),
        CardAt("hearts_12", 0, -130), Ui.Icon("star", 56).Tinted(Palette.Gold).At(195, 95));

    private static Node NilPicture() => new Node("Nil",
        Fan(-120, "hearts_2", "clubs_3", "diamonds_4", "spades_2", "clubs_5"), Bubble("0", 0, 150));

    private static Node BagsPicture() => new Node("Bags",
        Image.Of("rewards/bag_large").Sized(220).At(-90, 60), Image.Of("rewards/bag_small").Sized(150).At(120, 20),
        Ui.Pill(300, 80).At(0, -170).With(Ui.Text("+1 / −30", TextStyle.Figure.WithSize(40)).Sized(280, 70)));

    private static Node WinPicture() => new Node("Win",
        Image.Of("rewards/rays").Faded(0.5f).Sized(520), Image.Of("rewards/trophy").Sized(280).At(0, 30),
        Image.Of("rewards/crown").Sized(120).At(0, 210));
}
