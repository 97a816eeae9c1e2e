namespace Spades.Table;

// The few tutorial pieces that sit on the table itself; the tutorial drives them.
public sealed partial class SingleGameScene
{
    /// <summary>Switches the tutorial's own controls off and the normal ones on, outside a tutorial deal.</summary>
    public void HideNotGuideElement()
    {
        if (Spades.Home.TableTutorial.Current is { } tutorial)
        {
            tutorial.HideNotGuideElement();
            return;
        }
        bool tutorialDeal = game.isTutorialDeal_1 || game.isTutorialDeal_2;
        singleGameSceneUI.skipTutorialBtn.Node.SetActive(tutorialDeal);
        singleGameSceneUI.guideNextBtnGO.SetActive(tutorialDeal);
        singleGameSceneUI.topMenu.SetActive(true);
    }

    /// <summary>Shows a lesson on the tutorial's rule panel.</summary>
    public void ShowRuleGuide(string text)
    {
        Spades.Home.TableTutorial.Current?.ShowRuleGuide(text, null, null, pauseGame: true, backBlack: true, eventBlock: true);
    }
}
