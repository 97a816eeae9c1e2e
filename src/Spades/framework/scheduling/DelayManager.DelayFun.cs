/*
 * Counts one delay and runs its callback once, a set number of times or without end. DelayManager
 * picks a record that isn't running, fills it through SetUp and calls Step on it each frame; Step
 * adds up the time and hands over to Fire when it is due. Stop makes the record free for reuse.
 */
namespace Spades.Framework;

public sealed partial class DelayManager
{
    /// <summary>One timer. The record goes to the next timer when this one ends, so don't keep it beyond that.</summary>
    public sealed class DelayFun
    {
        private SceneObject?[] dependence = [];
        private Action? callBack;
        private float delay;
        private float timer;
        private uint loop;
        private bool isPause;
        private bool ignorePause;
        private bool ignoreTimeScale;
        private bool realClockStarted;

        public bool IsRun { get; private set; }

        public void Pause() => isPause = true;

        public void UnPause() => isPause = false;

        /// <summary>
        /// Letting go of the callback and dependence keeps an idle pooled record from holding on to
        /// them.
        /// </summary>
        public void Stop()
        {
            IsRun = false;
            loop = 0;
            callBack = null;
            dependence = [];
        }

        internal DelayFun SetUp(float delay, Action? callBack, uint loop, bool ignorePause, bool ignoreTimeScale, SceneObject?[] dependence)
        {
            this.delay = delay;
            this.callBack = callBack;
            this.loop = loop;
            this.ignorePause = ignorePause;
            this.ignoreTimeScale = ignoreTimeScale;
            this.dependence = dependence;
            timer = 0;
            isPause = realClockStarted = false;
            IsRun = true;
            return this;
        }

        internal void Step()
        {
            if (!IsRun || (isPause && !ignorePause))
                return;
            // Tested before this frame's time is added, so firing comes a step after the delay is
            // passed: with a delay of 1 and frames of 0.4, the third step reaches 1.2 and the
            // fourth fires.
            if (timer > delay)
                Fire();
            if (!ignoreTimeScale)
                timer += Time.Delta;
            else if (realClockStarted)
                timer += Time.RealDelta;
            // The first step adds no real time, as that frame's real delta may cover time from
            // before the timer was started.
            realClockStarted = true;
        }

        private void Fire()
        {
            timer = 0;
            if (!Array.TrueForAll(dependence, static thing => thing.IsAlive()))
            {
                Stop();
                return;
            }

            // Guarded, so that a callback that throws still counts as fired.
            Log.Guard(callBack);
            // A loop of 0 never counts down, so it repeats until stopped. If the callback itself
            // calls Stop, loop is already 0 and isn't decremented past it.
            if (loop != 0 && --loop == 0)
                Stop();
        }
    }
}
