using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The level and a bar of the experience within it. After a match, experience icons fly into the bar, and it fills
/// level by level up to the new level, ending at the profile's level and experience however many levels were gained.
/// </summary>
public sealed class ExpBar : GameComponent
{
    private const int ExpPerIcon = 100;

    public required Node rtf { get; init; }

    /// <summary>The experience icon at the bar: picture and goal of the flight.</summary>
    public required Node expRtf { get; init; }

    public required ProgressBar expSlider { get; init; }

    public required Label levelTxt { get; init; }

    /// <summary>Shows "current/needed" when set.</summary>
    public Label? expTxt { get; init; }

    /// <summary>Starts from the experience before the last match, as the settlement does.</summary>
    public bool collectStart { get; init; }

    public int level { get; private set; }
    public long currentExp { get; private set; }
    public long expToLevelUp { get; private set; }

    /// <summary>What the bar shows, in experience.</summary>
    public float SliderValue { get; private set; }

    private Action? onExpAddComplete;

    public void UpdateExp()
    {
        GameData data = GameData.Instance;
        level = data.levelHasUp && collectStart ? data.PlayerLevel - 1 : data.PlayerLevel;
        currentExp = collectStart ? data.PlayerExpThisLevel : data.PlayerExp;
        expToLevelUp = PlayerLevelManager.Instance.GetExpToLevelUp(level);
        Log.Info($"[PlayerLevel] CurrentLevel[{level}] CurrentExp[{currentExp}], ExpToLevelUp[{expToLevelUp}]");
        SliderValue = currentExp;
        UpdateUI();
    }

    public void UpdateUI()
    {
        levelTxt.Text = string.Format(CultureInfo.InvariantCulture, Language("level") + " {0}", level);
        ShowValue(SliderValue);
    }

    public void SetExp(long exp, long toLevelUp)
    {
        (currentExp, expToLevelUp, SliderValue) = (exp, toLevelUp, exp);
        UpdateUI();
    }

    public void SetLevel(int value)
    {
        level = value;
        UpdateUI();
    }

    public void StartAddExpAnim(Node startRtf, long exp, int endLevel, Action? completeAction) =>
        StartAddExpAnim([.. Enumerable.Repeat(startRtf, RewardFlight.IconsFor(exp, ExpPerIcon))], exp, endLevel, completeAction);

    /// <summary>One icon from each start, at most five; the fill begins as the first lands. With no start, it begins at once.</summary>
    public void StartAddExpAnim(IReadOnlyList<Node> startRtfs, long exp, int endLevel, Action? completeAction)
    {
        onExpAddComplete = completeAction;
        Node[] starts = [.. startRtfs.Take(RewardFlight.MaxIcons)];
        if (starts.Length == 0)
        {
            StartSliderAnim(exp, endLevel);
            return;
        }
        RewardFlight.Fly(rtf, expRtf, starts, landed =>
        {
            if (landed == 0)
                StartSliderAnim(exp, endLevel);
        });
    }

    /// <summary>Fills the rest of each level in turn, one second for a whole level, then up to what is left.</summary>
    public void StartSliderAnim(long exp, int endLevel)
    {
        Log.Info($"StartSliderAnim [PlayerLevel] exp: {exp}, {level} to {endLevel}, ThisExp[{GameData.Instance.PlayerExpThisLevel}]");
        if (level < endLevel && expToLevelUp > 0)
        {
            long rest = exp + currentExp - expToLevelUp;
            Fill(expToLevelUp, (float)(expToLevelUp - currentExp) / expToLevelUp, () =>
            {
                level++;
                (currentExp, SliderValue) = (0, 0);
                expToLevelUp = PlayerLevelManager.Instance.GetExpToLevelUp(level);
                UpdateUI();
                StartSliderAnim(Math.Max(rest, 0), endLevel);
            });
            return;
        }

        // The profile is where the bar must end, whatever the rounding of the levels passed on the way.
        long end = level == GameData.Instance.PlayerLevel
            ? Math.Min(GameData.Instance.PlayerExp, expToLevelUp)
            : Math.Min(currentExp + exp, expToLevelUp);
        float seconds = expToLevelUp > 0 ? (float)Math.Max(end - currentExp, 0) / expToLevelUp : 0;
        currentExp = end;
        Fill(end, seconds, () => onExpAddComplete?.Invoke());
    }

    protected override void OnStart() => UpdateExp();

    protected override void OnDestroy() => Tween.KillAllOf(this);

    private void Fill(long to, float seconds, Action done) =>
        Tween.Value(SliderValue, to, seconds, ShowValue).Eased(Ease.Linear).RealTime().For(this).OnComplete(done);

    private void ShowValue(float value)
    {
        SliderValue = value;
        expSlider.Value = expToLevelUp > 0 ? value / expToLevelUp : 0;
        if (expTxt is not null)
            expTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", (long)value, expToLevelUp);
    }
}
