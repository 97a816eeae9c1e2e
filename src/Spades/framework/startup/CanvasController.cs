using Spades.Home;

namespace Spades.Framework;

/// <summary>Holds the home view and the table view, which share the main scene and are shown in turn.</summary>
public sealed class CanvasController : GameComponent
{
    public HomeScene homeScene => HomeScene.Instance!;

    /// <summary>Flips the developer's switch for testing the ad sources.</summary>
    public void ShowCustomTestMediation() => gameData.TestMediationOpen = !gameData.TestMediationOpen;

    public Spades.Table.SingleGameScene gameScene => field ??= Stage.Root.All<Spades.Table.SingleGameScene>().First();

    protected override void OnWake() => gameContext.canvasController = this;
}
