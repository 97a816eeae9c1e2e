using Spades.Framework;

namespace Spades.Ads;

/// <summary>A full-screen house ad. It holds the game while it is up, and can always be closed.</summary>
public sealed class HouseAdView : Component
{
    public const int WatchSeconds = 5;

    private float watched;
    private int secondsShown;

    /// <summary>Raised once, with whether a rewarded ad was watched to its end.</summary>
    public event Action<bool>? Closed;

    /// <summary>The button that leaves with everything due. In a rewarded ad it appears when the count-down ends.</summary>
    public required Button Done { get; init; }

    /// <summary>Null in an ad without a reward.</summary>
    public CountDownViews? CountDown { get; init; }

    private bool HasEarnedReward => watched >= WatchSeconds;

    public void Close()
    {
        if (!IsRunning)
            return;
        Node.SetActive(false);
        Node.Destroy();
        Closed?.Invoke(HasEarnedReward);
    }

    protected override void OnEnable()
    {
        Time.Held = true;
        ShowCountDown();
    }

    protected override void OnDisable() => Time.Held = false;

    protected override void OnUpdate()
    {
        if (CountDown is not null && !HasEarnedReward)
        {
            watched += Time.DeltaOf(TimeBase.Host);
            ShowCountDown();
        }
        if (Keyboard.Take(Key.Escape))
            Close();
    }

    private void ShowCountDown()
    {
        if (CountDown is not var (group, bar, text))
            return;
        bar.Value = watched / WatchSeconds;
        group.SetActive(!HasEarnedReward);
        Done.Node.SetActive(HasEarnedReward);

        int secondsLeft = (int)MathF.Ceiling(WatchSeconds - watched);
        if (secondsLeft != secondsShown)
            text.Text = GameComponent.LanFormat("ad_reward_in", secondsShown = secondsLeft);
    }

    public sealed record CountDownViews(Node Group, ProgressBar Bar, Label Text);
}
