/*
 * Starts a Driver whose stage holds the dialog layout and registers two small dialog templates on
 * it. Launch has to run first, since Open builds from those templates and Manager and OverlayIndex
 * read the layout. The two templates differ on purpose: one animates and has a close button, the
 * other has neither.
 */
using Spades.Framework;
using Spades.Home;

namespace Spades.Tests.Home;

/// <summary>A stage with only the dialog root, and two plain dialogs to open on it.</summary>
internal static class DialogFixture
{
    public static Driver Launch(bool tableOnScreen = false) => new(() =>
    {
        GameDialogManager.TableOnScreen = () => tableOnScreen;
        Stage.Add(GameDialogManager.Layout());
        BaseDialog.Register<PlainDialog>(() => Template<PlainDialog>(animated: true, closable: true));
        BaseDialog.Register<OtherDialog>(() => Template<OtherDialog>(animated: false, closable: false));
    });

    public static GameDialogManager Manager => GameDialogManager.Instance;

    /// <summary>Opens a dialog and steps until it has arrived.</summary>
    public static T Open<T>(this Driver driver, bool dim = true) where T : BaseDialog
    {
        // Build hands the dialog over through its callback, possibly some frames later, so the
        // driver steps until the callback has filled this local.
        T? opened = null;
        BaseDialog.Build<T>(dialog => opened = dialog, dim);
        driver.Until(() => opened is not null);
        return opened!;
    }

    public static int OverlayIndex => Manager.blackOverlay.SiblingIndex;

    private static Node Template<T>(bool animated, bool closable) where T : BaseDialog, new()
    {
        Button close = Ui.IconButton("Close", "close");
        Node node = Ui.Panel("Dialog", 800, 500, close);
        node.Add(new T { defaultCloseBtn = closable ? close : null });
        if (animated)
            node.Add<ExtendAnima>();
        return node;
    }

    public sealed class PlainDialog : BaseDialog;

    public sealed class OtherDialog : BaseDialog;
}
