/*
 * Tests how typed text becomes a test deal. A hand is written as ranks split by commas, in groups
 * split by semicolons, one group for each suit. ParseHand turns one hand into card ids, and
 * BuildDeck turns four hands and a dealer into a deck. Both return null and a problem with a
 * message key, a seat and a detail when the text will not do. The numbers typed beside the hands
 * have parsers of their own, each with its own answer for unusable text.
 */
using Spades.DevTools;
using Spades.Harness;
using Spades.Rules;

namespace Spades.Tests.DevTools;

public sealed class TestDealTests
{
    /// <summary>
    /// Shared by the tests, so those that need a faulty deal change a copy.
    /// </summary>
    private static readonly string[] Mixed = DevPages.MixedHands();

    /// <summary>
    /// The suits come as hearts, clubs, diamonds, spades, and a group keeps its typed order:
    /// "13,12" stays s13 s12. Blanks and empty entries are skipped, and missing groups at the end
    /// are empty.
    /// </summary>
    [Theory]
    [InlineData("1,5,9;2;;13,12", "h1 h5 h9 c2 s13 s12")]
    [InlineData(" 1 , ,5;;;", "h1 h5")]
    [InlineData(";;;1", "s1")]
    [InlineData("", "")]
    [InlineData(";;", "")]
    public void AHandReadsItsGroupsInSuitOrderAndSkipsEmptyEntries(string text, string cards)
    {
        IReadOnlyList<int>? ids = TestDeal.ParseHand(text, Player.Player, out DealProblem? problem);
        Assert.Null(problem);
        Assert.Equal(cards, string.Join(" ", ids!.Select(id => new Card(id).ToString())));
    }

    // Every keystroke reads the hands again, so what is not a card yet is a problem to show, never a crash.
    [Theory]
    [InlineData("1,5;2;3;4;5", "dev_err_suits", "")]
    [InlineData("14", "dev_err_rank", "14")]
    [InlineData("0", "dev_err_rank", "0")]
    [InlineData("1,x", "dev_err_rank", "x")]
    [InlineData("-3", "dev_err_rank", "-3")]
    [InlineData("+3", "dev_err_rank", "+3")]
    [InlineData("99999999999", "dev_err_rank", "99999999999")]
    public void WhatIsNoCardIsNamed(string text, string key, string detail)
    {
        // The seat passed in comes back in the problem, and the detail is the entry as typed. A
        // signed +3 is refused here, though ParseTarget takes +50.
        Assert.Null(TestDeal.ParseHand(text, Player.Opponent3, out DealProblem? problem));
        Assert.Equal(new DealProblem(key, Player.Opponent3, detail), problem);
    }

    [Fact]
    public void AWholeDealIsLaidOutOneCardPerSeatInTurnFromTheSeatAfterTheDealerAndReversed()
    {
        int[] deck = TestDeal.BuildDeck(Mixed, Player.Opponent2, out DealProblem? problem)!;
        Assert.Null(problem);
        Assert.Equal(Deck.Size, deck.Distinct().Count());
        Assert.All(deck, id => Assert.InRange(id, 1, Deck.Size));

        // The table deals from the end: the seat after the dealer first, then each seat in turn.
        int[] dealt = [.. deck.Reverse()];
        foreach (Player seat in Seats.All)
        {
            // Places after the dealer, from zero: the next seat gives 8 % 4 = 0 and the dealer 7 %
            // 4 = 3. The two added rounds keep the left side from going negative, where % would
            // give a negative result.
            int distance = ((int)seat - (int)Player.Opponent2 - 1 + 2 * Seats.Count) % Seats.Count;
            int[] typed = [.. TestDeal.ParseHand(Mixed[(int)seat], seat, out _)!];
            // A seat's cards lie one round apart in the order of dealing: at distance, distance +
            // 4, distance + 8 and so on.
            Assert.Equal(typed, Enumerable.Range(0, Deck.HandSize).Select(k => dealt[Seats.Count * k + distance]));
        }
        Assert.Equal(TestDeal.ParseHand(Mixed[(int)Player.Opponent3], Player.Opponent3, out _)![0], deck[^1]);
    }

    [Fact]
    public void ADealThatIsNotWholeIsRefusedWithItsReason()
    {
        string[] shortHand = [.. Mixed];
        shortHand[1] = string.Join(",", shortHand[1].Split(',')[..^1]);
        string[] longHand = [.. Mixed];
        // The added ace goes into the last group, spades, and the hand is refused for its count of
        // 14.
        longHand[2] += ",1";
        string[] empty = ["", "", "", ""];
        // The first hand becomes a copy of the fourth, so the counts are right and only the
        // repeated cards are wrong. The problem names the fourth hand's seat and its first card.
        string[] twice = [.. Mixed];
        (twice[0], twice[3]) = (twice[3], twice[3]);

        foreach ((string[] hands, DealProblem expected) in new (string[], DealProblem)[]
        {
            (shortHand, new DealProblem("dev_err_count", Player.Opponent2, "12")),
            (longHand, new DealProblem("dev_err_count", Player.Opponent3, "14")),
            (empty, new DealProblem("dev_err_count", Player.Opponent1, "0")),
            (twice, new DealProblem("dev_err_twice", Player.Player, new Card(TestDeal.ParseHand(Mixed[3], Player.Player, out _)![0]).ToString())),
        })
        {
            Assert.Null(TestDeal.BuildDeck(hands, Player.Player, out DealProblem? problem));
            Assert.Equal(expected, problem);
        }
    }

    [Fact]
    public void AHandWrittenOutReadsBackAsTheSameCards()
    {
        int[] ids = [Card.ToId(Suit.SPADES, 13), Card.ToId(Suit.HEARTS, 1), Card.ToId(Suit.DIAMONDS, 10)];
        string text = TestDeal.HandText(ids);
        Assert.Equal("1;;10;13", text);
        // Both sides are sorted, because the text lists cards by suit and not in the order given.
        Assert.Equal(ids.Order(), TestDeal.ParseHand(text, Player.Player, out _)!.Order());
    }

    /// <summary>
    /// -1 stands for a bid that is not fixed, which keeps it apart from 0, a bid that can be made.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 0 ", 0)]
    [InlineData("13", 13)]
    [InlineData("", -1)]
    [InlineData("x", -1)]
    [InlineData("14", -1)]
    [InlineData("-2", -1)]
    public void ABidIsFixedOnlyWhenItIsOneThatCanBeMade(string text, int bid) => Assert.Equal(bid, TestDeal.ParseBid(text));

    [Theory]
    [InlineData("300", 300)]
    [InlineData("+50", 50)]
    [InlineData("", null)]
    [InlineData("0", null)]
    [InlineData("-100", null)]
    [InlineData("3.5", null)]
    [InlineData("99999999999", null)]
    public void TheTargetIsAWholeNumberAboveZero(string text, int? target) => Assert.Equal(target, TestDeal.ParseTarget(text));

    /// <summary>
    /// Unlike a bid, a counter is not trimmed, so "1 " is refused. A sign alone is no number yet,
    /// and 2147483648 is one more than an int holds.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("-7", -7)]
    [InlineData("+0", 0)]
    [InlineData("+", null)]
    [InlineData("-", null)]
    [InlineData("", null)]
    [InlineData("1 ", null)]
    [InlineData("2147483648", null)]
    public void ACounterTakesOnlyAWholeNumber(string text, int? value) => Assert.Equal(value, DevContext.WholeNumber(text));
}
