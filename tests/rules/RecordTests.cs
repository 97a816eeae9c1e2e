/*
 * Checks the stored form of a saved match, what loading does with missing or odd settings, and
 * that a damaged record is refused as a whole. Most tests get a record from SavedAt, which plays a
 * match up to a chosen human turn, copies the stored keys and quits. They then change one key, put
 * the record back with MatchTests.Restore, load it and compare the result through
 * MatchTests.State. Restore must come after Quit, because quitting clears the stored record.
 */
using Spades.Framework;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Rules;

public sealed class RecordTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly HeadlessTable table;

    public RecordTests() => table = new HeadlessTable(game);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheRecordIsWrittenInItsStoredForm()
    {
        (game.spadeMode, game.bet, game.targetPoint, game.targetLosePoint) = (Game.SpadeMode.Partner, 500, 200, -150);
        (game.unlockLevel, game.maxMultiple, game.penaltyBags) = (3, 1, 5);
        (game.TrickBeginner, game.CurrentDealer, game.lastDealer, game.gameStep) =
            (Player.Opponent3, Player.Opponent2, null, Game.GameStep.PlayCard);
        (GameRuleCommon.spadesBroken, GameRuleCommon.currentSuit) = (true, Suit.DIAMONDS);
        (GameRuleCommon.breakThisTrick, GameRuleCommon.breaker) = (true, Player.Opponent3);
        // A card is stored as suit times 13 plus rank, with hearts 0, clubs 1, diamonds 2 and
        // spades 3: c3 is 16 and h2 is 2. The hand is sorted first, hence "2,16,".
        game.Hold(Player.Opponent1, "c3 h2");
        game.Hold(Player.Player, "s1 h13");
        // An entry is stored as card, from, to, trick beginner and spades broken, with seats as
        // numbers: s5 from the human to Opponent2 gives "44,3,1,2,True". The newest entry comes
        // first, so h1, pushed second, leads the text.
        game.PushCardTransform(new CardTransform { beginPlayer = Player.Opponent3, spadeBroken = true }.From(Card("s5"), Player.Player).To(Player.Opponent2));
        game.PushCardTransform(new CardTransform { beginPlayer = Player.Opponent3 }.From(Card("h1"), Player.Opponent1).To(Player.Opponent2));
        // The trick is stored by seat, with -1 for a seat that has not played: d9 is 2 * 13 + 9 =
        // 35 at index 2.
        game.trickCards[(int)Player.Opponent3] = Card("d9");
        int[] bids = [3, -1, 2, 0];
        bids.CopyTo(game.bidValues, 0);
        game.gainValues[1] = 1;
        var sheet = ScoreManager.Instance;
        // Each round is six numbers closed by a semicolon, and the rounds of one seat share one
        // key in the order played.
        sheet.playerScores[0].AddRange([new SpadeScore().Deserialize("5,4,40,0,1,0"), new SpadeScore().Deserialize("3,3,30,0,0,0")]);
        int[] carried = [2, 0, 0, 1];
        carried.CopyTo(sheet.teamTotalBags, 0);

        GameRecord.SaveGame();

        var record = MatchTests.Record();
        // The whole dictionary is compared, so an added, missing or renamed key fails as well as a
        // changed value. The key names are part of the stored form and must stay as spelled here.
        // Flags are stored as 0 or 1, and a last dealer of null as -1.
        Assert.Equal(new Dictionary<string, object>
        {
            ["Spade.GameRecord"] = 1,
            ["Spade.CardsOnHand.Opponent1"] = "2,16,",
            ["Spade.CardsOnHand.Opponent2"] = "",
            ["Spade.CardsOnHand.Opponent3"] = "",
            ["Spade.CardsOnHand.Player"] = "13,40,",
            ["Spade.HisRecord"] = "1,0,1,2,False;44,3,1,2,True;",
            ["Spade.TrickCards"] = "-1,-1,35,-1,",
            ["Spade.GameStep"] = 3,
            ["Spade.SpadeMode"] = 1,
            ["Spade.Bet"] = 500,
            ["Spade.TargetPoint"] = 200,
            ["Spade.TargetLosePoint"] = -150,
            ["Spade.UnlockLevel"] = 3,
            ["Spade.MaxMultiple"] = 1,
            ["Spade.PenaltyBags"] = 5,
            ["Spade.TrickBeginner"] = 2,
            ["Spade.CurrentDealer"] = 1,
            ["Spade.LastDealer"] = -1,
            ["Spade.SpadesBroken"] = 1,
            ["Spade.CurrentSuit"] = 2,
            ["Spade.BreakThisTick"] = 1,
            ["Spade.Breaker"] = 2,
            ["Spade.BidValues"] = "3,-1,2,0,",
            ["Spade.GainValues"] = "0,1,0,0,",
            ["Spade.Score.TeamTotalBags"] = "2,0,0,1,",
            ["Spade.Score.PlayerScores.0"] = "5,4,40,0,1,0;3,3,30,0,0,0;",
            ["Spade.Score.PlayerScores.1"] = "",
            ["Spade.Score.PlayerScores.2"] = "",
            ["Spade.Score.PlayerScores.3"] = "",
            ["Spade.GameUsedTime"] = "0",
            ["Spade.RoundUsedTime"] = "0",
            ["Spade.GameStartTime"] = "0",
            ["Spade.BotInfo.0"] = table.Save(Player.Opponent1),
            ["Spade.BotInfo.1"] = table.Save(Player.Opponent2),
            ["Spade.BotInfo.2"] = table.Save(Player.Opponent3),
        }, record);
        // The save alone must have written the preferences to their file, without a further call.
        Assert.True(DataFolder.Exists(Preferences.FileName));

        GameRecord.ClearRecord();
        Assert.False(GameRecord.HasRecord());
    }

    [Fact]
    public void NeitherTheTutorialNorAHiddenTableIsSaved()
    {
        // Each save has just one reason to be skipped, first the tutorial and then the hidden
        // table. If either check were lost, keys would be found at the end.
        game.isGuideGame = true;
        GameRecord.SaveGame();
        (game.isGuideGame, table.IsShown) = (false, false);
        GameRecord.SaveGame();
        Assert.Empty(MatchTests.Record());
    }

    /// <summary>
    /// The match is saved with 5 bags, as the first row shows, so "bags 3" can only come from the
    /// default for a missing key. Steps 4 and 6 fall back to playing a card, while 5 is kept as the
    /// finish even though the hands are full.
    /// </summary>
    [Theory]
    [InlineData(1, "Spade.TargetLosePoint", null, "targets 300 -300, bags 5")]
    [InlineData(1, "Spade.PenaltyBags", null, "bags 3")]
    [InlineData(1, "Spade.GameStep", 4, "step PlayCard")]
    [InlineData(1, "Spade.GameStep", 6, "step PlayCard")]
    [InlineData(0, "Spade.GameStep", 5, "step Finish")]
    public void MissingOrOddSettingsLoadAsTheirDefaults(int trick, string key, object? value, string expected)
    {
        var record = SavedAt(trick);
        Set(record, key, value);
        MatchTests.Restore(record);
        Assert.True(table.Resume());
        // The table reacts to the resumed step a frame later and no frame has run, so this is the
        // state as loaded.
        Assert.Contains(expected, MatchTests.State(game));
    }

    [Fact]
    public void ARecordSavedDuringTheBiddingHoldsTheHumansCardsFaceDown()
    {
        MatchTests.Restore(SavedAt(0));
        Assert.True(table.Resume());
        Assert.Equal(Game.GameStep.Bid, game.CurrentGameStep);
        Assert.All(game.Hand(Player.Player), card => Assert.False(card.faceUp));
        // The first three seats are the computers, whose cards are dealt face up. The human is
        // seat 3 and turns the hand over only later.
        Assert.All(game.playerCards[..3].SelectMany(hand => hand), card => Assert.True(card.faceUp));
    }

    [Fact]
    public void ARecordAtTheRoundsEndRestoresTheSheetButNoCards()
    {
        table.NewMatch(Game.SpadeMode.Solo, 150, -150);
        // The round is scored, saved and cleared, and the next one begun, within one frame. The
        // next save waits for a human turn in a later frame, so the stored record is still the one
        // from the round's end.
        Run(() => ScoreManager.Instance.CurrentRound == 1);
        var record = MatchTests.Record();
        string sheet = MatchTests.State(game).Split('\n')[^1];
        table.Quit();

        MatchTests.Restore(record);
        table.HumanWaits = true;
        Assert.True(GameRecord.LoadGame());
        // The last line of the state text is the score sheet.
        Assert.Equal((Game.GameStep.Finish, sheet), (game.CurrentGameStep, MatchTests.State(game).Split('\n')[^1]));
        Assert.All(game.playerCards, Assert.Empty);
    }

    /// <summary>
    /// The rows cover text that is not a number, lists too short or too long, missing keys, and
    /// values out of range. Card 53 is one past the king of spades, 3 * 13 + 13 = 52, and seat 4 is
    /// one past the human's 3. A penalty of 0 bags is damage, although a missing penalty loads as
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("Spade.BidValues", "3,x,2,0,")]
    [InlineData("Spade.BidValues", "3,2,1,")]
    [InlineData("Spade.GainValues", "0,0,0,0,0,")]
    [InlineData("Spade.BidValues", null)]
    [InlineData("Spade.CardsOnHand.Opponent2", null)]
    [InlineData("Spade.CardsOnHand.Player", "")]
    [InlineData("Spade.CardsOnHand.Opponent1", "duplicate")]
    [InlineData("Spade.CardsOnHand.Opponent3", "53,")]
    [InlineData("Spade.HisRecord", "40,3,1;")]
    [InlineData("Spade.HisRecord", "40,3,1,2,Yes;")]
    [InlineData("Spade.TrickCards", "-1,-1,-1,")]
    [InlineData("Spade.BotInfo.1", "")]
    [InlineData("Spade.BotInfo.2", "{")]
    [InlineData("Spade.Score.TeamTotalBags", "1,2,")]
    [InlineData("Spade.Score.PlayerScores.2", "5,4,40,0,1;")]
    [InlineData("Spade.Score.PlayerScores.0", "5,4,40,0,one,0;")]
    [InlineData("Spade.PenaltyBags", 0)]
    [InlineData("Spade.SpadeMode", 7)]
    [InlineData("Spade.TrickBeginner", 4)]
    public void ADamagedRecordIsDroppedAndChangesNothing(string key, object? damage)
    {
        var record = SavedAt(1);
        // Puts the human's first card in place of this seat's first: "13,40," and "2,16," would
        // give "13,16,". The number of cards stays right, so only a check for cards held twice can
        // notice.
        if (damage is "duplicate")
            damage = $"{((string)record["Spade.CardsOnHand.Player"]).Split(',')[0]},{((string)record[key]).Split(',', 2)[1]}";
        Set(record, key, damage);
        // Taken after SavedAt has quit its match and before loading, so a load that fills some
        // fields and then gives up would show.
        string before = MatchTests.State(game);
        // The coins are no part of the match record, so dropping that record must leave them
        // alone.
        GameData.Instance.CoinCount = 1234;

        MatchTests.Restore(record);
        Assert.False(GameRecord.LoadGame());

        Assert.Equal(before, MatchTests.State(game));
        Assert.False(GameRecord.HasRecord());
        Assert.Equal(1234, GameData.Instance.CoinCount);
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("damaged"));
    }

    [Fact]
    public void HistoryEntriesReadBackAsTheyWereWritten()
    {
        // The flag is read in any letter case but written back as "True".
        var entry = new CardTransform().Parse("44,3,1,2,TRUE");
        Assert.Equal((44, Player.Player, Player.Opponent2, Player.Opponent3, true),
            (entry.id, entry.from.player, entry.to.player, entry.beginPlayer, entry.spadeBroken));
        Assert.Equal("44,3,1,2,True", entry.ToFileStr());
        Assert.Equal("card: 44, Player -> Opponent2", entry.ToString());
    }

    /// <summary>The record saved at the human's turn in the given trick of a partnership match's first round.</summary>
    private Dictionary<string, object> SavedAt(int trick)
    {
        // The history grows by four cards with each finished trick, so trick 1 waits for four
        // entries and trick 0 matches the first turn, the bid. The step check keeps a later bid
        // from matching. The table reads HumanWaits right after this call, so the human stops
        // before playing and the record just saved stays the latest.
        table.OnHumanTurn = () => table.HumanWaits =
            game.opHistory.Count == 4 * trick && (trick == 0 || game.CurrentGameStep == Game.GameStep.PlayCard);
        table.NewMatch(Game.SpadeMode.Partner, 300, -300);
        Run(() => table.HumanWaits);
        var record = MatchTests.Record();
        // Quitting clears the stored record and the table, so the copy is taken first. HumanWaits
        // stays true, so a match resumed from the copy also stops at the human's turn.
        table.Quit();
        return record;
    }

    private static void Set(Dictionary<string, object> record, string key, object? value)
    {
        // Null stands for a key that was never stored, which loading may treat differently from an
        // empty text.
        if (value is null)
            record.Remove(key);
        else
            record[key] = value;
    }

    private void Run(Func<bool> until)
    {
        for (int frame = 0; !until(); frame++)
        {
            // A condition that never comes true fails here instead of looping for ever.
            Assert.True(frame < 100_000, "The match stopped moving.");
            driver.Step(1, 0.1f);
        }
    }
}
