using Spades.Framework;

namespace Spades.Ads;

/// <summary>
/// The one place where the game asks for advertising. This file wires the ads client; the interstitials, the rewarded
/// videos and the banner have files of their own. Everything here happens on the main thread.
/// </summary>
public sealed partial class AdStrategy
{
    private Component? hostComponent;
    private IConfigUtilityClient? configclient;
    private string lan = "";
    private string countryCode = "";

    public static AdStrategy Instance => Shared<AdStrategy>.Value;

    public AdManager? sceneAdManager { get; set; }

    /// <summary>True once after a doubled prize, to skip the next interstitial. Reading it uses that up.</summary>
    [System.Diagnostics.DebuggerBrowsable(System.Diagnostics.DebuggerBrowsableState.Never)]
    public bool NoAd
    {
        get
        {
            if (!GameData.Instance.NoInterAdNextTime)
                return false;
            Log.Info("[NoAd] GameEndReward");
            GameData.Instance.NoInterAdNextTime = false;
            return true;
        }
    }

    /// <summary>The opposite of <see cref="NoAd"/>, which reading this uses up as well.</summary>
    [System.Diagnostics.DebuggerBrowsable(System.Diagnostics.DebuggerBrowsableState.Never)]
    public bool DisplayAd => !NoAd;

    public void SetHostComponent(Component component)
    {
        hostComponent = component;
        RewardedInterstitialAdManager.Instance.SetHostComponent(component);
    }

    public void SetSceneAdManager(AdManager manager) => sceneAdManager = manager;

    /// <summary>Takes the client once it is ready, and loads the first ad of each kind.</summary>
    public void AfterInitialize(IConfigUtilityClient client)
    {
        if (client.bannerListener is { } banner)
            ListenToBanner(banner);
        if (client.interadListener is { } interstitial)
            ListenToInterstitials(interstitial);
        if (client.rewardListener is { } video)
            ListenToVideos(video);
        EventBusEx.Instance.AddListener<DialogEvent>(OnDialogEvent);
        EventBusEx.Instance.AddListener<TransformDimensionChangeEvt>(UpdateOrientation);
        configclient = client;

        if (!NoAd)
        {
            SetupBanner();
            ShowBanner(false);
            sceneAdManager?.loadInterstitial();
        }
        sceneAdManager?.loadRewardVideo();
        RewardedInterstitialAdManager.Instance.LoadAd();
    }

    public void Destroy()
    {
        EventBusEx.Instance.RemoveListener<DialogEvent>(OnDialogEvent);
        EventBusEx.Instance.RemoveListener<TransformDimensionChangeEvt>(UpdateOrientation);
        RewardedInterstitialAdManager.Instance.Destroy();
    }

    public void RewardNoAdAWeek() => GameData.Instance.SetAWeekNoAd();

    public void UseDefaultLanAndCountryWhenEmpty()
    {
        if (lan.Length == 0)
            lan = BaseLanguageDecider.GetLanguageAndroid().ToLowerInvariant();
        if (countryCode.Length == 0)
            countryCode = DeviceCountry.Code;
    }

    public string GetLan() => lan;
    public void SetLan(string language) => lan = language;

    public string GetCountryCode() => countryCode;
    public void SetCountryCode(string code) => countryCode = code;

    /// <summary>A handler for a library event on any thread, whose effect comes on the main thread some frames later.</summary>
    private static EventHandler Later(Action effect, int frames = 1) => (_, _) => RunLater(effect, frames);

    private static void RunLater(Action effect, int frames = 1) => GameComponent.RunOnMainLoop(() => AfterFrames(frames, effect).Forget());

    private static async Task AfterFrames(int frames, Action effect)
    {
        await Wait.Frames(frames);
        effect();
    }

    /// <summary>
    /// Tells the focus handler that an ad is the reason for a loss of focus. An ad inside the window causes none, so
    /// the flag is lowered again with the ad: else the player's next real absence would go unreported.
    /// </summary>
    private static void SetAdOnScreen(bool onScreen) => GameContext.Instance.adClose = onScreen;

    private void OnDialogEvent(DialogEvent change) { }
}
