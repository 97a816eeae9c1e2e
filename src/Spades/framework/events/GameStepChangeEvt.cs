namespace Spades.Framework;

/// <summary>Play has moved on: the match is at another step, or it is another seat's turn.</summary>
public sealed class GameStepChangeEvt : BaseEvt;
