namespace Spades.Engine;

/// <summary>What a tree task answers when it is run. The numbers are those the game's tasks are written against.</summary>
public enum TreeStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
