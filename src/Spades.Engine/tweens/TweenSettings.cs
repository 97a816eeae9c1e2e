namespace Spades.Engine;

/// <summary>The settings that every tween takes. Delay and loops are set before a tween goes into a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Runs on while the game is paused. A step of a sequence follows the sequence's clock.</summary>
        public T RealTime() => tween.On(TimeBase.Real);

        public T On(TimeBase clock)
        {
            tween.Clock = clock;
            return tween;
        }

        public T After(float delay)
        {
            tween.Delay = delay;
            return tween;
        }

        /// <summary>Plays <paramref name="passes"/> times in all.</summary>
        public T Loop(int passes = Tween.Forever)
        {
            tween.Loops = passes < 0 ? Tween.Forever : Math.Max(passes, 1);
            return tween;
        }

        /// <summary>Names the target that the tween can be killed by. If that is a scene object, the tween dies with it.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Called when the tween is killed, and also right after it completes.</summary>
        public T OnEnd(Action? callback)
        {
            tween.Ended += callback;
            return tween;
        }
    }
}
