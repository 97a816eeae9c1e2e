using Spades.Home;

namespace Spades.Progression;

/// <summary>The templates of the reward and profile dialogs, named in the catalogue after their classes.</summary>
public static class ProgressionDialogs
{
    public static void RegisterTemplates()
    {
        BaseDialog.Register<FreeCoinDialog>(FreeCoinLayouts.FreeCoin);
        BaseDialog.Register<GetCoinDialog>(FreeCoinLayouts.GetCoin);
        BaseDialog.Register<DailyTaskDialog>(DailyTaskLayout.Build);
        BaseDialog.Register<DailyRewardDialog>(DailyRewardLayout.Build);
        BaseDialog.Register<LuckyWheelDialog>(LuckyWheelLayout.Build);
        BaseDialog.Register<StatisticDialog>(ProfileLayouts.Statistic);
        BaseDialog.Register<AvatarDialog>(ProfileLayouts.Avatar);
        BaseDialog.Register<LevelExpDialog>(LevelExpLayout.Build);
    }
}
