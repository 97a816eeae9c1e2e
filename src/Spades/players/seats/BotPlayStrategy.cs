using Spades.Rules;

namespace Spades.Players;

/// <summary>A seat's plain play strategy for one match, made at every match start: the first legal card.</summary>
public sealed class BotPlayStrategy(Game game, Player player)
{
    public Game game { get; } = game;

    public Player player { get; } = player;

    public Card? ChooseCard() => GameRuleCommon.CardPlayable(game, player)?.FirstOrDefault();
}
