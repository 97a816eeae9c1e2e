/*
 * Passes calls straight through to the update service and relays the outcome of a configuration
 * load to one listener for success and one for failure. Instance creates the component on demand.
 * Init only hands over the debug flag; the load begins with LoadConfig, whose answer arrives
 * through OnConfigLoad or OnConfigFailure.
 */
namespace Spades.Ads;

/// <summary>The game's handle on the update check, which it doesn't start.</summary>
public sealed class UpdateChecker : Component
{
    private readonly IUpdateService updateChecker = OutsideServices.Instance.Updates;
    private Action<string>? configLoadAction;
    private Action<string>? configFailureAction;

    /// <summary>Made on first use, on a node of its own.</summary>
    public static UpdateChecker Instance
    {
        get
        {
            // The shared object is the slot and not the component, so the checker in it can be
            // replaced: when OrNull gives null, a new node and checker are made and stored for the
            // next caller.
            Slot slot = Shared<Slot>.Value;
            return slot.Checker = slot.Checker.OrNull() ?? Stage.Add(new Node(nameof(UpdateChecker)) { OutlivesScene = true }).Add<UpdateChecker>();
        }
    }

    public void Init(bool debug) => updateChecker.init(debug);
    /// <summary>
    /// The service gets these two methods and not the listeners themselves, so a listener that is
    /// added or replaced while the load is running still receives the answer.
    /// </summary>
    public void LoadConfig() => updateChecker.loadConfig(OnConfigLoad, OnConfigFailure);

    /// <summary>Takes the place of any earlier listener.</summary>
    public void AddOnConfigLoadListener(Action<string> action) => configLoadAction = action;

    /// <summary>Takes the place of any earlier listener.</summary>
    public void AddOnConfigFailureListener(Action<string> action) => configFailureAction = action;

    public void SetLanguage(string language) => updateChecker.setLanguage(language);
    public void SetUpdateRewardDefault(bool reward) => updateChecker.setUpdateRewardDefault(reward);
    public int GetUpdateType() => updateChecker.getUpdateType();
    public string GetUpdatePackageName() => updateChecker.getUpdatePackageName();
    public int GetInterval() => updateChecker.getInterval();
    public string GetUpdateTitle() => updateChecker.getUpdateTitle();
    public string GetUpdateContent() => updateChecker.getUpdateContent();
    public string GetUpdatePositiveBtnText() => updateChecker.getUpdatePositiveBtnText();
    public string GetUpdateNegativeBtnText() => updateChecker.getUpdateNegativeBtnText();
    public bool HasReward() => updateChecker.hasReward();
    public void ConsumeReward() => updateChecker.consumeReward();
    public string GetRewardTitle() => updateChecker.getRewardTitle();
    public string GetRewardContent(int coinCount) => updateChecker.getRewardContent(coinCount);
    public string GetRewardBtnText() => updateChecker.getRewardBtnText();
    public void SetUpdatePushShow(bool launch) => updateChecker.setUpdatePushShow(launch);
    public void SetUpdatePushOk(bool launch) => updateChecker.setUpdatePushOk(launch);
    public void SetUpdatePushCancel(bool launch) => updateChecker.setUpdatePushCancel(launch);
    public void SetUpdatePushExit(bool launch) => updateChecker.setUpdatePushExit(launch);

    public void OnConfigLoad(string configuration)
    {
        Log.Info("OnConfigLoad");
        Log.Info(configuration);
        // Runs on whichever thread the service calls from, as nothing here switches threads.
        // Without a listener the configuration is only logged.
        configLoadAction?.Invoke(configuration);
    }

    public void OnConfigFailure(string error)
    {
        Log.Error("OnConfigFailure");
        Log.Error(error);
        configFailureAction?.Invoke(error);
    }

    /// <summary>
    /// Instance already sets this on the node it makes; here it also covers a checker added to
    /// another node.
    /// </summary>
    protected override void OnStart() => Node.OutlivesScene = true;

    private sealed class Slot
    {
        public UpdateChecker? Checker { get; set; }
    }
}
