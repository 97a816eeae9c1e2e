using Spades.Ads;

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
        for (int i = 0; i < HouseTip.All.Count; i++)
            Stage.Add(HouseAdLayout.Banner(HouseTip.All[i], BannerPosition.Bottom).At(0, i * (HouseAdLayout.BannerHeight + 40)));
        driver.Step(2);
        studio.Shoot("ad-banners");
    }
}
