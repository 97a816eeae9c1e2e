namespace Spades.Ads;

/// <summary>The groups of the test of the step between target scores. The values are stored.</summary>
public enum TargetTestGroup { A = 1, B, C, D, E, F, A2, B2, C2 }
