namespace Spades.Home;

/// <summary>The plain rate-us dialog of the side menu; its button opens the store's rating page once the dialog is gone.</summary>
public sealed class RtNormalDialog : RtDialogBase
{
    public Button sureBtn = null!;

    protected override void OnStarted() => sureBtn.Clicked += () => CloseThenRunAction(DoRate);
}
