namespace Spades.Progression;

/// <summary>The multiplier that a lead in points earns: one more for each full 20 points, up to four.</summary>
public sealed class GameExpConfig
{
    private const int Step = 20;
    private const int MaxRatio = 4;

    public static int GetExpRatio(int playerScore, int opponentScore)
    {
        long lead = (long)playerScore - opponentScore;
        return lead < Step ? 1 : (int)Math.Min(MaxRatio, lead / Step + 1);
    }
}
