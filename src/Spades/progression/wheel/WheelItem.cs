/*
 * Shows one prize on the wheel, taking its figure and won state from the table through
 * UpdateReward, and blinks its overlay on real time when PlayHitAnimation is called.
 */
using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>One slot on the wheel's face: its prize, darkened with a tick once won, and the blink when it is drawn.</summary>
public sealed class WheelItem : Component
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.2f);

    public required Label rewardValue { get; init; }
    public required Node collected { get; init; }
    public required Node mask { get; init; }
    public required Graphic hitMask { get; init; }

    private Sequence? hitSeq;

    public void UpdateReward(WheelPrizes.RewardItem item)
    {
        // The figure uses the invariant culture, so it carries no thousands separator: 3000 reads
        // "3000".
        rewardValue.Text = item.rewardValue.ToString(CultureInfo.InvariantCulture);
        // A weight of 0 means the slot was won in this cycle; tick and mask go off again once a
        // new cycle sets it to 1.
        collected.SetActive(item.rewardWeight == 0);
        mask.SetActive(item.rewardWeight == 0);
    }

    public void PlayHitAnimation(Action? onComplete)
    {
        // A blink still running would go on setting the same colour, so it is killed first.
        hitSeq?.Kill();
        hitSeq = new Sequence();
        // Three grey flashes, at 0, 0.4 and 0.6 s, ending clear at 0.7 s so that no tint is left
        // behind; onComplete follows at 0.9 s.
        foreach ((float at, Color color) in new[] { (0f, Grey), (0.2f, Color.Clear), (0.4f, Grey), (0.5f, Color.Clear), (0.6f, Grey), (0.7f, Color.Clear) })
            hitSeq.CallAt(at, () => hitMask.Color = color);
        hitSeq.CallAt(0.9f, onComplete).RealTime().For(this);
    }
}
