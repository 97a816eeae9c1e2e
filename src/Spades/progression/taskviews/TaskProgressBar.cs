using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>A task's figure and fill: "2/3" over a bar that is hidden at nothing and full at the target or beyond.</summary>
public sealed class TaskProgressBar : Component
{
    public required ProgressBar Current { get; init; }
    public required Label Value { get; init; }
    public bool ShowTotal { get; init; } = true;

    public void UpdateProgress(float current, float target)
    {
        Value.Text = current.ToString("N0", CultureInfo.InvariantCulture) + (ShowTotal ? string.Format(CultureInfo.InvariantCulture, "/{0:N0}", target) : "");
        Current.Value = current <= 0 ? 0 : target <= 0 ? 1 : Math.Clamp(current / target, 0, 1);
    }

    /// <summary>A bar with its figure on it.</summary>
    public static TaskProgressBar Build(float width, float height = 40)
    {
        ProgressBar bar = Ui.Bar(width, height, BarColor.Green);
        Label value = Ui.Text("", TextStyle.Figure.WithSize(Math.Max(24, height * 0.7f))).Named("Progress").Sized(width - 24, height);
        return bar.Node.With(value).Add(new TaskProgressBar { Current = bar, Value = value });
    }
}
