/*
 * Runs one looping sequence per coin: place it on the bottom edge, raise it, drop it, hide it and
 * rest. The coins are created on wake, and StartTween does nothing visible before that because the
 * list is still empty. Disabling stops the loops, and nothing here restarts them, so StartTween
 * must be called again.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>Five coins that hop out of a watch-a-video coin button one after another, for as long as it has a reward on offer.</summary>
public sealed class FreeCoinView : GameComponent
{
    private const int Coins = 5;

    public required Node uiRect { get; init; }

    public List<Node> coinRtfs { get; } = [];

    private readonly List<Tween> tweens = [];

    public void StartTween()
    {
        // Stopping first keeps a repeated call from leaving two loops moving the same coin.
        StopTween();
        Vector2 size = uiRect.Size;
        for (int i = 0; i < coinRtfs.Count; i++)
        {
            Node coin = coinRtfs[i];
            // Drift and rise are drawn once per start, while the starting point and spin change on
            // every hop. Rising at least the full height from the bottom edge takes the coin to
            // the top edge or up to about 30 beyond.
            float drift = MathF.Floor(Cosmetic.Range(-50, 50)), rise = size.Y + MathF.Floor(Cosmetic.Range(0, 30));
            // Declared inside the loop so that each coin's callbacks share their own copy, which
            // the first step rewrites for every hop.
            Vector2 from = Vector2.Zero;
            float spin = 0;
            // The turn rides on the hop's own tweens, so that a loop makes no new ones: the button hops all the time.
            tweens.Add(new Sequence()
                .Call(() =>
                {
                    coin.SetActive(true);
                    coin.AnchoredPosition = from = new Vector2(Cosmetic.Range(-size.X / 2, size.X / 2), -size.Y / 2);
                    coin.EulerAngles = Vector3.Zero;
                    spin = MathF.Floor(Cosmetic.Range(-50, 50));
                })
                .Append(Tween.Value(0, 1, 0.5f, t =>
                {
                    // The first half covers half the drift and the second half the rest. The turn
                    // also runs on without a jump: with a spin of 40 it reaches 30 at the peak and
                    // 40 on landing.
                    coin.AnchoredPosition = from + new Vector2(drift / 2 * t, rise * Ease.OutQuad.Evaluate(t));
                    coin.EulerAngles = new Vector3(0, 0, spin * Ease.OutQuad.Evaluate(t / 2));
                }).Eased(Ease.Linear))
                .Append(Tween.Value(0, 1, 0.5f, t =>
                {
                    coin.AnchoredPosition = from + new Vector2(drift / 2 * (1 + t), rise * (1 - Ease.InQuad.Evaluate(t)));
                    coin.EulerAngles = new Vector3(0, 0, spin * Ease.OutQuad.Evaluate((1 + t) / 2));
                }).Eased(Ease.Linear))
                .Call(() => coin.SetActive(false))
                .Interval(2 - 0.1f * i)
                .Loop().After(0.1f * i).For(this));
        }
    }

    public void StopTween()
    {
        // Only the tweens still playing are killed; the list is then emptied so that a later start
        // begins afresh.
        foreach (Tween tween in tweens.Where(tween => tween.IsPlaying))
            tween.Kill();
        tweens.Clear();
        foreach (Node coin in coinRtfs)
            coin.AnchoredPosition = new Vector2(Cosmetic.Range(-uiRect.Size.X / 2, uiRect.Size.X / 2), -uiRect.Size.Y / 2);
    }

    protected override void OnWake()
    {
        for (int i = 0; i < Coins; i++)
            coinRtfs.Add(uiRect.AddChild(Image.Of("rewards/coin").Named($"HopCoin{i}").Sized(44).Hidden().Node));
    }

    protected override void OnDisable() => StopTween();
}
