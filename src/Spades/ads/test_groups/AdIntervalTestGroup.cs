namespace Spades.Ads;

/// <summary>The groups of the earlier test of the gap between interstitials.</summary>
public enum AdIntervalTestGroup { A = 1, B, C, D }
