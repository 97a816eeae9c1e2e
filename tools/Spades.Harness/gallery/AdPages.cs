/*
 * Stages the house ads, their banners and the count-down dialogs, and shoots them in chosen
 * states. Each method gets its own Studio from the gallery run, builds nodes or dialogs, lets the
 * driver advance time so that they settle, and only then calls Shoot. What one picture leaves open
 * has to be closed before the next is staged.
 */
using Spades.Ads;
using Spades.Home;

namespace Spades.Harness;

/// <summary>The house ads and the count-down to one.</summary>
public static class AdPages
{
    [Gallery]
    public static void HouseAds(Studio studio)
    {
        Driver driver = studio.Empty();
        foreach (HouseTip tip in HouseTip.All)
        {
            Stage.Add(HouseAdLayout.Build(tip, rewarded: false));
            driver.Step(2);
            studio.Shoot($"ad-tip-{tip.Name}");
            driver.CloseAd();
        }

        Stage.Add(HouseAdLayout.Build(HouseTip.All[0], rewarded: true));
        driver.Wait(2.2f);
        studio.Shoot("ad-rewarded-counting");
        driver.Until("AdCollect");
        studio.Shoot("ad-rewarded-earned");
    }

    [Gallery]
    public static void Banners(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        // Shifts each banner by its height plus 40 from the one before, so the third stands at 2 ×
        // (BannerHeight + 40) and none covers another.
        for (int i = 0; i < HouseTip.All.Count; i++)
            Stage.Add(HouseAdLayout.Banner(HouseTip.All[i], BannerPosition.Bottom).At(0, i * (HouseAdLayout.BannerHeight + 40)));
        driver.Step(2);
        studio.Shoot("ad-banners");
    }

    [Gallery]
    public static void CountDowns(Studio studio)
    {
        Driver driver = HomePages.Room(studio);
        foreach (var type in new[] { AdStrategy.RewardVideoType.free_100, AdStrategy.RewardVideoType.double_coins,
                     AdStrategy.RewardVideoType.lucky_deck_initial, AdStrategy.RewardVideoType.undo })
        {
            CountDownDialogs.Open(type, _ => { });
            driver.Wait(1.5f);
            studio.Shoot($"ad-countdown-{type}");
            // Both dialog kinds are looked for, and one that is not open is skipped.
            BaseDialog.Find<RewardedInterstitialAdDialog>()?.Dismiss();
            BaseDialog.Find<RewardedUndoInterAdDialog>()?.Dismiss();
            driver.Wait(0.5f);
        }
    }
}
