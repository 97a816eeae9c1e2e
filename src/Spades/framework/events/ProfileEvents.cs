namespace Spades.Framework;

/// <summary>The coin balance was written, even if with the value it had.</summary>
public sealed class CoinUpdateEvent : BaseEvt;

/// <summary>A match's experience has been added, level-ups included.</summary>
public sealed class PlayerExpUpdateEvt : BaseEvt;

/// <summary>The player gained one level.</summary>
public sealed class PlayerLevelUpEvt : BaseEvt;

/// <summary>The player chose an avatar.</summary>
public sealed class AvatarChangeEvt : BaseEvt;

/// <summary>The player finished editing the name.</summary>
public sealed class PlayerNameChangeEvt : BaseEvt;

/// <summary>The free coins were collected, or their timer needs reading again.</summary>
public sealed class FreeCoinCollectEvt : BaseEvt;
