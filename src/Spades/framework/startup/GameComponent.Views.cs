using Spades.Home;

namespace Spades.Framework;

// The shortcuts to the main scene's views.
public abstract partial class GameComponent
{
    public GameDialogManager Dialogs => GameDialogManager.Instance;

    public CanvasController canvasController => gameContext.canvasController;

    public MenuManager menuManager => gameContext.menuManager;
}
