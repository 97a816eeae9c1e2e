/*
 * Checks which game events earn a step for each kind of daily task, and how cached steps are
 * committed. Each row of a theory names a task group and an item, builds the arguments of one
 * event and passes them to a fresh task engine through Earned, which returns the steps gained by
 * task 0. The rows come in pairs around a limit, so a changed comparison shows up as a wrong 0 or
 * 1. The last test works on the commit itself, without an event.
 */
using Spades.Progression;
using Spades.Rules;
using static Spades.Tests.Progression.ProgressionFixture;
using static Spades.Tests.Progression.TaskEngineTests;

namespace Spades.Tests.Progression;

/// <summary>
/// Bids, makes and scores list the human last. With partners, the seats at positions 0 and 2 play
/// against those at 1 and 3: bids "3,2,4,4" with makes "2,3,5,3" give the rivals 7 of 7, so they
/// did not miss. A nil is judged by itself: with bids "3,2,0,4" and makes "4,3,1,5" the rivals have
/// tricks enough together, yet the one trick of the nil bidder counts as a miss.
/// </summary>
public class EvaluatorTests
{
    /// <summary>
    /// Short names for the rows; they must be constants to be allowed as attribute arguments.
    /// </summary>
    private const Game.SpadeMode Solo = Game.SpadeMode.Solo, Partner = Game.SpadeMode.Partner;

    /// <summary>
    /// Tasks that fill up the day's set next to the one under test. There are four, one more than
    /// needed, because the filler of the tested group is left out.
    /// </summary>
    private static readonly (ETaskGroup, int)[] Fillers =
        [(ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 4), (ETaskGroup.WinGameMorePoint, 4), (ETaskGroup.WinTrickSuit, 0)];

    /// <summary>Whether one event earns task 0, of that group and item, a step.</summary>
    private static int Earned((ETaskGroup Group, int Item) task, Action<TaskManager> hook)
    {
        using Driver driver = Empty();
        // The tested task goes first, so its index is 0, and three fillers of other groups follow,
        // so no group appears twice. The result adds cached and current progress, as a step may
        // still wait in the cache or be committed already by the end of the match.
        TaskManager engine = Today([task, .. Fillers.Where(filler => filler.Item1 != task.Group).Take(3)]);
        hook(engine);
        return engine.GetCachedProgress(0) + engine.GetCurrentProgress(0);
    }

    // Items of WinTrickRank: A up to queen, B jack, C 10, D 9. Of WinTrickSuit: A clubs, B diamonds, C hearts, D spades.
    [Theory]
    [InlineData(ETaskGroup.WinTrickRank, 0, Player.Player, Suit.HEARTS, 12, 1)]
    [InlineData(ETaskGroup.WinTrickRank, 0, Player.Player, Suit.HEARTS, 13, 0)]
    [InlineData(ETaskGroup.WinTrickRank, 0, Player.Player, Suit.SPADES, 1, 0)]
    [InlineData(ETaskGroup.WinTrickRank, 0, Player.Opponent2, Suit.HEARTS, 5, 0)]
    [InlineData(ETaskGroup.WinTrickRank, 2, Player.Player, Suit.HEARTS, 10, 1)]
    [InlineData(ETaskGroup.WinTrickRank, 3, Player.Player, Suit.HEARTS, 10, 0)]
    [InlineData(ETaskGroup.WinTrickSuit, 1, Player.Player, Suit.DIAMONDS, 1, 1)]
    [InlineData(ETaskGroup.WinTrickSuit, 1, Player.Player, Suit.HEARTS, 1, 0)]
    [InlineData(ETaskGroup.WinTrickSuit, 3, Player.Opponent1, Suit.SPADES, 2, 0)]
    public void Tricks(ETaskGroup group, int item, Player winner, Suit suit, int rank, int earned) =>
        Assert.Equal(earned, Earned((group, item), engine => engine.TrickComplete(new TrickCompleteArgs(winner, new Card(suit, rank)))));

    // RoundBidMake: A a rival side misses, B-D the human's side makes it. RoundSelfMeet: A nil, B 6+, C 5+, D 4+.
    [Theory]
    [InlineData(ETaskGroup.RoundBidMake, 0, Solo, "3,4,2,4", "3,4,1,5", 1)]
    [InlineData(ETaskGroup.RoundBidMake, 0, Solo, "3,4,2,4", "3,4,2,4", 0)]
    [InlineData(ETaskGroup.RoundBidMake, 0, Partner, "3,2,4,4", "2,3,5,3", 0)]
    [InlineData(ETaskGroup.RoundBidMake, 0, Partner, "3,2,0,4", "4,3,1,5", 1)]
    [InlineData(ETaskGroup.RoundBidMake, 0, Partner, "3,2,0,4", "4,3,0,6", 0)]
    [InlineData(ETaskGroup.RoundBidMake, 1, Partner, "3,4,3,2", "3,6,3,1", 1)]
    [InlineData(ETaskGroup.RoundBidMake, 2, Solo, "3,4,3,2", "3,6,3,1", 0)]
    [InlineData(ETaskGroup.RoundSelfMeet, 0, Partner, "3,4,3,0", "3,7,3,0", 1)]
    [InlineData(ETaskGroup.RoundSelfMeet, 0, Partner, "3,4,3,0", "3,6,3,1", 0)]
    [InlineData(ETaskGroup.RoundSelfMeet, 1, Partner, "2,1,3,6", "2,5,0,6", 1)]
    [InlineData(ETaskGroup.RoundSelfMeet, 1, Partner, "2,1,3,6", "2,6,0,5", 0)]
    [InlineData(ETaskGroup.RoundSelfMeet, 3, Solo, "2,1,3,4", "2,1,3,7", 1)]
    [InlineData(ETaskGroup.RoundSelfMeet, 3, Solo, "2,1,3,3", "2,1,3,7", 0)]
    public void Rounds(ETaskGroup group, int item, Game.SpadeMode mode, string bids, string makes, int earned) =>
        Assert.Equal(earned, Earned((group, item), engine => engine.RoundComplete(new RoundCompleteArgs(mode, Numbers(bids), Numbers(makes)))));

    // roundCount is the rounds scored plus one. WinGameRound: A <= 5, B <= 6, C >= 7, D <= 8.
    [Theory]
    [InlineData(ETaskGroup.WinGameRound, 0, true, 5, "3,3,3,3", "100,250", 1)]
    [InlineData(ETaskGroup.WinGameRound, 0, true, 6, "3,3,3,3,3", "100,250", 0)]
    [InlineData(ETaskGroup.WinGameRound, 2, true, 7, "3,3,3,3,3,3", "100,250", 1)]
    [InlineData(ETaskGroup.WinGameRound, 2, true, 6, "3,3,3,3,3", "100,250", 0)]
    [InlineData(ETaskGroup.WinGameRound, 1, false, 4, "3,3,3", "250,100", 0)]
    [InlineData(ETaskGroup.WinGameMorePoint, 0, true, 4, "3", "140,200", 0)]
    [InlineData(ETaskGroup.WinGameMorePoint, 0, true, 4, "3", "139,200", 1)]
    [InlineData(ETaskGroup.WinGameMorePoint, 4, true, 4, "3", "90,150,120,150", 0)]
    [InlineData(ETaskGroup.WinGameMorePoint, 4, true, 4, "3", "90,149,120,150", 1)]
    [InlineData(ETaskGroup.GameAllReachScore, 0, false, 4, "3", "200,120", 1)]
    [InlineData(ETaskGroup.GameAllReachScore, 0, true, 4, "3", "119,200", 0)]
    [InlineData(ETaskGroup.GameAllReachScore, 3, true, 4, "3", "90,95,99,150", 1)]
    [InlineData(ETaskGroup.GameAllReachScore, 4, false, 4, "3", "-50,200", 1)]
    [InlineData(ETaskGroup.WinGameWithoutBid, 0, true, 4, "6,5,6", "100,200", 1)]
    [InlineData(ETaskGroup.WinGameWithoutBid, 0, true, 4, "6,7,6", "100,200", 0)]
    [InlineData(ETaskGroup.WinGameWithoutBid, 2, true, 4, "2,5,0", "100,200", 0)]
    [InlineData(ETaskGroup.WinGameWithoutBid, 3, true, 4, "3,5,4", "100,200", 1)]
    [InlineData(ETaskGroup.WinGameWithoutBid, 4, false, 4, "3", "200,100", 0)]
    public void Matches(ETaskGroup group, int item, bool won, int roundCount, string bids, string score, int earned) =>
        Assert.Equal(earned, Earned((group, item), engine =>
            engine.GameComplete(new GameCompleteArgs(won, roundCount, Numbers(bids), [.. Numbers(score).Select(total => (float)total)], Partner))));

    /// <summary>
    /// For the match rows above, a lead is measured against the best rival: totals "90,150,120,150"
    /// give a lead of 0 and earn nothing for item 4, while "90,149,120,150" give 1 and earn a step.
    /// Item 0 needs more than 60, so 200 against 140 is not enough but 200 against 139 is.
    /// </summary>
    [Fact]
    public void ACommitStopsAtTheTargetAndLeavesAFinishedTaskAlone()
    {
        using Driver driver = Empty();
        // The target of this task is 3. Progress 2 plus 5 cached steps would be 7; the commit
        // stops at 3 and empties the cache, so the surplus is lost.
        TaskManager engine = Today([(ETaskGroup.WinTrickSuit, 0), .. Fillers[..3]]);
        engine.SetCurrentProgress(0, 2);
        engine.SetCachedProgress(0, 5);
        engine.DailyTask[0].GameComplete();
        Assert.Equal((3, 0), (engine.GetCurrentProgress(0), engine.GetCachedProgress(0)));

        // The task is finished now, so a second commit changes nothing and even leaves the 4
        // cached steps where they are.
        engine.SetCachedProgress(0, 4);
        engine.DailyTask[0].GameComplete();
        Assert.Equal((3, 4), (engine.GetCurrentProgress(0), engine.GetCachedProgress(0)));
    }

    /// <summary>
    /// Reads one number per seat, side or round. Minus signs are accepted, as in "-50,200", but an
    /// empty text would throw, so each row needs at least one number.
    /// </summary>
    private static int[] Numbers(string text) => [.. text.Split(',').Select(int.Parse)];
}
