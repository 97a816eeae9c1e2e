using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Keeps each run of layers that has kept still for a couple of drawings as one picture, and draws that in the run's
/// place in the paint order. Filling pixels is most of a frame's cost on a software driver: a card table's room and
/// felt are layers the size of the window, and its seats, hand and bars are hundreds more, while in most frames only a
/// card in flight, a clock and a coin or two move among them.
/// </summary>
/// <remarks>
/// The run at the back is drawn over black, so its picture is opaque and drawing it is a copy. A run further up keeps
/// only the part of the window that it draws on, in tiles, and is blended over what lies under it as its layers would
/// have been. A node that is moved, faded, reshaped or redrawn changes its layer, a node shown or hidden breaks the
/// run it lies in, and the run is pictured again once its layers have kept still. A layer whose picture had to be made
/// again soon after it was made must keep still for longer the next time, so that one that changes every few drawings
/// is left out, rather than taking the picture of the layers around it with it each time. The pictures that the runs
/// are made of keep their rasters as if they had been drawn, so that they are at hand when a run changes.
/// The back also takes in still layers further up that lie under nothing drawn before them but the back, as the plates
/// of a screen's buttons between a glow and a coin that move: their pixels are the same whichever is drawn first. They
/// are its holes. Each drawing checks that nothing drawn between the back and a hole reaches it, or the back goes; so
/// that this is seldom, a layer that moves stands, when holes are chosen, for all the places it has lately been.
/// On a canvas in memory, a picture may be made in the background (see <see cref="InBackground"/>): its layers are
/// recorded in the drawing that decides on it, and go on being drawn one by one until a worker has played the recording
/// into a surface. The first drawing that finds it done takes it up, if none of its layers has changed since, and no
/// other picture is begun meanwhile. The back then has a second surface, so that the picture being made does not draw
/// over the one being shown.
/// </remarks>
internal sealed class StillLayers : IDisposable
{
    /// <summary>Drawings in which a layer must not have changed before it joins a picture, at the least.</summary>
    internal const int StillDrawings = 2;

    /// <summary>A picture undone within so many drawings of its making was made too soon; one that lasted longer than
    /// <see cref="LongDrawings"/> was not.</summary>
    private const int SoonDrawings = 60, LongDrawings = 240;

    /// <summary>The longest that a layer is asked to keep still before it joins a picture.</summary>
    private const int MostDrawings = 128;

    /// <summary>The fewest layers worth a picture at the back, where one alone costs as much to draw as the picture,
    /// and further up, where the picture's tiles are blended and making it reads them back.</summary>
    private const int FewestAtBack = 2, FewestOver = 3;

    /// <summary>The side of the tiles that a picture over the back keeps, in pixels.</summary>
    private const int Tile = 32;

    /// <summary>The parts that a run has room for from the first: a picture over the back of a busy screen has a few
    /// dozen, where tiles of one colour part from those that differ, and the first such picture is often made while the
    /// player waits.</summary>
    private const int BusyPicture = 64;

    /// <summary>About as many runs as a busy screen holds at once: they are made ready with the layers, so that a
    /// frame in which one more is pictured than ever before does not have to make one.</summary>
    private const int Runs = 24;

    /// <summary>The rasters of pictured layers are kept at least once in so many drawings, and in any drawing after
    /// one in which a raster was made, which may have made room by dropping the stalest.</summary>
    private const int KeepEvery = 30;

    /// <summary>What has not been drawn for so many drawings is forgotten.</summary>
    private const int ForgetAfter = 600;

    /// <summary>The places a layer has been while it moved are forgotten once it has kept still for so many drawings.</summary>
    private const int SweptFor = 120;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Off, every layer is drawn one by one in every drawing, as a bench measures the whole of a screen.</summary>
    internal static bool IsOn { get; set; } = true;

    /// <summary>Where each layer's track lies among <see cref="trackSlots"/>; slots that were let go of are used again.</summary>
    private readonly Dictionary<Node, int> tracks = new(PaintOrder.BusyScreen);
    private Track[] trackSlots = new Track[PaintOrder.BusyScreen];
    private readonly List<int> freeSlots = new(PaintOrder.BusyScreen);

    /// <summary>The node that lay at each index of the order when its track was last looked up, and the track's slot:
    /// from one drawing to the next, the same node mostly lies at the same index, and is found there without hashing.</summary>
    private Node?[] trackedAt = [];
    private int[] trackAt = [];
    private readonly Dictionary<Node, Run> runs = new(Runs);
    private readonly List<Node> forgotten = [];
    private readonly List<Run> undone = [];
    private readonly List<Run> spare = [.. Enumerable.Range(0, Runs).Select(_ => new Run())];
    private bool[] still = [], draws = [], joining = [];
    /// <summary>Which entries are holes of the back in this drawing, and which are planned to be in the back being made.</summary>
    private bool[] hole = [], planHole = [];
    private long[] changedAt = [];
    /// <summary>For each entry that draws, every place it has been since it last kept still for a while.</summary>
    private SKRectI[] sweptAt = [];
    private Run?[] runAt = [];
    private readonly List<int> holesPlanned = new(PaintOrder.BusyScreen);
    private readonly BackRoom[] backRooms = [new(), new()];
    /// <summary>The changed region of the drawing being made, which knows where each layer lies.</summary>
    private ChangedRegion? changes;
    private readonly List<SKRectI> crossed = new(PaintOrder.BusyScreen);
    /// <summary>What each tile of a row holds: <see cref="Blank"/>, <see cref="Mixed"/>, or the one colour of them all.</summary>
    private uint[] inked = [];
    private byte[] band = [];
    private List<Span> open = new(BusyPicture), below = new(BusyPicture);
    private readonly List<SKRectI> inkedParts = new(BusyPicture);

    /// <summary>For each inked part, the one colour that all of its pixels have, premultiplied; 0 where they differ.</summary>
    private readonly List<uint> inkedFills = new(BusyPicture);

    private readonly SKPaint fill = new() { IsAntialias = false, BlendMode = SKBlendMode.SrcOver };
    private (float Width, float Height) window;
    private GRRecordingContext? context;
    private SKColorType pixels;
    private SKSurface? backSurface, overSurface, nextBackSurface;
    private readonly Background background;
    private readonly Recorder recorder = new();
    private (int From, int To, bool Back, bool InBackground)? plannedWith;

    /// <summary>In memory, the picture of the back, which shares the back surface's pixels.</summary>
    private nint backPicture;
    private long drawings, rastersKept = -1;
    private int first, count;
    private (int From, int To, bool Back)? planned;

    public StillLayers() => background = new Background(this);

    /// <summary>How many layers the last drawing drew from pictures; 0 when it drew them all one by one.</summary>
    internal int DrewAsOne { get; private set; }

    /// <summary>How many parts of pictures over the back the last drawing filled with their one colour.</summary>
    internal int FilledParts { get; private set; }

    /// <summary>Whether pictures for a canvas in memory are made on a worker, so that the drawing in which a screen
    /// settles is not held up by a picture of the whole window; where the canvas draws through a GPU they are made as
    /// they are planned, since its surfaces belong to the drawing thread.</summary>
    public bool InBackground { get; set; }

    /// <summary>Waits for the picture being made in the background, if any, to be done; the next drawing takes it up.</summary>
    public void AwaitBackground() => background.Await();

    /// <summary>
    /// Decides how this drawing composes the entries from <paramref name="first"/> on: which pictures still hold, and
    /// which run is pictured now. Where that differs from the last drawing, the pixels may differ by a rounding step,
    /// as a picture's layers are blended into it before it is blended over what lies under it; <paramref name="changed"/>
    /// hears of those rectangles of the window, so that a frame drawn from its changes draws them too. It has collected
    /// this drawing's entries from the same first one, and says which of them draw and which changed.
    /// </summary>
    /// <param name="pixels">The pixel order of the canvas, which the pictures share: the library draws some pictures in
    /// one order by another way than in the other, so what is drawn into them would not be quite as it is on the canvas.</param>
    public void Plan(SKCanvas canvas, Letterbox box, SKColorType pixels, List<PaintOrder.Entry> entries, int first, ChangedRegion changed)
    {
        (DrewAsOne, FilledParts) = (0, 0);
        (planned, plannedWith, changes) = (null, null, changed);
        (this.first, count) = (first, entries.Count);
        if (!IsOn || (box.Width, box.Height) != window || canvas.Context != context || pixels != this.pixels)
        {
            ForgetRuns();
            ForgetSurfaces();
            (window, context, this.pixels) = ((box.Width, box.Height), canvas.Context, pixels);
        }
        if (!IsOn)
            return;

        drawings++;
        Watch(entries, first, count, changed);
        Run? taken = TakeUp(entries, first, count, changed);
        Recognise(entries, first, count, changed);
        // A picture that goes leaves its layers to be drawn one by one, and one taken up draws them from it.
        foreach (Run run in runs.Values)
        {
            if (run.DrawnAt != drawings || run == taken)
                Reached(run, changed);
        }
        // One picture is made at a time.
        if (background.IsUnderway)
            return;
        bool aside = InBackground && canvas.Context is null;

        // One still run a drawing is pictured, if it has no picture yet or only pictures of some of its layers. The
        // back's holes part the runs over it.
        for (int i = first; i < count;)
        {
            int end = i;
            while (end < count && Settled(end) == Settled(i))
                end++;
            if (!Settled(i))
            {
                i = end;
                continue;
            }
            int loose = 0, pictured = 0;
            for (int k = i; k < end; k++)
            {
                if (runAt[k] is { } inner)
                {
                    pictured += inner.Count;
                    k = inner.To - 1;
                }
                else if (draws[k])
                {
                    loose++;
                }
            }
            // A run that a layer beside it joins in the next drawing waits for it, rather than being made twice.
            bool back = i == first, grows = (end < count && joining[end]) || (i > first && joining[i - 1]);
            if (!grows && loose >= Math.Max(back ? FewestAtBack : FewestOver, pictured / 4))
            {
                planned = (i, end, back);
                plannedWith = (i, end, back, aside);
                holesPlanned.Clear();
                if (back)
                    ChooseHoles(end, changed);
                // Made in the background, the picture changes nothing in this drawing.
                if (!aside)
                {
                    var area = new SKRectI(0, 0, (int)box.Width, (int)box.Height);
                    for (int k = i; k < end; k++)
                    {
                        if (draws[k])
                            changed.Add(ChangedRegion.Bounds(entries[k], box, area));
                    }
                    if (back)
                        TakeInHoles(changed);
                }
                break;
            }
            i = end;
        }
    }

    // The back's room that no picture of the back holds: the one shown, if any, holds the other.
    private BackRoom FreeRoom()
    {
        foreach (Run run in runs.Values)
        {
            if (run.Borrows(backRooms[0]))
                return backRooms[1];
        }
        return backRooms[0];
    }

    // Whether an entry lies still among the layers over the back, where a run of them may be pictured.
    private bool Settled(int index) => still[index] && !hole[index];

    // The still layers after the back's run that nothing drawn between them and the back reaches, nor any place where
    // a layer that moves has lately been: they are drawn into the back, out of their place in the order.
    private void ChooseHoles(int end, ChangedRegion changed)
    {
        crossed.Clear();
        for (int k = end; k < count; k++)
        {
            if (!draws[k])
                continue;
            SKRectI bounds = changed.BoundsAt(k);
            if (still[k] && !Crosses(bounds))
                holesPlanned.Add(k);
            else
                crossed.Add(still[k] ? bounds : sweptAt[k]);
        }
    }

    private bool Crosses(SKRectI bounds)
    {
        foreach (SKRectI other in crossed)
        {
            if (other.IntersectsWith(bounds))
                return true;
        }
        return false;
    }

    // The back made in this drawing draws its holes from its picture from now on: a picture over the back that holds
    // one of them goes, and a hole of the back before that is not one now is drawn on its own. What they drew is drawn
    // again, as the picture's rounding may differ from theirs.
    private void TakeInHoles(ChangedRegion changed)
    {
        foreach (int k in holesPlanned)
            planHole[k] = true;
        for (int k = first; k < count; k++)
        {
            if (runAt[k] is not { } run || (run.AtBack && !hole[k]))
                continue;
            if (run.AtBack && !planHole[k])
            {
                (runAt[k], hole[k]) = (null, false);
                changed.Add(changed.BoundsAt(k));
            }
            else if (!run.AtBack && planHole[k])
            {
                Reached(run, changed);
                run.DrawnAt = 0;
                for (int i = run.From; i < run.To; i++)
                    runAt[i] = null;
            }
        }
    }

    /// <summary>Makes the picture that <see cref="Plan"/> decided on, if any, before the drawing.</summary>
    public void Make(SKCanvas canvas, Letterbox box, List<PaintOrder.Entry> entries, Action<SKCanvas, int, int> drawEntries)
    {
        if (IsOn && plannedWith is (var from, var to, var back, true))
            Begin(box, entries, from, to, back, drawEntries);
        else if (IsOn && planned is var (start, end, atBack) && Make(canvas, box, entries, start, end, atBack, drawEntries) is { } made)
        {
            for (int k = start; k < end; k++)
                runAt[k] = made;
            foreach (int k in holesPlanned)
                (runAt[k], hole[k]) = (made, true);
        }
        (planned, plannedWith) = (null, null);
        holesPlanned.Clear();
    }

    /// <summary>Whether this drawing has a picture to make or to begin, even if nothing that shows changed.</summary>
    public bool HasPlan => planned is not null;

    /// <summary>Draws the entries as <see cref="Plan"/> decided: each still run from its picture, the rest one by one.
    /// A frame drawn in parts calls it once for each part.</summary>
    public void Draw(SKCanvas canvas, Letterbox box, Painter painter, List<PaintOrder.Entry> entries, Action<SKCanvas, int, int> drawEntries)
    {
        if (!IsOn)
        {
            drawEntries(canvas, first, entries.Count);
            return;
        }
        for (int k = first; k < count;)
        {
            if (runAt[k] is { } run)
            {
                // A hole of the back was drawn with it.
                if (k != run.From)
                {
                    k++;
                    continue;
                }
                DrawRun(canvas, box, painter, entries, run);
                k = run.To;
            }
            else
            {
                int loose = k;
                while (loose < count && runAt[loose] is null)
                    loose++;
                drawEntries(canvas, k, loose);
                k = loose;
            }
        }
    }

    /// <summary>Lets go of the pictures that this drawing did not use.</summary>
    public void Finish()
    {
        if (IsOn)
            Sweep();
    }

    /// <summary>Whether the drawing begins with the picture of the back, which is opaque and covers the window, so that
    /// nothing need be cleared under it.</summary>
    public bool BeginsOpaque => IsOn && first < count && runAt[first] is { Surface: not null };

    /// <summary>Whether the entry at an index is drawn on its own in this drawing, rather than from a picture.</summary>
    public bool DrawsAlone(int index) =>
        !IsOn || (runAt[index] is null && !(plannedWith is (var from, var to, _, false) && ((index >= from && index < to) || planHole[index])));

    // The window's rectangles that a picture covers.
    private static void Reached(Run run, ChangedRegion changed)
    {
        foreach (SKRectI part in run.Parts)
            changed.Add(SKRectI.Create(part.Left + run.Origin.X, part.Top + run.Origin.Y, part.Width, part.Height));
    }

    public void Dispose()
    {
        ForgetRuns();
        ForgetSurfaces();
        recorder.Dispose();
        background.Dispose();
        fill.Dispose();
    }

    // Records the layers of a run in this drawing, and has a worker play them into a surface of its own.
    private void Begin(Letterbox box, List<PaintOrder.Entry> entries, int from, int to, bool back, Action<SKCanvas, int, int> drawEntries)
    {
        var (width, height) = ((int)box.Width, (int)box.Height);
        if (Surface(ref back ? ref nextBackSurface : ref overSurface, null, back) is not { } surface)
            return;
        Run run = Spare(back ? 0 : Run.Layers(draws, from, to), 0);
        run.Begin(entries, draws, from, to, drawings, back, CollectionsMarshal.AsSpan(holesPlanned), changes!, back ? FreeRoom() : null);
        SKCanvas recording = recorder.Begin(width, height);
        drawEntries(recording, from, to);
        foreach (int k in holesPlanned)
            drawEntries(recording, k, k + 1);
        background.Start(run, surface, recorder.End(), back ? SKRectI.Create(width, height) : Area(entries, box, from, to), width);
    }

    // The tiles of the window that a run over the back may draw on, from its layers' bounds. Only they are cleared,
    // drawn on and read back: a run of a few layers, as a badge or a button between two that move, would otherwise
    // cost a clear and a read of the whole window, ten times what drawing its layers does.
    private SKRectI Area(List<PaintOrder.Entry> entries, Letterbox box, int from, int to)
    {
        var window = SKRectI.Create((int)box.Width, (int)box.Height);
        SKRectI area = SKRectI.Empty;
        for (int k = from; k < to; k++)
        {
            if (draws[k] && ChangedRegion.Bounds(entries[k], box, window) is { IsEmpty: false } bounds)
                area = area.IsEmpty ? bounds : SKRectI.Union(area, bounds);
        }
        if (area.IsEmpty)
            return area;
        var tiles = new SKRectI(area.Left / Tile * Tile, area.Top / Tile * Tile,
            (area.Right + Tile - 1) / Tile * Tile, (area.Bottom + Tile - 1) / Tile * Tile);
        tiles.Intersect(window);
        return tiles;
    }

    // Readies a surface for a picture of the layers that draw on an area of it: the back's is black, and another's
    // clear there and left as it was elsewhere, where its drawing is clipped off.
    private static void Ready(SKCanvas canvas, SKRectI area, bool back)
    {
        if (back)
        {
            canvas.Clear(SKColors.Black);
            return;
        }
        canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width, area.Height));
        canvas.Clear(SKColors.Transparent);
    }

    // The picture made in the background, once it is done. It holds if its layers lie as they did when they were
    // recorded, and takes the place of any picture of the same layers; one that no longer holds goes at once, and its
    // layers that changed must keep still for longer the next time, as when a picture goes soon after it was made.
    private Run? TakeUp(List<PaintOrder.Entry> entries, int first, int count, ChangedRegion changed)
    {
        if (background.Finished() is not { } run)
            return null;
        if (background.Failure is { } failure)
        {
            Log.Error($"A picture of the layers that lie still could not be made: {failure.Message}");
            Undo(run);
            return null;
        }
        int at = first;
        while (at < count && !ReferenceEquals(entries[at].Node, run.Nodes[0]))
            at++;
        bool back = run.AtBack;
        if (at >= count || !run.Holds(entries, at, draws, changedAt, at == first, changed))
        {
            Lengthen(run);
            Undo(run);
            return null;
        }
        // It takes the place of a picture of its first layer and more, and the back's of the picture there was of the
        // back: the surface that that one was on is the next one's. What they drew is drawn again.
        undone.Clear();
        foreach (Run other in runs.Values)
        {
            if (ReferenceEquals(other.Nodes[0], run.Nodes[0]) || (back && other.AtBack))
                undone.Add(other);
        }
        foreach (Run other in undone)
        {
            Reached(other, changed);
            runs.Remove(other.Nodes[0]);
            Undo(other);
        }
        undone.Clear();
        if (back)
        {
            SurfacePictures.Release(ref backPicture);
            (backSurface, nextBackSurface) = (nextBackSurface, backSurface);
            Hold(run, backSurface!, SKRectI.Create((int)window.Width, (int)window.Height));
        }
        else
        {
            Hold(run, overSurface!, background.Bounds);
        }
        runs.Add(run.Nodes[0], run);
        return run;
    }

    // A surface's canvas, held as long as the surface is: the library keeps its wrapper of the canvas only while someone
    // else does, and would make a new one each time a picture is drawn on the surface.
    private static SKCanvas CanvasOf(SKSurface surface) => Canvases.GetValue(surface, static made => made.Canvas);

    private static readonly ConditionalWeakTable<SKSurface, SKCanvas> Canvases = new();

    // The surface kept for the back's pictures or for those over it, made at the window's size if there is none yet.
    // They are kept for the next picture, since one made anew costs the collector each time.
    private SKSurface? Surface(ref SKSurface? surface, GRRecordingContext? gpu, bool back)
    {
        if (surface is null)
        {
            var info = new SKImageInfo((int)window.Width, (int)window.Height, pixels, back ? SKAlphaType.Opaque : SKAlphaType.Premul);
            surface = gpu is GRContext context ? SKSurface.Create(context, true, info) : SKSurface.Create(info);
        }
        return surface;
    }

    // Gives a run the picture drawn on a surface. The back's covers the window in one part, and is the surface itself:
    // in memory, a surface drawn as it is is first copied whole, each time, while a picture taken of it shares its
    // pixels and is drawn only where the canvas is clipped to; a GPU's surface is drawn from its texture either way.
    // Another's is the tiles that it drew on, the inked parts within the bounds.
    private void Hold(Run run, SKSurface surface, SKRectI bounds)
    {
        if (run.AtBack)
        {
            inkedParts.Clear();
            inkedParts.Add(bounds);
            inkedFills.Clear();
            inkedFills.Add(0);
            run.Keep(CollectionsMarshal.AsSpan(inkedParts), CollectionsMarshal.AsSpan(inkedFills));
            run.Surface = surface;
            if (surface.Context is null)
                backPicture = SurfacePictures.Take(surface);
        }
        else
        {
            run.Keep(CollectionsMarshal.AsSpan(inkedParts), CollectionsMarshal.AsSpan(inkedFills));
            if (!bounds.IsEmpty)
                run.Picture = SurfacePictures.Take(surface, bounds);
            (run.Origin, run.Reach) = (new SKPointI(bounds.Left, bounds.Top), bounds);
        }
    }

    // How long each layer has looked as it does now: a layer that was not drawn in the last drawing has just changed.
    // Whether it draws and whether it changed since the drawing before are what the changed region found of it.
    private void Watch(List<PaintOrder.Entry> entries, int first, int count, ChangedRegion changed)
    {
        if (still.Length < count)
        {
            int size = Math.Max(count, still.Length * 2);
            (still, draws, joining, changedAt, runAt) = (new bool[size], new bool[size], new bool[size], new long[size], new Run?[size]);
            (trackedAt, trackAt) = (new Node?[size], new int[size]);
            (hole, planHole, sweptAt) = (new bool[size], new bool[size], new SKRectI[size]);
        }
        for (int i = first; i < count; i++)
        {
            // A layer that draws nothing, as one that only takes clicks, lies still whatever it does.
            (runAt[i], hole[i], planHole[i]) = (null, false, false);
            if (!(draws[i] = changed.Draws(i)))
            {
                (still[i], joining[i], changedAt[i]) = (true, false, 0);
                continue;
            }
            Node node = entries[i].Node;
            bool known = true;
            if (!ReferenceEquals(trackedAt[i], node))
            {
                if (!tracks.TryGetValue(node, out int found))
                {
                    found = NewTrack();
                    tracks.Add(node, found);
                    known = false;
                }
                (trackedAt[i], trackAt[i]) = (node, found);
            }
            ref Track track = ref trackSlots[trackAt[i]];
            SKRectI bounds = changed.BoundsAt(i);
            if (!known || track.SeenAt != drawings - 1 || changed.Changed(i))
            {
                track.ChangedAt = drawings;
                track.Swept = track.Swept.IsEmpty ? bounds : bounds.IsEmpty ? track.Swept : SKRectI.Union(track.Swept, bounds);
            }
            else if (drawings - track.ChangedAt == SweptFor)
            {
                track.Swept = bounds;
            }
            sweptAt[i] = track.Swept;
            track.SeenAt = drawings;
            changedAt[i] = track.ChangedAt;
            still[i] = drawings - track.ChangedAt >= track.Required;
            joining[i] = drawings - track.ChangedAt == track.Required - 1;
        }
    }

    /// <summary>Whether an entry draws anything: it is seen, and a graphic of its node runs.</summary>
    internal static bool Draws(in PaintOrder.Entry entry) => entry.Alpha > 0 && !entry.Clip.IsEmpty && entry.Node.DrawsGraphic;

    // The pictures that still hold: their layers lie in the same order as when they were made, and none has changed.
    // The back's holes lie as they did, and nothing drawn before them over the back reaches them; a picture over the
    // back holds none of them.
    private void Recognise(List<PaintOrder.Entry> entries, int first, int count, ChangedRegion changed)
    {
        for (int i = first; i < count; i++)
        {
            if (!draws[i] || !runs.TryGetValue(entries[i].Node, out Run? run) || !run.Holds(entries, i, draws, changedAt, i == first, changed)
                || HasHole(run))
                continue;
            run.DrawnAt = drawings;
            for (int k = i; k < run.To; k++)
                (runAt[k], still[k]) = (run, true);
            foreach (int k in run.Holes)
                (runAt[k], still[k], hole[k]) = (run, true, true);
            i = run.To - 1;
        }
    }

    private bool HasHole(Run run)
    {
        for (int k = run.From; k < run.To; k++)
        {
            if (hole[k])
                return true;
        }
        return false;
    }

    private Run? Make(SKCanvas canvas, Letterbox box, List<PaintOrder.Entry> entries, int from, int to, bool back, Action<SKCanvas, int, int> drawEntries)
    {
        // The back is drawn over black, as the screen is, so that its picture is opaque whatever lies at its back.
        var (width, height) = ((int)box.Width, (int)box.Height);
        // The back's surface is itself the picture: one taken of it shares its pixels, and is let go of before the
        // surface is drawn on again, or the surface would have to copy them.
        if (Surface(ref back ? ref backSurface : ref overSurface, canvas.Context, back) is not { } surface)
            return null;
        if (back)
            SurfacePictures.Release(ref backPicture);
        SKRectI area = back ? SKRectI.Create(width, height) : Area(entries, box, from, to);
        SKCanvas on = CanvasOf(surface);
        on.Save();
        Ready(on, area, back);
        drawEntries(on, from, to);
        foreach (int k in holesPlanned)
            drawEntries(on, k, k + 1);
        on.Restore();

        SKRectI bounds = back ? area : Inked(surface, area, width, inkedParts, inkedFills);
        Run run = Spare(back ? 0 : Run.Layers(draws, from, to), inkedParts.Count);
        run.Begin(entries, draws, from, to, drawings, back, CollectionsMarshal.AsSpan(holesPlanned), changes!, back ? FreeRoom() : null);
        Hold(run, surface, bounds);

        // A run made of another's first layer and more takes its place; those inside it that are not drawn go too.
        if (runs.Remove(run.Nodes[0], out Run? replaced))
            Undo(replaced);
        runs.Add(run.Nodes[0], run);
        return run;
    }

    // The tiles that a picture drew on, as rectangles of the window, and the bounds of them all. Tiles side by side of
    // one plain colour, as a dim over the screen leaves most of them, make parts of their own, which are filled with it
    // rather than blended from the picture: that reads nothing but what lies under them.
    // The area is of whole tiles, but for those cut by the window's right and bottom edges. What a row's tiles hold
    // and the row read back are kept for the window's width, so that a wider area than any before allocates nothing.
    private SKRectI Inked(SKSurface surface, SKRectI area, int windowWidth, List<SKRectI> parts, List<uint> fills)
    {
        open.Clear();
        parts.Clear();
        fills.Clear();
        SKRectI bounds = SKRectI.Empty;
        if (area.IsEmpty)
            return bounds;
        int width = area.Right, height = area.Bottom, wide = area.Width;
        int firstColumn = area.Left / Tile, columns = (width + Tile - 1) / Tile;
        int firstRow = area.Top / Tile, rows = (height + Tile - 1) / Tile;
        if (inked.Length < columns)
            inked = new uint[Math.Max(columns, (windowWidth + Tile - 1) / Tile)];
        if (band.Length < wide * Tile * 4)
            band = GC.AllocateUninitializedArray<byte>(Math.Max(wide, windowWidth) * Tile * 4, pinned: true);
        for (int row = firstRow; row <= rows; row++)
        {
            below.Clear();
            if (row < rows)
            {
                int top = row * Tile, high = Math.Min(Tile, height - top);
                var bandInfo = new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul);
                bool read = surface.ReadPixels(bandInfo, Marshal.UnsafeAddrOfPinnedArrayElement(band, 0), wide * 4, area.Left, top);
                ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(band.AsSpan(0, wide * high * 4));
                for (int column = firstColumn; column < columns; column++)
                {
                    // A band that can't be read back is kept whole.
                    int left = column * Tile - area.Left, across = Math.Min(Tile, width - column * Tile);
                    inked[column] = read ? Holds(pixels, wide, left, across, high) : Mixed;
                }
                for (int column = firstColumn; column < columns; column++)
                {
                    if (inked[column] == Blank)
                        continue;
                    int from = column;
                    while (column + 1 < columns && inked[column + 1] == inked[from])
                        column++;
                    below.Add(new Span(from, column + 1, row, inked[from] == Mixed ? 0 : inked[from]));
                }
            }

            // A span of tiles under one of the same span goes on down in one rectangle; the others end above.
            for (int k = 0; k < below.Count; k++)
            {
                for (int above = 0; above < open.Count; above++)
                {
                    if (open[above].From == below[k].From && open[above].To == below[k].To && open[above].Fill == below[k].Fill)
                    {
                        below[k] = open[above];
                        open.RemoveAt(above);
                        break;
                    }
                }
            }
            foreach (Span span in open)
            {
                var part = new SKRectI(span.From * Tile, span.Top * Tile, Math.Min(span.To * Tile, width), Math.Min(row * Tile, height));
                parts.Add(part);
                fills.Add(span.Fill);
                bounds = bounds.IsEmpty ? part : SKRectI.Union(bounds, part);
            }
            (open, below) = (below, open);
        }
        for (int i = 0; i < parts.Count; i++)
            parts[i] = SKRectI.Create(parts[i].Left - bounds.Left, parts[i].Top - bounds.Top, parts[i].Width, parts[i].Height);
        return bounds;
    }

    // A tile that was drawn on in none of its pixels is blank. The same colour in all of them is that colour, if a
    // paint of it blends as the pixels do: the paint is given before it is premultiplied.
    private static uint Holds(ReadOnlySpan<uint> pixels, int width, int left, int wide, int high)
    {
        uint colour = pixels[left];
        int y = 0;
        while (y < high && IsAll(pixels.Slice(y * width + left, wide), colour))
            y++;
        if (y == high)
            return (colour & 0xFF000000u) == 0 ? Blank : Fill(colour) is not null ? colour : Mixed;
        if ((colour & 0xFF000000u) != 0)
            return Mixed;
        for (; y < high; y++)
        {
            if (HasInk(pixels.Slice(y * width + left, wide)))
                return Mixed;
        }
        return Blank;
    }

    private static bool IsAll(ReadOnlySpan<uint> pixels, uint colour)
    {
        var all = new System.Numerics.Vector<uint>(colour);
        int i = 0;
        for (; i + System.Numerics.Vector<uint>.Count <= pixels.Length; i += System.Numerics.Vector<uint>.Count)
        {
            if (new System.Numerics.Vector<uint>(pixels[i..]) != all)
                return false;
        }
        for (; i < pixels.Length; i++)
        {
            if (pixels[i] != colour)
                return false;
        }
        return true;
    }

    /// <summary>The paint's colour for a premultiplied one, read as red, green, blue and alpha from the low byte up;
    /// none where premultiplying it again would not give the same.</summary>
    internal static SKColor? Fill(uint premultiplied)
    {
        byte alpha = (byte)(premultiplied >> 24);
        if (alpha == 0)
            return null;
        Span<byte> channels = stackalloc byte[3];
        for (int i = 0; i < 3; i++)
        {
            int value = (int)(premultiplied >> (8 * i)) & 0xFF;
            if (value > alpha)
                return null;
            int straight = (value * 255 + alpha / 2) / alpha;
            if (MulDiv255Round(straight, alpha) != value)
                return null;
            channels[i] = (byte)straight;
        }
        return new SKColor(channels[0], channels[1], channels[2], alpha);
    }

    private static int MulDiv255Round(int a, int b)
    {
        int product = a * b + 128;
        return (product + (product >> 8)) >> 8;
    }

    private static bool HasInk(ReadOnlySpan<uint> pixels)
    {
        // Alpha is the last byte of each pixel, the high one of a little-endian word.
        const uint Alpha = 0xFF000000u;
        var mask = new System.Numerics.Vector<uint>(Alpha);
        int i = 0;
        for (; i + System.Numerics.Vector<uint>.Count <= pixels.Length; i += System.Numerics.Vector<uint>.Count)
        {
            if (!System.Numerics.Vector.EqualsAll(new System.Numerics.Vector<uint>(pixels[i..]) & mask, System.Numerics.Vector<uint>.Zero))
                return true;
        }
        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & Alpha) != 0)
                return true;
        }
        return false;
    }

    private void DrawRun(SKCanvas canvas, Letterbox box, Painter painter, List<PaintOrder.Entry> entries, Run run)
    {
        // A picture over the back that lies wholly outside the part of the canvas drawn on has nothing to give it.
        if (run.Surface is null && !run.Reach.IntersectsWith(canvas.DeviceClipBounds))
            return;
        canvas.Save();
        canvas.ResetMatrix();
        if (run.Surface is { } surface)
        {
            if (surface.Context is null && backPicture != 0)
                SurfacePictures.Draw(canvas, backPicture, 0, 0, Exact);
            else
                canvas.DrawSurface(surface, 0, 0);
        }
        else if (run.Picture is var picture and not 0)
        {
            // Each part is the picture under a clip: drawn whole at a pixel, a picture is copied row by row, while one
            // drawn from a rectangle of it is looked up pixel by pixel, at three times the cost in memory. A part of
            // one colour is filled with it.
            SKRectI clip = canvas.DeviceClipBounds;
            ReadOnlySpan<SKRectI> parts = run.Parts;
            ReadOnlySpan<uint> fills = run.Fills;
            for (int i = 0; i < parts.Length; i++)
            {
                SKRectI part = parts[i];
                var target = SKRectI.Create(part.Left + run.Origin.X, part.Top + run.Origin.Y, part.Width, part.Height);
                if (!target.IntersectsWith(clip))
                    continue;
                if (fills[i] != 0)
                {
                    fill.Color = Fill(fills[i])!.Value;
                    canvas.DrawRect(target, fill);
                    FilledParts++;
                    continue;
                }
                canvas.Save();
                canvas.ClipRect(target);
                SurfacePictures.Draw(canvas, picture, run.Origin.X, run.Origin.Y, Exact);
                canvas.Restore();
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Keeps the rasters of the pictured layers as if they had been drawn, so that they are at hand when a picture is
    /// let go of; on the canvas before it is clipped to the parts of the window drawn, since a raster is only kept for
    /// a layer that lies in sight. It counts the layers drawn from pictures in every drawing.
    /// </summary>
    public void Keep(SKCanvas canvas, Letterbox box, Painter painter, List<PaintOrder.Entry> entries)
    {
        if (!IsOn)
            return;
        // Kept now and then, they are never more than a moment staler than what is drawn in every frame, while what
        // the cache lets go of first is what was drawn last on a screen long since left.
        bool keeping = drawings % KeepEvery == 0 || Sprite.RastersHeld != rastersKept;
        rastersKept = Sprite.RastersHeld;
        canvas.Save();
        for (int k = first; k < count;)
        {
            if (runAt[k] is not { } run || k != run.From)
            {
                k++;
                continue;
            }
            for (int i = run.From; i < run.To && keeping; i++)
            {
                if (draws[i])
                    KeepRasters(canvas, box, painter, entries[i]);
            }
            if (keeping)
            {
                foreach (int i in run.Holes)
                    KeepRasters(canvas, box, painter, entries[i]);
            }
            DrewAsOne += run.Count;
            k = run.To;
        }
        canvas.Restore();
    }

    private static void KeepRasters(SKCanvas canvas, Letterbox box, Painter painter, in PaintOrder.Entry entry)
    {
        IReadOnlyList<Component> components = entry.Node.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is Image { IsRunning: true } image && painter.Begin(canvas, box, image, entry.Alpha))
                image.KeepRaster(painter);
        }
    }

    // Pictures not drawn in this drawing go. One undone by a change soon after it was made asks the layers that changed
    // to keep still for longer before they join a picture again; one that lasted asks them less.
    private void Sweep()
    {
        undone.Clear();
        foreach (Run run in runs.Values)
        {
            if (run.DrawnAt != drawings)
                undone.Add(run);
        }
        foreach (Run run in undone)
        {
            Lengthen(run);
            runs.Remove(run.Nodes[0]);
            Undo(run);
        }
        undone.Clear();

        if (drawings % ForgetAfter != 0)
            return;
        forgotten.Clear();
        foreach ((Node node, int slot) in tracks)
        {
            if (drawings - trackSlots[slot].SeenAt > ForgetAfter)
                forgotten.Add(node);
        }
        foreach (Node node in forgotten)
        {
            if (tracks.Remove(node, out int slot))
                freeSlots.Add(slot);
        }
        Array.Clear(trackedAt);
    }

    // The layers of a picture that goes because they changed keep still for longer before they join one again, if it
    // went soon after it was made, and for less if it lasted.
    private void Lengthen(Run run)
    {
        long lasted = drawings - run.Made;
        foreach (Node node in run.Nodes)
        {
            if (!tracks.TryGetValue(node, out int slot) || trackSlots[slot].ChangedAt <= run.Made)
                continue;
            ref Track track = ref trackSlots[slot];
            track.Required = lasted < SoonDrawings ? Math.Min(track.Required * 4, MostDrawings) : lasted > LongDrawings ? StillDrawings : track.Required;
        }
    }

    // A slot for a layer seen for the first time, or for the first time since it was forgotten, as one that is new.
    private int NewTrack()
    {
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots[^1];
            freeSlots.RemoveAt(freeSlots.Count - 1);
        }
        else
        {
            slot = tracks.Count;
            if (slot == trackSlots.Length)
                Array.Resize(ref trackSlots, 2 * slot);
        }
        trackSlots[slot] = new Track { Required = StillDrawings };
        return slot;
    }

    private void Undo(Run run)
    {
        run.Dispose();
        spare.Add(run);
    }

    // The spare run with the least room that holds so many layers and parts, so that the larger ones are left for the
    // runs that need them; or, when none does, the roomiest, to grow.
    private Run Spare(int layers, int parts)
    {
        int fits = -1, roomiest = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            int room = spare[i].Room;
            if (spare[i].HasRoom(layers, parts))
            {
                if (fits < 0 || room < spare[fits].Room)
                    fits = i;
            }
            else if (roomiest < 0 || room > spare[roomiest].Room)
            {
                roomiest = i;
            }
        }
        int taken = fits >= 0 ? fits : roomiest;
        if (taken < 0)
            return new Run();
        Run run = spare[taken];
        spare[taken] = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return run;
    }

    private void ForgetSurfaces()
    {
        // The worker may be drawing on one of them.
        background.Await();
        if (background.Finished() is { } made)
            Undo(made);
        SurfacePictures.Release(ref backPicture);
        backSurface?.Dispose();
        overSurface?.Dispose();
        nextBackSurface?.Dispose();
        (backSurface, overSurface, nextBackSurface) = (null, null, null);
    }

    private void ForgetRuns()
    {
        foreach (Run run in runs.Values)
            Undo(run);
        runs.Clear();
    }

    /// <summary>What a layer looked like when it was last drawn, since when, and how long it must keep still to join a picture.</summary>
    private struct Track
    {
        public long ChangedAt, SeenAt;
        public int Required;
        public SKRectI Swept;
    }

    /// <summary>Tiles side by side in a row, the row that the rectangle they end has begun at, and their one colour,
    /// if they have one.</summary>
    private readonly record struct Span(int From, int To, int Top, uint Fill);

    private const uint Blank = 0, Mixed = 1;

    /// <summary>Layers that lie one after another in the paint order, and the picture of them. Runs are used again,
    /// with what they hold, as they are made and undone all through a game.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>Its layers: in an array of its own, or at the back in the room lent to it. Each run has room from
        /// the first for the layers and parts of a busy picture, so that one first used while the player waits
        /// allocates nothing.</summary>
        private Node[] own = new Node[BusyPicture], nodes;
        private BackRoom? lent;
        private SKRectI[] parts = new SKRectI[BusyPicture];
        private uint[] fills = new uint[BusyPicture];
        private int partCount;
        private bool back;

        /// <summary>How many of its layers lie one after another from <see cref="From"/>; those after them are holes.</summary>
        private int together;

        public Run() => nodes = own;

        /// <summary>How many layers that draw it holds, its holes with them.</summary>
        public int Count { get; private set; }

        /// <summary>At the back, the entries of its layers that lie over others in the paint order, in this drawing.</summary>
        public ReadOnlySpan<int> Holes => lent is { } room ? room.HoleAt.AsSpan(0, Count - together) : [];

        public ReadOnlySpan<Node> Nodes => nodes.AsSpan(0, Count);

        /// <summary>The drawing that it was made in; none of its layers has changed since.</summary>
        public long Made { get; private set; }

        public long DrawnAt { get; set; }

        /// <summary>The entries that it stands for in this drawing: from its first layer to its last, with those
        /// between that draw nothing.</summary>
        public int From { get; private set; }

        public int To { get; private set; }

        /// <summary>The tiles drawn on, as rectangles of the picture, which starts at <see cref="Origin"/> in the window.</summary>
        public ReadOnlySpan<SKRectI> Parts => parts.AsSpan(0, partCount);

        /// <summary>For each part, the one colour of its pixels, premultiplied, or 0 where it is drawn from the picture.</summary>
        public ReadOnlySpan<uint> Fills => fills.AsSpan(0, partCount);

        public SKPointI Origin { get; set; }

        /// <summary>Over the back, where its tiles lie in the window, all of them together; empty at the back.</summary>
        public SKRectI Reach { get; set; }

        /// <summary>None when its layers draw nothing, or when it lies at the back.</summary>
        public nint Picture;

        /// <summary>At the back, the surface that its layers were drawn on, which is not its own: the back's next
        /// picture is drawn on it, once this one is no longer drawn.</summary>
        public SKSurface? Surface { get; set; }

        /// <summary>Whether it is the picture of the back, which covers the window.</summary>
        public bool AtBack => back;

        /// <summary>Stands for the entries from one to another, of which those that draw are its layers; at the back,
        /// with holes, in the room lent to it.</summary>
        public void Begin(List<PaintOrder.Entry> entries, bool[] draws, int from, int to, long made, bool atBack,
            ReadOnlySpan<int> holes, ChangedRegion changed, BackRoom? room)
        {
            int count = Layers(draws, from, to);
            if (atBack && room is not null)
            {
                room.Grow(count + holes.Length);
                (lent, nodes) = (room, room.Nodes);
            }
            else
            {
                Grow(ref own, count, BusyPicture);
                (lent, nodes) = (null, own);
                holes = [];
            }
            for (int i = from, n = 0; i < to; i++)
            {
                if (draws[i])
                    nodes[n++] = entries[i].Node;
            }
            for (int h = 0; h < holes.Length; h++)
                (nodes[count + h], lent!.HoleAt[h], lent.HoleBounds[h]) = (entries[holes[h]].Node, holes[h], changed.BoundsAt(holes[h]));
            for (int h = holes.Length - 1; h >= 0; h--)
            {
                SKRectI later = h + 1 < holes.Length ? lent!.HolesFrom[h + 1] : SKRectI.Empty;
                SKRectI bounds = lent!.HoleBounds[h];
                lent.HolesFrom[h] = later.IsEmpty ? bounds : bounds.IsEmpty ? later : SKRectI.Union(later, bounds);
            }
            (Count, together, From, To, Made, DrawnAt, back, Origin, Reach) =
                (count + holes.Length, count, from, to, made, made, atBack, default, SKRectI.Empty);
        }

        /// <summary>How many of the entries from one to another draw, and would be layers of a run of them.</summary>
        public static int Layers(bool[] draws, int from, int to)
        {
            int count = 0;
            for (int i = from; i < to; i++)
                count += draws[i] ? 1 : 0;
            return count;
        }

        /// <summary>How many layers and parts it has room for, together.</summary>
        public int Room => own.Length + parts.Length;

        /// <summary>Whether it has room for so many layers and parts.</summary>
        public bool HasRoom(int layers, int parts) => own.Length >= layers && this.parts.Length >= parts;

        /// <summary>Whether it is the back, in a room lent to it.</summary>
        public bool Borrows(BackRoom room) => ReferenceEquals(lent, room);

        /// <summary>Keeps the rectangles of its picture that were drawn on, and the colours of those of one colour.</summary>
        public void Keep(ReadOnlySpan<SKRectI> drawn, ReadOnlySpan<uint> colours)
        {
            Grow(ref parts, drawn.Length, BusyPicture);
            Grow(ref fills, drawn.Length, BusyPicture);
            drawn.CopyTo(parts);
            colours.CopyTo(fills);
            partCount = drawn.Length;
        }

        /// <summary>Whether its layers, and only they of those that draw, lie from <paramref name="from"/> on, as they
        /// were when it was made; and its holes after them, in their order, unchanged, with nothing drawn between them
        /// and the back reaching any of them.</summary>
        public bool Holds(List<PaintOrder.Entry> entries, int from, bool[] draws, long[] changedAt, bool atBack, ChangedRegion changed)
        {
            // The back's picture is opaque: it can lie only at the back.
            if (back && !atBack)
                return false;
            int at = from;
            for (int n = 0; n < together; at++)
            {
                if (at >= entries.Count)
                    return false;
                if (!draws[at])
                    continue;
                if (!ReferenceEquals(entries[at].Node, nodes[n++]) || changedAt[at] > Made)
                    return false;
            }
            (From, To) = (from, at);
            for (int n = together; n < Count && lent is { } room; at++)
            {
                if (at >= entries.Count)
                    return false;
                if (!draws[at])
                    continue;
                if (ReferenceEquals(entries[at].Node, nodes[n]))
                {
                    if (changedAt[at] > Made)
                        return false;
                    room.HoleAt[n++ - together] = at;
                    continue;
                }
                SKRectI bounds = changed.BoundsAt(at);
                if (!bounds.IntersectsWith(room.HolesFrom[n - together]))
                    continue;
                for (int h = n - together; h < Count - together; h++)
                {
                    if (bounds.IntersectsWith(room.HoleBounds[h]))
                        return false;
                }
            }
            return true;
        }

        // An array that holds at least so many, grown by doubling and never shrunk.
        private static void Grow<T>(ref T[] array, int count, int least = 16)
        {
            if (array.Length < count)
                array = new T[Math.Max(least, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        }

        public void Dispose()
        {
            SurfacePictures.Release(ref Picture);
            Surface = null;
            partCount = 0;
            Array.Clear(nodes, 0, Count);
            (Count, together, lent, nodes) = (0, 0, null, own);
        }
    }

    /// <summary>
    /// Room for the layers of a picture of the back and its holes. The back has two, one for the picture shown and one
    /// for the next, made with room for a busy screen, so that a back that takes in more layers than any before
    /// allocates nothing while the player waits.
    /// </summary>
    private sealed class BackRoom
    {
        public Node[] Nodes = new Node[PaintOrder.BusyScreen];

        /// <summary>Of the holes, where each lies in this drawing, where it lay when the back was made, and where it and
        /// those after it lay, together.</summary>
        public int[] HoleAt = new int[PaintOrder.BusyScreen];
        public SKRectI[] HoleBounds = new SKRectI[PaintOrder.BusyScreen], HolesFrom = new SKRectI[PaintOrder.BusyScreen];

        public void Grow(int layers)
        {
            if (Nodes.Length >= layers)
                return;
            int size = (int)BitOperations.RoundUpToPowerOf2((uint)layers);
            (Nodes, HoleAt, HoleBounds, HolesFrom) = (new Node[size], new int[size], new SKRectI[size], new SKRectI[size]);
        }
    }

    /// <summary>
    /// The worker's part of a picture made in the background: it plays the recording of the run's layers into a surface
    /// and, over the back, finds the tiles drawn on. One at a time, on the thread pool, with nothing allocated for each.
    /// </summary>
    private sealed class Background(StillLayers owner) : IThreadPoolWorkItem, IDisposable
    {
        private const int Idle = 0, Underway = 1, Done = 2;

        private readonly ManualResetEventSlim finished = new(true);
        private int state;
        private Run? run;
        private SKSurface? surface;
        private nint picture;
        private SKRectI area;
        private int windowWidth;

        public bool IsUnderway => Volatile.Read(ref state) == Underway;

        /// <summary>Over the back, the bounds of the tiles drawn on, which are the owner's inked parts.</summary>
        public SKRectI Bounds { get; private set; }

        public Exception? Failure { get; private set; }

        public void Start(Run made, SKSurface on, nint recording, SKRectI drawnOn, int wide)
        {
            (run, surface, picture, area, windowWidth, Bounds, Failure) = (made, on, recording, drawnOn, wide, SKRectI.Empty, null);
            finished.Reset();
            Volatile.Write(ref state, Underway);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            try
            {
                SKSurface on = surface!;
                SKCanvas canvas = CanvasOf(on);
                canvas.Save();
                Ready(canvas, area, run!.AtBack);
                Recorder.Play(canvas, picture);
                canvas.Restore();
                if (!run.AtBack)
                    Bounds = owner.Inked(on, area, windowWidth, owner.inkedParts, owner.inkedFills);
            }
            catch (Exception error)
            {
                Failure = error;
            }
            finally
            {
                Recorder.Release(ref picture);
                Volatile.Write(ref state, Done);
                finished.Set();
            }
        }

        public void Await() => finished.Wait();

        public void Dispose() => finished.Dispose();

        /// <summary>The run whose picture is done, once; null while there is none.</summary>
        public Run? Finished()
        {
            if (Volatile.Read(ref state) != Done)
                return null;
            state = Idle;
            Run? made = run;
            (run, surface) = (null, null);
            return made;
        }
    }

    /// <summary>
    /// All that decides how a layer looks: its inherited alpha and clip, and when it or its graphics (particles that
    /// move included) last changed, which a move of the node or of any node above it counts as (see
    /// <see cref="Node.RedrawnAt"/>). The stamp stands in for the node's place, which is not read from it while it
    /// lies still: a frame asks this of every layer, and each node lies somewhere of its own in memory.
    /// </summary>
    internal readonly record struct Look(float Alpha, Rect Clip, long Redrawn);
}
