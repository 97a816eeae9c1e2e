using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>
/// The bench command: plays rounds headless and prints, as "name value" lines, the update times, the idle allocation,
/// the headless speed and the cost of drawing the table at 1280x720 against a floor of one full-window picture and 17
/// cards drawn straight with the drawing library. The window's own figures come from scripts/published-check's log.
/// </summary>
public static class Bench
{
    private const int Width = 1280, Height = 720;

    public static int Run(Arguments arguments)
    {
        double seconds = arguments.Option("--seconds", 600.0);
        arguments.Finish();
        using Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(1);
        HomeScene.Instance!.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner, 100, 300, -300, 1, 1)();

        List<double> updates = [];
        long idleBytes = 0, idleFrames = 0;
        double drawn = 0, worst = 0;
        var clock = Stopwatch.StartNew();
        int waiting = 0;
        for (int frame = 0; frame * Driver.FrameSeconds < seconds; frame++)
        {
            Game? game = Game.Current;
            bool humanTurn = game is { gameStep: Game.GameStep.PlayCard, PlayerTurn: true };
            if (!humanTurn)
                waiting = 0;
            if (humanTurn && waiting++ > 90)
            {
                Card card = game!.Hand(Player.Player).First(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player));
                SingleGameScene.Instance.FullAutoPlayCard(card, null);
                waiting = 0;
            }
            else if (!humanTurn && frame % 30 == 0)
            {
                if (Inspector.FindAll("Confirm").FirstOrDefault(Inspector.IsClickable) is { } confirm)
                    driver.Click(confirm);
                if (Inspector.FindAll("ScoreContinue").Concat(Inspector.FindAll("SettleContinue")).Concat(Inspector.FindAll("AdClose"))
                    .FirstOrDefault(Inspector.IsClickable) is { } onward)
                    driver.Click(onward);
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            driver.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            updates.Add(ms);
            worst = Math.Max(worst, ms);
            if (humanTurn && waiting is > 30 and < 90)
            {
                idleBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                idleFrames++;
            }
            drawn += Driver.FrameSeconds;
        }
        double speed = drawn / clock.Elapsed.TotalSeconds;
        updates.Sort();

        double table = TimeTable(driver), floor = TimeFloor();
        Print("update_p99_ms", updates[(int)(updates.Count * 0.99)]);
        Print("update_worst_ms", worst);
        Print("idle_bytes_per_frame", idleFrames == 0 ? double.NaN : (double)idleBytes / idleFrames);
        Print("headless_speed", speed);
        Print("table_frame_ms", table);
        Print("floor_frame_ms", floor);
        Print("table_frame_vs_floor", table / floor);
        Print("resident_mb", Process.GetCurrentProcess().WorkingSet64 / 1048576.0);
        return 0;
    }

    private static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    // The table as it stands, drawn into a bitmap of the window's size by the software rasteriser.
    private static double TimeTable(Driver driver)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        for (int i = 0; i < 10; i++)
            driver.App.Draw(canvas, Width, Height);
        var clock = Stopwatch.StartNew();
        const int Frames = 60;
        for (int i = 0; i < Frames; i++)
            driver.App.Draw(canvas, Width, Height);
        return clock.Elapsed.TotalMilliseconds / Frames;
    }

    // One full-window picture and 17 card-sized pictures, drawn straight with the library.
    private static double TimeFloor()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var picture = new SKBitmap(1920, 1080, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var card = new SKBitmap(259, 330, SKColorType.Bgra8888, SKAlphaType.Premul);
        picture.Erase(new SKColor(20, 90, 60));
        card.Erase(SKColors.White);
        using var pictureImage = SKImage.FromBitmap(picture);
        using var cardImage = SKImage.FromBitmap(card);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        void Draw()
        {
            canvas.DrawImage(pictureImage, new SKRect(0, 0, Width, Height), sampling);
            for (int i = 0; i < 17; i++)
                canvas.DrawImage(cardImage, SKRect.Create(100 + 60 * i, 480 - (i % 3) * 10, 173, 220), sampling);
            canvas.Flush();
        }
        for (int i = 0; i < 10; i++)
            Draw();
        var clock = Stopwatch.StartNew();
        const int Frames = 60;
        for (int i = 0; i < Frames; i++)
            Draw();
        return clock.Elapsed.TotalMilliseconds / Frames;
    }
}
