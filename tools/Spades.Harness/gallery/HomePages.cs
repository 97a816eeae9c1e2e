using Spades.Framework;
using Spades.Home;

namespace Spades.Harness;

/// <summary>The home screen's dialogs, each over the room it opens in.</summary>
public static class HomePages
{
    [Gallery]
    public static void Questions(Studio studio)
    {
        Driver driver = Room(studio);
        Open<AskYesNoDialog>(driver, dialog => dialog.SetContent(GameComponent.Language("notice")));
        Open<AskYesNoDialog>(driver, null);
        BaseDialog.Find<AskYesNoDialog>()!.SetContent("Do you really want to leave the game?");
        driver.Wait(0.5f);
        studio.Shoot("home-question");
        Close<AskYesNoDialog>(driver);

        Open<NewGuideDialog>(driver, null);
        studio.Shoot("home-guide-offer");
        Close<NewGuideDialog>(driver);

        Open<GuideEndDialog>(driver, null);
        studio.Shoot("home-guide-end");
        Close<GuideEndDialog>(driver);

        Open<MessageDialog>(driver, dialog => dialog.SetContent("More tables are coming soon."));
        studio.Shoot("home-message");
    }

    [Gallery]
    public static void Rules(Studio studio)
    {
        Driver driver = Room(studio);
        Open<RulesDialog>(driver, null);
        for (int page = 1; page <= 5; page++)
        {
            studio.Shoot($"home-rules-{page}");
            if (page < 5)
                driver.Click("RulesNext");
            driver.Wait(0.2f);
        }
    }

    [Gallery]
    public static void Home(Studio studio)
    {
        Driver driver = studio.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(1);
        studio.Shoot("home");
        driver.Click("ModeSolo");
        driver.Wait(1.2f);
        studio.Shoot("home-solo");
        driver.Click("NextPage");
        driver.Wait(1);
        driver.Click("NextPage");
        driver.Wait(1);
        studio.Shoot("home-page-3");
        driver.Click("HomeMenu");
        driver.Wait(0.6f);
        studio.Shoot("home-menu");
        driver.Click("MenuSettings");
        driver.Wait(0.8f);
        studio.Shoot("home-settings");
        driver.Click("Close");
        driver.Wait(0.5f);
        driver.Click("HomeMenu");
        driver.Wait(0.6f);
        driver.Click("MenuRate");
        driver.Wait(0.8f);
        studio.Shoot("home-rate-us");
    }

    [Gallery]
    public static void FiveStars(Studio studio)
    {
        Driver driver = Room(studio);
        Open<RtDialogHighStars>(driver, null);
        driver.Wait(2.2f);
        studio.Shoot("home-five-stars");
        driver.Click("Star3");
        driver.Wait(0.3f);
        studio.Shoot("home-five-stars-three");
    }

    /// <summary>The home background with the dialog root over it.</summary>
    public static Driver Room(Studio studio)
    {
        Driver driver = studio.Empty();
        Image backdrop = Image.Of("backgrounds/home").Stretch();
        backdrop.IsBackdrop = true;
        Stage.Add(backdrop);
        Stage.Add(GameDialogManager.Layout());
        driver.Step();
        return driver;
    }

    public static T Open<T>(Driver driver, Action<T>? fill) where T : BaseDialog
    {
        BaseDialog.Build<T>(fill);
        driver.Wait(0.5f);
        return BaseDialog.Find<T>() ?? throw new HarnessException($"{typeof(T).Name} did not open.");
    }

    public static void Close<T>(Driver driver) where T : BaseDialog
    {
        BaseDialog.Find<T>()?.Dismiss();
        driver.Wait(0.2f);
    }
}
