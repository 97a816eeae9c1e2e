using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// A coin figure of a reward dialog's top bar that climbs from the old balance to the new one in whole coins, on real
/// time so that a paused game still moves. It stops writing once its label is gone.
/// </summary>
public static class FigureCountUp
{
    public static void Run(Label figure, long from, long to, float seconds, object owner) =>
        Tween.Value(0, 1, seconds, t =>
        {
            if (figure.IsAlive())
                figure.Text = ((long)(from + (to - from) * t)).ToString("N0", CultureInfo.CurrentCulture);
        }).Eased(Ease.Linear).RealTime().For(owner);
}
