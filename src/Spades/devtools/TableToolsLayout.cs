/*
 * Builds the two node trees that DevTools.OnTable lays over the table. Each method creates and
 * places its controls, then passes them to a component on its root: SpadeTestUI for the overlay,
 * DevContext for the panel. No click handler is set here, so a new button also needs a place in
 * its component.
 */
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>
/// The developer's tools on the table: the test overlay with the computer hands along the left, its log, hint, pause
/// and resume buttons, and the panel that ends the match and sets the counters, behind its own switch.
/// </summary>
public static class TableToolsLayout
{
    public static Node Overlay()
    {
        // Along the top right, clear of the seats, the task board and the bids.
        Label hands = Ui.Text("", TextStyle.Small.WithColor(Palette.Text).WithSize(22)).Named("DevHands").Sized(840, 120)
            .Styled(format => format with { Literal = true, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top, MinSize = 14 })
            .At(Anchor.TopRight, -24, -112);
        Button log = Ui.Button("DevLog", "dev_log", ButtonKind.Quiet, 180, 64);
        Button hint = Ui.Button("DevHint", "dev_hint", ButtonKind.Quiet, 180, 64);
        Button pause = Ui.Button("DevPause", "dev_pause", ButtonKind.Quiet, 180, 64);
        Button resume = Ui.Button("DevResume", "dev_resume", ButtonKind.Quiet, 180, 64);
        // The hands end at 112 + 120 = 232 from the top, 14 above this row, so moving or enlarging
        // either one means checking the other.
        Node buttons = Line.Row(12, log, hint, pause, resume).Node.At(Anchor.TopRight, -24, -246);

        // The height starts at 0 because SpadeTestUI.ShowLog measures the text and sets it,
        // keeping this width. Unlike the hands, this label is not literal, which is why ShowLog
        // escapes the log first.
        Label field = Ui.Text("", TextStyle.Small.WithColor(Palette.Text).WithSize(24)).Named("DevLogText").Sized(1040, 0)
            .Styled(format => format with { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top, MinSize = 24 }).At(Anchor.Top);
        // Must stay the direct parent of the text: ShowLog copies the text's size to
        // field.Node.Parent, and that gives the scroll view its content height.
        Node content = new Node("DevLogContent", field).Sized(1040, 0);
        ScrollView view = ScrollView.Of(content).Named("DevLogScroll").Sized(1040, 640);
        // Not hidden here: SpadeTestUI hides it on waking, in step with its isOpen flag, which
        // starts false.
        Node fieldGO = Ui.Panel("DevLogPanel", 1100, 700, view).At(Anchor.Left, 24, -80);

        Node root = new Node("DevOverlay", hands, buttons, fieldGO).Stretch().OnLayer(Layers.UI, 5);
        root.Add(new SpadeTestUI
        {
            openBidStrategy = log,
            playerAISuggest = hint,
            pause = pause,
            resume = resume,
            fieldGO = fieldGO,
            field = field,
            playerCards = hands,
        });
        return root;
    }

    public static Node Panel()
    {
        Button open = Ui.IconButton("DevPanel", "wrench", 80).At(Anchor.BottomLeft, 24, 24);
        TextField input = DevWidgets.Field("DevNumber", 300, "dev_number_hint");
        Button settle = Ui.Button("DevSettle", "dev_settle", ButtonKind.Danger, 340, 80);
        Button lucky = Ui.Button("DevLuckyDeck", "dev_lucky_deck", ButtonKind.Quiet, 340, 80);
        Button notes = Ui.Button("DevSetNotes", "dev_set_notes", ButtonKind.Second, 340, 80);
        Button undo = Ui.Button("DevSetUndo", "dev_set_undo", ButtonKind.Second, 340, 80);
        // Starts at 120 from the bottom, above the switch button, which ends at 24 + 80 = 104 and
        // so stays uncovered while the panel is open.
        Node panel = Ui.Panel("DevContextPanel", 420, 600,
            Line.Column(16, settle, lucky, Ui.Divider(340), input, notes, undo).Node).At(Anchor.BottomLeft, 24, 120);

        Node root = new Node("DevContext", open, panel).Stretch().OnLayer(Layers.UIAbove, 5);
        root.Add(new DevContext
        {
            panelObj = panel,
            switchBtn = open,
            gameSettleBtn = settle,
            luckyDeckBtn = lucky,
            setNoteBoardBtn = notes,
            setUndoBtn = undo,
            inputField = input,
        });
        return root;
    }
}
