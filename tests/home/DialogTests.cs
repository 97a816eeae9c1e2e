/*
 * Follows dialogs from BaseDialog.Build to Dismiss and checks what they share: the manager's
 * count, the one black overlay, the dialog events and the hold on game time. Building and closing
 * take frames, so a test acts, steps the driver and then reads the state. Whether a table counts
 * as on screen is chosen at Launch and decides if a dim dialog stops time. The binder test stands
 * apart, with its own stage and screen size.
 */
using Spades.Framework;
using Spades.Home;
using static Spades.Tests.Home.DialogFixture;

namespace Spades.Tests.Home;

public sealed class DialogTests
{
    private readonly List<(bool Shown, int Count)> events = [];

    [Fact]
    public void AClassOpensOnceUntilItsDismissStarts()
    {
        using Driver driver = Launch();
        int completions = 0;
        BaseDialog.Build<PlainDialog>(_ => completions++);
        BaseDialog.Build<PlainDialog>(_ => completions++);
        driver.Step(2);
        PlainDialog first = BaseDialog.Find<PlainDialog>()!;
        // The first two calls came before anything was built, this one comes while the dialog is
        // open. Both kinds of duplicate must be dropped, so one of three callbacks runs.
        BaseDialog.Build<PlainDialog>(_ => completions++);
        driver.Step(2);
        Assert.Equal(1, completions);
        Assert.Single(Manager.parentTf.All<PlainDialog>());

        // No step lies between this Dismiss and the next Build, so the class must be free as soon
        // as closing starts, not when the node is gone.
        first.Dismiss();
        PlainDialog second = driver.Open<PlainDialog>();
        Assert.NotSame(first, second);
        Assert.Equal("PlainDialog", second.Node.Name);
    }

    [Fact]
    public void TheOverlayLiesDirectlyUnderTheNewestDimDialog()
    {
        using Driver driver = Launch();
        PlainDialog older = driver.Open<PlainDialog>();
        // Later siblings are drawn on top, so an index one lower puts the overlay right behind
        // this dialog.
        Assert.Equal(older.Node.SiblingIndex - 1, OverlayIndex);

        OtherDialog newer = driver.Open<OtherDialog>();
        Assert.Equal((2, newer.Node.SiblingIndex - 1), (Manager.GetDialogCount(), OverlayIndex));

        // A dialog that never lowered its overlay must not push the overlay below the dialogs opened after it.
        older.Dismiss();
        driver.Step();
        // The index is read afresh, because removing the older dialog can shift the siblings that
        // remain.
        Assert.Equal((1, newer.Node.SiblingIndex - 1), (Manager.GetDialogCount(), OverlayIndex));
        newer.Dismiss();
        driver.Step();
        Assert.False(Manager.blackOverlay.ActiveSelf);

        driver.Open<OtherDialog>(dim: false);
        Assert.False(Manager.blackOverlay.ActiveSelf);
    }

    [Fact]
    public void TheEventCarriesTheCountBeforeOpeningAndAfterClosing()
    {
        using Driver driver = Launch();
        EventBusEx.Instance.AddListener<DialogEvent>(change => events.Add((change.showDialog, change.dialogCount)));
        PlainDialog first = driver.Open<PlainDialog>();
        OtherDialog second = driver.Open<OtherDialog>();
        second.Dismiss();
        first.Dismiss();
        driver.Step(2);
        // Two dialogs open at counts 0 and 1. Closing the second leaves 1 and closing the first
        // leaves 0.
        Assert.Equal([(true, 0), (true, 1), (false, 1), (false, 0)], events);
    }

    [Fact]
    public void ASecondDismissRunsNothingAgain()
    {
        using Driver driver = Launch();
        PlainDialog dialog = driver.Open<PlainDialog>();
        int ran = 0, countWhenRun = -1;
        // The count starts at -1 so that a callback that never ran can't pass for one that saw 0.
        // Seeing 0 means the manager had dropped the dialog before the callback ran.
        dialog.AppendAfterClose(() => (ran, countWhenRun) = (ran + 1, Manager.GetDialogCount()));
        // A null callback must be accepted and must not displace the one added before it.
        dialog.AppendAfterClose(null);
        dialog.Dismiss();
        dialog.Dismiss();
        driver.Step(3);
        dialog.Dismiss();
        Assert.Equal((1, 0), (ran, countWhenRun));
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void ATemplateThatFailsIsReleasedAndLogged()
    {
        using Driver driver = Launch();
        int completions = 0;
        // Nothing is registered for this class yet, so the build has no template to use.
        BaseDialog.Build<MissingDialog>(_ => completions++);
        driver.Step(2);
        Assert.False(BaseDialog.IsOpen<MissingDialog>());
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("MissingDialog could not be built"));

        // This template does return a node, but without a MissingDialog on it. The build must fail
        // again and leave no stray node under the dialog root.
        BaseDialog.Register<MissingDialog>(() => new Node("Bare").With(Ui.Panel("Panel", 100, 100)));
        BaseDialog.Build<MissingDialog>(_ => completions++);
        driver.Step(2);
        Assert.False(BaseDialog.IsOpen<MissingDialog>());
        Assert.Equal(0, completions);
        Assert.DoesNotContain(Manager.parentTf.Children, child => child.Name == "Bare");
    }

    private sealed class MissingDialog : BaseDialog;

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void ADimDialogHoldsTheGameOnlyAtTheTable(bool atTable, float scaleWhileOpen)
    {
        using Driver driver = Launch(atTable);
        PlainDialog dialog = driver.Open<PlainDialog>();
        Assert.Equal(scaleWhileOpen, Time.Scale);
        dialog.Dismiss();
        driver.Step();
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheLastDialogToCloseLeavesAnotherHolderPaused()
    {
        using Driver driver = Launch(tableOnScreen: true);
        object menu = new();
        // The menu holds the pause under its own key. Closing the dialog gives up the dialog's
        // hold alone, so time stays at 0 until the menu resumes too.
        Time.Pause(menu);
        PlainDialog dialog = driver.Open<PlainDialog>();
        dialog.Dismiss();
        driver.Step();
        Assert.Equal(0f, Time.Scale);
        Time.Resume(menu);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ADialogPopsInOnRealTimeAndVanishesAtOnceWhenDismissedMidway()
    {
        using Driver driver = Launch(tableOnScreen: true);
        PlainDialog dialog = driver.Open<PlainDialog>();
        // Game time stands still here, so the pop can advance only on real time. The upper bound
        // lets the scale go past 1.
        driver.Wait(0.1f);
        Assert.InRange(dialog.Node.Scale.X, 0.02f, 1.2f);
        dialog.Dismiss();
        // Dismiss does not destroy the dialog within the call; it is gone after the next two
        // steps.
        Assert.True(dialog.IsAlive());
        driver.Step(2);
        Assert.False(dialog.IsAlive());
    }

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1500, 1500, false)]
    public void ABinderShowsThePageThatFitsTheScreen(float width, float height, bool portrait)
    {
        // Portrait needs a height greater than the width, so the square 1500 by 1500 screen gets
        // the landscape page.
        using var driver = new Driver();
        Screen.Size = new Vector2(width, height);
        Node port = new Node("Portrait").With(new Node("Page")), land = new Node("Landscape");
        port.Add(new PlainDialog());
        land.Add(new PlainDialog());
        Node root = new Node("Binder", port, land).Stretch();
        var binder = root.Add(new BaseDialogBinder { portPageObj = port, landPageObj = land });
        Stage.Add(root);
        driver.Step();
        Assert.Equal((portrait, !portrait), (port.ActiveSelf, land.ActiveSelf));
        Assert.Same((portrait ? port : land).Get<PlainDialog>(), binder.Page);
    }
}
