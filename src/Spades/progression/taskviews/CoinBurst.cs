using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The coins of a collected task or box: they pop up around where the reward was, then fly one by one to the dialog's
/// top bar, each adding its share to the figure there. Awaiting <see cref="Play"/> returns once all have popped up.
/// </summary>
public static class CoinBurst
{
    private const float PopStagger = 0.07f;
    private const float PopSeconds = 0.5f;
    private const float FlySeconds = 0.7f;
    private const float FadeSeconds = 0.5f;

    // In-back with a pull-back of 0.7 rather than the usual 1.70158: the coins gather briefly, then shoot off.
    private const float FlightOvershoot = 0.7f;
    private const int FlightKeys = 16;
    private static readonly Curve FlightEase = new([.. Enumerable.Range(0, FlightKeys + 1).Select(k =>
    {
        float t = (float)k / FlightKeys;
        return (t, t * t * ((FlightOvershoot + 1) * t - FlightOvershoot));
    })]);

    /// <param name="groupScale">How far the group swells first: 2 for the box, 1.2 for a row.</param>
    /// <param name="flightScale">The coins' size on arrival; 1 keeps it.</param>
    /// <param name="onArrive">Called as coin k arrives, with whether it is the last.</param>
    /// <param name="onDone">Called when every coin has gone.</param>
    public static async Task Play(Node group, IReadOnlyList<Node> coins, float groupScale, float flightScale, Func<Vector3> goal,
        Action<bool> onArrive, Action onDone, object owner)
    {
        int n = coins.Count;
        group.Scale = Vector3.Zero;
        foreach (Node coin in coins)
            (coin.Scale, coin.Position) = (Vector3.Zero, coin.Get<RestPlace>()?.At ?? coin.Position);
        group.ScaleTo(groupScale, 0.3f).RealTime().For(owner);
        var all = new Sequence();
        for (int k = 0; k < n; k++)
        {
            Node coin = coins[k];
            bool last = k == n - 1;
            all.Insert(PopStagger * k, coin.ScaleTo(1.2f, PopSeconds).Eased(Ease.OutBack));
            float flyAt = PopStagger * n + PopSeconds + PopStagger * k;
            all.CallAt(flyAt, () =>
            {
                coin.MoveWorldTo(goal(), FlySeconds).Eased(FlightEase).RealTime().For(coin).OnComplete(() => onArrive(last));
                if (flightScale != 1)
                    coin.ScaleTo(flightScale, FlySeconds).RealTime().For(coin);
            });
            all.Insert(flyAt + FlySeconds, coin.ScaleTo(0, FadeSeconds));
        }
        all.RealTime().For(owner).OnComplete(() =>
        {
            foreach (Node coin in coins)
                coin.Position = coin.Get<RestPlace>()?.At ?? coin.Position;
            onDone();
        });
        await Wait.RealTime(PopStagger * n);
    }

    /// <summary>Remembers where a coin of the burst sits at rest.</summary>
    public sealed class RestPlace : Component
    {
        public Vector3 At { get; set; }

        protected override void OnWake() => At = Node.Position;
    }
}
