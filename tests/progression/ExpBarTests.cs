/*
 * Checks that the experience bar, animated after a match, ends where the profile already stands.
 * The match is scored first, which moves the profile on; the bar is built afterwards, starts from
 * the earlier experience and climbs by the gain.
 */
using Spades.Framework;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class ExpBarTests
{
    // Levels 1 to 3 need 406, 416 and 425.
    [Theory]
    [InlineData(100, 50, 1, 150)]
    [InlineData(100, 400, 2, 94)]
    [InlineData(100, 406 - 100 + 416 + 425 + 30, 4, 30)]
    public void AfterAMatchTheBarEndsAtTheProfilesLevelAndExperience(long before, int gained, int level, long exp)
    {
        using Driver driver = Empty();
        GameData.Instance.PlayerExp = before;
        // The bet sets the experience gained: 100 + 400 = 500, less the 406 of level 1, leaves 94
        // at level 2.
        Match(bet: gained);
        PlayerLevelManager.Instance.OnGameEnd(Spades.Rules.Game.Current);
        Assert.Equal((level, exp), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp));

        var layer = new Node("Layer").Stretch();
        Stage.Add(layer);
        ExpBar bar = ProgressWidgets.ExpBar(layer, collectStart: true);
        layer.AddChild(bar.Node);
        driver.Step();
        Assert.Equal(before, bar.currentExp);
        int completed = 0;
        bar.StartAddExpAnim(layer, gained, GameData.Instance.PlayerLevel, () => completed++);
        driver.Wait(6);
        Assert.Equal((level, exp, 1), (bar.level, (long)bar.SliderValue, completed));
    }
}
