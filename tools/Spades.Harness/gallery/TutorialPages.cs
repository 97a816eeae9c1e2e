using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>The tutorial over a plain table: every rule of the panel and every pointer, the end dialog and the hints that follow it.</summary>
public static class TutorialPages
{
    /// <summary>The whole tutorial match, a picture for each rule once it is typed and for each pointer before it is tapped.</summary>
    [Gallery]
    public static void Steps(Studio studio)
    {
        Driver driver = studio.Empty();
        TutorialStand stand = TutorialStand.Open();
        stand.StartMatch(tutorial: true);
        var play = new TutorialPlayer(driver, stand);
        var shot = new HashSet<string>();
        play.Play(() => BaseDialog.Find<GuideEndDialog>() is not null, state =>
        {
            if (shot.Add(state))
                studio.Shoot($"tutorial-{state}");
        });
        driver.Wait(0.8f);
        studio.Shoot("tutorial-end");

        driver.Click("Yes");
        driver.Wait(1.5f);
        studio.Shoot("tutorial-rewatch-pointer");
    }

    /// <summary>The tutorial in the whole game from a fresh profile: the offer, then every rule and pointer at the real table.</summary>
    [Gallery]
    public static void AtTheTable(Studio studio)
    {
        Driver driver = studio.Start();
        driver.Until(() => BaseDialog.Find<NewGuideDialog>() is not null, 10);
        driver.Wait(0.6f);
        studio.Shoot("tutorial-table-offer");
        driver.ClickWhenReady("Yes", 10);
        driver.Until(() => TableTutorial.Current is not null, 10);
        var play = new TutorialPlayer(driver, TableTutorial.Current!);
        var shot = new HashSet<string>();
        play.Play(() => BaseDialog.Find<GuideEndDialog>() is not null, state =>
        {
            if (shot.Add(state))
                studio.Shoot($"tutorial-table-{state}");
        });
        driver.Wait(0.8f);
        studio.Shoot("tutorial-table-end");
        driver.Click("Yes");
        driver.Wait(1.5f);
        studio.Shoot("tutorial-table-rewatch-pointer");
    }

    /// <summary>The home screen's pointer after the tutorial was declined.</summary>
    [Gallery]
    public static void Declined(Studio studio)
    {
        Driver driver = studio.Start();
        driver.ClickWhenReady("No", 10);
        driver.Until(() => HomeGuidance.Instance.guidanceCircle.Node.IsActive, 5);
        driver.Wait(0.8f);
        studio.Shoot("tutorial-home-pointer");
    }

    /// <summary>The one hint about bags, in an ordinary match: the human's side has just won a trick more than it bid.</summary>
    [Gallery]
    public static void BagHint(Studio studio)
    {
        Driver driver = studio.Empty();
        GameData.Instance.PlayerIsRookie = false;
        TutorialStand stand = TutorialStand.Open();
        stand.StartMatch(tutorial: false);
        driver.Until(() => stand.game.CurrentGameStep == Game.GameStep.Dealer, 30);
        driver.Click($"Card{stand.game.DrawView.gameCards[0].card!.CardId}");
        driver.Until(() => stand.BidConfirmButton is not null, 30);
        driver.Wait(0.3f);
        studio.Shoot("tutorial-bid-panel");

        // The hint itself, as the table shows it after such a trick.
        var game = stand.game;
        game.bidValues[(int)Player.Player] = 1;
        game.bidValues[(int)Player.Opponent2] = 1;
        game.gainValues[(int)Player.Player] = 2;
        game.gainValues[(int)Player.Opponent2] = 1;
        foreach (var seat in Seats.All)
            stand.UpdatePlayerBidScore(seat);
        stand.Match.gameGuidance.DoGuideBid();
        driver.Wait(0.8f);
        studio.Shoot("tutorial-bag-hint");
    }
}
