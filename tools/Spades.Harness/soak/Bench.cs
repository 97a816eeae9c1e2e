using System.Diagnostics;
using System.Globalization;

namespace Spades.Harness;

/// <summary>
/// The bench command. In one run it prints, as "name value" lines: the window's figures, from the window bench on a
/// virtual display of 1280x720 with vsync off; the headless figures of a match and of fifty; and the published game's
/// start, from exec to the home screen, with what the process costs while it waits for the player (on the first
/// start's welcome, at home and at the first bid) and hidden, on a virtual screen of 1920x1080. These are figures, not
/// tests.
/// </summary>
public static class Bench
{
    private const int Width = 1280, Height = 720;

    /// <summary>The screen that the published game opens its window on, which takes a share of it.</summary>
    private const int ScreenWidth = 1920, ScreenHeight = 1080;

    /// <summary>The seconds over which a share of the processor is measured.</summary>
    private const double CpuSeconds = 8;

    /// <summary>Simulated seconds in which a match must end; one takes about a quarter of an hour.</summary>
    private const float MatchPatience = 3600;

    public static int Run(Arguments arguments)
    {
        double seconds = arguments.Option("--seconds", 600.0);
        int matches = arguments.Option("--matches", 3), heapMatches = arguments.Option("--heap-matches", 50);
        int starts = arguments.Option("--starts", 5);
        string? published = arguments.Option("--published");
        string only = arguments.Option("--only") ?? "";
        bool window = !arguments.Flag("--no-window"), headless = !arguments.Flag("--no-headless"), start = !arguments.Flag("--no-start");
        arguments.Finish();

        Print("load_before", Load());
        if (window)
        {
            using var display = VirtualDisplay.Start(Width, Height);
            WindowFigures(display, matches, only);
        }
        if (headless)
        {
            HeadlessFigures(seconds);
            HeapFigures(heapMatches);
        }
        if (start)
        {
            using var screen = VirtualDisplay.Start(ScreenWidth, ScreenHeight);
            StartFigures(screen, published, starts);
        }
        Print("load_after", Load());
        return 0;
    }

    internal static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    private static double Load() => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    internal static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The window bench, built beside the harness, in a process of its own; its lines go out as they come.</summary>
    private static void WindowFigures(VirtualDisplay display, int matches, string only)
    {
        string here = AppContext.BaseDirectory, configuration = new DirectoryInfo(here).Parent!.Name;
        string bench = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", "Spades.WindowBench", "bin", configuration, "net10.0", "Spades.WindowBench.dll"));
        if (!File.Exists(bench))
            throw new HarnessException($"The window bench is not built: {bench} (scripts/harness bench builds it).");
        foreach (string[] part in new[] { new[] { "screens", only }, ["matches", matches.ToString(CultureInfo.InvariantCulture)] })
        {
            var info = new ProcessStartInfo("dotnet") { ArgumentList = { bench } };
            foreach (string word in part)
                info.ArgumentList.Add(word);
            info.Environment["DISPLAY"] = display.Name;
            info.Environment.Remove("WAYLAND_DISPLAY");
            using Process process = Process.Start(info) ?? throw new HarnessException("The window bench did not start.");
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new HarnessException($"The window bench ended with {process.ExitCode}.");
        }
    }

    /// <summary>A match headless, at 60 frames a simulated second: the update times and the speed.</summary>
    private static void HeadlessFigures(double seconds)
    {
        (Driver driver, BenchPlayer player) = BenchPlayer.Start();
        using (driver)
        {
            player.SitDown();
            List<double> updates = [];
            double worst = 0;
            var clock = Stopwatch.StartNew();
            int frames = 0;
            for (; frames * Driver.FrameSeconds < seconds; frames++)
            {
                player.Act();
                long start = Stopwatch.GetTimestamp();
                driver.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                updates.Add(ms);
                worst = Math.Max(worst, ms);
            }
            double speed = frames * Driver.FrameSeconds / clock.Elapsed.TotalSeconds, stepping = updates.Sum() / 1000;
            updates.Sort();
            Print("update_p99_ms", updates[(int)(updates.Count * 0.99)]);
            Print("update_worst_ms", worst);
            // The game's frames; the bench's player, which looks for buttons over the whole tree, is counted apart.
            Print("headless_speed", frames * Driver.FrameSeconds / stepping);
            Print("headless_speed_with_player", speed);
            Print("headless_matches", player.Matches);
        }
    }

    /// <summary>Matches headless, as fast as they go: the managed heap after a full collection at match 5 and at the last.</summary>
    private static void HeapFigures(int matches)
    {
        (Driver driver, BenchPlayer player) = BenchPlayer.Start();
        using (driver)
        {
            player.SitDown();
            long atFive = 0;
            var clock = Stopwatch.StartNew();
            int played = 0, frames = 0;
            while (player.Matches < matches)
            {
                player.Act();
                driver.Step();
                if (atFive == 0 && player.Matches == Math.Min(5, matches))
                    atFive = GC.GetTotalMemory(forceFullCollection: true);
                if (player.Matches > played)
                {
                    (played, frames) = (player.Matches, 0);
                    Console.Error.WriteLine($"bench: match {played} played");
                }
                else if (++frames * Driver.FrameSeconds > MatchPatience)
                    throw new HarnessException($"No match ended in {MatchPatience} simulated seconds; the screen:\n{Inspector.Describe()}");
            }
            long atLast = GC.GetTotalMemory(forceFullCollection: true);
            Print("heap_mb_at_match_5", atFive / 1048576.0);
            Print($"heap_mb_at_match_{matches}", atLast / 1048576.0);
            Print("heap_growth_percent", 100.0 * (atLast - atFive) / atFive);
            Print("heap_seconds", clock.Elapsed.TotalSeconds);
        }
    }

    /// <summary>
    /// The published game, from exec until the splash has handed over to the home screen, several times on one
    /// profile: the first start, on a fresh profile, apart, with what the process uses on its welcome, which is then
    /// answered; then, on the start after it, what it uses at home, with nothing over it, and hidden. Last, on another
    /// fresh profile, what it uses at the first match's bid, once the computer seats before the human have bid.
    /// </summary>
    private static void StartFigures(VirtualDisplay display, string? published, int starts)
    {
        using var work = new TemporaryFolder();
        string game = Path.Combine(published ?? Publish(work.Path), "spades"), data = Path.Combine(work.Path, "data");
        List<double> times = [];
        for (int i = 0; i <= starts; i++)
        {
            using var running = new RunningGame(game, data, display);
            double s = running.AwaitHome();
            if (i == 0)
            {
                Print("start_to_home_first_s", s);
                running.Settle();
                Print("welcome_cpu_percent", running.CpuPercent(CpuSeconds));
                // Answered, the welcome is not asked again, so that the starts after it open on home itself.
                AnswerWelcome(display);
            }
            else
            {
                times.Add(s);
            }
            // The first start after the welcome opens on home alone; from the next on, the free coins, ready from
            // the first, open their dialog over it by themselves.
            if (i != Math.Min(1, starts))
                continue;
            running.Settle();
            Print("home_cpu_percent", running.CpuPercent(CpuSeconds));
            display.Run("xdotool", "search", "--name", "^Spades$", "windowunmap");
            running.Settle();
            Print("hidden_cpu_percent", running.CpuPercent(CpuSeconds));
            Print("published_resident_mb", running.ResidentMb);
        }
        Print("start_to_home_s", Median(times));

        using (var running = new RunningGame(game, Path.Combine(work.Path, "bidding"), display))
        {
            running.AwaitHome();
            running.Settle();
            AnswerWelcome(display);
            display.Click(398, 580);
            running.AwaitBids();
            Print("bid_wait_cpu_percent", running.CpuPercent(CpuSeconds));
        }
    }

    // No tutorial now; the menu that shows where it is, closed.
    private static void AnswerWelcome(VirtualDisplay display)
    {
        display.Click(740, 724);
        display.Click(556, 56);
    }

    private static string Publish(string work)
    {
        string root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        string output = Path.Combine(work, "published");
        var info = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", Path.Combine(root, "src", "Spades.Desktop"), "-c", "Release", "-r", "linux-x64", "--self-contained",
                "-o", output, "--nologo", "-v", "quiet" },
            RedirectStandardOutput = true,
        };
        using Process process = Process.Start(info) ?? throw new HarnessException("dotnet publish did not start.");
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new HarnessException($"dotnet publish failed:\n{said}");
        return output;
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("spades-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>The published game in a process of its own, timed from exec.</summary>
    private sealed class RunningGame : IDisposable
    {
        private const string HomeLine = "The main scene is in";

        private readonly Process process;
        private readonly Stopwatch clock;
        private readonly string log;

        public RunningGame(string game, string data, VirtualDisplay display)
        {
            log = Path.Combine(data, "spades.log");
            if (File.Exists(log))
                File.Delete(log);
            var info = new ProcessStartInfo(game) { ArgumentList = { "--data-dir", data }, RedirectStandardOutput = true, RedirectStandardError = true };
            info.Environment["DISPLAY"] = display.Name;
            info.Environment.Remove("WAYLAND_DISPLAY");
            clock = Stopwatch.StartNew();
            process = Process.Start(info) ?? throw new HarnessException($"{game} did not start.");
        }

        public double ResidentMb
        {
            get
            {
                process.Refresh();
                return process.WorkingSet64 / 1048576.0;
            }
        }

        /// <summary>Seconds from exec until the log says that the home screen is in.</summary>
        public double AwaitHome()
        {
            while (!(File.Exists(log) && Shared(log).Contains(HomeLine, StringComparison.Ordinal)))
            {
                if (process.HasExited)
                    throw new HarnessException($"The published game ended with {process.ExitCode}: {process.StandardError.ReadToEnd()}");
                if (clock.Elapsed.TotalSeconds > 60)
                    throw new HarnessException("The published game took over a minute to reach its home screen.");
                Thread.Sleep(5);
            }
            return clock.Elapsed.TotalSeconds;
        }

        /// <summary>Lets the home screen's entrance and a change of state play out.</summary>
        public void Settle() => Thread.Sleep(2000);

        /// <summary>
        /// Waits until the hands are dealt and the computer seats before the human, if any, have bid, and then three
        /// seconds have passed without another bid: the human is to bid, and the table's own timer, which would bid
        /// for a player who is too slow, is far off.
        /// </summary>
        public void AwaitBids()
        {
            const string Dealt = "[UpdateHandCard]";
            int seen = 0;
            bool dealt = false;
            var patience = Stopwatch.StartNew();
            var quiet = Stopwatch.StartNew();
            while (!dealt || quiet.Elapsed.TotalSeconds < 3)
            {
                if (process.HasExited)
                    throw new HarnessException($"The published game ended with {process.ExitCode}: {process.StandardError.ReadToEnd()}");
                if (patience.Elapsed.TotalSeconds > 60)
                    throw new HarnessException("The published game's first match was not dealt within a minute of choosing the table.");
                string[] lines = Shared(log).Split('\n');
                dealt = lines.Any(line => line.Contains(Dealt, StringComparison.Ordinal));
                int now = lines.Count(line => line.Contains(Dealt, StringComparison.Ordinal)
                    || (line.Contains("INFO Opponent", StringComparison.Ordinal) && line.Contains(" bid ", StringComparison.Ordinal)));
                if (now != seen)
                    (seen, quiet) = (now, Stopwatch.StartNew());
                Thread.Sleep(100);
            }
        }

        /// <summary>The share of one core that the process used over the coming seconds.</summary>
        public double CpuPercent(double seconds)
        {
            double before = CpuSeconds(), start = clock.Elapsed.TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return 100 * (CpuSeconds() - before) / (clock.Elapsed.TotalSeconds - start);
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])?.WaitForExit();
                if (!process.WaitForExit(10_000))
                    process.Kill();
            }
            process.Dispose();
        }

        private double CpuSeconds()
        {
            process.Refresh();
            return process.TotalProcessorTime.TotalSeconds;
        }

        private static string Shared(string path)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
    }
}

/// <summary>An X server of the bench's own, of the window's size, started on a free display and stopped with the bench.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    public static VirtualDisplay Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(info) ?? throw new HarnessException("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new HarnessException("The bench needs Xvfb (scripts/packages installs it).");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new HarnessException("Xvfb did not say which display it took.");
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    /// <summary>Runs a program against the display and waits for it; what it printed.</summary>
    public string Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        using Process process = Process.Start(info) ?? throw new HarnessException($"{program} did not start.");
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said;
    }

    /// <summary>Clicks a point of the game's 1920x1080 picture in its window, which shows it whole, with bars where
    /// the window's shape differs; then lets a second and a half pass.</summary>
    public void Click(float x, float y)
    {
        string window = Run("xdotool", "search", "--name", "^Spades$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new HarnessException("The game's window is not on the display.");
        Dictionary<string, int> geometry = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2 && int.TryParse(pair[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        (int width, int height) = (geometry.GetValueOrDefault("WIDTH"), geometry.GetValueOrDefault("HEIGHT"));
        float scale = Math.Min(width / 1920f, height / 1080f);
        int left = (int)(((width - (1920 * scale)) / 2) + (x * scale)), top = (int)(((height - (1080 * scale)) / 2) + (y * scale));
        Run("xdotool", "mousemove", "--window", window, left.ToString(CultureInfo.InvariantCulture), top.ToString(CultureInfo.InvariantCulture),
            "sleep", "0.1", "click", "1", "sleep", "1.5");
    }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.Dispose();
    }
}
