using Spades.Rules;

namespace Spades.Home;

// The tutorial deal's cards. The human deals it, so every seat receives its own row.
public sealed partial class GameGuidance
{
    // Ranks by suit, in the order hearts, clubs, diamonds, spades; the ace is 1.
    private static readonly int[][] op1Rank = [[13, 9, 6, 3], [13, 12, 2], [10, 9, 5], [10, 9, 8]];
    private static readonly int[][] op2Rank = [[10, 8, 2], [1, 8, 6], [1, 13, 8, 3], [6, 4, 3]];
    private static readonly int[][] op3Rank = [[12, 11, 4, 5], [11, 10, 5, 4], [12, 6, 2], [7, 5]];
    private static readonly int[][] playerRank = [[1, 7], [9, 7, 3], [11, 7, 4], [1, 13, 12, 11, 2]];

    /// <summary>
    /// Writes the tutorial deal into a board of 52 ids. The deal takes cards from the board's end and gives the k-th card
    /// (from 1) to the seat k places after the dealer, so with the human dealing, position 4i holds the human's i-th card,
    /// then come Opponent3's, Opponent2's and Opponent1's.
    /// </summary>
    public static void GetGuidanceBoard(int[] board)
    {
        if (board.Length != Deck.Size)
            throw new ArgumentException($"A board holds {Deck.Size} cards, not {board.Length}.", nameof(board));
        int[] player = Ids(playerRank), op3 = Ids(op3Rank), op2 = Ids(op2Rank), op1 = Ids(op1Rank);
        for (int i = 0; i < Deck.HandSize; i++)
        {
            board[4 * i] = player[i];
            board[4 * i + 1] = op3[i];
            board[4 * i + 2] = op2[i];
            board[4 * i + 3] = op1[i];
        }
    }

    /// <summary>A seat's 13 card ids of the tutorial deal, by seat.</summary>
    public static int[] DealtHand(Player seat) => Ids(seat switch
    {
        Player.Opponent1 => op1Rank,
        Player.Opponent2 => op2Rank,
        Player.Opponent3 => op3Rank,
        _ => playerRank,
    });

    public void GetGuidanceBoard_1(int[] board) => GetGuidanceBoard(board);

    private static int[] Ids(int[][] ranks) =>
        [.. ranks.SelectMany((suitRanks, suit) => suitRanks.Select(rank => Card.ToId((Suit)suit, rank)))];
}
