using Spades.Rules;

namespace Spades.Home;

// The rank lesson's pictures, and the jump over the middle of the tutorial round.
public sealed partial class GameRuleGuide
{
    private const float RankRise = 450;
    private const float TrumpRise = 200;

    // What each seat gives up in the jump, by suit: hearts, clubs, diamonds; the ace is 1.
    private static readonly int[][] op1 = [[3, 6, 13], [13, 12], [10, 5]];
    private static readonly int[][] op2 = [[10, 8, 2], [8, 6], [13]];
    private static readonly int[][] op3 = [[12, 5, 4], [10, 5], [12]];
    private static readonly int[][] p = [[1, 7], [9, 7], [11, 7, 4]];

    /// <summary>The two diamonds of the trick under way when the jump comes; they leave the table with it.</summary>
    private static readonly int[] TrickDiamonds = [Card.ToId(Suit.DIAMONDS, Deck.Ace), Card.ToId(Suit.DIAMONDS, 2)];

    /// <summary>The tricks that each seat holds after the jump, in the order Opponent1, Opponent2, Opponent3, human.</summary>
    public static readonly int[] JumpTricks = [3, 3, 1, 1];

    /// <summary>The cards that a seat gives up in the jump.</summary>
    public static IEnumerable<int> JumpedCards(Player seat)
    {
        int[][] ranks = seat switch { Player.Opponent1 => op1, Player.Opponent2 => op2, Player.Opponent3 => op3, _ => p };
        return ranks.SelectMany((suitRanks, suit) => suitRanks.Select(rank => Card.ToId((Suit)suit, rank)));
    }

    public void ShowTrump(bool show)
    {
        SafeKill(trumpSeq);
        if (show)
        {
            trumpGroup.Alpha = 1;
            trump.SetActive(true);
            trump.AnchoredPosition = trumpPos;
            trumpSeq = new Sequence()
                .Append(trumpBg.ScaleTo(0.95f, 1.5f)).Interval(1)
                .Append(trumpBg.ScaleTo(1, 1.5f)).Interval(0.3f)
                .Loop().RealTime().For(trumpBg);
            trump.SlideYTo(trumpPos.Y + TrumpRise, 0.7f).Eased(Ease.OutBack).RealTime();
            return;
        }
        trumpSeq = trumpGroup.FadeTo(0, 0.7f).RealTime().For(trumpGroup).OnComplete(() =>
        {
            trump.AnchoredPosition = trumpPos;
            trump.SetActive(false);
        });
    }

    public void ShowRankSortImg(bool show)
    {
        SafeKill(rankSeq);
        if (show)
        {
            cardRankSort.AnchoredPosition = rankPos;
            rankSeq = new Sequence()
                .Append(cardRankSort.FadeTo(1, 0.5f))
                .Join(cardRankSort.SlideYTo(rankPos.Y + RankRise, 0.5f).Eased(Ease.OutBack))
                .RealTime().For(cardRankSort);
            return;
        }
        if (cardRankSort.Alpha <= 0)
            return;
        rankSeq = cardRankSort.FadeTo(0, 0.7f).RealTime().For(cardRankSort)
            .OnComplete(() => cardRankSort.AnchoredPosition = rankPos);
    }

    /// <summary>
    /// Cuts the tutorial round to its last five tricks: each seat gives up the cards of its jump list, the trick under way
    /// is put away, the tricks are counted 3, 3, 1 and 1, and the partner leads.
    /// </summary>
    public void GameStateJump1()
    {
        if (table?.game is not { } game)
            return;
        foreach (var seat in Seats.All)
        {
            foreach (int id in JumpedCards(seat))
                Remove(game, id, seat);
        }
        foreach (int id in TrickDiamonds)
            Remove(game, id, null);
        game.ClearTrick();

        foreach (var seat in Seats.All)
        {
            game.gainValues[(int)seat] = JumpTricks[(int)seat];
            table.UpdatePlayerBidScore(seat);
        }
        table.LayOutHand(immediate: false);
        game.CurrentTurn = Player.Opponent2;
        game.TrickBeginner = Player.Opponent2;
        game.SetGameStep(Game.GameStep.PlayCard);
    }

    private void Remove(Game game, int id, Player? seat)
    {
        if (seat is { } owner && game.Hand(owner).Find(held => held.CardId == id) is { } card)
        {
            game.DiscardCardOfSuitOnHand(card);
            game.allPlayerCards.GetPlayerCards(owner).DropCard(card);
            card.MoveTo(game.waste);
            Game.SortCard(game.Hand(owner));
        }
        table?.PutAwayCard(id);
    }
}
