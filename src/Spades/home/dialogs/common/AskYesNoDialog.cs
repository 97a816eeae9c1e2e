using Spades.Framework;

namespace Spades.Home;

/// <summary>A yes or no question. The opener fills the texts and the answer in the completion of its build.</summary>
public class AskYesNoDialog : BaseDialog
{
    public Button okBtn = null!;
    public Label? positiveBtnTxt;
    public Button cancelBtn = null!;
    public Label? negativeBtnTxt;
    public Label? titleTxt;
    public Label contentTxt = null!;

    /// <summary>True for the positive button, false for the negative one.</summary>
    public Action<bool>? onYesOrNo;

    private bool dismissOnBtnClick = true;

    /// <summary>Whether a question of any kind is open under the dialog root.</summary>
    public static bool IsDialogShowing() =>
        GameDialogManager.Instance.OrNull()?.parentTf.All<AskYesNoDialog>().Any(static dialog => dialog.IsRunning) ?? false;

    public void SetContent(string text) => contentTxt.Text = text;

    public void SetTitle(string text) => titleTxt?.Text = text;

    public void SetPositiveBtn(string text) => SetOwnText(positiveBtnTxt, text);

    public void SetNegativeBtn(string text) => SetOwnText(negativeBtnTxt, text);

    public void SetCancelBtnVisualbility(bool visible) => cancelBtn.Node.SetActive(visible);

    /// <summary>Whether a press closes the question before answering. Set it in the opener's completion.</summary>
    public void SetDismissOnBtnClick(bool dismiss) => dismissOnBtnClick = dismiss;

    /// <summary>Writes a caller's own text into a label that would otherwise follow the language.</summary>
    internal static void SetOwnText(Label? label, string text)
    {
        if (label is null)
            return;
        SafeEnable(label.Node.Get<LocalizeText>(), false);
        label.Text = text;
    }

    protected override void OnStarted()
    {
        if (dismissOnBtnClick)
        {
            okBtn.Clicked += CloseThenRunListener(() => onYesOrNo?.Invoke(true));
            cancelBtn.Clicked += CloseThenRunListener(() => onYesOrNo?.Invoke(false));
        }
        else
        {
            okBtn.Clicked += () => onYesOrNo?.Invoke(true);
            cancelBtn.Clicked += () => onYesOrNo?.Invoke(false);
        }
    }
}

/// <summary>The offer of the tutorial match.</summary>
public sealed class NewGuideDialog : AskYesNoDialog;

/// <summary>The end of the tutorial, and the warning before leaving a match for it.</summary>
public sealed class GuideEndDialog : AskYesNoDialog;
