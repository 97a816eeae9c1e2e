/*
 * Stores each choice in gameData before dispatching its event, so that a listener reading gameData
 * finds the new value. OnCreated connects the controls, loads them from the stored values and
 * picks the bid control to show. The bid suggestion is one number, SuggestBid, behind two
 * controls: a plain toggle and a three-way tab switch.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>The player's switches: music, sound, left-hand mode and the bid suggestion. Every change is stored and announced at once.</summary>
public sealed class SettingDialog : BaseDialog
{
    public GameToggle bgmToggle = null!;
    public GameToggle soundToggle = null!;
    public GameToggle leftHandToggle = null!;
    public GameToggle suggestBidToggle = null!;
    public TabSwitch suggestBidSwitch = null!;
    public Button rulesBtn = null!;
    public Button ratingBtn = null!;
    public Button privacyBtn = null!;

    public void OnBGM(bool check, bool fromUser)
    {
        // OnCreated sets the toggles with false after the handlers are attached. The guard keeps
        // such a change made by code from being stored and announced as the player's.
        if (!fromUser)
            return;
        gameData.BGM = check;
        EventBusEx.Instance.Dispatch(new BgmEvt());
    }

    public void OnSound(bool check, bool fromUser)
    {
        if (!fromUser)
            return;
        gameData.SoundEffect = check;
        EventBusEx.Instance.Dispatch(new SoundEffectEvt());
    }

    public void OnLeftHand(bool check, bool fromUser)
    {
        if (!fromUser)
            return;
        gameData.LeftHand = check;
        EventBusEx.Instance.Dispatch(new LeftHandEvt());
    }

    public void OnSuggestBid(bool check, bool fromUser)
    {
        if (!fromUser)
            return;
        // The toggle knows only the two ends, 0 for on and 2 for off. Switching off and on again
        // from a stored 1 gives 0.
        gameData.SuggestBid = check ? 0 : 2;
        EventBusEx.Instance.Dispatch(new SuggestBidEvt());
    }

    /// <summary>
    /// The tab's index is stored as it is, so the order of the tabs is the meaning of SuggestBid.
    /// </summary>
    public void BidSuggestSwitch(string key, int index)
    {
        gameData.SuggestBid = index;
        EventBusEx.Instance.Dispatch(new SuggestBidEvt());
    }

    public void OnRules() => BaseDialog.Build<RulesDialog>();

    public void OnRating() => Shared<ToolkitManager>.Value.Rtpj();

    public void OnPrivacy() => Shared<ToolkitManager>.Value.ShowPolicy();

    protected override void OnCreated()
    {
        base.OnCreated();
        bgmToggle.onToggle = OnBGM;
        soundToggle.onToggle = OnSound;
        leftHandToggle.onToggle = OnLeftHand;
        suggestBidToggle.onToggle = OnSuggestBid;
        suggestBidSwitch.AddListener(BidSuggestSwitch);
        rulesBtn.Clicked += OnRules;
        ratingBtn.Clicked += OnRating;
        privacyBtn.Clicked += OnPrivacy;

        bgmToggle.SetCheck(gameData.BGM, false);
        soundToggle.SetCheck(gameData.SoundEffect, false);
        // A guide game shows the switch off even when left-hand mode is stored as on, and the
        // stored value stays as it was. With no current game the stored value is shown.
        leftHandToggle.SetCheck(gameData.LeftHand && Game.Current?.isGuideGame != true, false);
        // Keeps the index within the three tabs: a stored -1 opens the first.
        suggestBidSwitch.InitActive(Math.Clamp(gameData.SuggestBid, 0, 2));
        // The middle value 1 counts as on here.
        suggestBidToggle.SetCheck(gameData.SuggestBid != 2, false);

        // The tabs appear when either experiment version applies and the player is outside that
        // version's on-or-no group. Otherwise the toggle does, so exactly one of the two is
        // active.
        bool threeWay = (ExperimentHelp.IsExperimentVersion_1_0_8() && !ExperimentHelp.IsBidSuggestOOrNoGroup_1_0_8())
            || (ExperimentHelp.IsExperimentVersion_1_0_9() && !ExperimentHelp.IsBidSuggestOOrNoGroup_1_0_9());
        suggestBidSwitch.Node.SetActive(threeWay);
        suggestBidToggle.Node.SetActive(!threeWay);
    }
}
