using System.Text.Json.Nodes;
using Spades.Ads;
using Spades.Framework;

namespace Spades.Tests.Ads;

/// <summary>The game's context, its reporters and its dialog layer, without any screen.</summary>
internal static class AdsFixture
{
    public static AdStrategy Strategy => AdStrategy.Instance;

    /// <param name="prepare">Runs at every launch before anything wakes: the place to swap a service.</param>
    public static Driver Launch(Action<OutsideServices>? prepare = null, string locale = "en_US", int seed = 1) => new(() =>
    {
        prepare?.Invoke(OutsideServices.Instance);
        Stage.Add(AdsStartup.Reporters());
        Stage.Add(new Node("Context")).Add<GameContext>();
    }, new HeadlessHost { Locale = locale, Seed = seed });

    /// <summary>Launches, starts the ads and waits out every time-out of their start.</summary>
    public static Driver StartAds(Action<OutsideServices>? prepare = null)
    {
        Driver driver = Launch(prepare);
        driver.Step();
        Strategy.sceneAdManager!.InitializeAd();
        driver.Wait(6.5f);
        return driver;
    }

    /// <summary>The stored events whose names begin so, each as "name key=value key=value".</summary>
    public static string[] Events(string prefix = "", string file = LocalAnalytics.FileName) => !DataFolder.Exists(file) ? [] :
        [.. File.ReadLines(DataFolder.PathOf(file)).Select(line => JsonNode.Parse(line)!)
            .Select(line => line["event"] + string.Concat(line["parameters"]!.AsObject().Select(pair => $" {pair.Key}={pair.Value}")))
            .Where(text => text.StartsWith(prefix, StringComparison.Ordinal))];

    public static bool Logged(this Driver driver, string text) => driver.Host.LogLines.Any(line => line.Message.Contains(text));

    public static void OnAnotherThread(Action step)
    {
        var thread = new Thread(() => step());
        thread.Start();
        thread.Join();
    }

    /// <summary>A UI thread that really is another thread.</summary>
    public sealed class WorkerUiThread : IUiThread
    {
        public void runOnUiThread(Action step) => OnAnotherThread(step);
    }

    /// <summary>A UI thread that is busy until it is told to catch up.</summary>
    public sealed class LateUiThread : IUiThread
    {
        private readonly Queue<Action> steps = [];

        public void runOnUiThread(Action step) => steps.Enqueue(step);

        public void CatchUp()
        {
            while (steps.TryDequeue(out Action? step))
                OnAnotherThread(step);
        }
    }
}
