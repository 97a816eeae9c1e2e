using Spades.Framework;
using Spades.Rules;

namespace Spades.Tests.Progression;

/// <summary>An empty stage with a clock that the test moves, and a match to read the stake and the scores from.</summary>
internal static class ProgressionFixture
{
    public static Driver Empty(string locale = "en_US") => new(host: new HeadlessHost { Locale = locale });

    public static Game Match(Game.SpadeMode mode = Game.SpadeMode.Partner, int bet = 100, int target = 200, int lose = -200) =>
        new() { spadeMode = mode, bet = bet, targetPoint = target, targetLosePoint = lose, maxMultiple = 4, penaltyBags = 10 };

    /// <summary>Scores one round: by seat, the tricks taken and the bid.</summary>
    public static void ScoreRound(params (int Make, int Bid)[] seats)
    {
        for (int seat = 0; seat < seats.Length; seat++)
            ScoreManager.Instance.AddScore((Player)seat, new SpadeScore(seats[seat].Make, seats[seat].Bid));
    }

    public static bool LoggedError(this Driver driver, string text) =>
        driver.Host.LogLines.Any(line => line.Level == LogLevel.Error && line.Message.Contains(text, StringComparison.Ordinal));

    public static long Coins => GameData.Instance.CoinCount;
}
