using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Tutorial;

/// <summary>The tutorial deal's cards, and the jump that cuts its round short.</summary>
public sealed class ScriptedDealTests
{
    [Fact]
    public void TheHumanDealsEverySeatItsOwnRow()
    {
        int[] board = new int[Deck.Size];
        GameGuidance.GetGuidanceBoard(board);
        Assert.Equal(Deck.Size, board.Distinct().Count());
        Assert.All(board, id => Assert.InRange(id, 1, Deck.Size));

        // The deal takes the board from its end and gives the k-th card to the k-th seat after the dealer.
        var hands = Seats.All.ToDictionary(seat => seat, _ => new List<int>());
        for (int k = 1; k <= Deck.Size; k++)
            hands[Player.Player.Onward(k)].Add(board[Deck.Size - k]);
        foreach (var seat in Seats.All)
            Assert.Equal(GameGuidance.DealtHand(seat).Order(), hands[seat].Order());
    }

    [Fact]
    public void TheJumpLeavesFiveCardsInEachHandOfTheTutorialRound()
    {
        // What each seat holds when the jump comes: all but the first trick's card, and the second trick's two diamonds.
        int[] played = [Card.ToId(Suit.CLUBS, 2), Card.ToId(Suit.CLUBS, 1), Card.ToId(Suit.CLUBS, 4), Card.ToId(Suit.CLUBS, 3),
            Card.ToId(Suit.DIAMONDS, 1), Card.ToId(Suit.DIAMONDS, 2)];
        foreach (var seat in Seats.All)
        {
            var left = GameGuidance.DealtHand(seat).Except(played).Except(GameRuleGuide.JumpedCards(seat)).ToList();
            Assert.Equal(5, left.Count);
            Assert.Empty(GameRuleGuide.JumpedCards(seat).Except(GameGuidance.DealtHand(seat)));
        }
        Assert.Equal(Deck.HandSize - 5, GameRuleGuide.JumpTricks.Sum());
    }

    [Theory]
    [InlineData(8, 9, 81)]
    [InlineData(4, 4, 40)]
    [InlineData(5, 3, -50)]
    public void ASideScoresTenATrickBidAndOneABag(int bid, int won, int points) =>
        Assert.Equal(points, TutorialMatch.RoundPoints(bid, won));
}
