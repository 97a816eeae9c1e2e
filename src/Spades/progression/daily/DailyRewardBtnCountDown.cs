/*
 * Shows whether today's daily reward is still to be had. SetBtnState settles that from the stored
 * date of the last collection, and OnUpdate only counts the timer down, going back to SetBtnState
 * once it runs out. Build makes the button and its component together; OnEnable publishes the
 * component through Current, which lets DailyRewardDialog refresh it after paying.
 */
using Spades.Ads;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The home screen's daily-reward button: a count-down to midnight while today's reward is collected, the breathing
/// attention otherwise.
/// </summary>
public sealed class DailyRewardBtnCountDown : GameComponent
{
    public required Node countDownObj { get; init; }
    public required Label countDownText { get; init; }
    public required VideoBtnView dailyRewardView { get; init; }

    /// <summary>The button on the home screen, which the dialog refreshes after a collection.</summary>
    public static DailyRewardBtnCountDown? Current { get => Shared<Slot>.Value.View.OrNull(); private set => Shared<Slot>.Value.View = value; }

    /// <summary>
    /// Seconds to midnight, with fractions, or 0 while the reward waits, which makes OnUpdate
    /// return at once.
    /// </summary>
    public float timer { get; private set; }

    public static Button Build(string name = "DailyRewardButton", string captionKey = "home_daily_bonus")
    {
        Image gift = Image.Of("rewards/calendar").Named("Calendar");
        Node countDown = Clocks.CountDown("DailyRewardTime", out Label time);
        Button button = Ui.RewardTile(name, captionKey, [gift], countDown);
        button.Node.Add(new DailyRewardBtnCountDown { countDownObj = countDown, countDownText = time, dailyRewardView = gift.Node.Add<VideoBtnView>() });
        return button;
    }

    public void SetBtnState()
    {
        if (PersistenceData.GetTicks(DailySignIn.LastDateKey) is { } last && last.Date == Clock.Today)
        {
            // At 22:00 this gives 7200 seconds.
            timer = (float)(Clock.Today.AddDays(1) - Clock.Now).TotalMilliseconds / 1000;
            ShowTime();
            countDownObj.SetActive(true);
            dailyRewardView.StopTween();
        }
        else
        {
            timer = 0;
            countDownObj.SetActive(false);
            dailyRewardView.StartTween();
        }
    }

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds show as 59.
    /// </summary>
    public void ShowTime() => countDownText.Text = Clocks.Format((int)timer);

    protected override void OnEnable()
    {
        Current = this;
        SetBtnState();
    }

    protected override void OnDisable() => dailyRewardView.StopTween();

    protected override void OnUpdate()
    {
        if (timer <= 0)
            return;
        timer -= Time.Delta;
        // Below zero the date is read again: past midnight the stored day is no longer today and
        // the button starts to beckon, while a timer that ran a little ahead of the clock gets the
        // rest.
        if (timer >= 0)
            ShowTime();
        else
            SetBtnState();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            EventBusEx.Instance.Dispatch(new FreeCoinCollectEvt());
    }

    private sealed class Slot
    {
        public DailyRewardBtnCountDown? View { get; set; }
    }
}
