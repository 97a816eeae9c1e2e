/*
 * Holds each tween from its construction until an Update finds it over or nested.
 */
namespace Spades.Engine;

/// <summary>Advances the playing tweens once a frame, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public static TweenRunner Current => Shared<TweenRunner>.Value;

    public void Add(Tween tween) => tweens.Add(tween);

    public void Update()
    {
        // Count is read anew, as callbacks may add tweens during the loop.
        for (int i = 0; i < tweens.Count; i++)
        {
            if (!tweens[i].IsRetired)
                tweens[i].Advance();
        }
        tweens.RemoveAll(static tween => tween.IsRetired);
    }

    public void Kill(object? target, bool complete)
    {
        // The count is taken first, so tweens made by the callbacks of killed ones survive.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsRetired && (target is null || tweens[i].Target == target))
                tweens[i].Kill(complete);
        }
    }
}
