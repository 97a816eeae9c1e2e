using System.Diagnostics;
using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>
/// One seed's soak: an erratic player who mostly plays on but also clicks at random, double-clicks, drags, presses
/// Escape, undoes, loses focus, quits, is killed, jumps the clock and meets failing ads, over fresh and old profiles, and
/// against either kind of computer player, which a fresh profile draws.
/// </summary>
public sealed partial class SoakRun(SoakOptions options)
{
    private const int KeptInputs = 40;
    private const double StuckSeconds = 60;

    private static readonly string[] Locales =
        ["en_US", "de_DE", "es_ES", "fr_FR", "hi_IN", "in_ID", "it_IT", "pt_BR", "ar_SA", "bn_BD", "ur_PK"];

    private readonly Random random = new(options.Seed);

    // Draws added later than the rest, kept apart so that a seed's other moves stay as they were.
    private readonly Random later = new(options.Seed ^ 0x5eed);
    private readonly Queue<string> inputs = [];
    private readonly SoakFigures figures = new() { Seeds = 1 };
    private readonly SoakWatch watch = new();
    private Driver? driver;
    private string? folder;
    private double simulated;
    private double lastProgress;
    private string lastState = "";

    public IEnumerable<string> LastInputs => inputs;

    private Driver Game => driver!;

    public SoakFigures Play()
    {
        var clock = Stopwatch.StartNew();
        try
        {
            while (simulated < options.Hours * 3600)
                Session();
        }
        catch (SoakFailure failure)
        {
            figures.Failure = failure.Message;
            _ = failure.Kind switch
            {
                SoakFailure.Stuck => figures.Stuck++,
                SoakFailure.Fallback => figures.Exceptions++,
                _ => figures.Violations++,
            };
        }
        catch (HarnessException failure) when (failure.Message.StartsWith("The game logged an exception", StringComparison.Ordinal))
        {
            figures.Exceptions++;
            figures.Failure = failure.Message;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            figures.Exceptions++;
            figures.Failure = failure.ToString();
        }
        finally
        {
            try
            {
                driver?.Dispose();
            }
            catch (HarnessException)
            {
            }
            if (folder is not null && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        figures.SimulatedHours = simulated / 3600;
        figures.Matches = watch.Matches;
        foreach ((string kind, int count) in watch.MatchKinds)
            figures.MatchKinds[kind] = figures.MatchKinds.GetValueOrDefault(kind) + count;
        figures.Rounds = watch.Rounds;
        figures.Screens.UnionWith(watch.Screens);
        figures.RealSeconds = clock.Elapsed.TotalSeconds;
        return figures;
    }

    // A session runs on one profile until the player switches to another; quits and kills happen inside it.
    private void Session()
    {
        figures.Sessions++;
        Launch();
        double end = simulated + 60 * random.Next(10, 90);
        while (simulated < end && simulated < options.Hours * 3600)
        {
            options.Plant?.Invoke(Game, simulated);
            Move();
            Watch();
        }
    }

    private void Launch()
    {
        if (driver is not null)
        {
            Note("close");
            driver.App.Quit();
            driver.Dispose();
        }
        int profile = random.Next(3);
        bool fresh = profile == 0 || folder is null;
        // A fresh profile is dealt one of the two kinds of computer player for good.
        bool rulePlayers = fresh && later.Next(2) == 0;
        if (fresh)
        {
            if (folder is not null)
                Directory.Delete(folder, recursive: true);
            folder = Directory.CreateTempSubdirectory("spades-soak-").FullName;
        }
        string locale = Locales[random.Next(Locales.Length)];
        int ads = random.Next(3);
        var host = new HeadlessHost(folder) { Seed = random.Next(), Locale = locale };
        host.Clock.Now = new DateTime(2026, 1, 1).AddDays(random.Next(365)).AddSeconds(random.Next(86400));
        bool legacy = profile == 2 && random.Next(2) == 0;
        if (legacy || options.NoTutorial || rulePlayers)
        {
            using var empty = new App(host);
            if (legacy)
                LegacyProfile();
            if (rulePlayers)
                RuleBasedPlayers();
            GameData.Instance.PlayerIsRookie &= !options.NoTutorial;
            Preferences.Flush();
        }
        Note($"launch profile={(fresh ? "fresh" : legacy ? "legacy" : "old")}{(rulePlayers ? " players=rules" : "")} locale={locale} ads={ads switch { 0 => "working", 1 => "failing", _ => "flaky" }}");
        var flaky = new Random(random.Next());
        driver = new Driver(() =>
        {
            if (ads > 0)
                FlakyService.Break(Spades.Ads.OutsideServices.Instance, ads == 1 ? 1 : 0.3, flaky);
            Startup.Run(dev: false);
        }, host);
        watch.Launched();
        lastProgress = simulated;
    }

    // A profile as an earlier version left it: the old coin key, a level and the tutorial behind it.
    private void LegacyProfile()
    {
        PersistenceData.SetInt("coin_count", random.Next(0, 20000));
        GameData.Instance.PlayerIsRookie = false;
        GameData.Instance.PlayerLevel = random.Next(1, 30);
    }

    // The device drew the experiment's group that plays against the rule-based computer players.
    private static void RuleBasedPlayers()
    {
        PersistenceData.SetString(Spades.Ads.ExperimentHelp.VersionKey, "1.0.14");
        PersistenceData.SetInt(Spades.Ads.ExperimentHelp.TypeKey, 0);
        PersistenceData.SetInt(Spades.Ads.ExperimentHelp.GroupKey, (int)Spades.Ads.EGroupType.EGroup1);
        PersistenceData.Save();
    }

    private void Move()
    {
        int roll = random.Next(10000);
        switch (roll)
        {
            case < 6000: PlayOn(); break;
            case < 6700: ClickAnywhere(); break;
            case < 7000: DoubleClick(); break;
            case < 7200: DragAnywhere(); break;
            case < 7350: Note("escape"); Escape(); break;
            case < 7500: Undo(); break;
            case < 7560: LoseFocus(); break;
            case < 7860: UnevenFrames(); break;
            case < 7890: JumpClock(); break;
            case < 7902: Note("restart"); Relaunch(kill: false); break;
            case < 7914: Note("kill"); Relaunch(kill: true); break;
            case < 7917: Launch(); break;
            default: Wait(0.2 + 2.5 * random.NextDouble()); break;
        }
        Frames(random.Next(1, 20));
    }

    // What a player means to do now: bid, play a card, draw for the dealer, or press something that leads on.
    private void PlayOn()
    {
        var game = Spades.Rules.Game.Current;
        var table = SingleGameScene.Current;
        if (game is not null && table is { IsShown: true } && !Time.IsPaused)
        {
            if (game.gameStep == Spades.Rules.Game.GameStep.PlayCard && game.PlayerTurn && game.Hand(Player.Player).Count > 0)
            {
                PlayCard(game, table);
                return;
            }
            if (game.gameStep == Spades.Rules.Game.GameStep.PlayCard && !game.PlayerTurn && random.Next(4) > 0)
            {
                Wait(0.3 + random.NextDouble());
                return;
            }
            // Confirm takes a bid only once one is chosen, unless a suggested bid stands already.
            Node[] bids = game.gameStep != Spades.Rules.Game.GameStep.Bid ? []
                : [.. Enumerable.Range(0, 14).SelectMany(bid => Inspector.FindAll($"Bid{bid}")).Where(Inspector.IsClickable)];
            if (bids.Length > 0 || Inspector.FindAll("Confirm").Any(Inspector.IsClickable))
            {
                if (bids.Length > 0)
                    ClickNode(bids[Math.Min(random.Next(bids.Length), random.Next(bids.Length))], "bid");
                if (Inspector.FindAll("Confirm").FirstOrDefault(Inspector.IsClickable) is { } confirm)
                    ClickNode(confirm, "confirm");
                return;
            }
        }
        // At home, now and then the player switches between solo and partners before choosing a table.
        if (HomeScene.Instance is { Node.IsActive: true } && later.Next(4) == 0
            && Inspector.FindAll(later.Next(2) == 0 ? "ModeSolo" : "ModePartner").FirstOrDefault(Inspector.IsClickable) is { } mode)
        {
            ClickNode(mode, "mode");
            return;
        }
        ClickSomething();
    }

    private void PlayCard(Game game, SingleGameScene table)
    {
        List<Card> hand = game.Hand(Player.Player);
        List<Card> legal = hand.FindAll(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player));
        Card card = legal.Count > 0 && random.Next(10) > 0 ? legal[random.Next(legal.Count)] : hand[random.Next(hand.Count)];
        if (!table.cardToGameCard.TryGetValue(card, out GameCard? view) || Inspector.ReachablePoint(view.Node) is not { } point)
        {
            ClickSomething();
            return;
        }
        if (random.Next(4) == 0)
        {
            Note($"drag {card} to the middle");
            Drag(point, Screen.Size / 2 - new Vector2(0, 0), random.Next(2, 14));
            return;
        }
        Note($"click {card}");
        Click(point);
        Frames(random.Next(1, 8));
        if (hand.Contains(card) && Inspector.ReachablePoint(view.Node) is { } again)
        {
            Note($"click {card} again");
            Click(again);
        }
    }

    // Presses a random thing that takes clicks, and reads as a way on more often than not.
    private void ClickSomething()
    {
        Node[] pressable = [.. Pressable().Where(node => !options.NoTutorial || !node.Path.Contains("Guide", StringComparison.Ordinal))];
        Node[] onward = [.. pressable.Where(node => LeadsOn(node.Name))];
        Node[] pool = onward.Length > 0 && random.Next(3) > 0 ? onward : pressable;
        random.Shuffle(pool);
        if (pool.FirstOrDefault(node => Inspector.ReachablePoint(node) is not null) is { } target)
            ClickNode(target, "press");
        else
            Wait(0.5);
    }

    private static bool LeadsOn(string name) =>
        new[] { "Continue", "Close", "Confirm", "Home", "Collect", "Next", "Ok", "Play", "Table", "Claim", "Skip", "Start", "Settle", "Yes", "Back" }
            .Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The visible nodes that take presses or clicks, whether or not the pointer reaches them.</summary>
    private static IEnumerable<Node> Pressable() =>
        Inspector.VisibleNodes().Where(node =>
            node.Components.Any(part => part.IsRunning && part is IPressHandler or IClickHandler && part is not Control { Interactable: false }));

    /// <summary>The visible nodes that take presses or clicks and that the pointer reaches.</summary>
    private static IEnumerable<Node> Clickable() => Pressable().Where(node => Inspector.ReachablePoint(node) is not null);

    private void ClickNode(Node node, string why)
    {
        if (Inspector.ReachablePoint(node) is not { } point)
            return;
        Note($"{why} {node.Path}");
        Click(point);
    }

    private Vector2 AnyPoint() => new((float)random.NextDouble() * Screen.Size.X - Screen.Size.X / 2, (float)random.NextDouble() * Screen.Size.Y - Screen.Size.Y / 2);

    private void ClickAnywhere()
    {
        Vector2 point = AnyPoint();
        Note($"click at {point}");
        Click(point);
    }

    private void DoubleClick()
    {
        Node[] pressable = [.. Pressable()];
        Vector2 point = pressable.Length > 0 && Inspector.ReachablePoint(pressable[random.Next(pressable.Length)]) is { } hit ? hit : AnyPoint();
        Note($"double click at {point}");
        Click(point);
        Click(point);
    }

    private void DragAnywhere()
    {
        (Vector2 from, Vector2 to) = (AnyPoint(), AnyPoint());
        Note($"drag {from} to {to}");
        Drag(from, to, random.Next(1, 20));
    }

    private void Undo()
    {
        if (Inspector.FindAll("Undo").FirstOrDefault() is { } undo)
            ClickNode(undo, "undo");
    }

    private void LoseFocus()
    {
        double away = random.Next(3) == 0 ? 60 * random.Next(1, 600) : 0.5 + 5 * random.NextDouble();
        Note($"blur for {away:0.#} s");
        Game.Blur();
        // Away, the frames stop; the wall clock still runs.
        Game.Host.Clock.Advance(TimeSpan.FromSeconds(away));
        Frames(random.Next(1, 4));
        Game.Focus();
    }

    private void UnevenFrames()
    {
        int frames = random.Next(5, 60);
        Note($"{frames} uneven frames");
        for (int i = 0; i < frames; i++)
            Frame(random.Next(6) == 0 ? (float)(0.1 + 0.4 * random.NextDouble()) : (float)(0.001 + 0.05 * random.NextDouble()));
    }

    private void JumpClock()
    {
        ManualClock clock = Game.Host.Clock;
        switch (random.Next(3))
        {
            case 0:
                clock.Now = clock.Now.Date.AddDays(1).AddSeconds(-random.Next(1, 20));
                Note($"clock to just before midnight, {clock.Now:O}");
                break;
            case 1:
                clock.Advance(-TimeSpan.FromMinutes(random.Next(1, 3 * 24 * 60)));
                Note($"clock back to {clock.Now:O}");
                break;
            default:
                clock.Advance(TimeSpan.FromHours(random.Next(1, 80)));
                Note($"clock on to {clock.Now:O}");
                break;
        }
    }

    private void Relaunch(bool kill)
    {
        watch.BeforeRestart();
        if (kill)
            Game.Kill();
        else
            Game.Restart();
        watch.Restarted(quit: !kill);
        lastProgress = simulated;
    }

    private void Wait(double seconds)
    {
        for (double waited = 0; waited < seconds; waited += Driver.FrameSeconds)
            Frame(Driver.FrameSeconds);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame(Driver.FrameSeconds);
    }

    private void Frame(float seconds)
    {
        Game.Step(1, seconds);
        simulated += seconds;
        watch.Check();
    }

    private void Click(Vector2 point)
    {
        Game.Click(point);
        Counted(2);
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        Game.Drag(from, to, frames);
        Counted(frames + 2);
    }

    private void Escape()
    {
        Game.Key(Key.Escape);
        Counted(1);
    }

    // Frames that the driver stepped on its own.
    private void Counted(int frames)
    {
        simulated += frames * Driver.FrameSeconds;
        watch.Check();
    }

    private void Note(string input)
    {
        if (inputs.Count == KeptInputs)
            inputs.Dequeue();
        inputs.Enqueue($"{simulated,9:0.0} s  {input}");
    }

    // Something advanced if the state that a player sees changed; if nothing did for a minute, everything that can be
    // pressed is tried before the game counts as stuck.
    private void Watch()
    {
        watch.Check();
        string state = watch.State();
        if (state != lastState)
        {
            (lastState, lastProgress) = (state, simulated);
            return;
        }
        if (simulated - lastProgress < StuckSeconds)
            return;
        // What held the game before the rescue's own presses, which may open a menu or a dialog that holds it too.
        string holds = watch.Holds();
        foreach (Node node in Clickable().ToArray())
        {
            if (!node.IsActive)
                continue;
            ClickNode(node, "rescue");
            Wait(2);
            if (watch.State() != lastState)
            {
                (lastState, lastProgress) = (watch.State(), simulated);
                return;
            }
        }
        Escape();
        Wait(StuckSeconds);
        if (watch.State() == lastState)
            throw new SoakFailure(SoakFailure.Stuck, $"stuck for {simulated - lastProgress:0} simulated seconds at {lastState}\nbefore the rescue: {holds}; after it: {watch.Holds()}\n{Inspector.Describe()}");
        (lastState, lastProgress) = (watch.State(), simulated);
    }
}

/// <summary>A soak's failure other than a logged exception.</summary>
public sealed class SoakFailure(string kind, string message) : Exception(message)
{
    public const string Stuck = "stuck";
    public const string Fallback = "fallback";
    public const string Violation = "violation";

    public string Kind { get; } = kind;
}
