using System.Globalization;

namespace Spades.Home;

/// <summary>The match tally between the player's side and the opponents: "3 : 1".</summary>
public sealed class ScoreBoard : Component
{
    public Label playerScoreTxt = null!;
    public Label opponentScoreTxt = null!;

    /// <summary>Whether a tally needs the wide, two-digit plate.</summary>
    public static bool IsTwoDigit(int value) => value >= 10;

    public void SetScore(int playerScore, int opponentScore)
    {
        Write(playerScoreTxt, playerScore);
        Write(opponentScoreTxt, opponentScore);
    }

    private static void Write(Label label, int value)
    {
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        label.Node.Parent!.Size = label.Node.Parent.Size with { X = IsTwoDigit(value) ? 120 : 88 };
    }
}
