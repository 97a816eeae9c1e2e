using Spades.Framework;

namespace Spades.Harness;

/// <summary>The splash while the game loads, and the toast.</summary>
public static class FrameworkPages
{
    [Gallery]
    public static void Splash(Studio studio)
    {
        Driver driver = studio.Launch();
        driver.Until(() => Stage.Find<SplashScene>()?.bar.Value > 0.4f);
        studio.Shoot("splash-loading");
    }

    [Gallery]
    public static void Toast(Studio studio)
    {
        Driver driver = studio.Start();
        GameComponent.LanToast("link_no_feedback", 3);
        driver.Wait(0.6f);
        studio.Shoot("toast");
    }
}
