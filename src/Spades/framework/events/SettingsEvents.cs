namespace Spades.Framework;

/// <summary>The player switched the music. As with every setting, the profile already holds the new value.</summary>
public sealed class BgmEvt : BaseEvt;

/// <summary>The player switched the sound effects.</summary>
public sealed class SoundEffectEvt : BaseEvt;

/// <summary>The player switched the left-handed layout.</summary>
public sealed class LeftHandEvt : BaseEvt;

/// <summary>The player switched playing a card with one click.</summary>
public sealed class ClickToPlayEvt : BaseEvt;

/// <summary>The player switched the turn timer.</summary>
public sealed class SettingCountDownEvt : BaseEvt;

/// <summary>The player switched the bid suggestion.</summary>
public sealed class SuggestBidEvt : BaseEvt;
