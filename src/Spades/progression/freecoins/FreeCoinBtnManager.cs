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

    public TimeSpan hourlyRewardTimer => countDown.Left;
    public bool canReward { get; private set; }

    private readonly SecondCountDown countDown = new();

    private VideoBtnView btnView => PigOrSheepUitls.IsUseSheep() ? sheepBtnView : pigBtnView;

    /// <summary>The button, for the home screen to place and to wire to the dialog; its caption names the free coins.</summary>
    public static Button Build(string name = "FreeCoinButton", string captionKey = "free_coins")
    {
        Image pig = Image.Of("rewards/piggy_full").Named("Pig");
        Image sheep = Image.Of("rewards/sheep_full").Named("Sheep");
        Node countDown = Clocks.CountDown("FreeCoinTime", out Label time);
        Button button = Ui.RewardTile(name, captionKey, [pig, sheep], countDown);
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
            countDown.Restart(CountDownUtility.LeftOrRestart(), countDownText);
        }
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
        if (!canReward && countDown.Tick(countDownText))
            SetBtnState();
    }
}

/// <summary>A time left that goes down a second at a time on the game's frames and is shown as it goes.</summary>
public sealed class SecondCountDown
{
    private float carry;

    public TimeSpan Left { get; private set; }

    public void Restart(TimeSpan left, Label text)
    {
        Left = left;
        carry = 0;
        text.Text = Clocks.Format(left);
    }

    /// <summary>Counts this frame; true when a second has passed and nothing is left.</summary>
    public bool Tick(Label text)
    {
        carry += Time.Delta;
        if (carry < 1)
            return false;
        carry -= 1;
        Left -= TimeUtility.Scends_1;
        text.Text = Clocks.Format(Left);
        return Left <= TimeSpan.Zero;
    }
}

/// <summary>How the reward screens write a time left.</summary>
public static class Clocks
{
    /// <summary>"04:00:01"; a negative span reads as zero.</summary>
    public static string Format(TimeSpan span) => (span < TimeSpan.Zero ? TimeSpan.Zero : span).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The well that shows a count-down in place of a reward tile's caption.</summary>
    public static Node CountDown(string labelName, out Label time)
    {
        time = Ui.Text("", TextStyle.Figure.WithSize(30)).Named(labelName).Sized(190, 44);
        return Ui.Inset(214, 54).Named("CountDown").With(time.Stretch()).At(Anchor.Bottom, 0, 12).Node;
    }

    public static string Format(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
}
