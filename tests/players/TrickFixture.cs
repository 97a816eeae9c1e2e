using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

/// <summary>A round in mid-play for the players' tests: hands, bids, cards already played and a trick on the table.</summary>
internal static class TrickFixture
{
    /// <summary>Gives the seats these hands ("" leaves a seat empty) and rebuilds every view.</summary>
    public static void Hands(this Game game, string opponent1, string opponent2, string opponent3, string player)
    {
        game.ResetCardOfSuitOnHand();
        game.ClearTrick();
        game.TrickBeginner = game.CurrentTurn = Player.Player;
        string[] hands = [opponent1, opponent2, opponent3, player];
        foreach (var seat in Seats.All)
        {
            game.Hand(seat).Clear();
            Cards(hands[(int)seat]).ForEach(card => card.MoveTo(game.Hand(seat)));
            Game.SortCard(game.Hand(seat));
        }
        game.allPlayerCards.Clear();
        game.allPlayerCards.Init();
    }

    /// <summary>Marks cards as played in earlier tricks: they are no longer out.</summary>
    public static void Gone(this Game game, string cards) => Cards(cards).ForEach(game.DiscardCardOfSuitOnHand);

    /// <summary>Lays cards on the table from the leader on; the next seat is to play.</summary>
    public static void Trick(this Game game, Player leader, string cards)
    {
        game.ClearTrick();
        game.TrickBeginner = leader;
        var seat = leader;
        foreach (var card in Cards(cards))
        {
            if (seat == leader)
                GameRuleCommon.currentSuit = card.suit;
            game.DiscardCardOfSuitOnHand(card);
            game.PutInTrick(seat, card);
            seat = seat.Next();
        }
        game.CurrentTurn = seat;
    }

    public static void Bids(this Game game, params int[] bids) => bids.CopyTo(game.bidValues, 0);

    public static PlayerCards View(this Game game, Player seat) => game.allPlayerCards.GetPlayerCards(seat);

    /// <summary>Runs a task as the tree would, in a runner of its own.</summary>
    public static TreeStatus Run(TreeTask task)
    {
        var runner = new TreeRunner();
        runner.Load(new TreeAsset("test", () => task));
        return runner.Tick();
    }
}
