using Spades.Rules;

namespace Spades.Table;

/// <summary>A panel of the table that other card games show at a match's start; Spades tables never show it.</summary>
public sealed class FirstCardPanel : Component
{
    public Game.GameMode curGameMode { get; private set; }

    public void NewGame(Game.GameMode gameMode)
    {
        curGameMode = gameMode;
        Node.Alpha = 0;
    }
}
