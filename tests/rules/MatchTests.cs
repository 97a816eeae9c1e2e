/*
 * Plays whole matches on a headless table and checks that they end, resume and can be left without
 * traces in the next one. The driver steps frames, the table answers each step event a frame
 * later, and at every human turn it saves the match before calling OnHumanTurn, where tests copy
 * the stored record. State turns a game, the static rules and the shared score sheet into text, so
 * a loaded match can be compared with the one that was saved. Record and Restore copy the stored
 * keys out and back, and the record tests use them too.
 */
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Rules;

public sealed class MatchTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly HeadlessTable table;

    /// <summary>
    /// The table is built here because a field initializer cannot use another instance field, and
    /// it needs the game to wire itself to.
    /// </summary>
    public MatchTests() => table = new HeadlessTable(game);

    public void Dispose() => driver.Dispose();

    /// <summary>Everything that a resumed match must have back, as text.</summary>
    internal static string State(Game game)
    {
        // The sheet and the rule flags below are shared, not held by the game passed in, so the
        // text is right only for the match now being played.
        var sheet = ScoreManager.Instance;
        // The winner so far has a meaning only once a card lies in the trick. With an empty trick
        // it is left out, so a leftover value cannot make two equal states differ.
        bool trickOpen = game.trickCards.Any(card => card is not null);
        return string.Join('\n',
            $"step {game.CurrentGameStep}, turn {game.CurrentTurn}, dealer {game.CurrentDealer}, last {game.lastDealer}",
            $"mode {game.spadeMode}, bet {game.bet}, targets {game.targetPoint} {game.targetLosePoint}, bags {game.penaltyBags}",
            string.Join(" | ", game.playerCards.Select(Text)),
            $"trick {string.Join(' ', game.trickCards.Select(card => card?.ToString() ?? "-"))} led by {game.TrickBeginner}"
                + (trickOpen ? $", won by {game.TrickBiggest} with {game.TrickBiggestCard}" : ""),
            $"bids {string.Join(',', game.bidValues)}, tricks {string.Join(',', game.gainValues)}",
            $"history {string.Join(';', game.opHistory.Select(entry => entry.ToFileStr()))}",
            $"waste {Text(game.waste)}",
            $"unplayed {string.Join(" | ", game.cardsOnHand.Select(ranks => string.Join(',', ranks)))}",
            $"rules {GameRuleCommon.spadesBroken} {GameRuleCommon.currentSuit} {GameRuleCommon.breakThisTrick} {GameRuleCommon.breaker}",
            $"sheet {string.Join(',', sheet.teamTotalBags)}: "
                + string.Join(" | ", sheet.playerScores.Select(rounds => string.Join(';', rounds.Select(round => round.Serialize())))));
    }

    /// <summary>
    /// Reading a number as a string gives the fallback "\0", which marks the key as an int: a
    /// stored bet of 500 comes back as the int 500, while an empty hand stays the string "".
    /// </summary>
    internal static Dictionary<string, object> Record() =>
        Preferences.Keys.Where(key => key.StartsWith("Spade.", StringComparison.Ordinal))
            .ToDictionary(key => key, key => Preferences.GetString(key, "\0") is "\0" ? (object)Preferences.GetInt(key) : Preferences.GetString(key));

    internal static void Restore(Dictionary<string, object> record)
    {
        // Old keys go first, so that a key missing from the given record is really missing when
        // the match is loaded. The list is completed before the first delete, so the keys are not
        // changed while they are being walked.
        foreach (string key in Preferences.Keys.Where(key => key.StartsWith("Spade.", StringComparison.Ordinal)).ToList())
            Preferences.Delete(key);
        foreach ((string key, object value) in record)
        {
            if (value is int number)
                Preferences.SetInt(key, number);
            else
                Preferences.SetString(key, (string)value);
        }
    }

    [Theory]
    [InlineData(Game.SpadeMode.Solo, 150, -150)]
    [InlineData(Game.SpadeMode.Partner, 200, -200)]
    [InlineData(Game.SpadeMode.Competition, 300, -300)]
    public void AMatchRunsFromTheDrawToItsEndAndResumesAtEveryHumanTurn(Game.SpadeMode mode, int target, int lose)
    {
        List<(Dictionary<string, object> Record, string State)> turns = [];
        table.HumanBid = mode == Game.SpadeMode.Competition ? Game.NilBid : 3;
        // The table has just saved when this runs, so the record and the state text describe the
        // same moment.
        table.OnHumanTurn = () => turns.Add((Record(), State(game)));
        table.NewMatch(mode, target, lose);
        Run(() => table.MatchOver);

        var sheet = ScoreManager.Instance;
        // In Solo each seat has its own total, in the other modes each team, and one of them
        // reaching a limit ends the match.
        int[] totals = mode == Game.SpadeMode.Solo
            ? [.. Seats.All.Select(sheet.TotalScore)]
            : [sheet.GetTeamTotalScore(Seats.HumanTeam), sheet.GetTeamTotalScore(Seats.OpposingTeam)];
        Assert.Contains(totals, total => total >= target || total <= lose);
        Assert.Equal(table.Rounds, sheet.CurrentRound);
        // The human plays one card per trick, so there is one such turn for each card dealt to the
        // hand. Turns to bid are saved too but start with another step and are not counted.
        Assert.Equal(table.Rounds * Deck.HandSize, turns.Count(turn => turn.State.StartsWith("step PlayCard", StringComparison.Ordinal)));

        // The draw's dealer deals the first round, and the deal moves one seat on in each round after.
        string drawn = table.Calls.First(call => call.StartsWith("SeatDealerMark", StringComparison.Ordinal))["SeatDealerMark ".Length..];
        var firstDealer = Enum.Parse<Player>(drawn);
        Assert.Equal(firstDealer.Onward(table.Rounds - 1), game.CurrentDealer);

        // Loaded into the game that has just played the match to its end, and into new ones.
        foreach (var (record, state) in turns)
            Load(game, record, state);
        // LoadGame is not told which game to fill, so this also checks that the record lands in
        // the game built last.
        foreach (var (record, state) in turns)
            Load(new Game(), record, state);
    }

    [Fact]
    public void AResumedMatchPlaysOnToItsEnd()
    {
        List<Dictionary<string, object>> records = [];
        table.OnHumanTurn = () => records.Add(Record());
        table.NewMatch(Game.SpadeMode.Partner, 200, -200);
        Run(() => table.Rounds == 2);
        table.Quit();

        var resumed = new Game();
        // The same table is handed on, as its event listeners stay registered and a second table
        // would answer each step as well.
        table.Wire(resumed);
        table.OnHumanTurn = null;
        // Quit has cleared the stored record, so it is put back only now. The fifth turn from the
        // end lies within the second round, with one round already on the sheet.
        Restore(records[^5]);
        Assert.True(table.Resume());
        Run(() => table.MatchOver);
        Assert.True(ScoreManager.Instance.CurrentRound >= 2);
    }

    [Fact]
    public void TheDealerDrawWaitsForTheGameToRunBeforeItHoldsTheInput()
    {
        table.NewMatch(Game.SpadeMode.Solo, 150, -150);
        driver.Wait(0.3f);
        var menu = new object();
        Time.Pause(menu);
        driver.Wait(3);
        // Three seconds are far more than the draw needs to start, so only the pause can have held
        // it back.
        Assert.Equal((Game.GameStep.Begin, 0), (game.CurrentGameStep, table.InputBlocks.Count));

        Time.Resume(menu);
        Run(() => game.CurrentGameStep == Game.GameStep.Bid);
        // The draw takes the input and gives it back twice, and the last entry must be false or
        // the human could not bid.
        Assert.Equal([true, false, true, false], table.InputBlocks);
    }

    [Fact]
    public void ADrawLeftBeforeItsRevealDealsNothingIntoTheNextMatch()
    {
        table.NewMatch(Game.SpadeMode.Solo, 150, -150);
        // Hiding the pick timer comes after the human's pick and before the dealer is shown, so
        // the draw is left between the two.
        Run(() => table.Calls.Contains(nameof(HeadlessTable.HidePickTimer)));
        table.Quit();
        game.lastDealer = Player.Player;
        table.HumanWaits = true;
        table.NewMatch(Game.SpadeMode.Partner, 200, -200, keepDealer: true);
        // Long enough for the old draw to show its dealer and deal if it were still running. The
        // human waits at the bid, so no card is played and full hands prove that there was one
        // deal.
        driver.Wait(5);

        Assert.DoesNotContain(table.Calls, call => call.StartsWith("SeatDealerMark", StringComparison.Ordinal));
        Assert.Equal(Player.Opponent1, game.CurrentDealer);
        Assert.All(game.playerCards, hand => Assert.Equal(Deck.HandSize, hand.Count));
    }

    [Fact]
    public void AMatchLeftInMidTrickLeavesNoBrokenSpadesAndNoFlyingTrickToTheNext()
    {
        table.NewMatch(Game.SpadeMode.Solo, 150, -150);
        Run(() => GameRuleCommon.breakThisTrick);
        // Set by hand, because the headless table plays no trick animation that would set it.
        game.IsTrickFinishPlaying = true;
        table.Quit();

        table.NewMatch(Game.SpadeMode.Solo, 150, -150, keepDealer: true);
        Assert.False(GameRuleCommon.breakThisTrick);
        Run(() => game.CurrentGameStep == Game.GameStep.PlayCard && game.PlayerTurn);
        Assert.True(game.CanUndo);
    }

    private static void Load(Game into, Dictionary<string, object> record, string state)
    {
        Restore(record);
        into.NewGame();
        // The record holds no turn, so it is set before loading; saves are made at the human's
        // turn. Unlike Resume, no step event is sent, and the loaded state stays still for the
        // comparison.
        into.CurrentTurn = Player.Player;
        into.ResetCardOfSuitOnHand();
        Assert.True(GameRecord.LoadGame());
        Assert.Equal(state, State(into));
    }

    private void Run(Func<bool> until)
    {
        for (int frame = 0; !until(); frame++)
        {
            // Makes a stuck match fail instead of hanging the test run: the limit is 10,000
            // seconds of game time at 0.1 a frame.
            Assert.True(frame < 100_000, "The match stopped moving.");
            driver.Step(1, 0.1f);
        }
    }
}
