/*
 * Builds the node tree of the settlement and hands its live pieces to the SettlementDialog added
 * at the end, which fills in the figures and handles the buttons. Build makes the pieces first,
 * gathers them under one stretched content node, then adds that node, the free coins button, the
 * developer's corner and the flight layer to the frame. Card and Crown make the repeated parts and
 * return what the dialog must reach later. Texts the match decides start empty or at 0, so nothing
 * here reads game state.
 */
using Spades.Framework;
using Spades.Progression;

namespace Spades.Home;

/// <summary>
/// The settlement: the result on the ribbon, the balance and level in the upper corners, the players' cards, the prize
/// and experience with the match tally, and the ways on along the bottom. There is no close button.
/// </summary>
public static class SettlementLayout
{
    private const float Width = 1720;
    private const float Height = 860;

    public static Node Build()
    {
        DialogFrame frame = Ui.DialogFrame("SettlementDialog", "settle_win", Width, Height);
        // The frame comes with a close button, so it is switched off here, and defaultCloseBtn is
        // left unset below. The ways out are the buttons whose handlers also run the table's next
        // step.
        frame.Close.Node.SetActive(false);
        // The frame gives no direct handle to the ribbon, so it is reached as the parent of the
        // title. This breaks if the title is ever wrapped in another node.
        Node ribbon = frame.Title.Node.Parent!;

        // Shared by the coin view and the experience bar for what they fly. It joins the frame
        // last, after the content, so that flights pass over the cards and buttons.
        var flights = new Node("Flights").Stretch();
        Node coins = Ui.CoinLabel(out Label _, 36);
        CoinCountView coinView = CoinCountView.On(coins, flights);
        Node topLeft = new Node("Balance", Ui.Pill(300, 72).Stretch(), coins).Sized(300, 72).At(Anchor.TopLeft, 40, -40);
        ExpBar expBar = ProgressWidgets.ExpBar(flights, 520, collectStart: true);
        Node topRight = expBar.Node.At(Anchor.TopRight, -40, -40);
        ExpRatioSlider slider = ProgressWidgets.RatioSlider(720);
        // Starts inactive. The dialog gives it the match's maxMultiple through SetSliderState in
        // SetGame.
        slider.Node.At(0, -60).SetActive(false);

        // Spread into an array because the cards are used twice, for the tree and for the dialog's
        // fields. A lazy query would build a second set on the next pass, and the dialog would
        // then drive cards that are not on screen.
        SettlementAvatar[] cards = [.. Enumerable.Range(0, 4).Select(i => Card($"SettleCard{i + 1}"))];

        // The figures come up while the winners' cards, with their rays, still pass over them: a dark edge keeps each
        // sign and digit readable on the light.
        Label prize = Ui.Text("", TextStyle.Coins.WithSize(52).Outlined()).Named("Prize").Sized(260, 72).At(40, 0);
        // OnRewardDouble scales this badge up from zero, and the doubled coins fly once it has
        // grown.
        Node x2 = Image.Of("ui/pill").Named("Double").Sized(110, 60).With(Ui.Text("×2", TextStyle.Figure.WithSize(36).WithColor(Palette.Gold)).Sized(100, 56)).Node.At(200, 40);
        // The whole box is the starting point of the coin flight, as the experience box is for the
        // stars. The two stand 420 to either side of the tally, at the same height.
        Node prizeRtf = new Node("PrizeBox", Image.Of("rewards/coins_3").Sized(96).At(-120, 0), prize, x2).Sized(360, 100).At(-420, -190);
        Label exp = Ui.Text("", TextStyle.Figure.WithSize(48).WithColor(Palette.Gold).Outlined()).Named("Experience").Sized(240, 72).At(40, 0);
        Node expRtf = new Node("ExperienceBox", Image.Of("rewards/star_exp").Sized(88).At(-110, 0), exp).Sized(340, 100).At(420, -190);

        // Where a reached multiplier mark lands: beside each figure after a win, under the slider after a loss.
        Node expMark = expRtf.AddChild(new Node("ExperienceMark").Sized(76, 44).At(215, 0));
        // Centred at 215 with a width of 76, the mark begins at 177, near the box's right edge at
        // 180. It sits 10 lower than the experience mark because the ×2 badge fills the upper
        // right of this box.
        Node coinMark = prizeRtf.AddChild(new Node("PrizeMark").Sized(76, 44).At(215, -10));
        // Belongs to the content rather than to a figure's box, and lies 70 below the slider's
        // centre.
        var loseMark = new Node("LoseMark").Sized(76, 44).At(0, -130);

        Label ours = Ui.Text("0", TextStyle.Figure.WithSize(56).WithColor(Palette.OurTeam)).Named("OurWins").Stretch();
        Label theirs = Ui.Text("0", TextStyle.Figure.WithSize(56).WithColor(Palette.TheirTeam)).Named("TheirWins").Stretch();
        // The plates are 88 wide and centred 84 out, so their inner edges are at 40 on each side.
        // The colon's box reaches 20 each way, which leaves a gap of 20 beside it.
        Node tally = new Node("Tally",
            new Node("OurPlate", Ui.Pill(88, 80).Stretch(), ours).Sized(88, 80).At(-84, 0),
            Ui.Text(":", TextStyle.Figure.WithSize(56)).Sized(40, 80),
            new Node("TheirPlate", Ui.Pill(88, 80).Stretch(), theirs).Sized(88, 80).At(84, 0),
            Ui.Caption("settle_tally", TextStyle.Small.WithSize(24)).Sized(300, 40).At(0, 62)).Sized(300, 120).At(0, -190);
        // The board gets the same two labels that stand on the plates, ours as the player's score
        // and theirs as the opponents'.
        ScoreBoard board = tally.Add(new ScoreBoard { playerScoreTxt = ours, opponentScoreTxt = theirs });

        // The bottom row runs from -590 to -250, -200 to 200 and 230 to 610. A wider button needs
        // its neighbours moved, as nothing lays the row out by itself.
        Button exit = Ui.Button("SettleHome", "home", ButtonKind.Quiet, 340, 104, icon: "home").At(Anchor.Bottom, -420, 56);
        Button video = Ui.Button("SettleDouble", "settle_double", ButtonKind.Video, 400, 104).At(Anchor.Bottom, 0, 56);
        Button again = Ui.Button("SettleContinue", "settle_play_again", ButtonKind.Main, 380, 104, icon: "replay").At(Anchor.Bottom, 420, 56);
        // The x of -200 must match FreeHiddenX in SettlementDialog. The button waits there and
        // slides to FreeShownX, 50, when the free coins are due.
        Button free = Ui.ButtonOf("SettleFreeCoins", ButtonKind.Gold, 180, 150,
            Image.Of("rewards/piggy_full").Sized(96).At(0, 14), Ui.Caption("free", TextStyle.Button.WithSize(28).WithColor(Palette.Bronze)).Sized(160, 40).At(Anchor.Bottom, 0, 8))
            .At(Anchor.Left, -200, 120);

        TextField level = Ui.Field("SettleAddLevel", 150, height: 64);
        // SettlementDialog.OnCreated shows or hides the parent of this button by isTest, so the
        // field has to share that parent to disappear with it.
        Button addExp = Ui.IconButton("SettleAddExp", "plus", 64);
        // Under the balance, left of where the first winner's crown lands.
        Node developer = new Node("SettleDeveloper", level.Node.At(-45, 0), addExp.Node.At(80, 0)).Sized(240, 72).At(Anchor.TopLeft, 40, -150);

        (Node crown, Label streak) = Crown("Crown1");
        (Node crown2, Label streak2) = Crown("Crown2");

        // The crowns and cards get no position here. Order matters: the cards are added after the
        // figures and so pass over them.
        Node content = new Node("SettleContent", topLeft, topRight, slider.Node, loseMark, prizeRtf, expRtf, tally, exit, video, again, crown, crown2).Stretch();
        content.With(cards.Select(card => card.Node));
        frame.Node.With(content, free, developer, flights);
        // contentPanel is the frame's own node, not SettleContent, so the shift for a banner also
        // moves the free coins button and the flight layer. levelTxt is the experience bar's own
        // label, which the dialog and the bar therefore share.
        frame.Node.Add(new SettlementDialog
        {
            contentPanel = frame.Node,
            rewardCoinRtf = prizeRtf,
            x2ImgRtf = x2,
            expRtf = expRtf,
            exitBtn = exit,
            rewardVideoBtn = video,
            continueBtn = again,
            freeCoinBtn = free,
            rewardCoinTxt = prize,
            wonExpTxt = exp,
            levelTxt = expBar.levelTxt,
            coinCountView = coinView,
            expBar = expBar,
            expRatioSlider = slider,
            crownWinStreakTxt = streak,
            crown2WinStreakTxt = streak2,
            playerAvatar = cards[0],
            opponentAvatar = cards[1],
            opponent2Avatar = cards[2],
            opponent3Avatar = cards[3],
            ribbon = ribbon,
            resultTxt = frame.Title,
            topLeftGO = topLeft,
            topRightGO = topRight,
            crownRtf = crown,
            crownRtf2 = crown2,
            scoreBoard = board,
            expRatioPlaceHolder = expMark,
            coinRatioPlaceHolder = coinMark,
            loseRatioRect = loseMark,
            addNumText = level,
            addExpBtn = addExp,
        });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    /// <summary>
    /// Makes one seat's card with blank name and chat. The named outer node carries the
    /// SettlementAvatar, while baseRtf is the inner node holding all the pictures, so the inner one
    /// can move or scale without disturbing the card's place.
    /// </summary>
    private static SettlementAvatar Card(string name)
    {
        Image tile = Image.Of("ui/tile").Named("Base").Stretch();
        // At 520 square the rays reach 100 past the card's sides and 60 past its top and bottom.
        // They are the first child, behind the tile.
        Node glow = Image.Of("rewards/rays").Named("Glow").Faded(0.55f).Sized(520).Node;
        Node portrait = Ui.Portrait(out Image face, 210).At(0, 50);
        // A seat's name, the player's as typed: tags are shown, not read.
        Label who = Ui.Text("", TextStyle.Heading.WithSize(34)).Named("Name").Sized(280, 56).Styled(format => format with { Literal = true })
            .At(Anchor.Bottom, 0, 28);
        // Each entry is x, y and size: a star of 54 above one of 36, mirrored left and right. The
        // array is kept so that the tree and the avatar hold the same images.
        Image[] stars = [.. new[] { (-130f, 40f, 54f), (-110f, -20f, 36f), (130f, 40f, 54f), (110f, -20f, 36f) }
            .Select(star => Image.Of("rewards/star_gold").Named("Star").Sized(star.Item3).At(star.Item1, star.Item2))];
        Node winner = new Node("WinnerBadge", Image.Of("rewards/ribbon_gold").Stretch(),
            Ui.Caption("settle_winner", TextStyle.Button.WithSize(28).WithColor(Palette.Bronze)).Sized(200, 44).At(0, 6))
            .Sized(260, 76).At(Anchor.Bottom, 0, 96);
        Label said = Ui.Text("", TextStyle.Small.WithSize(26).WithColor(Palette.Ink)).Named("ChatText").Sized(260, 76);
        // Starts hidden, and is added after the stars so that the bubble covers them when it
        // appears.
        Node chat = Image.Of("ui/bubble").Named("Chat").Sized(290, 96).With(said, Image.Of("ui/bubble_tail").Sized(34, 22).At(Anchor.Bottom, 0, -18))
            .At(Anchor.Top, 0, 110).Hidden().Node;
        Node cardBase = new Node("CardBase", glow, Ui.Shadow(), tile, portrait, who, winner).Sized(320, 400);
        cardBase.With(stars.Select(star => star.Node));
        cardBase.With(chat);
        Node card = new Node(name, cardBase).Sized(320, 400);
        return card.Add(new SettlementAvatar
        {
            baseRtf = cardBase,
            baseImg = tile,
            avatarImg = face,
            glowImg = glow,
            nameTxt = who,
            winnerRtf = winner,
            stars = stars,
            opponentChatObj = chat,
            opponentChatTxt = said,
        });
    }

    /// <summary>
    /// Returns the crown with its streak label, since the dialog needs both: the node as crownRtf
    /// or crownRtf2, the label for SetStreaks to write. The label sits 18 below the centre of the
    /// picture.
    /// </summary>
    private static (Node, Label) Crown(string name)
    {
        Label streak = Ui.Text("", TextStyle.Figure.WithSize(44).WithColor(Palette.Bronze)).Named("Streak").Sized(100, 60).At(0, -18);
        return (Image.Of("rewards/crown").Named(name).Sized(200, 170).With(streak).Node, streak);
    }
}
