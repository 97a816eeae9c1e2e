namespace Spades.Rules;

/// <summary>Seat arithmetic. Dealing, bidding and play all move on to the next seat number, wrapping.</summary>
public static class DealerExtensions
{
    public static Player Next(this Player player) => player.Onward(1);

    public static Player Pre(this Player player) => player.Onward(Seats.Count - 1);

    public static Player Partner(this Player player) => player.Onward(2);

    /// <summary>The seat that comes <paramref name="steps"/> turns after this one.</summary>
    public static Player Onward(this Player player, int steps) => (Player)(((int)player + steps) % Seats.Count);

    public static Player OtherPlayer(this Player self, OtherPlayerType type) => type switch
    {
        OtherPlayerType.Up => self.Pre(),
        OtherPlayerType.Down => self.Next(),
        OtherPlayerType.Partner => self.Partner(),
        _ => self,
    };

    /// <summary>True for every seat but the partner, so also for the seat itself.</summary>
    public static bool IsEnemy(this Player player, Player other) => other != player.Partner();

    /// <summary>0 for the human's partnership, 1 for the other.</summary>
    public static int Team(this Player player) => ((int)player + 1) % 2;
}
