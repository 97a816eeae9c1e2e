namespace Spades.Table;

/// <summary>Where a touched card stands: never touched, held or dropped below the play line, or held above it and legal.</summary>
public enum GameCardState
{
    None = 0,
    View = 1,
    Play = 2,
}
