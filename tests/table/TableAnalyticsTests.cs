/*
 * Checks the text values reported for a finished round: one digit per seat for the bid, one for
 * nils, and a third value whose length depends on the mode.
 */
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

public class TableAnalyticsTests
{
    [Theory]
    [InlineData(Game.SpadeMode.Solo, "4,0,3,2", "5,0,3,5", "2112", "0100")]
    [InlineData(Game.SpadeMode.Partner, "3,4,0,2", "4,4,1,4", "CC-2102", "0020")]
    [InlineData(Game.SpadeMode.Partner, "2,3,2,4", "1,3,2,4", "AB-0111", "0000")]
    [InlineData(Game.SpadeMode.Competition, "0,3,3,4", "0,3,3,4", "1111", "1000")]
    public void ARoundIsReportedSeatBySeatFromTheHuman(Game.SpadeMode mode, string bids, string tricks, string outcome, string nils)
    {
        using var driver = new Driver();
        _ = new Game { spadeMode = mode };
        int[] bid = Numbers(bids), made = Numbers(tricks);
        var scores = Enumerable.Range(0, 4).Select(i => new SpadeScore(made[i], bid[i])).ToList();
        // Digits are 0 for a missed bid, 1 for exact and 2 for over; among nils, 1 is kept and 2
        // broken. In Partner mode a letter per team comes first: 4 for 3 and 8 for 6 give CC.
        var (pare1, pare2, pare3) = SingleGameScene.RoundValues(mode, scores);
        Assert.Equal(outcome, pare1);
        Assert.Equal(nils, pare2);
        Assert.Equal(mode switch { Game.SpadeMode.Solo => 4, Game.SpadeMode.Partner => 2, _ => 0 }, pare3.Length);
    }

    private static int[] Numbers(string text) => [.. text.Split(',').Select(int.Parse)];
}
