namespace Spades.Framework;

/// <summary>The first node to wake with this component survives scene changes; later ones are destroyed.</summary>
public sealed class KeepFirstObject : SceneSingleton<KeepFirstObject>;
