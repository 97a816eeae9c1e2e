using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>The rewards and the progress: the level-up panels, the coins, the tasks, the wheel and the profile.</summary>
public static class ProgressionPages
{
    [Gallery]
    public static void LevelUp(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        GameData.Instance.PlayerLevel = 7;
        GameData.Instance.CoinCount = 12_500;
        _ = new Game { bet = 500, spadeMode = Game.SpadeMode.Partner };
        var exits = new Exits();
        LevelUpPanel panel = LevelUpLayout.Build(exits);
        Stage.Add(panel.Node.Parent!);
        driver.Step();
        panel.ShowAnime(500);
        driver.Wait(2.5f);
        studio.Shoot("levelup-bonus");

        driver.Click("LevelUpCollect");
        driver.Wait(0.9f);
        studio.Shoot("levelup-collecting");
        driver.Wait(3.5f);
        studio.Shoot("levelup-income");

        driver.Click("IncomeContinue");
        driver.Wait(2.5f);
        studio.Shoot("levelup-unlock");
    }

    private sealed class Exits : ITableExits
    {
        public void TryPlayGame() { }

        public void TryExitGame() { }
    }
}
