using Spades.Ads;
using Spades.Rules;

namespace Spades.Tests.Ads;

public sealed class HouseTipTests
{
    // Two rounds of tips, taken as the ads take them: every tip that fits the mode comes in its turn, and a tip about
    // the partner never comes in a solo match.
    [Theory]
    [InlineData(Game.SpadeMode.Solo, false)]
    [InlineData(Game.SpadeMode.Partner, true)]
    [InlineData(Game.SpadeMode.Competition, true)]
    [InlineData(null, true)]
    public void TheTipsComeInTurnAndOnlyThoseThatFitTheMode(Game.SpadeMode? mode, bool partnerTips)
    {
        var house = new HouseAds();
        string[] fitting = [.. HouseTip.All.Where(tip => partnerTips || !tip.PartnersOnly).Select(tip => tip.Name)];
        string[] taken = [.. Enumerable.Range(0, 2 * fitting.Length).Select(_ => house.NextTip(mode).Name)];
        Assert.Equal([.. fitting, .. fitting], taken);
        Assert.Equal(partnerTips, taken.Contains("cover"));
    }
}
