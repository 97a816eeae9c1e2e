using SkiaSharp;

namespace Spades.Desktop;

/// <summary>
/// Pixels in memory drawn on several cores at once: a recorded drawing is played on each band of rows by a canvas of
/// its own, clipped to those rows. Every canvas covers all the pixels, in the same coordinates as one drawing on its
/// own. Only where the edge of a curve crosses from one band into the next may its smoothed pixels come out a few steps
/// apart from those of one drawing, since each band cuts the curve at its own rows.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>The rows of a band. Thin bands, many more than there are cores, are taken up by whichever core comes
    /// free: a table's hand of turned cards costs ten times as much a row as the felt above it.</summary>
    private const int Rows = 16;

    /// <summary>The most cores that play a drawing.</summary>
    private const int MostCores = 16;

    private readonly SKSurface[] surfaces;

    /// <summary>Held here: the library keeps its wrapper of a surface's canvas only while someone else does.</summary>
    private readonly SKCanvas[] canvases;

    /// <summary>Bands over the pixels at an address, which the caller keeps for as long as these live.</summary>
    public Bands(SKImageInfo info, nint pixels, int rowBytes)
    {
        int count = Math.Max(1, (info.Height + Rows - 1) / Rows);
        surfaces = new SKSurface[count];
        canvases = new SKCanvas[count];
        for (int i = 0; i < count; i++)
        {
            surfaces[i] = SKSurface.Create(info, pixels, rowBytes) ?? throw new InvalidOperationException("No surface could be made over the pixels.");
            canvases[i] = surfaces[i].Canvas;
            canvases[i].ClipRect(new SKRect(0, i * Rows, info.Width, Math.Min(info.Height, (i + 1) * Rows)));
        }
    }

    /// <summary>How many cores play a drawing: one where there is only one, or only one band.</summary>
    public int Cores => Math.Min(surfaces.Length, Math.Min(MostCores, Environment.ProcessorCount));

    /// <summary>Plays a picture that <see cref="Recorder"/> made on all the bands, and returns once every one is drawn.</summary>
    public void Play(nint picture)
    {
        if (picture == 0)
            return;
        if (Cores == 1)
        {
            foreach (SKCanvas canvas in canvases)
                Recorder.Play(canvas, picture);
        }
        else
        {
            Workers.Play(canvases, Cores - 1, picture);
        }
    }

    public void Dispose()
    {
        foreach (SKSurface surface in surfaces)
            surface.Dispose();
    }

    /// <summary>
    /// Threads of their own that play bands beside the caller: they wait for the next drawing rather than being asked
    /// of a pool each time, which would cost the collector in every frame drawn in bands. One drawing is played at a
    /// time; each thread takes the next band that none has taken, until there are none.
    /// </summary>
    private static class Workers
    {
        private static readonly Lock Gate = new();
        private static readonly SemaphoreSlim[] Go = [.. Enumerable.Range(0, MostCores - 1).Select(_ => new SemaphoreSlim(0))];
        private static readonly CountdownEvent Done = new(0);
        private static SKCanvas[] canvases = [];
        private static nint playing;
        private static int next;
        private static Exception? failure;
        private static int started;

        public static void Play(SKCanvas[] bands, int helpers, nint picture)
        {
            lock (Gate)
            {
                for (; started < helpers; started++)
                    new Thread(Work) { IsBackground = true, Name = $"Band player {started + 1}" }.Start(started);
                (canvases, playing, next, failure) = (bands, picture, -1, null);
                Done.Reset(helpers);
                for (int i = 0; i < helpers; i++)
                    Go[i].Release();
                try
                {
                    PlayBands();
                }
                finally
                {
                    Done.Wait();
                    (canvases, playing) = ([], 0);
                }
                if (failure is not null)
                    throw new InvalidOperationException("A band of a drawing failed.", failure);
            }
        }

        private static void PlayBands()
        {
            for (int band = Interlocked.Increment(ref next); band < canvases.Length; band = Interlocked.Increment(ref next))
                Recorder.Play(canvases[band], playing);
        }

        private static void Work(object? state)
        {
            int worker = (int)state!;
            while (true)
            {
                Go[worker].Wait();
                try
                {
                    PlayBands();
                }
                catch (Exception error)
                {
                    failure = error;
                }
                finally
                {
                    Done.Signal();
                }
            }
        }
    }
}
