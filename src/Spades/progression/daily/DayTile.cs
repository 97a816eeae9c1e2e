using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// One day of the seven: its title, its coins and bag with their amounts, and whether it is done, due or to come. The
/// day that is due can beckon: its glow pulses while the tile swells, and a tapping finger stands at its corner.
/// </summary>
public sealed class DayTile : Component
{
    public enum State { Collecting, Collected, Uncollected }

    private const float PulseSeconds = 0.5f, PulseScale = 1.05f, DimGlow = 0.35f;

    public required Button button { get; init; }
    public required Node uncollectBG { get; init; }
    public required Node collectBG { get; init; }
    public required Image plusImage { get; init; }
    public required Node plus { get; init; }
    public required Node coinLight { get; init; }
    public required Node dailyMask { get; init; }
    public required Node collectedToken { get; init; }
    public required Image coinImage { get; init; }
    public required Image bagImage { get; init; }
    public required Label rewardCoinText { get; init; }
    public required Label rewardBagText { get; init; }
    public required Label title { get; init; }
    public required Node tapHint { get; init; }

    public State Shown { get; private set; }

    public bool Beckons => pulse is not null;

    private Sequence? pulse;

    public void Fill(int day)
    {
        title.Text = GameComponent.LanFormat("daily_reward_day", day + 1);
        rewardCoinText.Text = DailySignIn.CoinPart(day).ToString(CultureInfo.InvariantCulture);
        rewardBagText.Text = DailySignIn.bagCoinNums[day].ToString(CultureInfo.InvariantCulture);
    }

    public void Show(State state)
    {
        Shown = state;
        bool collecting = state == State.Collecting;
        uncollectBG.SetActive(!collecting);
        collectBG.SetActive(collecting);
        coinLight.SetActive(collecting);
        plusImage.Color = collecting ? Palette.Gold : Palette.Muted;
        dailyMask.Alpha = state == State.Collected ? 0.588f : 0;
        collectedToken.SetActive(state == State.Collected);
        StopBeckoning();
    }

    /// <summary>Asks for the tap that reveals the day's reward; only the day that is due does.</summary>
    public void Beckon()
    {
        StopBeckoning();
        if (Shown != State.Collecting)
            return;
        tapHint.SetActive(true);
        pulse = new Sequence()
            .Append(coinLight.FadeTo(1, PulseSeconds)).Join(Node.ScaleTo(PulseScale, PulseSeconds))
            .Append(coinLight.FadeTo(DimGlow, PulseSeconds)).Join(Node.ScaleTo(1, PulseSeconds))
            .Loop().RealTime().For(this);
    }

    public void StopBeckoning()
    {
        pulse?.Kill();
        pulse = null;
        tapHint.SetActive(false);
        coinLight.Alpha = 1;
        if (Shown == State.Collecting)
            Node.Scale = Vector3.One;
    }

    protected override void OnDestroy() => pulse?.Kill();
}
