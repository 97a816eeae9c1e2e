namespace Spades.Rules;

/// <summary>A point with whole coordinates.</summary>
public readonly record struct IntPoint(int x, int y);
