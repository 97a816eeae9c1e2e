namespace Spades.Framework;

/// <summary>Holds the home view and the table view, which share the main scene and are shown in turn.</summary>
public sealed class CanvasController : GameComponent
{
    // PENDING(home): public HomeScene homeScene => field ??= Node.All<HomeScene>().First();

    /// <summary>Flips the developer's switch for testing the ad sources.</summary>
    public void ShowCustomTestMediation() => gameData.TestMediationOpen = !gameData.TestMediationOpen;

    // PENDING(table): public SingleGameScene gameScene => field ??= Node.All<SingleGameScene>().First();

    protected override void OnWake() => gameContext.canvasController = this;
}
