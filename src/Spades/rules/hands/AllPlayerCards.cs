namespace Spades.Rules;

/// <summary>The four seats' hands, each split by suit.</summary>
public sealed class AllPlayerCards(Game game)
{
    public IReadOnlyDictionary<Player, PlayerCards> PlayerCards { get; } =
        new[] { Player.Player, Player.Opponent1, Player.Opponent2, Player.Opponent3 }
            .ToDictionary(seat => seat, seat => new PlayerCards(game, seat));

    public PlayerCards GetPlayerCards(Player player) => PlayerCards[player];

    /// <summary>Adds the hands' cards to the views, which the caller has cleared.</summary>
    public void Init()
    {
        foreach (var view in PlayerCards.Values)
            view.Init();
    }

    public void Clear()
    {
        foreach (var view in PlayerCards.Values)
            view.Clear();
    }
}
