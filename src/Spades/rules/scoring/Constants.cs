namespace Spades.Rules;

/// <summary>Values that the whole game shares.</summary>
public static partial class Constants
{
    public static MatchTargets Game => Shared<MatchTargets>.Value;
}
