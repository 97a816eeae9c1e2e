/*
 * Builds two node trees and puts on the root of each the component that drives it, handing over
 * the labels, bars and marks that the component later writes to or animates. Nothing is kept
 * between calls, so each call makes a separate widget for the caller to place.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The layouts of the progress widgets that several screens share: the experience bar and the ratio slider.</summary>
public static class ProgressWidgets
{
    /// <summary>A level badge, a bar with the experience figure, and the experience star at its end.</summary>
    public static ExpBar ExpBar(Node flightLayer, float width = 560, bool collectStart = false)
    {
        Label level = Ui.Text("", TextStyle.Figure.WithSize(28)).Named("Level").Sized(170, 44);
        // Widths come off the total: at 560 the bar is 360 wide and its figure 320, so a width of
        // 240 or less leaves the figure no room.
        ProgressBar bar = Ui.Bar(width - 200, 40, BarColor.Blue);
        Label figure = Ui.Text("", TextStyle.Figure.WithSize(24)).Named("ExpFigure").Sized(width - 240, 40);
        bar.Node.With(figure);
        Image star = Image.Of("rewards/star_exp").Named("ExpStar").Sized(72);
        Node root = new Node("ExpBar",
            Ui.Pill(180, 56).At(Anchor.Left, 0, 0).With(level.Stretch()),
            bar.Node.At(Anchor.Left, 190, 0),
            star.At(Anchor.Right, 0, 0)).Sized(width, 72);
        return root.Add(new ExpBar { rtf = flightLayer, expRtf = star.Node, expSlider = bar, levelTxt = level, expTxt = figure, collectStart = collectStart });
    }

    /// <summary>The score-difference slider with its three multiplier marks.</summary>
    public static ExpRatioSlider RatioSlider(float width = 720)
    {
        Label diff = Ui.Text("0", TextStyle.Figure).Named("ScoreDiff").Sized(160, 48);
        ProgressBar track = Ui.Bar(width, 28, BarColor.Gold);
        Slider slider = track.Node.Named("RatioTrack").Add(new Slider());
        // Carries each slider change to the bar as a share of the maximum, so 30 of 60 fills half.
        // A maximum of 0 empties the bar instead of dividing by zero.
        slider.Changed += value => track.Value = slider.Max > 0 ? value / slider.Max : 0;
        ExpRatioSlider.Threshold[] marks = [Mark(20, 1 / 3f, 2), Mark(40, 2 / 3f, 3), Mark(60, 1, 4)];
        // ExpRatioSlider.UpdateThreshold swaps this set in when the multiplier stops at 2.
        // StartSliderAnim reports only marks whose cursor is active, so with the first two hidden
        // only the mark at 20 can be reported.
        ExpRatioSlider.Threshold[] marks2 = [Mark(10, 1 / 3f, 1, hidden: true), Mark(15, 2 / 3f, 1, hidden: true), Mark(20, 1, 2)];
        // Both sets stand at the same three places, so only one may show at a time.
        foreach (ExpRatioSlider.Threshold mark in marks2)
            mark.Root.SetActive(false);
        Node root = new Node("RatioSlider", track.Node.At(0, 0), diff.At(Anchor.Left, -190, 0))
            .With(marks.Select(mark => mark.Root)).With(marks2.Select(mark => mark.Root)).Sized(width, 120);
        return root.Add(new ExpRatioSlider { slider = slider, scoreDiffTxt = diff, thresholds = marks, thresholds2 = marks2 });

        // The ratio is only written on the flag. The record keeps no multiplier, which is why the
        // slider reports the flag node.
        ExpRatioSlider.Threshold Mark(int scoreDiff, float position, int ratio, bool hidden = false)
        {
            Label text = Ui.Text(scoreDiff.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Small).Sized(80, 32).At(0, -44);
            Node cursorNode = Shape.Of(Palette.Gold.WithAlpha(0.6f), 3).Named("Cursor").Sized(6, 40).Node;
            Node flag = Ui.Pill(76, 44).Named("Flag").With(Ui.Text($"×{ratio}", TextStyle.Figure.WithSize(26)).Sized(70, 40)).At(0, 48).Node;
            // The place is measured from the middle of the track: at a width of 720 the marks
            // stand at -120, 120 and 360.
            Node mark = new Node($"Mark{scoreDiff}", cursorNode, text, flag).Sized(80, 120).At(-width / 2 + position * width, 0);
            if (hidden)
                cursorNode.SetActive(false);
            return new ExpRatioSlider.Threshold(scoreDiff, position, mark, text, cursorNode, flag);
        }
    }
}
