using Spades.DevTools;
using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

public sealed class DevFlowTests
{
    [Fact]
    public void Probe()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Dev = true, Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(1);
        driver.Click("DevTestGame");
        string[] hands = DevPages.MixedHands();
        TestGame game = TestGame.Instance!;
        for (int seat = 0; seat < Seats.Count; seat++)
            game.gameCards[seat].Text = hands[seat];
        game.targetScore.Text = "200";
        driver.Click("DevStart");
        for (int i = 0; i < 20; i++)
        {
            driver.Wait(1);
            var g = Game.Current;
            Console.WriteLine($"{g?.gameStep} {g?.CurrentTurn} {SingleGameScene.Current?.IsShown} {HomeScene.Instance?.Node.IsActive} {string.Join(",", g?.bidValues ?? [])} {g?.Hand(Player.Player).Count}");
        }
    }
}
