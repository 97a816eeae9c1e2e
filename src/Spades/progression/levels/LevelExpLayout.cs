/*
 * Builds the level-exp dialog's node tree and hands its live parts to LevelExpDialog. Each row's
 * star becomes that row's rt, the start point the dialog passes to the bar, which was itself built
 * on the flights node. The texts start empty until ShowItem fills them.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The look of the level-exp dialog: four lines of what was earned over the experience bar.</summary>
public static class LevelExpLayout
{
    public static Node Build()
    {
        Node flights = new Node("ExpFlights").Stretch().OnLayer(Layers.Effects);
        // ShowExps shows at most this many items and drops the rest, so a fifth item needs a fifth
        // row.
        ExpItem[] lines = [.. Enumerable.Range(0, 4).Select(ExpLine)];
        Node list = Line.Column(16, lines.Select(line => line.Node)).Node.At(0, 80);
        ExpBar bar = ProgressWidgets.ExpBar(flights, 760, collectStart: true);
        bar.Node.At(Anchor.Bottom, 0, 80);
        DialogFrame frame = Ui.DialogFrame("LevelExpDialog", "level_exp_title", 1100, 760, list, bar.Node, flights);
        // Only the dialog's own timed closing queues the continuation.
        frame.Close.Node.SetActive(false);
        frame.Node.Add(new LevelExpDialog { expBar = bar, items = lines });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    private static ExpItem ExpLine(int i)
    {
        Label label = Ui.Text("", TextStyle.Body.Aligned(TextAlign.Left)).Sized(640, 64);
        Label score = Ui.Text("", TextStyle.Figure.WithColor(Palette.Gold)).Sized(140, 64);
        Node star = Image.Of("rewards/star_exp").Named("LineStar").Sized(64).Node;
        Node line = new Node($"ExpLine{i}", Ui.Tile(900, 88).Stretch().Node, label.At(Anchor.Left, 32, 0).Node, score.At(Anchor.Right, -110, 0).Node,
            star.At(Anchor.Right, -24, 0)).Sized(900, 88);
        return line.Add(new ExpItem { label = label, score = score, rt = star });
    }
}
