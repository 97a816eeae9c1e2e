/*
 * Builds the test game's panel and hands its controls to a TestGame component on the root, which
 * wires them, reads them at every change and starts the match. The arrays passed over carry
 * meaning by position: TestGame and TestDeal turn an index into a seat or a mode, and a seat into
 * an index. Nothing is validated here; TestGame writes what is wrong with the input into the
 * status label.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.DevTools;

/// <summary>
/// The test game's panel over the home view: the dealer and the mode along the top, the target and the bet ratio,
/// then one line per seat with its fixed bid and its hand, what the deal still lacks, and the start button.
/// </summary>
public static class TestGameLayout
{
    private const float Width = 1640, Height = 980, Inner = 1520;

    public static Node Build()
    {
        Button open = Ui.IconButton("DevTestGame", "wrench", 88).At(Anchor.Left, 40, 250);

        // Dealer and mode each need a group of their own, since one choice of each has to hold at
        // the same time.
        var dealerGroup = new ToggleGroup();
        Toggle[] dealers = [.. Seats.All.Select(seat => DevWidgets.Choice($"DevDealer{(int)seat}", TestDeal.SeatKey(seat), 230, dealerGroup))];
        var modeGroup = new ToggleGroup();
        // TestGame casts the index of the chosen toggle back to SpadeMode, so each mode must stand
        // at the index equal to its value.
        Toggle[] modes = [.. Enum.GetValues<Game.SpadeMode>().Select(mode => DevWidgets.Choice($"DevMode{(int)mode}", $"dev_mode_{(int)mode}", 260, modeGroup))];
        // Preset before TestGame exists; its OnWake ends in UpdateValue, which reads both choices,
        // so no change event is needed.
        dealers[(int)Player.Player].SetSilently(true);
        modes[(int)Game.SpadeMode.Partner].SetSilently(true);

        TextField target = DevWidgets.Field("DevTarget", 200, "dev_target_hint");
        Button left = Ui.IconButton("DevRatioLeft", "arrow_left", 64);
        // TestGame fills this on waking with the first ratio, ×1; a step left from there wraps
        // round to ×100.
        Label ratio = Ui.Text("", TextStyle.Figure.WithSize(36)).Named("DevRatio").Sized(140, DevWidgets.RowHeight);
        Button right = Ui.IconButton("DevRatioRight", "arrow_right", 64);

        // Indexed by seat number, as BuildDeck and BidFor look them up. A bid field left empty
        // parses as NoBid and overrides nothing.
        TextField[] bids = new TextField[Seats.Count], hands = new TextField[Seats.Count];
        Node[] seatRows = new Node[Seats.Count];
        foreach (Player seat in Seats.All)
        {
            int i = (int)seat;
            bids[i] = DevWidgets.Field($"DevBid{i}", 150, "dev_bid_hint");
            hands[i] = DevWidgets.Field($"DevHand{i}", 1100, "dev_hand_hint");
            // A whole hand without spaces takes at most 38 characters: 13 ranks with 25 digits, 10
            // commas and 3 semicolons, for example, so 80 leaves room for spaces.
            hands[i].MaxLength = 80;
            seatRows[i] = DevWidgets.Row($"DevSeat{i}", Inner, DevWidgets.RowTitle(TestDeal.SeatKey(seat)), bids[i], hands[i]);
        }
        // Repeats the widths 150 and 1100 of the seat rows' fields, so that the headings stand
        // above them.
        Node header = DevWidgets.Row("DevSeatHeader", Inner, DevWidgets.RowTitle("dev_seat"),
            DevWidgets.RowTitle("dev_bid", 150), DevWidgets.RowTitle("dev_hand", 1100));

        Label status = Ui.Text("", TextStyle.Small).Named("DevDealStatus").Sized(Inner, 56);
        Button start = Ui.Button("DevStart", "dev_start", ButtonKind.Main, 360, 96);
        Button close = Ui.IconButton("DevTestGameClose", "close", 80).At(Anchor.TopRight, -24, -24);

        Node column = Line.Column(14,
            DevWidgets.Row("DevDealerRow", Inner, DevWidgets.RowTitle("dev_dealer"), dealers),
            DevWidgets.Row("DevModeRow", Inner, DevWidgets.RowTitle("dev_mode"), modes),
            DevWidgets.Row("DevTargetRow", Inner, DevWidgets.RowTitle("dev_target"), target,
                DevWidgets.RowTitle("dev_bet_ratio", 260).Aligned(TextAlign.Right), left, ratio, right),
            Ui.Divider(Inner), header, seatRows[0], seatRows[1], seatRows[2], seatRows[3], status).Node.At(Anchor.Top, 0, -130);

        // Height is tight: the column's rows and gaps end at 824 plus the divider, and the start
        // button begins at 980 - 44 - 96 = 840.
        Node panel = Ui.Panel("DevTestGamePanel", Width, Height,
            Ui.Caption("dev_test_game", TextStyle.Title.WithSize(52)).Sized(900, 80).At(Anchor.Top, 0, -36),
            close, column, start.At(Anchor.Bottom, 0, 44));
        var dim = new Node("DevTestGameDim", Shape.Of(Palette.Dim).Stretch(), panel).Stretch().Catching().OnLayer(Layers.Dialog);

        Node root = new Node("DevTestGameRoot", open, dim).Stretch().OnLayer(Layers.UI, 5);
        // The component's panel is dim, so the backdrop goes with the panel; TestGame hides it on
        // waking and whenever it is enabled.
        root.Add(new TestGame
        {
            open = open,
            close = close,
            panel = dim,
            dealers = dealers,
            bids = bids,
            gameMode = modes,
            targetScore = target,
            gameCards = hands,
            start = start,
            status = status,
            expLeft = left,
            expRight = right,
            expText = ratio,
        });
        return root;
    }
}
