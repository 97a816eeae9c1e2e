/*
 * Gives each dialog type a builder that returns a finished frame node with its dialog component
 * attached. Register hands the builders to BaseDialog, and HomeDialogs calls it among the home
 * screen's other registrations. The three questions share Question and differ in type, language
 * keys and picture, while the message has its own builder. Question lays out the parts and wires
 * the references, leaving the handling of the answers to AskYesNoDialog.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The looks of the questions, the message and the rules: the shared frame with the words and buttons inside.</summary>
public static class CommonDialogLayouts
{
    private const float QuestionWidth = 1120;
    private const float QuestionHeight = 600;

    public static void Register()
    {
        BaseDialog.Register<AskYesNoDialog>(() => Question<AskYesNoDialog>("AskYesNoDialog", "notice", "yes", "no", "icons/help"));
        BaseDialog.Register<NewGuideDialog>(() => Question<NewGuideDialog>("NewGuideDialog", "guide_offer_title", "guide_offer_yes", "guide_offer_no", "emblems/difficulty_0", "guide_offer_msg"));
        BaseDialog.Register<GuideEndDialog>(() => Question<GuideEndDialog>("GuideEndDialog", "guide_end_title", "ok", "cancel", "rewards/trophy", "guide_end_msg"));
        BaseDialog.Register<MessageDialog>(Message);
        BaseDialog.Register<RulesDialog>(RulesLayout.Build);
    }

    /// <summary>A question with its picture at the left, the text at the right and the two answers below.</summary>
    private static Node Question<T>(string name, string titleKey, string yesKey, string noKey, string picture, string? textKey = null) where T : AskYesNoDialog, new()
    {
        // Without a text key the label starts empty, and the opener supplies the words through
        // SetContent.
        Label content = (textKey is null ? Ui.Text("", TextStyle.Body.WithSize(38)) : Ui.Caption(textKey, TextStyle.Body.WithSize(38)))
            .Named("Content").Sized(700, 260).At(130, 40);
        Image art = Image.Of(picture).Sized(200).At(-370, 40);
        // Of the pictures passed in, icons/help takes the gold tint here; the emblem and the
        // trophy keep their own colours.
        if (picture.StartsWith("icons/", StringComparison.Ordinal))
            art.Tinted(Palette.Gold);
        // Offsets 440 apart for buttons 380 wide leave 60 between the two.
        Button no = Ui.Button("No", noKey, ButtonKind.Second, 380, 104).At(Anchor.Bottom, -220, 64);
        Button yes = Ui.Button("Yes", yesKey, ButtonKind.Main, 380, 104).At(Anchor.Bottom, 220, 64);
        DialogFrame frame = Ui.DialogFrame(name, titleKey, QuestionWidth, QuestionHeight, art, content, no, yes);
        // The close button is neither shown nor passed on as defaultCloseBtn, so the frame offers
        // just the two answers.
        frame.Close.Node.SetActive(false);
        frame.Node.Add(new T
        {
            okBtn = yes,
            positiveBtnTxt = yes.Caption(),
            cancelBtn = no,
            negativeBtnTxt = no.Caption(),
            titleTxt = frame.Title,
            contentTxt = content,
        });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    private static Node Message()
    {
        Label content = Ui.Text("", TextStyle.Body.WithSize(38)).Named("Content").Sized(860, 240).At(0, 50);
        Button ok = Ui.Button("Ok", "ok", ButtonKind.Main, 380, 104).At(Anchor.Bottom, 0, 64);
        DialogFrame frame = Ui.DialogFrame("MessageDialog", "notice", 1000, 560, content, ok);
        frame.Node.Add(new MessageDialog { defaultCloseBtn = frame.Close, positiveBtnTxt = ok.Caption(), contentTxt = content });
        ok.Clicked += () => frame.Node.Get<MessageDialog>()!.Dismiss();
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }
}
