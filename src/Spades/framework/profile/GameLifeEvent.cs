using Spades.Rules;

namespace Spades.Framework;

/// <summary>Advances the profile's lifetime counters and streaks. Only quitting a match and skipping the tutorial report here.</summary>
public sealed class GameLifeEvent : ObjectDependGame
{
    public static GameLifeEvent Instance => Shared<GameLifeEvent>.Value;

    /// <summary>Counts a round; unless told otherwise, a lost one without points.</summary>
    public void OnRoundEnd(bool playerWin = false, int totalScore = 0)
    {
        gameContext.AddRoundToStatistic(playerWin, totalScore);
        gameData.RoundCount++;
        if (playerWin)
            gameData.RoundWinCount++;
        gameData.RoundWinStreak = playerWin ? gameData.RoundWinStreak + 1 : 0;
        gameData.RoundLoseStreak = playerWin ? 0 : gameData.RoundLoseStreak + 1;
    }

    public void OnGameEnd(Game? game, bool playerWin)
    {
        if (game is null)
            return;
        gameContext.AddGameToStastic(game, playerWin);
        MatchInfoManager.Instance.OnGameEnd(playerWin);
        gameData.GameCount++;
        if (playerWin)
            gameData.WinCount++;
        gameData.WinStreak = playerWin ? gameData.WinStreak + 1 : 0;
        gameData.LoseStreak = playerWin ? 0 : gameData.LoseStreak + 1;
    }
}
