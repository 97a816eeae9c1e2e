using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Home;

// The two entries that leave what is on screen: quitting the match, and the tutorial.
public sealed partial class MenuManager
{
    private const float TutorialPause = 0.1f;

    private int quits;

    /// <summary>Asks before the match is given up; a yes counts it as lost and goes home.</summary>
    public void ShowExitDialog() => BaseDialog.Build<AskYesNoDialog>(dialog =>
    {
        dialog.SetContent(Language("ask_exit_round_msg"));
        dialog.onYesOrNo = yes =>
        {
            if (yes)
                QuitMatch();
        };
    });

    public void OnGuideBtnClick()
    {
        if (HomeScene.Instance.OrNull() is { Node.IsActive: true } home)
        {
            BaseDialog.Build<NewGuideDialog>(dialog => dialog.onYesOrNo = yes =>
            {
                if (yes)
                {
                    TableTutorial.Current?.ruleGuide.GuideReset();
                    home.OpenNewGuideGame(true);
                }
                else
                {
                    (int win, int lose) = (Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1);
                    home.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner, HomeScene.TutorialBet, win, lose, 0, 1)();
                }
                Close();
            });
            return;
        }

        BaseDialog.Build<GuideEndDialog>(dialog =>
        {
            dialog.SetContent(Language("gaming_sea_guide_warning"));
            dialog.SetPositiveBtn(Language("ok"));
            dialog.SetNegativeBtn(Language("cancel"));
            dialog.onYesOrNo = yes =>
            {
                if (yes)
                    LeaveForTutorial().Forget();
                else
                    Close();
            };
        });
    }

    /// <summary>Gives up the match: the round counts as lost when it was under way, the match always.</summary>
    internal void QuitMatch()
    {
        Log.Info("[MenuManager] Exit");
        quits++;
        // Whether a round was under way must be read before the match is cleared, or a quit while bidding counts a round.
        Game? game = Game.Current;
        bool offGame = game?.OffGame ?? true;
        SingleGameScene? table = SingleGameScene.Current;
        // A tutorial round that is given up must not run its next step over the home screen, nor hold the next match.
        if (game is { isGuideGame: true } or { isTutorialDeal_2: true })
            TableTutorial.Current?.ruleGuide.GuideReset();
        table?.spadeBroken.Hide();
        GameRecord.ClearRecord();
        CountdownMusic.Stop();
        table?.RoundOverClear();
        table?.GameOverClear();
        if (!offGame)
            GameLifeEvent.Instance.OnRoundEnd();
        GameLifeEvent.Instance.OnGameEnd(game, false);

        if (Ads.AdStrategy.Instance.NoAd)
        {
            Log.Info("[MenuManager] Exit No Ad");
            GoHome();
            return;
        }
        Log.Info("[MenuManager] Exit with Ad");
        Ads.AdStrategy.Instance.TestAndShowAdExpGroupBInter(() =>
        {
            Log.Info("[MenuManager] AD Showed");
            GoHome();
        }, Ads.AdStrategy.InterAdType.back_home);
    }

    private void GoHome()
    {
        SingleGameScene.Current?.Hide();
        Close();
        HomeScene.Instance.OrNull()?.Show();
    }

    private async Task LeaveForTutorial()
    {
        SingleGameScene? table = SingleGameScene.Current;
        table?.spadeBroken.Hide();
        GameRecord.ClearRecord();
        table?.RoundOverClear();
        table?.GameOverClear();
        int quitsBefore = quits;
        await Wait.RealTime(TutorialPause);
        // A quit pressed in the pause has gone home already; the tutorial must not start behind it.
        if (quits != quitsBefore)
            return;
        foreach (var avatar in table?.singleGameSceneUI.Avatars ?? [])
            avatar.Hide();
        TableTutorial.Current?.ruleGuide.GuideReset();
        HomeScene.Instance.OrNull()?.OpenNewGuideGame(false);
        Close();
    }
}
