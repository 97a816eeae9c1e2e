using Spades.Home;

namespace Spades.Framework;

/// <summary>
/// Runs the start-up behind the splash: the catalogue, the version record, the theme's pictures, the launch report, the
/// experiment groups and the ads, and then the main scene, whose loading the bar follows. It leaves when the bar is full.
/// </summary>
public sealed class SplashScene : GameComponent
{
    public const string SoldLaunchCountKey = "Spade.SoldLaunchCount";

    private const int FrameRate = 120;
    private const float EmptyBar = -SplashLayout.BarWidth;
    private const float MaxMinimumWait = 2;
    // The share of its way that the bar goes in each of the splash's frames, however many the display shows.
    private const float LoadingSpeed = 0.1f;
    private const float ArrivingSpeed = 0.5f;
    private const float Arrived = 0.1f;

    /// <summary>After a long frame the bar still moves on smoothly: at most as far as in two of the splash's frames.</summary>
    private const float LongestStep = 2f / FrameRate;

    private DateTime enterTime;
    private float barX = EmptyBar;
    private SplashSprites? sprites;

    /// <summary>The bar that follows the loading.</summary>
    public required ProgressBar bar { get; init; }

    /// <summary>Says that the game is loading, or what it could not load.</summary>
    public required Label status { get; init; }

    public Ads.AdManager? adManager { get; init; }

    /// <summary>Where the bar's end stands: from -906 when empty to 0 when full.</summary>
    public float BarPosition => barX;

    protected override void OnStart()
    {
        Time.TargetFrameRate = FrameRate;
        SetBar(EmptyBar);
        enterTime = Clock.Now;

        gameContext.gameTheme.Restore(gameData.gameThemeStr);
        Log.Info($"[Splash] Starting the catalogue {Time.RealNow:0.000} s after the start.");
        Catalogue.Initialize(OnCatalogueReady);
    }

    private void OnCatalogueReady()
    {
        Log.Info($"[Splash] The catalogue is ready {Time.RealNow:0.000} s after the start.");
        VersionRecord.Record();

        // The theme's pictures are looked for first, so that a missing one is named rather than waited for.
        sprites = SplashSprites.Load(onFound: gameContext.gameTheme.LoadResource);
        float minimumWait = (float)Math.Clamp((Clock.Now - enterTime).TotalSeconds, 0, MaxMinimumWait);
        StartRoutine(WaitAndLoad(minimumWait));
    }

    private IEnumerator<Wait> WaitAndLoad(float minimumWait)
    {
        yield return Wait.GameTime(minimumWait);
        yield return Wait.Until(() => sprites!.Missing is not null || gameContext.gameTheme.Loaded());
        if (sprites!.Missing is { } missing)
        {
            Fail(missing);
            yield break;
        }

        PersistenceData.SetInt(SoldLaunchCountKey, PersistenceData.GetInt(SoldLaunchCountKey) + 1);
        PersistenceData.Save();
        GameApplicationEvent.SendLaunch(matchState: 0, onFocus: false);
        Ads.ExperimentHelp.ExperimentGroup();
        adManager?.InitializeAd();

        SceneLoad load = Scenes.LoadAdditive(Startup.MainScene);
        float speed = LoadingSpeed;
        while (true)
        {
            yield return Wait.EndOfFrame();
            if (load.Error is not null)
            {
                Fail(Startup.MainScene);
                yield break;
            }
            float target;
            if (load.Progress < 1)
            {
                target = BarTarget(load.Progress);
            }
            else
            {
                HomeScene.sceneLoading = true;
                speed = ArrivingSpeed;
                target = 0;
                if (Math.Abs(barX) <= Arrived)
                {
                    Node.Destroy();
                    HomeScene.sceneLoading = false;
                    ReportArrival().Forget();
                    yield break;
                }
            }
            SetBar(barX + (target - barX) * Share(speed, Math.Min(Time.RealDelta, LongestStep)));
        }
    }

    /// <summary>
    /// How much of the way is gone in <paramref name="seconds"/> when <paramref name="speed"/> goes each frame at the
    /// splash's frame rate, so that a display that shows fewer frames sees the bar arrive as soon.
    /// </summary>
    internal static float Share(float speed, float seconds) =>
        1 - MathF.Pow(1 - Math.Clamp(speed, 0, 1), Math.Max(0, seconds) * FrameRate);

    // The frame in which the splash leaves is the one that draws the home screen first; in the next, that has been
    // shown and a press goes to it.
    private static async Task ReportArrival()
    {
        await Wait.NextFrame();
        Log.Info($"[Splash] The main scene is in {Time.RealNow:0.000} s after the start.");
    }

    /// <summary>The first half of the bar follows the building of the scene, the second its waking.</summary>
    internal static float BarTarget(float progress) => progress <= 0.9f
        ? -900 + 450 * Math.Clamp(progress / 0.9f, 0, 1)
        : -450 + 450 * Math.Clamp((progress - 0.9f) * 10, 0, 1);

    private void SetBar(float x)
    {
        barX = x;
        bar.Value = (x - EmptyBar) / -EmptyBar;
    }

    /// <summary>Without its pictures the game cannot go on, so the splash stays and says which one is missing.</summary>
    private void Fail(string what)
    {
        Log.Error($"[Splash] The game cannot start without {what}.");
        status.Node.Get<LocalizeText>()?.Enabled = false;
        status.Text = LanFormat("splash_load_failed", what);
        status.Color = Palette.TheirTeam;
        bar.Node.SetActive(false);
    }
}
