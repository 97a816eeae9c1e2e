/*
 * Builds the node trees of two dialogs and hands their parts to the components that run them.
 * Statistic and Avatar each create widgets, place them by offsets, put them in a dialog frame,
 * then add a StatisticDialog or AvatarDialog whose required properties receive the widgets. No
 * click is wired here; the components subscribe to the buttons themselves. Row makes a caption and
 * value pair, and Cell is passed on as a template that StatisticDialog calls once per avatar.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The looks of the profile and the avatar picker, in the shared dialog frame.</summary>
public static class ProfileLayouts
{
    private const float Width = 1600, Height = 920;
    /// <summary>
    /// Side of an avatar cell. With the gap of 20 a row takes 190, a figure
    /// StatisticDialog.OnCreated repeats as a literal for the content's height, so the two must
    /// change together.
    /// </summary>
    private const float CellSize = 170;

    /// <summary>The longest name the name fields take, in letters as they are seen.</summary>
    public const int NameLength = 20;

    public static Node Statistic()
    {
        Image face;
        Node portrait = Ui.Portrait(out face, 200);
        Button avatarBtn = Ui.Pressable("AvatarGridButton", 200, 200, portrait).At(-620, 250);
        Button editBtn = Ui.IconButton("EditAvatar", "edit", 64).At(-545, 175);
        Label name = Ui.Text("", TextStyle.Heading.WithSize(40)).Named("PlayerName").Sized(380, 64)
            .Styled(format => format with { Literal = true, Wraps = false, Align = TextAlign.Left });
        Node nameWindow = new Node("NameWindow", name.Node).Sized(380, 64).Clipping().At(-300, 310);
        // Shares the place and width of the name label, since StatisticDialog shows one or the
        // other: the label at rest, the field while editing.
        TextField field = Ui.Field("NameField", 380, Ui.Caption("profile_name_hint", TextStyle.Body)).At(-300, 310);
        field.MaxLength = NameLength;
        Button rename = Ui.IconButton("Rename", "edit", 64).At(-70, 310);
        // Made before the bar because ExpBar takes it as an argument; it then joins the frame as a
        // node of its own.
        Node flights = new Node("ExpFlights").Stretch();
        ExpBar exp = ProgressWidgets.ExpBar(flights, 440);
        exp.Node.At(-300, 230);
        Node coinLabel = Ui.CoinLabel(out Label coins, 40);
        Node coinPill = Ui.Pill(320, 72).With(coinLabel.Sized(280, 56)).At(-360, 150).Node;

        Label heading = Ui.Caption("profile_all_modes", TextStyle.Heading.WithSize(36).WithColor(Palette.Gold)).Sized(620, 56).At(-400, 20);
        (Node last5Row, Label last5) = Row("profile_last5", -400, -50, markup: true);
        (Node winsRow, Label wins) = Row("profile_games_won", -400, -120);
        (Node roundsRow, Label rounds) = Row("profile_rounds", -400, -190);
        (Node nilsRow, Label nils) = Row("profile_nils", -400, -260);
        (Node bestRow, Label best) = Row("profile_best_scores_sum", -400, -330);
        (Node bidsRow, Label bids) = Row("profile_bids", -400, -400);

        // The order matters: StatisticDialog casts a tab's position to Game.SpadeMode and uses the
        // mode as an index into these tabs.
        TabBar tabBar = Ui.Tabs("ModeTabs", 220, "SOLO", "PARTNER", "RANK");
        tabBar.Node.At(360, 300);
        // The two rank rows below reuse the offsets 140 and 70 of the best score and average rows.
        // ShowTab keeps one pair active at a time, so they do not overlap.
        Label caption = Ui.Caption("SOLO", TextStyle.Heading.WithSize(36).WithColor(Palette.Gold)).Named("ModeCaption").Sized(620, 56).At(360, 210);
        (Node modeBestRow, Label modeBest) = Row("profile_best_score", 360, 140);
        (Node averageRow, Label average) = Row("profile_average", 360, 70);
        (Node highRankRow, Label highRank) = Row("profile_best_rank", 360, 140);
        (Node rankRow, Label rank) = Row("profile_current_rank", 360, 70);
        (Node rateRow, Label rate) = Row("profile_win_rate", 360, 0);
        (Node modeNilsRow, Label modeNils) = Row("profile_nils", 360, -70);
        (Node modeBidsRow, Label modeBids) = Row("profile_bids", 360, -140);

        // Four columns of 190 make the content 760 wide. The height of 400 is provisional:
        // StatisticDialog.OnCreated replaces it once the number of avatars is known.
        Node content = new Node("Avatars").Sized(4 * (CellSize + 20), 400);
        content.Add(new Grid { Columns = 4, Cell = new Vector2(CellSize), Gap = new Vector2(20) });
        ScrollView scroll = ScrollView.Of(content);
        // As wide as the content and 2 * 190 + 40 = 420 high, so two full rows fit and further
        // ones are reached by scrolling.
        scroll.Node.Sized(4 * (CellSize + 20), 2 * (CellSize + 20) + 40).At(0, -20);
        Button cancel = Ui.IconButton("GridCancel", "close", 72, danger: true).At(Anchor.TopRight, -16, -16);
        Node grid = new Node("AvatarPanel", Ui.Shadow(), Image.Of("ui/panel").Stretch(), scroll.Node, cancel.Node)
            .Sized(4 * (CellSize + 20) + 80, 2 * (CellSize + 20) + 160).At(-200, 40).Catching();

        DialogFrame frame = Ui.DialogFrame("StatisticDialog", "profile_title", Width, Height, avatarBtn.Node, editBtn.Node, nameWindow, field.Node,
            rename.Node, exp.Node, coinPill, heading.Node, last5Row, winsRow, roundsRow, nilsRow, bestRow, bidsRow, tabBar.Node, caption.Node,
            modeBestRow, averageRow, highRankRow, rankRow, rateRow, modeNilsRow, modeBidsRow, flights, grid);
        // The total, normal, rank and common labels are the value halves of rows; whole rows are
        // passed just in scoreRows and rankRows, which ShowTab switches.
        frame.Node.Add(new StatisticDialog
        {
            defaultCloseBtn = frame.Close,
            nameText = name,
            changeNameBtn = rename,
            nameField = field,
            coinText = coins,
            avatarImage = face,
            editBtn = editBtn,
            avatarBtn = avatarBtn,
            tabs = [.. tabBar.Tabs],
            tabMarker = tabBar.Marker,
            modeCaption = caption,
            totalLast5 = last5,
            totalGameWins = wins,
            totalRoundPlayed = rounds,
            totalNilSuccess = nils,
            totalHighestScore = best,
            totalBidMet = bids,
            normalHighestScore = modeBest,
            normalAvgScore = average,
            rankHighestRank = highRank,
            rankCurrentRank = rank,
            commonWinRatio = rate,
            commonNilSuccess = modeNils,
            commonBidMet = modeBids,
            scoreRows = [modeBestRow, averageRow],
            rankRows = [highRankRow, rankRow],
            avatarPanel = grid,
            gridScroll = scroll,
            gridContent = content,
            cellTemplate = Cell,
            cancelBtn = cancel,
        });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    public static Node Avatar()
    {
        Image face;
        Node portrait = Ui.Portrait(out face, 320).At(0, 110);
        Button previous = Ui.IconButton("AvatarPrevious", "arrow_left", 96).At(-300, 110);
        Button next = Ui.IconButton("AvatarNext", "arrow_right", 96).At(300, 110);
        TextField field = Ui.Field("AvatarName", 520, Ui.Caption("profile_name_hint", TextStyle.Body)).At(0, -120);
        // The same limit as in the profile, since both fields write the same player name.
        field.MaxLength = NameLength;
        Button choose = Ui.Button("AvatarChoose", "avatar_choose", ButtonKind.Main, 380, 104).At(Anchor.Bottom, 0, 60);
        DialogFrame frame = Ui.DialogFrame("AvatarDialog", "avatar_title", 1000, 760, portrait, previous.Node, next.Node, field.Node, choose.Node);
        frame.Node.Add(new AvatarDialog { defaultCloseBtn = frame.Close, avatarImage = face, previous = previous, next = next, choose = choose, nameField = field });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    /// <summary>
    /// Returns the row for placing in the frame and its value label for the component to fill. The
    /// value is literal text unless markup is set, which the last five results need for their
    /// coloured letters.
    /// </summary>
    private static (Node Row, Label Value) Row(string key, float x, float y, bool markup = false)
    {
        Label caption = Ui.Caption(key, TextStyle.Body.WithSize(30).Aligned(TextAlign.Left)).Sized(380, 56);
        Label value = Ui.Text("", TextStyle.Figure.WithSize(32).Aligned(TextAlign.Right)).Named("Value").Sized(230, 56);
        if (!markup)
            value.Styled(format => format with { Literal = true });
        Node row = new Node($"Row_{key}", Ui.Divider(620).At(Anchor.Bottom, 0, 0).Node, caption.At(Anchor.Left, 0, 0).Node, value.At(Anchor.Right, 0, 0).Node)
            .Sized(620, 60).At(x, y);
        return (row, value);
    }

    /// <summary>
    /// The names Image, Out and Select are a contract: StatisticDialog finds the children by them
    /// to set the picture and to scale frame and tick between 0 and 1. The index serves to tell the
    /// buttons' names apart.
    /// </summary>
    private static Node Cell(int index)
    {
        Image picture = Image.Empty("Image").Sized(CellSize * 0.84f);
        Node frame = Image.Of("ui/avatar_frame").Named("Out").Sized(CellSize).Node;
        Node tick = Image.Of("rewards/check_badge").Named("Select").Sized(56).At(Anchor.BottomRight, 0, 0).Node;
        return Ui.Pressable($"AvatarCell{index}", CellSize, CellSize, picture, frame, tick).Node;
    }
}
