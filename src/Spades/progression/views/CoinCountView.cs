using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The coin balance with its coin. It follows the balance, and plays the reward: up to five coins fly from where the
/// reward was shown while the figure counts up from the old balance. Callers have credited the coins already.
/// </summary>
public sealed class CoinCountView : GameComponent
{
    public const int MAX_ANIM_COIN_COUNT = RewardFlight.MaxIcons;
    public const float COIN_ANIM_DURATION = RewardFlight.Seconds;
    public const float COIN_ANIM_DELAY = RewardFlight.Stagger;

    private const int CountSteps = 10;
    private const float CountStepSeconds = 0.02f;

    /// <summary>The layer under which the coins fly.</summary>
    public required Node rtf { get; init; }

    /// <summary>The coin beside the figure: the picture, goal and final size of every flying coin.</summary>
    public required Node coinRtf { get; init; }

    public required Label coinCountTxt { get; init; }

    /// <summary>Whether the coin event, and coming into view, rewrite the figure.</summary>
    public bool autoUpdate { get; set; } = true;

    public long coinCount { get; private set; }

    /// <summary>Coins that are the player's already but that another screen shows arriving later: left out of this figure.</summary>
    public long heldBack { get; set; }

    // The reward count-ups running, during which the coin event leaves the figure alone.
    private int counting;

    /// <summary>The coin label of the shared widgets with a view on it, flights going under <paramref name="layer"/>.</summary>
    public static CoinCountView On(Node coinLabel, Node layer, bool autoUpdate = true)
    {
        Node coin = coinLabel.Children.First(child => child.Get<Image>() is not null);
        Label amount = coinLabel.Find("Amount")!.Get<Label>()!;
        return coinLabel.Add(new CoinCountView { rtf = layer, coinRtf = coin, coinCountTxt = amount, autoUpdate = autoUpdate });
    }

    public void SetCoinCount(long count)
    {
        coinCount = count;
        coinCountTxt.Text = count.ToString("N0", CultureInfo.CurrentCulture);
    }

    public void UpdateCoinCount() => SetCoinCount(GameData.Instance.CoinCount - heldBack);

    public void SetAutoUpdate(bool value) => autoUpdate = value;

    /// <summary>
    /// Flies coins from <paramref name="startCoinRtf"/> and counts up to the balance. Until the count-up ends the figure
    /// stands at the old balance, whatever the coin event says, so that it never shows the new one before the coins
    /// land and then drops back to climb. <paramref name="type"/> is not read.
    /// </summary>
    public void StartAddCoinAnim(Node startCoinRtf, int addCoinCount, Action? complete = null, int type = 0)
    {
        int n = RewardFlight.IconsFor(addCoinCount);
        RewardFlight.Fly(rtf, coinRtf, [.. Enumerable.Repeat(startCoinRtf, n)]);
        long from = GameData.Instance.CoinCount - heldBack - addCoinCount;
        SetCoinCount(from);
        counting++;
        TextChangeAnime(coinCountTxt, from, addCoinCount, COIN_ANIM_DURATION, COIN_ANIM_DURATION, () =>
        {
            counting = Math.Max(0, counting - 1);
            if (autoUpdate && counting == 0)
                UpdateCoinCount();
            complete?.Invoke();
        });
    }

    /// <summary>Counts the figure up from <paramref name="curPoint"/> in ten steps, after <paramref name="delay"/> seconds.</summary>
    public void TextChangeAnime(Label animeText, long curPoint, int addPoint, float delay, float animeTime, Action? complete)
    {
        int step = addPoint / CountSteps;
        if (addPoint is > -CountSteps and < CountSteps)
        {
            SetCoinCount(curPoint + addPoint);
            complete?.Invoke();
            return;
        }
        var count = new Sequence();
        for (int k = 1; k <= CountSteps; k++)
        {
            long value = curPoint + k * step;
            count.Interval(CountStepSeconds).Call(() => SetCoinCount(value));
        }
        count.After(delay).RealTime().For(animeText.Node).OnComplete(() =>
        {
            SetCoinCount(curPoint + addPoint);
            complete?.Invoke();
        });
    }

    protected override void OnWake() => EventBusEx.Instance.AddListener<CoinUpdateEvent>(OnCoinUpdateEvt);

    protected override void OnEnable()
    {
        counting = 0;
        if (autoUpdate)
            UpdateCoinCount();
    }

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<CoinUpdateEvent>(OnCoinUpdateEvt);

    private void OnCoinUpdateEvt(CoinUpdateEvent evt)
    {
        if (autoUpdate && counting == 0)
            UpdateCoinCount();
    }
}
