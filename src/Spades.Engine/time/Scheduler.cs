/*
 * Keeps waits in a list that Run passes over, stepping either the end-of-frame waits or the
 * others, as its flag says. A finished entry is only emptied at first; Run then drops it from the
 * list and keeps it for Add to reuse.
 */
namespace Spades.Engine;

/// <summary>Counts the pending waits down and resumes whoever waits, in the order in which they began.</summary>
internal sealed class Scheduler
{
    // Frame times add up in floating point: thirty sixtieths must count as half a second.
    internal const double Tolerance = 1e-5;

    private readonly List<Pending> pending = [];
    private readonly Stack<Pending> spare = [];

    public static Scheduler Current => Shared<Scheduler>.Value;

    public void Add(in Wait wait, Action resume)
    {
        Pending entry = spare.TryPop(out Pending? used) ? used : new Pending();
        entry.Begin(wait, resume);
        pending.Add(entry);
    }

    public void Run(bool endOfFrame)
    {
        // The count is fixed beforehand, so waits that resumed code adds are not stepped in this
        // pass.
        for (int i = 0, count = pending.Count; i < count; i++)
            Log.Guard((entry: pending[i], endOfFrame), static step => step.entry.Step(step.endOfFrame));

        // Entries move only after the stepping, which relies on stable indexes, and the survivors
        // keep their order.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].IsOver)
                spare.Push(pending[i]);
            else
                pending[kept++] = pending[i];
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private sealed class Pending
    {
        private Wait wait;
        private Action? resume;
        private CancellationTokenRegistration cancellation;
        private long firstFrame;
        private double elapsed;

        public bool IsOver => resume is null;

        public void Begin(in Wait wait, Action resume)
        {
            this.wait = wait;
            this.resume = resume;
            firstFrame = Time.Frame;
            elapsed = 0;
            cancellation = wait.Token.UnsafeRegister(static self => ((Pending)self!).Finish(), this);
        }

        public void Step(bool endOfFrame)
        {
            if (!IsOver && wait.AtEndOfFrame == endOfFrame && (endOfFrame || IsDue()))
                Finish();
        }

        private bool IsDue()
        {
            long frames = Time.Frame - firstFrame;
            // The frame in which a wait begins adds no time, so even a wait of 0 seconds resumes
            // on a later frame.
            if (frames == 0)
                return false;
            elapsed += Time.DeltaOf(wait.Clock);
            return frames >= wait.FrameCount && elapsed >= wait.Duration - Tolerance && (wait.Condition?.Invoke() ?? true);
        }

        private void Finish()
        {
            // The entry is emptied before the call, so a second Finish from within the action does
            // nothing, and an action that throws leaves the entry already over.
            Action? action = resume;
            cancellation.Unregister();
            resume = null;
            wait = default;
            action?.Invoke();
        }
    }
}
