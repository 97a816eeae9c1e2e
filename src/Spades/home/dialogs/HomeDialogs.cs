using Spades.Framework;

namespace Spades.Home;

/// <summary>The templates of the home screen's dialogs, named in the catalogue after their classes.</summary>
public static class HomeDialogs
{
    public static void RegisterTemplates()
    {
        CommonDialogLayouts.Register();
        BaseDialog.Register<SettingDialog>(SettingLayout.Build);
        RatingLayouts.Register();
        Progression.ProgressionDialogs.RegisterTemplates();
        BaseDialog.Register<ScoreDialog>(ScoreLayout.Build);
        BaseDialog.Register<SettlementDialog>(SettlementLayout.Build);
    }
}
