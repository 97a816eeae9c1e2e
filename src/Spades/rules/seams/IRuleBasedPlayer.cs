namespace Spades.Rules;

/// <summary>What the rules tell the rule-based computer player, in the AI experiment and outside the tutorial.</summary>
public interface IRuleBasedPlayer
{
    /// <summary>Names the seat that leads the round's first trick.</summary>
    void SetFirstMovePlayer(Player seat);

    /// <summary>Hands over the four sorted hands, by seat, as they were dealt.</summary>
    void UpdatePlayerCards(List<Card>[] hands);
}
