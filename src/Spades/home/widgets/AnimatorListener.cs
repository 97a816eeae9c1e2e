using Spades.Framework;

namespace Spades.Home;

/// <summary>Relays the end of an animation to whoever listens.</summary>
public sealed class AnimatorListener : Component
{
    public Action? onAnimationFinished;

    public void OnAnimationFinished() => onAnimationFinished?.Invoke();
}
