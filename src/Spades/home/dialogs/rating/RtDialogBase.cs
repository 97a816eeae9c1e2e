using Spades.Ads;
using Spades.Framework;

namespace Spades.Home;

/// <summary>The two outcomes of the rating dialogs: the store's rating page, or a feedback mail.</summary>
public abstract class RtDialogBase : BaseDialog
{
    public static void DoRate()
    {
        RtStrategy.Instance.SetHasRated(true);
        Shared<ToolkitManager>.Value.Rtpj();
    }

    public static void DoSuggest(int stars)
    {
        RtStrategy.Instance.SetUserSuggested(true);
        Shared<ToolkitManager>.Value.Contact(AppContext.feedback_email, AppContext.feedback_title, stars);
    }
}
