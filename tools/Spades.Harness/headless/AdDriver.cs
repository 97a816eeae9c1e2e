using Spades.Ads;

namespace Spades.Harness;

/// <summary>What a player does with a full-screen ad, which holds the game until it is closed.</summary>
public static class AdDriver
{
    // The game hears of a closed ad within this many frames.
    private const int SettleFrames = 10;

    public static bool IsAdOpen => Stage.Find<HouseAdView>() is not null;

    /// <summary>Waits for a rewarded ad, sits through it and takes the reward.</summary>
    public static void WatchAd(this Driver driver) => Leave(driver, "AdCollect");

    /// <summary>Waits for an ad and closes it at once, without any reward.</summary>
    public static void CloseAd(this Driver driver) => Leave(driver, "AdClose");

    private static void Leave(Driver driver, string button)
    {
        driver.ClickWhenReady(button);
        driver.Step(SettleFrames);
    }
}
