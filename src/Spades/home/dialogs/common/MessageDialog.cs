using Spades.Framework;

namespace Spades.Home;

/// <summary>A message with one button, which closes it.</summary>
public sealed class MessageDialog : BaseDialog
{
    public Label? positiveBtnTxt;
    public Label contentTxt = null!;

    public void SetContent(string text) => contentTxt.Text = text;

    public void SetPositiveBtn(string text) => AskYesNoDialog.SetOwnText(positiveBtnTxt, text);
}
