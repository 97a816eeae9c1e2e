using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>The table in its notable states: the draw, the bidding, play in both modes, left-handed play, and more.</summary>
public static class TablePages
{
    [Gallery]
    public static void Bidding(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        driver.Wait(0.6f);
        studio.Shoot("table-deal");
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.Wait(2.5f);
        studio.Shoot("table-bidding");
    }

    [Gallery]
    public static void Draw(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Solo, dealer: null);
        driver.Until(() => TableStage.Game.gameStep == Game.GameStep.Dealer);
        driver.Wait(1.2f);
        studio.Shoot("table-draw-pick");
        var pick = TableStage.Table.gameCards[2];
        driver.Click(pick.cardImg);
        driver.Wait(0.2f);
        studio.Shoot("table-draw-flip");
        driver.Wait(1.6f);
        studio.Shoot("table-draw-reveal");
    }
}
