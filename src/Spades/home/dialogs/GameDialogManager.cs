using Spades.Framework;
using Spades.Table;

namespace Spades.Home;

/// <summary>
/// The root under which every dialog is built, and the one dim overlay. The overlay lies directly under the newest dim
/// dialog; while any dim dialog is open over the table, the game holds still.
/// </summary>
public sealed class GameDialogManager : HoldLastCompoent<GameDialogManager>
{
    private const float MeasureDelay = 0.1f;

    private readonly List<BaseDialog> dimmers = [];

    /// <summary>Where dialogs are built.</summary>
    public Node parentTf = null!;

    /// <summary>The full-screen dim overlay, a child of <see cref="parentTf"/> among the dialogs.</summary>
    public Node blackOverlay = null!;

    /// <summary>The size of the dialog canvas, measured shortly after the manager starts.</summary>
    public static Vector2 canvansSize
    {
        get => Shared<State>.Value.Size;
        private set => Shared<State>.Value.Size = value;
    }

    /// <summary>Whether the table view is on screen, which is when dim dialogs hold the game.</summary>
    internal static Func<bool> TableOnScreen { get => Shared<State>.Value.TableOnScreen; set => Shared<State>.Value.TableOnScreen = value; }

    public int blackOverlayCount => dimmers.Count;

    /// <summary>The dialog root: a full-screen layer with the overlay, which stays hidden until a dim dialog arrives.</summary>
    public static Node Layout()
    {
        DimLayer overlay = new Node("DialogDim").Add(new DimLayer { Color = Palette.Dim }).Stretch().Catching().Hidden();
        Node root = new Node("Dialogs", overlay).Stretch().OnLayer(Layers.Dialog);
        root.Add(new GameDialogManager { parentTf = root, blackOverlay = overlay.Node });
        return root;
    }

    public int GetDialogCount() => dimmers.Count;

    /// <summary>Raises (+1) or lowers (-1) the overlay for a dialog, and holds or releases the game.</summary>
    public void DecideBlackOverlay(int count, BaseDialog dialog)
    {
        if (count > 0 && !dimmers.Contains(dialog))
            dimmers.Add(dialog);
        else if (count < 0)
            dimmers.Remove(dialog);
        ApplyOverlay();
    }

    public void GetCanvasSize() => canvansSize = blackOverlay.Size;

    protected override void OnWake()
    {
        base.OnWake();
        HomeDialogs.RegisterTemplates();
        EventBusEx.Instance.AddListener<EatRaycasterEvt>(OnInputBlock);
    }

    protected override void OnStart() => CallAfterRealTime(MeasureDelay, GetCanvasSize);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventBusEx.Instance.RemoveListener<EatRaycasterEvt>(OnInputBlock);
        Time.Resume(this);
    }

    private void OnInputBlock(EatRaycasterEvt _) => ApplyOverlay();

    private void ApplyOverlay()
    {
        dimmers.RemoveAll(static dialog => !dialog.IsAlive());
        bool dimmed = dimmers.Count > 0;
        blackOverlay.SetActive(dimmed);
        if (dimmed)
            PlaceUnder(dimmers[^1].Node);

        // Under the input blocker a table animation is running, on game time, to its end, which lowers the blocker:
        // held, it would keep the blocker over this very dialog for good. The hold waits for it.
        if (dimmed && TableOnScreen() && !EatRaycasterEvt.shared.eat)
        {
            if (!Time.IsPaused)
                CountdownMusic.Stop();
            Time.Pause(this);
        }
        else
        {
            bool wasHolding = Time.IsPaused;
            Time.Resume(this);
            if (wasHolding && !Time.IsPaused)
                CountdownMusic.ResumeIfDue();
        }
    }

    private void PlaceUnder(Node dialog)
    {
        if (dialog.Parent != blackOverlay.Parent)
            return;
        int target = dialog.SiblingIndex;
        blackOverlay.SiblingIndex = blackOverlay.SiblingIndex < target ? target - 1 : target;
    }

    private void CallAfterRealTime(float seconds, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.RealTime(seconds);
            action();
        }
    }

    private sealed class State
    {
        public Vector2 Size { get; set; } = new(2160, 1080);
        public Func<bool> TableOnScreen { get; set; } = static () => SingleGameScene.Current is { IsShown: true };
    }
}
