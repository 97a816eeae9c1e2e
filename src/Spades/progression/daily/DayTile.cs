using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>One day of the seven: its title, its coins and bag with their amounts, and whether it is done, due or to come.</summary>
public sealed class DayTile : Component
{
    public enum State { Collecting, Collected, Uncollected }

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

    public State Shown { get; private set; }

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
    }
}
