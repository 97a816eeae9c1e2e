/*
 * Runs the soak for a few simulated minutes, with and without a fault planted in the game, to show
 * that it notices trouble and reports none where there is none. The theory hands the run a
 * callback that plants one named fault, then checks that just the matching figure has risen. The
 * other test plays a shorter run untouched and expects no failure.
 */
using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Tests.Flows;

public sealed class SoakTests
{
    /// <summary>
    /// One minute as a fraction of an hour, the unit the soak's length is given in: 8 * Minutes is
    /// about 0.133 hours.
    /// </summary>
    private const double Minutes = 1.0 / 60;

    public static TheoryData<string, string> Plants => new()
    {
        { "exception", "exceptions" },
        { "fallback", "exceptions" },
        { "frozen", "stuck" },
        { "coins", "violations" },
        { "card", "violations" },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void APlantedFaultFailsTheSoakUnderItsOwnFigure(string plant, string figure)
    {
        bool planted = false;
        // The callback's value is the flag itself, true from the first success on; "|=" still
        // calls Plant each time the callback runs.
        var run = new SoakRun(new SoakOptions { Seed = 3, NoTutorial = true, Hours = 8 * Minutes, Plant = (driver, seconds) => planted |= Plant(plant, seconds) });
        SoakFigures figures = run.Play();
        Assert.True(planted, "The fault was never planted.");
        Assert.NotNull(figures.Failure);
        Assert.NotEmpty(run.LastInputs);
        Assert.Equal(1, figure switch { "exceptions" => figures.Exceptions, "stuck" => figures.Stuck, _ => figures.Violations });
        // With the line above this leaves the other two figures at zero: the fault is counted
        // once, and under one heading.
        Assert.Equal(1, figures.Exceptions + figures.Stuck + figures.Violations);
    }

    [Fact]
    public void AShortSoakWithoutFaultsPassesAndCountsWhatItSaw()
    {
        var run = new SoakRun(new SoakOptions { Seed = 3, NoTutorial = true, Hours = 3 * Minutes });
        SoakFigures figures = run.Play();
        Assert.True(figures.Failure is null, figures.Failure);
        Assert.True(figures.SimulatedHours >= 3 * Minutes);
        Assert.True(figures.Screens.Count > 3, string.Join(", ", figures.Screens));
    }

    // Each fault goes in once the game is well under way, and the frozen one stays.
    private static bool Plant(string plant, double seconds)
    {
        // False means "not planted yet": too early here, or the game not in a fitting state below.
        if (seconds < 20)
            return false;
        switch (plant)
        {
            case "exception":
                Log.Exception(new InvalidOperationException("planted"));
                return true;
            case "frozen":
                Time.Scale = 0;
                if (Stage.Root.Find("Wall") is null)
                    Stage.Add(new Node("Wall").Stretch()).Add<Wall>();
                // When planting is repeated the wall is not added twice, only raised again above
                // nodes that have come since.
                Stage.Root.Find("Wall")!.BringToFront();
                return true;
            case "fallback":
                // Play trees that never choose: the next computer player's card is a fallback.
                if (Game.Current is not { gameStep: Game.GameStep.PlayCard } || RuleServices.Instance.InAIExperiment)
                    return false;
                var empty = new TreeAsset("empty", () => new TreeSequence());
                (AIManager.Instance.team, AIManager.Instance.solo) = (empty, empty);
                // Comes after both trees are replaced, so that the update works from the empty
                // ones.
                AIManager.Instance.UpdateGameMode();
                return true;
            case "coins":
                // A coin taken outside any stake or payment, so the balance no longer adds up.
                GameData.Instance.CoinCount -= 1;
                return true;
            default:
                if (Game.Current is not { gameStep: Game.GameStep.PlayCard } game || game.Hand(Player.Opponent1).Count == 0)
                    return false;
                // The card is copied, not moved, so it lies in two hands at once: with five cards
                // each, the hands become six and five. The check above ensures there is a first
                // card to take.
                game.Hand(Player.Player).Add(game.Hand(Player.Opponent1)[0]);
                return true;
        }
    }

    // Takes every press and does nothing with it.
    private sealed class Wall : Component, IPressHandler
    {
        public void OnPress(PointerEvent pointer) { }

        public void OnRelease(PointerEvent pointer) { }
    }
}
