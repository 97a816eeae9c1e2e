using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The settlement's slider of the match's score difference against the marks at which the coin multiplier rises,
/// which reports the highest mark reached. A mark pulses once when the slider first passes it.
/// </summary>
public sealed class ExpRatioSlider : GameComponent
{
    public required Slider slider { get; init; }

    public required Label scoreDiffTxt { get; init; }

    /// <summary>The marks in ascending order.</summary>
    public required Threshold[] thresholds { get; set; }

    /// <summary>The marks of a table whose multiplier stops at 2.</summary>
    public required Threshold[] thresholds2 { get; init; }

    public Color normalColor { get; init; } = Color.White;

    public int scoreDiff { get; private set; }

    private readonly bool[] thresholdStateList = new bool[6];

    public void SetSliderState(int maxMultiple)
    {
        bool[]? shown = maxMultiple switch { 4 => [true, true, true], 2 => [false, false, true], 1 => [false, false, false], _ => null };
        if (shown is not null)
        {
            for (int i = 0; i < 3 && i < thresholds.Length; i++)
                thresholds[i].cursorImg.SetActive(shown[i]);
        }
        UpdateThreshold(maxMultiple);
    }

    public void UpdateThreshold(int maxMultiple)
    {
        if (maxMultiple != 2)
            return;
        foreach (Threshold mark in thresholds)
            mark.Root.SetActive(false);
        thresholds = thresholds2;
        foreach (Threshold mark in thresholds)
            mark.Root.SetActive(true);
        thresholds[^1].scoreDiffTxt.Text = "20";
        slider.Max = thresholds[^1].scoreDiff;
    }

    public void SetScoreDiff(int value)
    {
        scoreDiff = value;
        scoreDiffTxt.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the slider to the difference, or jumps there after a loss, and reports the flag of the mark reached.</summary>
    public void StartSliderAnim(bool playWin, Action<Node?>? onComplete)
    {
        float target = (int)Math.Min(slider.Max, scoreDiff);
        float seconds = playWin && slider.Max > 0 ? target / slider.Max * 2 : 0;
        Tween.Value(slider.Value, target, seconds, value => slider.Value = value).RealTime().For(this).OnComplete(() =>
        {
            Threshold? reached = thresholds.LastOrDefault(mark => mark.scoreDiff <= scoreDiff && mark.cursorImg.ActiveSelf);
            onComplete?.Invoke(reached?.ratioFlag);
        });
    }

    public void OnSliderValueChanged(float value)
    {
        for (int i = thresholds.Length - 1; i >= 0; i--)
        {
            Threshold mark = thresholds[i];
            if (value < mark.sliderPosition * slider.Max || thresholdStateList[i])
                continue;
            thresholdStateList[i] = true;
            foreach (Node part in new[] { mark.scoreDiffTxt.Node, mark.cursorImg, mark.ratioFlag })
            {
                if (part.Get<Graphic>() is { } graphic)
                    graphic.Color = normalColor;
            }
            RatioAnime(mark.scoreDiffTxt.Node, mark.ratioFlag);
        }
    }

    public void RatioAnime(Node text, Node image) => new Sequence()
        .Append(text.ScaleTo(1.5f, 0.1f)).Join(image.ScaleTo(1.5f, 0.1f))
        .Append(text.ScaleTo(1, 0.1f)).Join(image.ScaleTo(1, 0.1f))
        .Loop(2).RealTime().For(this);

    public static int ConvertScoreDiffToSliderValue(int d) => d <= 40 ? 2 * d : d <= 80 ? d + 40 : (int)((d - 80) * 0.5f + 120);

    protected override void OnWake()
    {
        slider.Min = 0;
        slider.Max = thresholds[^1].scoreDiff;
        slider.Changed += OnSliderValueChanged;
    }

    protected override void OnDestroy() => slider.Changed -= OnSliderValueChanged;

    /// <summary>A mark along the slider: its difference, its place as a share of the length, and its parts.</summary>
    public sealed record Threshold(int scoreDiff, float sliderPosition, Node Root, Label scoreDiffTxt, Node cursorImg, Node ratioFlag);
}
