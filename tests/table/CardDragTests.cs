using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>A card of the human's hand played, or not, by the pointer: clicks, quick and slow drags, and drags taken back.</summary>
public class CardDragTests
{
    private const float Patience = 600;

    /// <summary>
    /// Each case: frames held still after the press (a quick drag begins while the pressed card still rises out of the
    /// fan), the pointer's way from the press point, and whether the card is played.
    /// </summary>
    public static TheoryData<string, int, (float X, float Y)[], bool> Pointers => new()
    {
        { "a click with a few units of jitter", 0, [(3, -2), (-2, 4)], true },
        { "a quick drag sideways", 10, [(8, 0), (16, 0)], false },
        { "a slow drag sideways", 40, [(60, 0), (120, 0)], false },
        { "a quick drag down", 10, [(0, -30)], false },
        { "a quick drag up over the line", 10, [(0, 60), (0, 140)], true },
        { "a slow drag up over the line", 40, [(0, 60), (0, 140)], true },
        { "a drag up over the line and back down", 40, [(0, 80), (0, 160), (0, 80), (0, 0)], false },
        { "a quick drag up over the line and back down", 10, [(0, 80), (0, 160), (0, 0)], false },
        { "a drag back down that rises again", 40, [(0, 160), (0, 0), (0, 140)], true },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void ACardIsPlayedOnlyWhenThePointerLetsGoAboveThePlayLine(string what, int still, (float X, float Y)[] way, bool plays)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Solo);
        var game = TableStage.Game;
        TableAutoplay.Run(driver, Patience, () => game.gameStep == Game.GameStep.PlayCard && game.CurrentTurn == Player.Player
            && table is { undoing: false });
        driver.Wait(1);
        var card = GameRuleCommon.CardPlayable(game, Player.Player)!.First();
        var gameCard = table.GetGameCard(card);
        Vector2 press = Inspector.ReachablePoint(gameCard.cardImg.Node) ?? throw new InvalidOperationException("The card can't be reached.");

        driver.Press(press);
        driver.Step(still);
        Vector2 from = press;
        foreach (var (x, y) in way)
        {
            Vector2 to = press + new Vector2(x, y);
            for (int frame = 1; frame <= 4; frame++)
                driver.Move(Vector2.Lerp(from, to, frame / 4f));
            from = to;
        }
        driver.Release();
        driver.Wait(1);

        Assert.True(plays == gameCard.discard, $"{what}: the card was {(gameCard.discard ? "" : "not ")}played.");
        Assert.Equal(plays, !game.Hand(Player.Player).Contains(card));
        if (!plays)
        {
            // The card is back in the fan, where the layout puts it.
            var hand = game.Hand(Player.Player);
            Vector3 home = table.layoutResolve!.GetPlayerCardPos(hand.IndexOf(card), hand.Count, false);
            Assert.True(Vector2.Distance(home.AsVector2(), gameCard.Node.Position.AsVector2()) < 1, $"{what}: the card stayed at {gameCard.Node.Position}.");
        }
    }
}
