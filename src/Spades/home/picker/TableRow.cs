using Spades.Rules;

namespace Spades.Home;

/// <summary>One table of the picker. Its mode only chooses the badge: the row that it stands in decides how it is played.</summary>
public sealed record TableRow(Game.SpadeMode Mode, int Bet, int UnlockLevel);
