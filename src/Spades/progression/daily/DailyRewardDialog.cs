/*
 * Runs a daily collection as a chain of steps, each of which unlocks the next. OnShown asks
 * DailySignIn for the due day, sets the tiles and plays the entrance, whose end makes the tiles
 * tapable. A tap on the due tile runs ShowCoinMove and then BagExplode, which enables the two
 * buttons. Both buttons end in CollectCoin, which commits the payment before it animates and then
 * dismisses the dialog. The steps share collectDayIndex, tapable and collecting.
 */
using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The seven-day reward. The day's tile reveals its coins and bag; Collect pays them, Double pays twice after a
/// video. Each opening pays at most once, however the tile and the buttons are tapped.
/// </summary>
public sealed class DailyRewardDialog : BaseDialog
{
    private const float signInTime = 0.4f, itemDelay = 0.2f, itemTime = 0.4f, itemInterval = 0.15f;
    private const float signInFade = 0.4f, rewardMove = 1, rewardJump = 0.6f;
    private const float CountSeconds = 2;
    private const float BagExplodeSeconds = 1;

    public required DayTile[] tiles { get; init; }
    public required Node signIn { get; init; }
    public required Node rewerdPage { get; init; }
    public required Node rewardCoin { get; init; }
    public required Node rewardPlus { get; init; }
    public required Node rewardBag { get; init; }
    public required Image rewardCoinImage { get; init; }
    public required Image rewardBagImage { get; init; }
    public required Label rewardCoinText { get; init; }
    public required Label rewardBagText { get; init; }
    public required Node coinEffectTF { get; init; }
    public required Particles coinEffect { get; init; }
    public required Button collect { get; init; }
    public required Button dbCollect { get; init; }
    public required Node buttonsCanvasGroup { get; init; }
    /// <summary>
    /// CollectCoin takes a coin from here and one from bagCoins by the same index, so the two
    /// arrays need equal lengths.
    /// </summary>
    public required Node[] coinCoins { get; init; }
    public required Node[] bagCoins { get; init; }
    public required Node topBar { get; init; }
    public required Node topBarCoin { get; init; }
    public required Label coinNums { get; init; }

    /// <summary>
    /// The zero-based day that is due, or -1 for none, which blocks both the reveal and the
    /// payment.
    /// </summary>
    public int collectDayIndex { get; private set; } = -1;
    public bool tapable { get; private set; }

    private Sequence? signInSeq, rewardSeq;
    /// <summary>
    /// Set before the first await of CollectCoin and not cleared afterwards, so a second tap or a
    /// late video callback pays nothing.
    /// </summary>
    private bool collecting;
    private int ratioShown = 1;

    public void ShowCoinMove()
    {
        if (!tapable || collecting || collectDayIndex < 0)
            return;
        int d = collectDayIndex;
        tiles[d].StopBeckoning();
        // The close button stays off from here on; CollectCoin dismisses the dialog after paying.
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = false;
        rewerdPage.SetActive(true);
        buttonsCanvasGroup.Alpha = 0;
        collect.Interactable = dbCollect.Interactable = false;
        coinEffectTF.Scale = Vector3.Zero;
        DayTile tile = tiles[d];
        rewardCoinImage.Sprite = tile.coinImage.Sprite;
        rewardBagImage.Sprite = tile.bagImage.Sprite;
        rewardCoinText.Text = tile.rewardCoinText.Text;
        rewardBagText.Text = tile.rewardBagText.Text;
        // The reveal lifts the day's pictures off its tile: each starts as large as on the tile and where it was, and
        // the tile is left without them, so that no second set of figures shows while the tiles fade.
        foreach ((Node part, Node on) in new[] { (rewardCoin, tile.coinImage.Node), (rewardPlus, tile.plus), (rewardBag, tile.bagImage.Node) })
        {
            part.WorldPosition = on.WorldPosition;
            // A tile picture 110 wide over a reveal picture 190 wide gives a scale of about 0.58;
            // a part without width keeps 1 instead of dividing by zero.
            part.Scale = new Vector3(part.Size.X > 0 ? on.Size.X / part.Size.X : 1);
        }
        foreach (Node lifted in new[] { tile.coinImage.Node, tile.plus, tile.bagImage.Node, tile.rewardCoinText.Node, tile.rewardBagText.Node })
            lifted.SetActive(false);
        rewardSeq?.Kill();
        coinEffect.Play();
        // The punch takes 0.6 seconds, then the moves, scales and fade start together and last up
        // to 1 second, so BagExplode follows after about 1.6. The rays grow with the day: 0.6 for
        // index 0, 0.7 for index 3 and 0.8 for index 6.
        rewardSeq = new Sequence()
            .Append(rewardCoin.PunchScale(new Vector3(0.6f), rewardJump, 1, 0)).Join(rewardBag.PunchScale(new Vector3(0.6f), rewardJump, 1, 0))
            .Append(rewardCoin.MoveTo(new Vector3(-300, 40, 0), rewardMove)).Join(rewardCoin.ScaleTo(1.5f, rewardMove))
            .Join(rewardPlus.MoveTo(new Vector3(0, 40, 0), rewardMove)).Join(rewardPlus.ScaleTo(1.5f, rewardMove))
            .Join(rewardBag.MoveTo(new Vector3(300, 40, 0), rewardMove)).Join(rewardBag.ScaleTo(1.5f, rewardMove))
            .Join(coinEffectTF.ScaleTo(0.6f + 0.2f * Math.Min(d / 6f, 1), rewardMove))
            .Join(signIn.FadeTo(0, signInFade))
            .RealTime().For(this).OnComplete(() => BagExplode().Forget());
    }

    public void NormalCollect() => CollectCoin(1).Forget();

    public void DoubleCollect()
    {
        if (collecting)
            return;
        VideoOffer.Watch(AdStrategy.RewardVideoType.daily_double_coins, rewarded =>
        {
            // The video can outlast the dialog, which must then neither touch its labels nor pay.
            if (!this.IsAlive())
                return;
            if (rewarded)
            {
                rewardCoinText.Text = Doubled(rewardCoinText.Text);
                rewardBagText.Text = Doubled(rewardBagText.Text);
            }
            // A video that earned nothing still pays the plain amount.
            CollectCoin(rewarded ? 2 : 1).Forget();
        });
    }

    /// <summary>Pays the day once for this opening, with the day stored in the same write, then flies the coins to the top bar and closes.</summary>
    public async Task CollectCoin(int ratio)
    {
        if (collecting || collectDayIndex < 0)
            return;
        collecting = true;
        collect.Interactable = dbCollect.Interactable = false;
        int d = collectDayIndex;
        int count = PersistenceData.GetInt(DailySignIn.CountKey, 0) + 1;
        // Worked out from the day index and the ratio, not from the labels that DoubleCollect
        // rewrites.
        int reward = DailySignIn.Reward(d, ratio);
        Ledger.Commit("the daily reward", () =>
        {
            PersistenceData.SetInt(DailySignIn.CountKey, count);
            GameData.Instance.CoinCount += reward;
            DailySignIn.Collected(d);
        });
        AnalyticsHub.SendEvent("Dailybonus-Collect", "Bonus-Collect", string.Format(CultureInfo.InvariantCulture, "day{0}", d + 1), "User-Count", count);
        // Has to follow the commit, since SetBtnState decides from the stored date.
        DailyRewardBtnCountDown.Current?.SetBtnState();
        ratioShown = ratio;
        topBar.SetActive(true);
        // The commit has already raised CoinCount, so the earlier figure is found by subtraction:
        // 5000 now and a reward of 200 make the count run from 4800 to 5000.
        long from = GameData.Instance.CoinCount - reward;
        var curve = new Curve((0, 0), (0.5f, 0.25f), (1, 0));
        for (int i = 0; i < coinCoins.Length; i++)
        {
            // The callback runs after the loop has moved on, and closures share a for loop's
            // variable, so each pass needs its own copy.
            int pair = i;
            foreach (Node coin in new[] { coinCoins[i], bagCoins[i] })
            {
                coin.Position = Vector3.Zero;
                coin.Scale = Vector3.One;
                coin.SetActive(true);
                TweenUtils.CurveMove(coin, coin.WorldPosition, topBarCoin.WorldPosition, 0.5f, curve).RealTime().OnComplete(() =>
                {
                    // One landing starts the count; otherwise each flying coin would start its
                    // own.
                    if (pair == 0 && coin == coinCoins[0])
                        FigureCountUp.Run(coinNums, from, from + reward, CountSeconds, this);
                });
                coin.ScaleTo(0.63f, 0.1f).RealTime().For(coin);
            }
            await Wait.RealTime(0.1f);
        }
        // With five pairs the loop ends 0.5 seconds after the first launch and the last pair lands
        // at about 0.9, so the coins are hidden at 1.0, after landing.
        await Wait.RealTime(0.5f);
        foreach (Node coin in coinCoins.Concat(bagCoins))
            coin.SetActive(false);
        // The count starts at 0.5, when the first coin lands, and takes 2 seconds; this wait
        // brings the total to 2.5, so the dialog closes as the figure settles.
        await Wait.RealTime(CountSeconds - 0.5f);
        Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int k = 0; k < tiles.Length; k++)
        {
            tiles[k].Fill(k);
            int day = k;
            tiles[k].button.Clicked += () =>
            {
                // Only the day that is due answers; the others stay bright without being buttons that do something.
                if (day == collectDayIndex)
                    ShowCoinMove();
            };
        }
        collect.Clicked += NormalCollect;
        dbCollect.Clicked += DoubleCollect;
        dbCollect.Node.SetActive(VideoOffer.IsAvailable);
        // Mirrors the video button, which the layout puts at 220, to -220; without a video to
        // offer, Collect stands alone in the middle.
        collect.Node.AnchoredPosition = collect.Node.AnchoredPosition with { X = VideoOffer.IsAvailable ? -dbCollect.Node.AnchoredPosition.X : 0 };
        collect.Interactable = dbCollect.Interactable = false;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Interactable = false;
        RewardSounds.Play(RewardSounds.DailyOpen);
        tapable = false;
        (collectDayIndex, int count) = DailySignIn.Today();
        // With index 3 and count 3, tiles 0 to 2 show as collected, 3 as collecting and 4 to 6 as
        // uncollected.
        for (int k = 0; k < tiles.Length; k++)
        {
            if (k == collectDayIndex)
                tiles[k].Show(DayTile.State.Collecting);
            else if (count != 0 && k >= count)
                tiles[k].Show(DayTile.State.Uncollected);
            else
                tiles[k].Show(DayTile.State.Collected);
        }
        rewerdPage.SetActive(false);
        topBar.SetActive(false);
        coinNums.Text = GameData.Instance.CoinCount.ToString("N0", CultureInfo.CurrentCulture);
        signIn.Scale = Vector3.Zero;
        signIn.Alpha = 0;
        signInSeq?.Kill();
        signInSeq = new Sequence().Append(signIn.ScaleTo(1, signInTime)).Join(signIn.FadeTo(1, signInTime));
        for (int k = 0; k < tiles.Length; k++)
        {
            tiles[k].Node.Scale = Vector3.Zero;
            // Tile k starts at 0.2 + 0.15k seconds: the seventh at 1.1, ending at 1.5, which is
            // when the dialog begins to answer taps.
            signInSeq.Insert(itemDelay + k * itemInterval, tiles[k].Node.ScaleTo(1, itemTime).Eased(Ease.OutBack));
        }
        // Opened over the table, the dialog holds game time: its own animation runs on real time, or it never ends.
        signInSeq.RealTime().For(this).OnComplete(() =>
        {
            tapable = true;
            if (defaultCloseBtn is not null)
                defaultCloseBtn.Interactable = true;
            if (collectDayIndex >= 0)
                tiles[collectDayIndex].Beckon();
        });
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        signInSeq?.Kill();
        rewardSeq?.Kill();
        foreach (DayTile tile in tiles)
            tile.StopBeckoning();
    }

    private async Task BagExplode()
    {
        rewardBag.PunchScale(new Vector3(0.35f), 0.4f, 6).RealTime().For(rewardBag);
        await Wait.RealTime(BagExplodeSeconds);
        buttonsCanvasGroup.FadeTo(1, 0.5f).RealTime().For(this).OnComplete(() =>
        {
            // A payment already under way keeps the buttons off.
            if (!collecting)
                collect.Interactable = dbCollect.Interactable = true;
        });
    }

    /// <summary>
    /// Changes only the shown figure: "250" becomes "500". Text that is no plain integer, such as
    /// one with a group separator, comes back as it is.
    /// </summary>
    private static string Doubled(string amount) =>
        int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? (value * 2).ToString(CultureInfo.InvariantCulture) : amount;
}
