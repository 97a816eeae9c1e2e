using System.Globalization;
using Spades.Framework;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class CoinCountTests
{
    // The callers credit the coins first, and the coin event that this raises reaches the figure too: it must still
    // climb from the old balance to the new one and never show the new one first. A credit that comes in during the
    // count-up shows once the count-up has ended; a handful of coins is shown at once.
    [Theory]
    [InlineData(500, 0, 1000)]
    [InlineData(500, 100, 1000)]
    [InlineData(5, 0, 1005)]
    public void TheBalanceClimbsFromTheOldFigureToTheNewAndNeverDrops(int reward, int later, long first)
    {
        using Driver driver = Empty();
        var layer = new Node("Layer").Stretch();
        Stage.Add(layer);
        Node label = Ui.CoinLabel(out Label figure, 36);
        layer.AddChild(label);
        CoinCountView view = CoinCountView.On(label, layer);
        var start = layer.AddChild(new Node("Start").Sized(80, 80).At(0, -300));
        GameData.Instance.CoinCount = 1000;
        driver.Step();

        GameData.Instance.CoinCount += reward;
        int completed = 0;
        view.StartAddCoinAnim(start, reward, () => completed++);
        List<long> shown = [Shown()];
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame == 10)
                GameData.Instance.CoinCount += later;
            driver.Wait(1 / 60f);
            shown.Add(Shown());
        }
        Assert.Equal(first, shown[0]);
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.First <= pair.Second), string.Join(" ", shown.Distinct()));
        Assert.Equal((1000L + reward + later, 1), (shown[^1], completed));

        long Shown() => long.Parse(figure.Text, NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en-US"));
    }
}
