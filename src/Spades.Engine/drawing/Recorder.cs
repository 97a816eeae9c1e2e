using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Records drawing to be played later, holding what it made by the library's own handle: the library makes a managed
/// wrapper anew for every picture that it hands out, and a window records one for every frame. A recording may be
/// played on any thread, and on several at once.
/// </summary>
public sealed class Recorder : IDisposable
{
    private const string Library = "libSkiaSharp";

    /// <summary>The canvases that recorders record on.</summary>
    private static readonly ConditionalWeakTable<SKCanvas, Recorder> Recording = [];

    private readonly SKPictureRecorder recorder = new();

    /// <summary>Held here, for the same reason as the pictures' handles: it is the same canvas in every recording.</summary>
    private SKCanvas? canvas;

    /// <summary>Whether a recording is under way.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>Starts a recording of a drawing on an area of the given size.</summary>
    public SKCanvas Begin(int width, int height)
    {
        canvas = recorder.BeginRecording(SKRect.Create(width, height));
        if (!Recording.TryGetValue(canvas, out _))
            Recording.AddOrUpdate(canvas, this);
        IsRecording = true;
        return canvas;
    }

    /// <summary>Ends the recording; the picture is the caller's to <see cref="Release"/>.</summary>
    public nint End()
    {
        if (!IsRecording)
            return 0;
        IsRecording = false;
        nint picture = sk_picture_recorder_end_recording(recorder.Handle);
        GC.KeepAlive(recorder);
        return picture;
    }

    /// <summary>Whether a canvas is one that a recorder records on, where what is drawn is drawn again when it is played.</summary>
    public static bool Records(SKCanvas canvas) => Recording.TryGetValue(canvas, out _);

    /// <summary>Plays a picture on a canvas, as it was recorded.</summary>
    public static void Play(SKCanvas canvas, nint picture)
    {
        if (picture == 0)
            return;
        sk_picture_playback(picture, canvas.Handle);
        GC.KeepAlive(canvas);
    }

    /// <summary>Lets go of a picture, and leaves 0 in its place.</summary>
    public static void Release(ref nint picture)
    {
        if (picture != 0)
            sk_picture_unref(picture);
        picture = 0;
    }

    public void Dispose()
    {
        nint left = End();
        Release(ref left);
        recorder.Dispose();
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern nint sk_picture_recorder_end_recording(nint recorder);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_picture_playback(nint picture, nint canvas);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_picture_unref(nint picture);
}
