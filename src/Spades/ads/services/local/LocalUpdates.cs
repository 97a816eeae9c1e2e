/*
 * Answers the questions about a newer release with fixed values: type 0, interval 0 and empty
 * texts. Its state lives in memory only: whether init has run, which decides how loadConfig
 * answers, the debug switch, which lets the notifications be traced, and a pending reward.
 */
namespace Spades.Ads;

/// <summary>An update check that always finds the game up to date, and so has no prompt to word.</summary>
public sealed class LocalUpdates : IUpdateService
{
    private const int NoUpdate = 0;

    private bool started;
    private bool debug;
    private bool rewardPending;

    public void init(bool debug) => (started, this.debug) = (true, debug);

    public void loadConfig(Action<string> onLoad, Action<string> onFailure)
    {
        // One of the two callbacks runs before loadConfig returns, on the caller's thread, so init
        // has to come first. The doubled braces mark the inserted value and the single ones are
        // text, which gives {"updateType":0}.
        if (started)
            onLoad($$"""{"updateType":{{NoUpdate}}}""");
        else
            onFailure("The update check has not been started.");
    }

    public void setLanguage(string language) => Trace($"language {language}");
    /// <summary>
    /// What is set here is what hasReward answers, until consumeReward clears it or another call
    /// replaces it.
    /// </summary>
    public void setUpdateRewardDefault(bool reward) => rewardPending = reward;
    public int getUpdateType() => NoUpdate;
    public string getUpdatePackageName() => "";
    public int getInterval() => 0;
    public string getUpdateTitle() => "";
    public string getUpdateContent() => "";
    public string getUpdatePositiveBtnText() => "";
    public string getUpdateNegativeBtnText() => "";
    public bool hasReward() => rewardPending;
    public void consumeReward() => rewardPending = false;
    public string getRewardTitle() => "";
    public string getRewardContent(int coinCount) => "";
    public string getRewardBtnText() => "";
    public void setUpdatePushShow(bool launch) => Trace($"prompt shown, at launch: {launch}");
    public void setUpdatePushOk(bool launch) => Trace($"prompt accepted, at launch: {launch}");
    public void setUpdatePushCancel(bool launch) => Trace($"prompt cancelled, at launch: {launch}");
    public void setUpdatePushExit(bool launch) => Trace($"prompt left, at launch: {launch}");

    private void Trace(string line)
    {
        if (debug)
            Log.Info($"[Update] {line}");
    }
}
