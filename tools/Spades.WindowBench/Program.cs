using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using Spades.Desktop;
using Spades.Harness;
using Spades.Rules;

namespace Spades.WindowBench;

/// <summary>
/// The bench's figures that need the real window, which the harness's bench command starts on a display of 1280x720
/// with vsync off: the floor, every gallery screen and the first opening of each in one process, and three matches
/// with their idle frames in another, whose memory then is that of a game that played them.
/// It prints "name value" lines; lines that start with "#" say where a figure was found.
/// </summary>
public static class Program
{
    private const int WarmFrames = 3, TimedFrames = 8;

    /// <summary>The most drawings a still page is given to be drawn from pictures of its layers before it is timed.</summary>
    private const int StillSettling = 240;

    /// <summary>While pages are staged, one changed frame in so many is drawn, which takes what the others brought.</summary>
    private const int DrawEvery = 3;

    /// <summary>"screens [TEXT]" stages the gallery's pages (those whose names hold TEXT); "matches N" plays N matches.</summary>
    public static int Main(string[] args)
    {
        // Opened as the game opens it, with a folder of its own to keep its place in, so that what each frame does
        // for that is measured too.
        DirectoryInfo folder = Directory.CreateTempSubdirectory("spades-window-bench-");
        try
        {
            return Run(args, folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Run(string[] args, string folder)
    {
        using GameWindow window = GameWindow.Open(vsync: false, dataFolder: folder, log: new Complaints());
        // The game's window meets its kinds of draw while the splash shows, which the bench does not stage.
        for (int part = 0; window.WarmUp(part); part++)
        {
        }
        (int width, int height) = window.PixelSize;
        // The floor is drawn before and after, as the machine's load changes while the pages and matches run.
        double before = Floor(window);
        switch (args.FirstOrDefault())
        {
            case "screens":
                Print("window_width", width);
                Print("window_height", height);
                Print($"# drawing with {window.Renderer}");
                (double screen, double redrawn) = Screens(window, args.Length > 1 ? args[1] : "");
                double floor = (before + Floor(window)) / 2;
                Print("floor_frame_ms", floor);
                Print("worst_screen_vs_floor", screen / floor);
                Print("worst_screen_redrawn_vs_floor", redrawn / floor);
                return 0;
            case "matches":
                double table = Matches(window, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
                floor = (before + Floor(window)) / 2;
                Print("table_floor_frame_ms", floor);
                Print("table_frame_vs_floor", table / floor);
                return 0;
            default:
                Console.Error.WriteLine("Usage: Spades.WindowBench screens [TEXT] | matches [N]");
                return 2;
        }
    }

    /// <summary>Whether a gallery sitting shows the player's game; the developer's tools are not part of it.</summary>
    private static bool IsPlayers(string sitting) => !sitting.StartsWith("DevPages.", StringComparison.Ordinal);

    private static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    private static void Print(string line) => Console.WriteLine(line);

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>One full-window picture and 17 card-sized pictures, drawn straight with the library: the median frame.</summary>
    private static double Floor(GameWindow window)
    {
        using var picture = new SKBitmap(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var card = new SKBitmap(259, 330, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.Erase(new SKColor(20, 90, 60));
        card.Erase(SKColors.White);
        using var pictureImage = SKImage.FromBitmap(picture);
        using var cardImage = SKImage.FromBitmap(card);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        Action<SKCanvas, int, int> paint = (canvas, width, height) =>
        {
            canvas.DrawImage(pictureImage, new SKRect(0, 0, width, height), sampling);
            float scale = height / 1080f;
            for (int i = 0; i < 17; i++)
                canvas.DrawImage(cardImage, SKRect.Create((100 + 90 * i) * scale, (720 - i % 3 * 15) * scale, 259 * scale, 330 * scale), sampling);
        };
        List<double> frames = [];
        for (int i = 0; i < WarmFrames + 6 * TimedFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            window.Paint(paint);
            if (i >= WarmFrames)
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        window.Drain();
        return Median(frames);
    }

    /// <summary>
    /// Stages every gallery page and draws each frame in the window as the game's own loop would, when something
    /// changed (one in three, see DrawEvery). Each page is then drawn over and over for its cost, as the game draws it
    /// while it keeps still, and again with every layer drawn in every frame; the longest frame outside the splash,
    /// the game's update and its drawing, is where a screen or dialog first opens.
    /// </summary>
    private static (double Still, double Redrawn) Screens(GameWindow window, string only)
    {
        // A first pass, off the window and on assets of its own, compiles the code, as a published game comes compiled;
        // the measured pass then meets every picture and text for the first time, as a player does.
        Console.Error.WriteLine("window bench: compiling the pages");
        HeadlessHost.NewHostsAssets = new AssetFolder(AssetFolder.Shipped.Root);
        foreach ((string name, Action<Studio> sitting) in Gallery.Sittings)
        {
            if (!name.Contains(only, StringComparison.OrdinalIgnoreCase))
                continue;
            using var studio = new Studio("en", (driver, page) => driver.Render(320, 180).Dispose());
            sitting(studio);
        }
        // The game parses the shipped pictures ahead while its splash shows, and on four cores or more is done by the
        // time home is up.
        HeadlessHost.NewHostsAssets = new AssetFolder(AssetFolder.Shipped.Root);
        HeadlessHost.NewHostsAssets.PrepareInBackground();
        HeadlessHost.NewHostsAssets.AwaitPrepared(TimeSpan.FromSeconds(30));

        var watch = new OpeningWatch(window);
        (string Page, double Ms) worstScreen = ("", 0), worstRedrawn = ("", 0);
        Driver.AfterFrame = watch.Frame;
        try
        {
            foreach ((string name, Action<Studio> sitting) in Gallery.Sittings)
            {
                if (!name.Contains(only, StringComparison.OrdinalIgnoreCase))
                    continue;
                watch.Sitting = name;
                Console.Error.WriteLine($"window bench: {name}");
                using var studio = new Studio("en", (driver, page) =>
                {
                    // A still page is drawn as the game draws it once it has kept still a while: its still layers
                    // come from pictures of them, which may take a couple of seconds after a busy opening.
                    for (int i = 0, settled = 0; i < StillSettling && settled < WarmFrames; i++)
                    {
                        int asOne = driver.App.DrewStillLayers;
                        window.Draw(driver.App, force: true);
                        settled = asOne > 0 && asOne == driver.App.DrewStillLayers ? settled + 1 : 0;
                    }
                    double ms = PageFrame(window, driver.App);
                    if (ms > worstScreen.Ms && IsPlayers(name))
                        worstScreen = (page, ms);

                    // The same page with every layer drawn, as when the whole of it changes.
                    StillLayers.IsOn = false;
                    ms = PageFrame(window, driver.App);
                    StillLayers.IsOn = true;
                    if (ms > worstRedrawn.Ms && IsPlayers(name))
                        worstRedrawn = (page, ms);
                });
                sitting(studio);
            }
        }
        finally
        {
            Driver.AfterFrame = null;
            HeadlessHost.NewHostsAssets = AssetFolder.Shipped;
        }
        Print("worst_screen_ms", worstScreen.Ms);
        Print($"# worst screen: {worstScreen.Page}");
        Print("worst_screen_redrawn_ms", worstRedrawn.Ms);
        Print($"# worst screen with every layer drawn in every frame: {worstRedrawn.Page}");
        Print("first_open_worst_ms", watch.Worst.Ms);
        Print($"# longest frame: in {watch.Worst.Where}");
        foreach ((string where, (double ms, double update)) in watch.Longest.OrderByDescending(pair => pair.Value.Ms).Take(6))
            Print(string.Create(CultureInfo.InvariantCulture, $"#   {where} {ms:0.#} ms, {update:0.#} of them the update"));
        return (worstScreen.Ms, worstRedrawn.Ms);
    }

    /// <summary>
    /// Three matches at the first table. The early frames are all drawn; once enough are measured, one frame in 30, so
    /// that the matches don't take long, while the window and its pictures stay in use.
    /// </summary>
    private static double Matches(GameWindow window, int matches)
    {
        (Driver driver, BenchPlayer player) = BenchPlayer.Start();
        using (driver)
        {
            App app = driver.App;
            int drawn = 0;
            List<double> home = [];
            for (int i = 0; i < 240; i++)
            {
                long start = Stopwatch.GetTimestamp();
                driver.Step();
                bool changed = app.NeedsDrawing;
                window.Draw(app, force: false);
                if (changed)
                {
                    drawn++;
                    home.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
            Print("home_redrawn_percent", 100.0 * drawn / 240);
            Print("home_frame_ms", Median(home));

            player.SitDown();
            List<double> table = [], idle = [];
            long idleBytes = 0, idleFrames = 0, steps = 0, idleRedrawn = 0;
            const int Measured = 600, WarmIdle = 200;
            var clock = Stopwatch.StartNew();
            while (player.Matches < matches)
            {
                if (clock.Elapsed.TotalMinutes > 20)
                    throw new HarnessException($"{matches} matches took over 20 minutes; {player.Matches} were played.");
                player.Act();
                // Frames are drawn one after another, as the game draws them, until both kinds are measured; then
                // only now and then, which is not timed, since such a drawing catches up on many frames at once.
                bool measuring = idle.Count < Measured || table.Count < Measured;
                bool draw = measuring || ++steps % 30 == 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                driver.Step();
                bool changed = app.NeedsDrawing;
                if (draw)
                    window.Draw(app, force: false);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (steps % 600 == 0)
                    window.Drain();
                if (!measuring)
                    continue;
                if (player.Waiting is > 30 and < BenchPlayer.ThinkingFrames)
                {
                    if (idleFrames++ < WarmIdle || idle.Count >= Measured)
                        continue;
                    idleBytes += bytes;
                    idle.Add(ms);
                    idleRedrawn += changed ? 1 : 0;
                }
                else if (changed && table.Count < Measured && player.FullHand && Game.Current is { gameStep: Game.GameStep.PlayCard })
                    table.Add(ms);
            }
            double tableMs = Median(table);
            Print("table_frame_ms", tableMs);
            Print("idle_redrawn_percent", idle.Count == 0 ? double.NaN : 100.0 * idleRedrawn / idle.Count);
            Print("idle_frame_ms", Median(idle));
            Print("idle_bytes_per_frame", idle.Count == 0 ? double.NaN : (double)idleBytes / idle.Count);
            using var self = Process.GetCurrentProcess();
            Print("resident_mb", self.WorkingSet64 / 1048576.0);
            Print("managed_mb", GC.GetTotalMemory(false) / 1048576.0);
            Print("# " + MemoryParts(window));
            Print("matches", player.Matches);
            return tableMs;
        }
    }

    /// <summary>The median of a page's frames drawn over and over, after a few to warm up.</summary>
    private static double PageFrame(GameWindow window, App app)
    {
        List<double> frames = [];
        for (int i = 0; i < WarmFrames + TimedFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            window.Draw(app, force: true);
            if (i >= WarmFrames)
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Median(frames);
    }

    /// <summary>Draws each frame of the gallery's drivers and keeps the longest, update and drawing.</summary>
    private sealed class OpeningWatch(GameWindow window)
    {
        private App? app;
        private int changed;

        public string Sitting { get; set; } = "";

        public (string Where, double Ms) Worst { get; private set; } = ("", 0);

        /// <summary>The longest frame of each sitting, and how much of it was the game's update before the drawing.</summary>
        public Dictionary<string, (double Ms, double Update)> Longest { get; } = [];

        public void Frame(Driver driver)
        {
            // The game's own frame and its drawing; what the staging does between frames is the bench's.
            double update = driver.LastFrameMs, ms = update;
            if (driver.App.NeedsDrawing && ++changed % DrawEvery == 0)
            {
                long start = Stopwatch.GetTimestamp();
                window.Draw(driver.App, force: false);
                ms += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            if (ReferenceEquals(app, driver.App) && Inspector.Find("Splash") is null)
            {
                if (ms > Longest.GetValueOrDefault(Sitting).Ms)
                    Longest[Sitting] = (ms, update);
                if (ms > Worst.Ms && IsPlayers(Sitting))
                    Worst = (Sitting, ms);
            }
            app = driver.App;
        }
    }

    /// <summary>
    /// Where the resident memory lies: the kinds of page, the pictures' rasters, the GPU library's cache, the collector's
    /// heap and the C heap, where a software GL driver keeps its textures and programs.
    /// </summary>
    private static string MemoryParts(GameWindow window)
    {
        var parts = new List<string>();
        foreach (string line in File.Exists("/proc/self/status") ? File.ReadLines("/proc/self/status") : [])
        {
            if (line.StartsWith("Rss", StringComparison.Ordinal) && line.Split([' ', '\t', ':'], StringSplitOptions.RemoveEmptyEntries) is [string kind, string kb, ..])
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"{kind[3..].ToLowerInvariant()} {long.Parse(kb, CultureInfo.InvariantCulture) / 1024.0:0.0} MB"));
        }
        parts.Add(string.Create(CultureInfo.InvariantCulture, $"rasters {Sprite.RasterBytes / 1048576.0:0.0} MB"));
        window.Paint((canvas, _, _) =>
        {
            if (canvas.Context is GRContext gpu)
            {
                gpu.GetResourceCacheUsage(out int count, out long bytes);
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"GPU cache {bytes / 1048576.0:0.0} MB in {count}"));
            }
        });
        parts.Add(string.Create(CultureInfo.InvariantCulture, $"GC committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB"));
        try
        {
            MallInfo info = mallinfo2();
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"C heap {info.Arena / 1048576.0:0.0} MB with {info.Free / 1048576.0:0.0} free, mapped {info.Mapped / 1048576.0:0.0} MB"));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's, or one older than the call.
        }
        return "memory: " + string.Join(", ", parts);
    }

    /// <summary>The C library's account of its heap, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena, FreeChunks, FastBlocks, MappedBlocks, Mapped, Unused, FreeFast, Used, Free, Top;
    }

    [DllImport("libc")]
    private static extern MallInfo mallinfo2();

    /// <summary>The game's log while the bench runs: what goes wrong, on the error stream.</summary>
    private sealed class Complaints : Spades.Engine.ILogSink
    {
        public void Write(Spades.Engine.LogLevel level, string message)
        {
            if (level != Spades.Engine.LogLevel.Info)
                Console.Error.WriteLine($"{level}: {message}");
        }
    }
}
