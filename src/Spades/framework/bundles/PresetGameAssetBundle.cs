namespace Spades.Framework;

/// <summary>The packages that ship with the game, by name.</summary>
public enum PresetGameAssetBundle { share_all = 0 }
