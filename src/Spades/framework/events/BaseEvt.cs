namespace Spades.Framework;

/// <summary>A notice on the <see cref="EventBusEx"/>. Most carry nothing: the listener reads the new state from its owner.</summary>
public abstract class BaseEvt;
