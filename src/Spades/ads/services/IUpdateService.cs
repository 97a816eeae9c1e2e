namespace Spades.Ads;

/// <summary>Knows whether there is a newer release, how to word the prompt for it, and whether updating earned a reward.</summary>
public interface IUpdateService
{
    void init(bool debug);

    /// <summary>Answers on the main thread, with the configuration's text or with an error.</summary>
    void loadConfig(Action<string> onLoad, Action<string> onFailure);

    void setLanguage(string language);
    void setUpdateRewardDefault(bool reward);
    int getUpdateType();
    string getUpdatePackageName();
    int getInterval();
    string getUpdateTitle();
    string getUpdateContent();
    string getUpdatePositiveBtnText();
    string getUpdateNegativeBtnText();
    bool hasReward();
    void consumeReward();
    string getRewardTitle();
    string getRewardContent(int coinCount);
    string getRewardBtnText();
    void setUpdatePushShow(bool launch);
    void setUpdatePushOk(bool launch);
    void setUpdatePushCancel(bool launch);
    void setUpdatePushExit(bool launch);
}
