using Spades.Framework;

namespace Spades.Home;

/// <summary>
/// The base of every dialog. A dialog is opened by naming its class: its template is the catalogue entry of the same
/// name, and at most one instance of a class is open at a time. Closing hides it, destroys it, lowers the dim overlay
/// and only then runs what was queued to run after it.
/// </summary>
public abstract class BaseDialog : GameComponent
{
    /// <summary>The optional close button of the template; pressing it dismisses the dialog.</summary>
    public Button? defaultCloseBtn;

    private Action? afterClose;
    private Node? realRoot;
    private bool dismissed;

    /// <summary>Whether this dialog raised the dim overlay.</summary>
    public bool dim { get; internal set; }

    /// <summary>Whether <see cref="Dismiss"/> has begun; a closing dialog no longer answers the back key.</summary>
    public bool IsClosing => dismissed;

    /// <summary>The open dialogs by class name. A name with a null value is reserved: its template is being built.</summary>
    internal static Dictionary<string, BaseDialog?> openedDialogs => Shared<Registry>.Value.Opened;

    private Node Root => realRoot.OrNull() ?? Node;

    /// <summary>Names the template of a dialog class: a layout whose root carries the dialog's component.</summary>
    public static void Register<T>(Func<Node> template) where T : BaseDialog => Catalogue.Register(typeof(T).Name, template);

    /// <summary>
    /// Opens the dialog of class <typeparamref name="T"/> and hands it to <paramref name="onComplete"/> in a later frame,
    /// before the player can touch it. While one of that class is open or loading, the call does nothing at all.
    /// </summary>
    public static void Build<T>(Action<T>? onComplete = null, bool dim = true) where T : BaseDialog
    {
        string name = typeof(T).Name;
        if (!openedDialogs.TryAdd(name, null))
            return;
        GameDialogManager? manager = GameDialogManager.Instance.OrNull();
        if (manager is null)
        {
            openedDialogs.Remove(name);
            Log.Error($"[Dialog] There is no dialog root for {name}.");
            return;
        }
        Catalogue.Instantiate(name, manager.parentTf, instance => Arrive(name, instance, onComplete, dim));
    }

    /// <summary>Lets go of a packaged bundle. Dialogs ship with the game, so there is nothing to let go of here.</summary>
    public static void Release(string bundleName) { }

    public static bool IsOpen<T>() where T : BaseDialog => openedDialogs.ContainsKey(typeof(T).Name);

    /// <summary>The open instance of a class, if it has arrived.</summary>
    public static T? Find<T>() where T : BaseDialog => openedDialogs.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>Starts closing. Later calls are ignored, so the steps after closing run once.</summary>
    public virtual void Dismiss()
    {
        if (dismissed)
            return;
        dismissed = true;
        if (SoundEffect())
            HomeSounds.Play(HomeSounds.DialogDismiss);
        string name = GetType().Name;
        if (openedDialogs.GetValueOrDefault(name) == this)
            openedDialogs.Remove(name);
        if (Root.Get<ExtendAnima>() is { } anima)
            anima.Hide(DestroyDialog);
        else
            DestroyDialog();
    }

    /// <summary>The last step of closing, which <see cref="Dismiss"/> runs. Nobody else calls it.</summary>
    public virtual void DestroyDialog()
    {
        string name = Root.Name;
        Root.Destroy();
        if (dim)
            GameDialogManager.Instance.OrNull()?.DecideBlackOverlay(-1, this);
        RunAfterClose();
        Release(name);
        SendDialogEvent(false);
    }

    public void AppendAfterClose(Action? action)
    {
        if (action is not null)
            afterClose += action;
    }

    public void RemoveAfterClose(Action? action)
    {
        if (action is not null)
            afterClose -= action;
    }

    public void CloseThenRunAction(Action? action)
    {
        AppendAfterClose(action);
        Dismiss();
    }

    /// <summary>A click listener that closes the dialog and runs the action once it is gone.</summary>
    public Action CloseThenRunListener(Action? action) => () => CloseThenRunAction(action);

    public void SetRealRoot(Node root) => realRoot = root;

    public bool IsShowing() => IsRunning;

    /// <summary>Whether the dialog plays the open and close cues.</summary>
    public virtual bool SoundEffect() => true;

    /// <summary>Once, while the template is built.</summary>
    protected virtual void OnCreated()
    {
        if (defaultCloseBtn is not null)
            defaultCloseBtn.Clicked += Dismiss;
    }

    /// <summary>Once, before the first frame.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Each time the dialog becomes visible, its creation included.</summary>
    protected virtual void OnShown()
    {
        if (SoundEffect())
            HomeSounds.Play(HomeSounds.DialogShow);
        SendDialogEvent(true);
    }

    protected virtual void OnHidden() { }

    /// <summary>Runs and forgets what was queued to run after closing.</summary>
    protected void RunAfterClose()
    {
        Action? actions = afterClose;
        afterClose = null;
        actions?.Invoke();
    }

    protected static void SendDialogEvent(bool shown)
    {
        DialogEvent change = DialogEvent.shared;
        change.showDialog = shown;
        change.dialogCount = GameDialogManager.Instance.OrNull()?.GetDialogCount() ?? 0;
        EventBusEx.Instance.Dispatch(change);
    }

    protected sealed override void OnWake() => OnCreated();

    protected sealed override void OnStart() => OnStarted();

    protected sealed override void OnEnable() => OnShown();

    protected sealed override void OnDisable() => OnHidden();

    private static void Arrive<T>(string name, Node? instance, Action<T>? onComplete, bool dim) where T : BaseDialog
    {
        T? dialog = instance?.Get<T>();
        if (dialog is null)
        {
            // A template that could not be built must not keep its class locked for the rest of the run.
            openedDialogs.Remove(name);
            instance?.Destroy();
            Log.Error($"[Dialog] The template {name} could not be built.");
            return;
        }
        instance!.Name = name;
        openedDialogs[name] = dialog;
        dialog.dim = dim;
        if (dim)
            GameDialogManager.Instance.OrNull()?.DecideBlackOverlay(1, dialog);
        onComplete?.Invoke(dialog);
    }

    private sealed class Registry
    {
        public Dictionary<string, BaseDialog?> Opened { get; } = [];
    }
}
