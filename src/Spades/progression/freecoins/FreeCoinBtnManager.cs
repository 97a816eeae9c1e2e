using Spades.Ads;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The home screen's free-coin button: a count-down while the timer runs, the breathing piggy bank (or sheep) when the
/// coins are ready. It redraws from the clock on the free-coin event, which it also sends when the game comes back.
/// </summary>
public sealed class FreeCoinBtnManager : GameComponent
{
    public required Node countDownObj { get; init; }
    public required Label countDownText { get; init; }
    public required VideoBtnView pigBtnView { get; init; }
    public required VideoBtnView sheepBtnView { get; init; }

    public TimeSpan hourlyRewardTimer { get; private set; }
    public bool canReward { get; private set; }

    private float timer;

    private VideoBtnView btnView => PigOrSheepUitls.IsUseSheep() ? sheepBtnView : pigBtnView;

    /// <summary>The button, for the home screen to place and to wire to the dialog.</summary>
    public static Button Build(string name = "FreeCoinButton")
    {
        Image pig = Image.Of("rewards/piggy").Named("Pig").Sized(150);
        Image sheep = Image.Of("rewards/sheep").Named("Sheep").Sized(150);
        Label time = Ui.Text("", TextStyle.Figure.WithSize(26)).Named("FreeCoinTime").Sized(150, 40);
        Node countDown = Ui.Pill(160, 48).Named("CountDown").With(time.Stretch()).At(Anchor.Bottom, 0, -6).Node;
        Button button = Ui.Pressable(name, 170, 190, pig.At(0, 14), sheep.At(0, 14), countDown);
        pig.Node.SetActive(!PigOrSheepUitls.IsUseSheep());
        sheep.Node.SetActive(PigOrSheepUitls.IsUseSheep());
        button.Node.Add(new FreeCoinBtnManager
        {
            countDownObj = countDown,
            countDownText = time,
            pigBtnView = pig.Node.Add<VideoBtnView>(),
            sheepBtnView = sheep.Node.Add<VideoBtnView>(),
        });
        return button;
    }

    public void SetBtnState(FreeCoinCollectEvt? evt = null)
    {
        if (CountDownUtility.TimeUP)
        {
            canReward = true;
            btnView.StartTween();
            countDownObj.SetActive(false);
        }
        else
        {
            canReward = false;
            btnView.StopTween();
            countDownObj.SetActive(true);
            hourlyRewardTimer = CountDownUtility.LeftOrRestart();
            countDownText.Text = Clocks.Format(hourlyRewardTimer);
        }
        timer = 0;
    }

    protected override void OnWake()
    {
        CountDownUtility.Init();
        EventBusEx.Instance.AddListener<FreeCoinCollectEvt>(SetBtnState);
    }

    protected override void OnEnable() => SetBtnState();

    protected override void OnStart() => SetBtnState();

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<FreeCoinCollectEvt>(SetBtnState);

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            EventBusEx.Instance.Dispatch(new FreeCoinCollectEvt());
    }

    protected override void OnUpdate()
    {
        if (canReward)
            return;
        timer += Time.Delta;
        if (timer < 1)
            return;
        timer -= 1;
        hourlyRewardTimer -= TimeUtility.Scends_1;
        countDownText.Text = Clocks.Format(hourlyRewardTimer);
        if (hourlyRewardTimer <= TimeSpan.Zero)
            SetBtnState();
    }
}

/// <summary>How the reward screens write a time left.</summary>
public static class Clocks
{
    /// <summary>"04:00:01"; a negative span reads as zero.</summary>
    public static string Format(TimeSpan span) => (span < TimeSpan.Zero ? TimeSpan.Zero : span).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    public static string Format(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
}
