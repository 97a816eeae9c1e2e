using SkiaSharp;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

/// <summary>
/// While the table waits for the human's card, a frame, updated and drawn, allocates nothing: the game spends most of
/// its time there, and what it allocated would come back as pauses for the collector.
/// </summary>
public class IdleFrameTests
{
    [Fact]
    public void WaitingForTheHumansCardAllocatesNothing()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        // The second trick, with the partner's card down: the table at its fullest while it waits.
        TableAutoplay.Run(driver, 900, () => Game.Current is { gameStep: Game.GameStep.PlayCard, PlayerTurn: true } game
            && game.Hand(Player.Player).Count == Deck.HandSize - 1 && game.trickCards.Any(card => card is not null)
            && SingleGameScene.Current is { IsShown: true });
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        // Once the cards have come to rest and every picture has been drawn at this size.
        for (int frame = 0; frame < 60; frame++)
            Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60; frame++)
            Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Game.Current is { gameStep: Game.GameStep.PlayCard, PlayerTurn: true }, "The table stopped waiting for the human.");
        Assert.Equal(0, allocated);

        // Drawn as the window draws it, from its changes over the last frame.
        void Frame()
        {
            driver.Step();
            driver.App.Draw(canvas, 640, 360, whole: false);
        }
    }
}
