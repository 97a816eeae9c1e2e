/*
 * Runs one spin from the button to the credited and collected prize. SpinWheel picks the slot
 * before the wheel moves, and SpinEnded commits the prize and the ticket once it has stopped.
 * SpinFinished and OpenCoinPage then show the prize, and Collect flies coins that the balance
 * already holds. Spinning stays set from the start until AfterCollection, and rewardCoinCount
 * holds the prize from SpinEnded until then. CoinPageClose must follow, since it restores the
 * poses that the next prize page animates from.
 */
using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

// The spin, the prize page and the collection.
public sealed partial class LuckyWheelDialog
{
    /// <summary>
    /// The pointer's 0.7 second wait in SpinWheel and the two stages of OnSpinEffect, 0.245 +
    /// 0.455, add up to this same time, so change them together.
    /// </summary>
    private const float WindUpSeconds = 0.7f;
    private const float TurnSeconds = 3.2f;
    private const float FlightSeconds = 1.5f;
    private const float CountSeconds = 2;

    public void SpinWheel(TicketType paidBy)
    {
        // A second call during a spin or before its prize is collected does nothing, so one prize
        // cannot overwrite another.
        if (Spinning)
            return;
        Spinning = true;
        // The idle loop writes the same two lights as the spin does, so it has to end first.
        circleLightSeq?.Kill();
        purpleLight.SetActive(true);
        greenLight.SetActive(true);
        pointerSeq?.Kill();
        pointerSeq = new Sequence().Interval(0.7f).Append(pointerRt.PunchRotation(new Vector3(0, 0, 30), 3.5f, 10, 0).Eased(Ease.Linear)).RealTime().For(this);
        buttonJump?.Kill();
        btnClickPs.Play();
        RewardSounds.Play(RewardSounds.SpinStart);
        OnSpinEffect();
        spinButton.Interactable = false;
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = false;

        (int index, float angle) = CalculateReward();
        LastIndex = index;
        // The share of the progress that covers 60 degrees of the target angle. With an angle of
        // -1800 it is -1/30, so p = 0.5 gives -15. Abs then makes the parity 1 whichever way the
        // wheel turns.
        float angleRatio = 60 / angle;
        float start = wheelFaceRT.EulerAngles.Z % 360;
        wheelFaceRT.EulerAngles = new Vector3(0, 0, start);
        // One flag for each parity. Setting one clears the other, so the tick sounds once when the
        // parity flips and not on every frame between.
        bool[] ticked = [false, false];
        spinSeq?.Kill();
        spinSeq = new Sequence()
            .Append(wheelFaceRT.RotateThrough(new Vector3(0, 0, start + 30), WindUpSeconds).Eased(Ease.OutQuad))
            .Call(() => RewardSounds.Play(RewardSounds.SpinBackground))
            .Append(wheelFaceRT.RotateThrough(new Vector3(0, 0, angle), TurnSeconds).Eased(Ease.OutExpo))
            .Join(Tween.Value(0, 1, TurnSeconds, p =>
            {
                // The lights swap at every twentieth of the eased progress: 0.12 gives 2 and
                // lights green, 0.17 gives 3 and lights purple. As the tween shares the wheel's
                // time and easing, the swaps slow down with it.
                bool odd = (int)(p / 0.05f) % 2 == 1;
                purpleLight.SetActive(odd);
                greenLight.SetActive(!odd);
                int parity = Math.Abs((int)(p / angleRatio)) % 2;
                if (!ticked[parity])
                {
                    ticked[parity] = true;
                    ticked[1 - parity] = false;
                    RewardSounds.Play(RewardSounds.SpinTick);
                }
            }).Eased(Ease.OutExpo))
            .RealTime().For(this);
        spinSeq.OnComplete(() => SpinEnded(index, paidBy));
    }

    /// <summary>
    /// The ticket is spent here and not in SpinWheel, so prize and payment are both written only
    /// when the spin has run to its end.
    /// </summary>
    private void SpinEnded(int index, TicketType paidBy)
    {
        RewardSounds.Play(RewardSounds.SpinReward);
        purpleLight.SetActive(true);
        greenLight.SetActive(true);
        // Sets the wheel squarely on the slot won, free of the whole turns and rounding of the
        // tween.
        wheelFaceRT.EulerAngles = new Vector3(0, 0, -WheelPrizes.SlotDegrees * index);
        rewardCoinCount = WheelPrizes.rewards[index].rewardValue;
        rewardNumText.Text = rewardCoinCount.ToString(CultureInfo.InvariantCulture);
        // The prize is the player's as the wheel stops on it: in one write with the slot won and the ticket spent.
        // Collecting only flies it to the balance.
        int prize = rewardCoinCount;
        Ledger.Commit("the wheel", () =>
        {
            WheelPrizes.Won(index);
            // A ticket type other than these two spends nothing here.
            if (paidBy == TicketType.Ticket)
                PropUtils.AddProp(WheelTicket, -1);
            else if (paidBy == TicketType.Daily)
                PropUtils.UsedDailyProp(DailyFreeWheelTicket);
            GameData.Instance.CoinCount += prize;
        });
        SpinFinished(index);
    }

    /// <summary>
    /// The slot is redrawn only when its hit animation calls back, after the commit, and the prize
    /// page opens after that.
    /// </summary>
    private void SpinFinished(int index) => items[index].PlayHitAnimation(() =>
    {
        items[index].UpdateReward(WheelPrizes.rewards[index]);
        OpenCoinPage();
    });

    private void OpenCoinPage()
    {
        coinPage.SetActive(true);
        openRewardPageSeq?.Kill();
        // Collecting stays barred until the page has fully appeared, 0.5 seconds of fade and then
        // 0.4 of title, text and coin together.
        collect.Interactable = false;
        coinPS.Play();
        coinPageBg.Alpha = 0;
        openRewardPageSeq = new Sequence()
            .Append(coinPageBg.FadeTo(0.8f, 0.5f))
            .Call(() =>
            {
                collectOpenPs.Play();
                RewardSounds.Play(RewardSounds.Fireworks);
            })
            .Append(coinPageTitleCG.SlideTo(titleRest + new Vector2(0, -100), 0.4f)).Join(coinPageTitleCG.FadeTo(1, 0.4f))
            .Join(collectTextCG.FadeTo(1, 0.4f)).Join(collectTextCG.SlideTo(textRest + new Vector2(0, 100), 0.4f))
            .Join(coin.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .RealTime().For(this).OnComplete(() => collect.Interactable = true);
    }

    public void Collection() => Collect().Forget();

    private async Task Collect()
    {
        // The button is switched off before the first await, so a second tap during the flight
        // returns here, as does a call with no prize waiting.
        if (!collect.Interactable || rewardCoinCount == 0)
            return;
        collect.Interactable = false;
        topBar.SetActive(true);
        coinHeapSeq?.Kill();
        coinHeapSeq = new Sequence();
        for (int k = 0; k < coinHeap.Length; k++)
        {
            // Each heap coin starts 0.09 seconds after the one before, and its top coin 0.15
            // later: for k = 2 that is 0.18 and 0.33. The top row may be shorter than the heap.
            coinHeapSeq.Insert(0.09f * k, coinHeap[k].PunchPosition(new Vector3(0, 20, 0), 0.5f, 1, 0));
            if (k < coinHeapTop.Length)
                coinHeapSeq.Insert(0.09f * k + 0.15f, coinHeapTop[k].PunchPosition(new Vector3(0, 20, 0), 0.5f, 1, 0));
        }
        coinHeapSeq.RealTime().For(this);

        int prize = rewardCoinCount;
        // The balance has held the prize since SpinEnded, so the old figure is found by
        // subtraction: 1,500 with a prize of 500 counts from 1,000.
        long from = GameData.Instance.CoinCount - prize;
        var along = new Curve((0, 0), (1, 1));
        var sideways = new Curve((0, 0), (0.5f, 0.3f), (1, 0));
        var size = new Curve((0, 0.5f), (0.5f, 0.8f), (1, 0.4f));
        for (int i = 0; i < rewardCoins.Length; i++)
        {
            Node flying = rewardCoins[i];
            bool first = i == 0;
            flying.WorldPosition = coin.WorldPosition;
            flying.SetActive(true);
            rewardCoinPSs[i].Play();
            burstPSs[i].Play();
            TweenUtils.CurveMoveOnT(flying, coin.WorldPosition, topBarCoin.WorldPosition, FlightSeconds, along, sideways,
                elapsed => flying.Scale = new Vector3(size.Evaluate(elapsed / FlightSeconds)))
                .OnComplete(() =>
                {
                    // Only the first coin to land starts the count, or every landing would restart
                    // the figure from the old balance.
                    if (first)
                        FigureCountUp.Run(coinNums, from, from + prize, CountSeconds, this);
                });
            DelayInvokeRealtime(1, () => RewardSounds.Play(RewardSounds.OneCoin));
            await Wait.RealTime(0.25f);
        }
        // With the 0.25 seconds already waited after the last launch this makes 1.75, longer than
        // FlightSeconds, so the last coin has landed before the coins are hidden. A longer flight
        // needs a longer wait.
        await Wait.RealTime(1.5f);
        foreach (Node flying in rewardCoins)
            flying.SetActive(false);
        openRewardPageSeq?.Kill();
        AfterCollection();
        CoinPageClose();
    }

    private void AfterCollection()
    {
        // With the prize at zero, Collect refuses to run again until another spin has ended.
        rewardCoinCount = 0;
        int users = PersistenceData.GetInt(SpinUserCountKey, 0) + 1;
        PersistenceData.SetInt(SpinUserCountKey, users);
        string refresh = "0";
        // Once every prize is won the wheel is refilled, and the slots are redrawn after the reset
        // so that they show the new state.
        if (WheelPrizes.Remaining == 0)
        {
            WheelPrizes.ResetRewards();
            RefreshItems();
            refresh = "1";
        }
        Ads.AnalyticsHub.SendEvent("Lucky-Spin", "User-Count", users, "Spin-Refresh", refresh);
        Spinning = false;
        UpdateSpinButton();
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = true;
        PersistenceData.Save();
    }

    /// <summary>
    /// Puts back the hidden starting poses that OpenCoinPage relies on, then restarts the two idle
    /// loops that SpinWheel killed.
    /// </summary>
    private void CoinPageClose()
    {
        coinPage.SetActive(false);
        coinPageBg.Alpha = 0;
        coinPageTitleCG.AnchoredPosition = titleRest;
        coinPageTitleCG.Alpha = 0;
        collectTextCG.AnchoredPosition = textRest;
        collectTextCG.Alpha = 0;
        coin.Scale = Vector3.Zero;
        circleLightSeq = CircleLightTween();
        buttonJump = ButtonJumpTween();
    }

    private void OnSpinEffect()
    {
        spinBGEffect_Circle.Node.Scale = new Vector3(0.5f);
        spinBGEffect_Circle.Color = new Color(1, 1, 1, 0.2f);
        BCECenter.Color = new Color(1, 1, 1, 0.5f);
        onSpinEffectSeq?.Kill();
        // The inserted tint starts at 0.245, where the second growth begins, so the circle fades
        // out as it swells from 1.2 to 2.5.
        onSpinEffectSeq = new Sequence()
            .Append(spinBGEffect_Circle.Node.ScaleTo(1.2f, 0.245f).Eased(Ease.Linear)).Join(spinBGEffect_Circle.TintTo(new Color(1, 1, 1, 0.4f), 0.245f))
            .Append(spinBGEffect_Circle.Node.ScaleTo(2.5f, 0.455f).Eased(Ease.Linear))
            .Insert(0.245f, spinBGEffect_Circle.TintTo(new Color(1, 1, 0, 0), 0.455f))
            .Insert(0, BCECenter.TintTo(new Color(0, 0, 0, 0), 0.7f))
            .RealTime().For(this).OnComplete(() =>
            {
                spinBGEffect_Circle.Node.Scale = Vector3.Zero;
                spinBGEffect_Circle.Color = new Color(1, 1, 1, 0);
            });
    }

    private Sequence CircleLightTween() => new Sequence()
        .Call(() => Lights(purple: true)).Interval(0.45f)
        .Call(() => Lights(purple: false)).Interval(0.45f)
        .Loop().RealTime().For(this);

    private void Lights(bool purple)
    {
        purpleLight.SetActive(purple);
        greenLight.SetActive(!purple);
    }

    private Sequence ButtonJumpTween()
    {
        Node button = spinButton.Node;
        // The resting height is read from the button as it stands, so this must be called while
        // the button is at rest. OnEnd puts it back there, so that the next call does not take a
        // height in mid-jump for the resting one.
        float rest = button.AnchoredPosition.Y;
        float x = button.AnchoredPosition.X;
        return new Sequence().Interval(3)
            .Append(button.ScaleTo(1.05f, 0.2f)).Join(button.SlideYTo(rest + 10, 0.2f))
            .Append(button.ScaleTo(1, 0.1f)).Join(button.SlideYTo(rest, 0.1f))
            .Append(button.ScaleTo(1.05f, 0.15f)).Join(button.SlideYTo(rest + 8, 0.15f))
            .Append(button.ScaleTo(1, 0.07f)).Join(button.SlideYTo(rest, 0.07f))
            .Interval(10).Loop().RealTime().For(this).OnEnd(() => button.AnchoredPosition = new Vector2(x, rest));
    }
}
