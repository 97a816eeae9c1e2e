/*
 * Settles how the next spin is paid, keeps the spin button in step with that, and runs the
 * dialog's opening and closing. OnCreated notes where the moving nodes rest; OnShown then loads
 * the stored weights into the table of WheelPrizes, fills the slots from it and plays the
 * entrance, at whose end the buttons come alive. A press picks the payment and hands it to
 * SpinWheel, either at once or after a watched video. Spinning blocks further presses meanwhile.
 * With nothing to pay by, a routine keeps looking for a video until OnHidden stops it along with
 * the sequences.
 */
using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The lucky wheel. A spin is paid by the day's free spin, a ticket or a video; the prize drawn is the slot that the
/// face brings under the pointer, and it is credited on the prize page, or when the game is closed before that.
/// Spin stays disabled from a spin's start until its prize is collected.
/// </summary>
public sealed partial class LuckyWheelDialog : BaseDialog
{
    /// <summary>
    /// The ticket keys name entries in the preference store, so a changed key loses sight of what a
    /// player owns, and a changed daily key reads as a free spin not yet used.
    /// </summary>
    public const string DailyFreeWheelTicket = "Spades.Prop.DailyFreeWheelTicket";
    public const string WheelTicket = "Spades.Prop.WheelTicket";
    public const string SpinUserCountKey = "SpinUserCount";

    private const float RecheckSeconds = 30;
    private const float EntranceSeconds = 0.7f;
    private static readonly Vector2 WheelEntrance = new(-160, 0);
    /// <summary>
    /// Subtracted from the rest position where WheelEntrance is added, so the close button too
    /// starts to the left, 100 units out, and slides right.
    /// </summary>
    private static readonly Vector2 CloseEntrance = new(100, 0);
    private const float ToastSeconds = 2;

    /// <summary>
    /// How a spin is paid. The numbers are one lower than those of the matching SpinType, which
    /// needs 0 for None, so a cast between the two picks the wrong payment.
    /// </summary>
    public enum TicketType { Daily = 0, Ticket = 1, AD = 2 }

    public enum SpinType { None = 0, Free = 1, Ticket = 2, AD = 3 }

    public required Button spinButton { get; init; }
    public required Image spinFace { get; init; }
    public required Label spinCaption { get; init; }

    /// <summary>The video mark before the caption, shown while a spin costs a video.</summary>
    public Node? spinVideoMark { get; init; }
    public required Node wheelRt { get; init; }

    /// <summary>The light behind the wheel, which comes up once the wheel is in.</summary>
    public Node? bgLight { get; init; }
    public required Node wheelFaceRT { get; init; }
    public required WheelItem[] items { get; init; }
    public required Node pointerRt { get; init; }
    public required Node purpleLight { get; init; }
    public required Node greenLight { get; init; }
    public required Image spinBGEffect_Circle { get; init; }
    public required Image BCECenter { get; init; }
    public required Node coinPage { get; init; }
    public required Node coinPageBg { get; init; }
    public required Node coinPageTitleCG { get; init; }
    public required Node collectTextCG { get; init; }
    public required Node coin { get; init; }
    public required Label rewardNumText { get; init; }
    public required Button collect { get; init; }
    public required Node[] coinHeap { get; init; }
    public required Node[] coinHeapTop { get; init; }
    public required Particles btnClickPs { get; init; }
    public required Particles coinPS { get; init; }
    public required Particles collectOpenPs { get; init; }
    public required Node[] rewardCoins { get; init; }
    public required Particles[] rewardCoinPSs { get; init; }
    public required Particles[] burstPSs { get; init; }
    public required Node topBar { get; init; }
    public required Node topBarCoin { get; init; }
    public required Label coinNums { get; init; }

    /// <summary>The prize waiting to be collected.</summary>
    public int rewardCoinCount { get; private set; }

    /// <summary>From a spin's start until its prize is collected.</summary>
    public bool Spinning { get; private set; }

    /// <summary>The slot the last spin drew.</summary>
    public int LastIndex { get; private set; } = -1;

    /// <summary>
    /// Held in fields so that OnHidden can kill whatever is still running; one that was never
    /// started stays null.
    /// </summary>
    private Sequence? initSeq, spinSeq, pointerSeq, onSpinEffectSeq, openRewardPageSeq, coinHeapSeq, circleLightSeq, buttonJump;
    private Routine? recheck;
    /// <summary>
    /// Positions read once in OnCreated, before any motion, so that an entrance cut short can't
    /// shift where the next one ends.
    /// </summary>
    private Vector2 titleRest, textRest, wheelRest, closeRest;

    /// <summary>
    /// Tries the payments in the order free, ticket, video: with an unused daily spin and two
    /// tickets it gives Free, and the tickets stay untouched.
    /// </summary>
    public static SpinType CheckSpinType()
    {
        if (PropUtils.NumDailyProp(DailyFreeWheelTicket) > 0)
            return SpinType.Free;
        if (PropUtils.NumProp(WheelTicket) > 0)
            return SpinType.Ticket;
        return VideoOffer.IsAvailable ? SpinType.AD : SpinType.None;
    }

    public static (int Index, float Angle) CalculateReward() => WheelPrizes.CalculateReward();

    /// <summary>
    /// Drops the waiting prize without crediting it.
    /// </summary>
    public void Clear() => rewardCoinCount = 0;

    /// <summary>
    /// Derives the button's face, caption and state from what the player holds now, so it must run
    /// again after anything that changes the offer. During a spin it just holds the button off and
    /// leaves its look alone.
    /// </summary>
    public void UpdateSpinButton()
    {
        if (Spinning)
        {
            spinButton.Interactable = false;
            return;
        }
        SpinType type = CheckSpinType();
        (string sprite, string key) = type switch
        {
            SpinType.Free => ("ui/button_green", "wheel_spin_free"),
            SpinType.Ticket => ("ui/button_blue", "wheel_spin_ticket"),
            _ => ("ui/button_purple", "wheel_spin_video"),
        };
        spinFace.Sprite = Catalogue.Sprite(sprite);
        spinCaption.SetKey(key);
        // None wears the video look as well: the button shows what it is waiting for, but can't be
        // pressed.
        bool video = type is SpinType.AD or SpinType.None;
        if (spinVideoMark is not null && spinVideoMark.ActiveSelf != video)
        {
            spinVideoMark.SetActive(video);
            // Puts the caption back at x = 0, where the layout centred it, since it no longer
            // shares the button with the mark.
            if (!video)
                spinCaption.Node.AnchoredPosition = spinCaption.Node.AnchoredPosition with { X = 0 };
        }
        spinButton.Interactable = type != SpinType.None;
        if (type == SpinType.None)
        {
            // Recheck calls this method itself, so the old routine is stopped before a new one
            // starts; otherwise each fruitless check would leave one more running.
            recheck?.Stop();
            recheck = StartRoutine(Recheck());
        }
    }

    /// <summary>
    /// Reads the props again at the press, in the same order as CheckSpinType, instead of relying
    /// on the look the button was last given.
    /// </summary>
    public void OnButtonClick()
    {
        if (Spinning)
            return;
        if (PropUtils.NumDailyProp(DailyFreeWheelTicket) > 0)
            SpinWheel(TicketType.Daily);
        else if (PropUtils.NumProp(WheelTicket) > 0)
            SpinWheel(TicketType.Ticket);
        else if (AdStrategy.Instance.IsVideoAdLoaded())
        {
            // Held off while the video is up, so a second press can't ask for another; SpinWheel
            // or UpdateSpinButton decides what follows.
            spinButton.Interactable = false;
            // The answer is passed to the main loop because it touches nodes and starts the spin.
            AdStrategy.Instance.ShowRewardVideo(rewarded => RunOnMainLoop(() =>
            {
                Log.Info($"[AD_Thread]: reward showed LuckyWheel {Environment.CurrentManagedThreadId}");
                // The dialog may have gone while the video played, and then there is nothing left
                // to spin.
                if (!this.IsAlive())
                    return;
                if (rewarded)
                    SpinWheel(TicketType.AD);
                else
                {
                    LanToast("reward_video_not_loaded", ToastSeconds);
                    UpdateSpinButton();
                }
            }), AdStrategy.RewardVideoType.lucky_deck_user);
        }
        else
        {
            LanToast("reward_video_not_loaded", ToastSeconds);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        spinButton.Clicked += OnButtonClick;
        collect.Clicked += Collection;
        collect.Interactable = false;
        titleRest = coinPageTitleCG.AnchoredPosition;
        textRest = collectTextCG.AnchoredPosition;
        wheelRest = wheelRt.AnchoredPosition;
        closeRest = defaultCloseBtn?.Node.AnchoredPosition ?? Vector2.Zero;
        // The wheel is scaled relative to a 1920 × 1080 screen, for which the divisor below is 2 ×
        // 1080 / 1920 = 1.125. The scale is multiplied, not set, so running this twice on one node
        // would compound it.
        float factor = 2 * Screen.Height / Screen.Width;
        if (factor > 1)
            wheelRt.Scale *= factor / (2 * 1080 / 1920f);
    }

    protected override void OnShown()
    {
        base.OnShown();
        rewardCoinCount = 0;
        // Gives the button its look for the entrance; the next line then holds it off until the
        // wheel has come in.
        UpdateSpinButton();
        spinButton.Interactable = false;
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = false;
        // Must come before RefreshItems, which shows the weights as the table has them, and a
        // finished cycle is reset during the load.
        WheelPrizes.LoadWheel();
        RefreshItems();
        coinNums.Text = GameData.Instance.CoinCount.ToString("N0", CultureInfo.CurrentCulture);
        // Opened over the table, the dialog holds game time: all its motion runs on real time, or it never ends.
        initSeq = Entrance().RealTime().For(this).OnComplete(() =>
        {
            UpdateSpinButton();
            if (defaultCloseBtn is not null)
                defaultCloseBtn.Interactable = true;
        });
        circleLightSeq = CircleLightTween();
        buttonJump = ButtonJumpTween();
    }

    /// <summary>The wheel slides in as it appears and the close button comes in from the side; then the light behind the wheel comes up.</summary>
    private Sequence Entrance()
    {
        wheelRt.AnchoredPosition = wheelRest + WheelEntrance;
        wheelRt.Alpha = 0;
        var entrance = new Sequence().Append(wheelRt.SlideTo(wheelRest, EntranceSeconds)).Join(wheelRt.FadeTo(1, EntranceSeconds));
        if (defaultCloseBtn?.Node is { } close)
        {
            close.AnchoredPosition = closeRest - CloseEntrance;
            close.Alpha = 0;
            entrance.Join(close.SlideTo(closeRest, EntranceSeconds)).Join(close.FadeTo(1, EntranceSeconds));
        }
        if (bgLight is not null)
        {
            bgLight.Alpha = 0;
            // Inserted at 0.7 s, when the slide ends, so the entrance lasts 1.4 s with a light and
            // 0.7 s without; the buttons wait for that whole time.
            entrance.Insert(EntranceSeconds, bgLight.FadeTo(1, EntranceSeconds));
        }
        return entrance;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        foreach (Sequence? sequence in new[] { initSeq, spinSeq, pointerSeq, onSpinEffectSeq, openRewardPageSeq, coinHeapSeq, circleLightSeq, buttonJump })
            sequence?.Kill();
        recheck?.Stop();
    }

    /// <summary>
    /// Slot i on the face shows prize i of the table, so both must keep the same order and the
    /// table must be at least as long as items.
    /// </summary>
    private void RefreshItems()
    {
        for (int i = 0; i < items.Length; i++)
            items[i].UpdateReward(WheelPrizes.rewards[i]);
    }

    /// <summary>
    /// Looks once on starting and then every 30 seconds, in real time because game time may be
    /// held. It has no end of its own and runs until stopped.
    /// </summary>
    private IEnumerator<Wait> Recheck()
    {
        while (true)
        {
            if (AdStrategy.Instance.IsVideoAdLoaded() && !Spinning)
                UpdateSpinButton();
            yield return Wait.RealTime(RecheckSeconds);
        }
    }
}
