namespace Spades.Rules;

/// <summary>The seats and teams of the table, for walking over them.</summary>
public static class Seats
{
    public const int Count = 4;
    public const int HumanTeam = 0;
    public const int OpposingTeam = 1;

    public static readonly IReadOnlyList<Player> All = [Player.Opponent1, Player.Opponent2, Player.Opponent3, Player.Player];
    public static readonly IReadOnlyList<Player> Computers = [Player.Opponent1, Player.Opponent2, Player.Opponent3];
}
