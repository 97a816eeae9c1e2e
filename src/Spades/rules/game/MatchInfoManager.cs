namespace Spades.Rules;

/// <summary>Counts the series of matches played since the home screen last started one. It is never saved.</summary>
public sealed class MatchInfoManager
{
    public static MatchInfoManager Instance => Shared<MatchInfoManager>.Value;

    public int playerWinCount { get; set; }
    public int opponentWinCount { get; set; }
    public int playerWinStreak { get; set; }
    public int opponentWinStreak { get; set; }

    /// <summary>Begins a new series.</summary>
    public void NewGame() => playerWinCount = opponentWinCount = playerWinStreak = opponentWinStreak = 0;

    public void OnGameEnd(bool playerWin)
    {
        if (playerWin)
        {
            playerWinCount++;
            playerWinStreak++;
            opponentWinStreak = 0;
        }
        else
        {
            opponentWinCount++;
            opponentWinStreak++;
            playerWinStreak = 0;
        }
    }

    public int GetPlayerWinCount() => playerWinCount;

    public int GetOpponentWinCount() => opponentWinCount;

    public int GetPlayerWinStreak() => playerWinStreak;

    public int GetOpponentWinStreak() => opponentWinStreak;
}
