/*
 * Drives the developer tools as a user would, by clicking named nodes and typing, and shoots the
 * results. Each method begins with Start, which launches a developer's run and restores the
 * studio's language. MixedHands supplies a full deal that TestGamePanel and TableTools write into
 * the test game's text fields.
 */
using Spades.DevTools;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>The developer tools of a developer's run: the test game, the switches, the table's tools and the probes.</summary>
public static class DevPages
{
    /// <summary>A deal in which every seat holds cards of every suit: rank r of suit s goes to seat (r + s) mod 4.</summary>
    public static string[] MixedHands() => [.. Seats.All.Select(seat => TestDeal.HandText(
        Deck.Suits.SelectMany(suit => Enumerable.Range(1, Deck.RankCount).Where(rank => (rank + (int)suit) % Seats.Count == (int)seat)
            .Select(rank => Card.ToId(suit, rank)))))];

    [Gallery]
    public static void TestGamePanel(Studio studio)
    {
        Driver driver = Start(studio);
        driver.Click("DevTestGame");
        // With 13 ranks and suit values 0 to 3, a seat gets four cards of one suit and three of
        // each other, 13 in all. Seat 1 holds ranks 1, 5, 9 and 13 of suit 0, but 4, 8 and 12 of
        // suit 1.
        string[] hands = MixedHands();
        TestGame game = TestGame.Instance!;
        game.gameCards[0].Text = hands[0];
        // A half-typed state: this text has an empty group and the entry "1x", which is no number,
        // and the last two seats are not filled in yet. The loop below overwrites it before the
        // second shot.
        game.gameCards[1].Text = "1,5,9;2;;13,1x";
        driver.Wait(0.3f);
        studio.Shoot("dev-test-game-typing");
        for (int seat = 0; seat < Seats.Count; seat++)
            game.gameCards[seat].Text = hands[seat];
        game.bids[0].Text = "3";
        game.targetScore.Text = "200";
        driver.Click("DevRatioRight");
        driver.Wait(0.3f);
        studio.Shoot("dev-test-game-ready");
    }

    [Gallery]
    public static void Switches(Studio studio)
    {
        Driver driver = Start(studio);
        driver.Click("DevSwitches");
        driver.Click("DevGroupB");
        driver.Wait(0.3f);
        studio.Shoot("dev-switches");
    }

    [Gallery]
    public static void TableTools(Studio studio)
    {
        Driver driver = Start(studio);
        driver.Click("DevTestGame");
        string[] hands = MixedHands();
        TestGame game = TestGame.Instance!;
        for (int seat = 0; seat < Seats.Count; seat++)
            game.gameCards[seat].Text = hands[seat];
        game.targetScore.Text = "200";
        driver.Click("DevStart");
        // While there is no current game the pattern simply fails to match, so the wait also
        // covers the time before the table exists. Waiting for the player's own turn keeps the
        // picture from depending on how fast the other seats bid.
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid, CurrentTurn: Player.Player }, 30);
        driver.ClickWhenReady("DevPanel", 10);
        driver.Wait(0.3f);
        studio.Shoot("dev-table");
        driver.Click("DevPanel");
        driver.Click("DevLog");
        driver.Wait(0.3f);
        studio.Shoot("dev-table-log");
    }

    [Gallery]
    public static void Probes(Studio studio)
    {
        Driver driver = Start(studio);
        driver.Click("DevSwitches");
        driver.Click("DevProbes");
        driver.Until("ProbeRoot", 5);
        driver.Wait(0.3f);
        foreach (string message in new[] { "Hello", "Ready to play a round?", "Spades" })
        {
            // The click comes before the typing so that the input has the focus, and a message is
            // sent before the next is typed.
            driver.Click("ChatInput");
            driver.Type(message);
            driver.Click("ChatSend");
        }
        driver.Click("SampleNext");
        driver.Wait(0.3f);
        studio.Shoot("dev-probes");
        driver.Click("UnlockShow");
        driver.Wait(1.2f);
        studio.Shoot("dev-probes-unlock");
    }

    // A developer's run switches the language to the first of its list; the pictures are wanted in the studio's.
    private static Driver Start(Studio studio)
    {
        Driver driver = studio.Start(new GameOptions { Dev = true, Prepare = () => GameData.Instance.PlayerIsRookie = false });
        // Single throws unless exactly one TestLanguage is on the stage, so this must follow a
        // start with Dev set.
        Stage.Root.All<TestLanguage>().Single().Choose(studio.Language);
        driver.Wait(1);
        return driver;
    }
}
