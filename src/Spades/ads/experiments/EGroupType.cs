namespace Spades.Ads;

/// <summary>The groups of an experiment: the control group, then A, B and C. The values are stored.</summary>
public enum EGroupType { NCGroup, EGroup1, EGroup2, EGroup3 }
