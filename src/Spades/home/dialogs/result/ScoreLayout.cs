/*
 * Builds the node tree of the score sheet and hands its parts to ScoreDialog, which fills them and
 * animates them. Build makes a solo sheet of four single-name rows and a team sheet of two
 * double-name rows, stacked in one frame; ScoreDialog.Show later switches on the one that fits the
 * match. Sheet lays out a header and rows from the same column widths, then collects labels,
 * portraits and cells into the arrays of a SheetView. Those arrays are addressed by index, so
 * their order here is a contract with the dialog.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The score sheet: a light sheet of columns under the shared frame, one line per seat or per team, with the round's pager and Continue below.</summary>
public static class ScoreLayout
{
    private const float Width = 1680;
    private const float SheetWidth = 1560;
    private const float NameWidth = 440;
    /// <summary>
    /// The order must match the cell indices that SheetView.Fill writes: tricks over bid in 0,
    /// through to the running total in 6.
    /// </summary>
    private static readonly string[] Heads =
        ["score_head_tb", "score_head_nil", "score_head_bags", "score_head_penalty", "score_head_round", "score_head_total_bags", "score_head_total"];
    /// <summary>
    /// One width per entry of Heads. They add up to 1080, which with the 440 of NameWidth ends at
    /// 1520, inside the 1560 of SheetWidth.
    /// </summary>
    private static readonly float[] ColumnWidths = [150, 140, 140, 150, 170, 160, 170];

    public static Node Build()
    {
        Label tip = Ui.Text("", TextStyle.Body.WithSize(32).WithColor(Palette.Gold)).Named("WinTip").Sized(620, 80).At(Anchor.Bottom, 0, 76);
        Button continueBtn = Ui.Button("ScoreContinue", "continue", ButtonKind.Main, 380, 104).At(Anchor.Bottom, 560, 64);
        DialogFrame frame = Ui.DialogFrame("ScoreDialog", "ROUND", Width, 860);
        // With the frame's own button hidden, the sheet is left through ScoreDialog.Continue,
        // which queues the continue callbacks.
        frame.Close.Node.SetActive(false);
        // Rows times names has to be 4 on both sheets, because the dialog writes names and
        // portraits 0 to 3 to both, whichever is showing. Both also share the frame's title as
        // their heading.
        ScoreDialog.SheetView solo = Sheet("SoloSheet", frame.Title, rows: 4, rowHeight: 112, names: 1);
        ScoreDialog.SheetView team = Sheet("TeamSheet", frame.Title, rows: 2, rowHeight: 220, names: 2);
        Node content = new Node("ScoreContent", solo.Node, team.Node, tip, continueBtn).Stretch();
        frame.Node.With(content);
        frame.Node.Add(new ScoreDialog { contentPanel = frame.Node, winTip = tip, continueBtn = continueBtn, soloSheet = solo, teamSheet = team });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    private static ScoreDialog.SheetView Sheet(string name, Label heading, int rows, float rowHeight, int names)
    {
        Node header = new Node("Header", Shape.Of(Palette.PanelBorder.WithAlpha(0.35f), 12).Stretch()).Sized(SheetWidth, 64);
        header.With(Ui.Caption("score_head_player", TextStyle.Small.WithSize(26).WithColor(Palette.Text)).Sized(NameWidth - 40, 56).At(Anchor.Left, 24));
        float x = NameWidth;
        for (int c = 0; c < Heads.Length; c++)
        {
            header.With(Ui.Caption(Heads[c], TextStyle.Small.WithSize(24).WithColor(Palette.Text)).Sized(ColumnWidths[c] - 8, 60).At(Anchor.Left, x + 4));
            x += ColumnWidths[c];
        }

        var labels = new List<Label>();
        var heads = new List<Image>();
        var figures = new List<Label[]>();
        // The header goes in first, so it fades in ahead of the rows.
        var lines = new List<Node> { header };
        for (int r = 0; r < rows; r++)
        {
            Node line = new Node($"Line{r + 1}", Ui.Sheet(SheetWidth, rowHeight - 10).Stretch(0, 5, 0, 5)).Sized(SheetWidth, rowHeight);
            for (int n = 0; n < names; n++)
            {
                // Two partners sit 42 above and below the middle of their line; a single name is
                // centred.
                float y = names == 1 ? 0 : (n == 0 ? 42 : -42);
                Node portrait = Ui.Portrait(out Image face, 76).At(Anchor.Left, 20, y);
                // A seat's name, the player's as typed: tags are shown, not read.
                Label who = Ui.Text("", TextStyle.Ink.WithSize(30)).Aligned(TextAlign.Start).Named("Name").Sized(NameWidth - 130, 56)
                    .Styled(format => format with { Literal = true }).At(Anchor.Left, 108, y);
                line.With(portrait, who);
                labels.Add(who);
                heads.Add(face);
            }
            var cells = new Label[Heads.Length];
            float cx = NameWidth;
            for (int c = 0; c < Heads.Length; c++)
            {
                TextStyle style = c == Heads.Length - 1 ? TextStyle.Figure.WithSize(40).WithColor(Palette.Ink) : TextStyle.Figure.WithSize(34).WithColor(Palette.Ink);
                // The same offset and width as the header caption of this column, so that figures
                // stay under their heading.
                cells[c] = Ui.Text("", style).Named($"Cell{c}").Sized(ColumnWidths[c] - 8, 60).At(Anchor.Left, cx + 4);
                line.With(cells[c]);
                cx += ColumnWidths[c];
            }
            figures.Add(cells);
            lines.Add(line);
        }

        Button previous = Ui.IconButton("ScorePrevRound", "arrow_left", 80).At(-170, 0);
        Button next = Ui.IconButton("ScoreNextRound", "arrow_right", 80).At(170, 0);
        Label round = Ui.Text("", TextStyle.Heading.WithSize(34)).Named("RoundLabel").Sized(240, 56);
        Node pager = new Node("RoundPager", previous, round, next).Sized(440, 80).At(Anchor.Bottom, -560, 76);

        Node sheet = new Node(name, Line.Column(0, lines).Node.At(Anchor.Top, 0, -110), pager).Stretch();
        // Names in the team sheet are slotted by team; a team's single line holds both partners.
        return sheet.Add(new ScoreDialog.SheetView
        {
            heading = heading,
            roundText = round,
            preBtn = previous,
            postBtn = next,
            names = [.. labels],
            heads = [.. heads],
            figures = [.. figures],
            lines = [.. lines],
        });
    }
}
