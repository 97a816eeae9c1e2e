namespace Spades.Framework;

/// <summary>
/// The application's root: the language, the task queue and the references that every component can reach. Waking it
/// sets the game up; from then on it saves whenever the player leaves.
/// </summary>
public sealed partial class GameContext : SceneSingleton<GameContext>
{
    private const int FrameRate = 60;

    /// <summary>The context on stage. Without one it is a sleeping one, so that the rules and a lone screen work by themselves.</summary>
    public static new GameContext Instance => SceneSingleton<GameContext>.Instance ?? Shared<GameContext>.Value;

    /// <summary>The packages of assets that ship with the game. The game itself loads none.</summary>
    public static PresetAssetBundleManager PresetAssetBundle => Shared<PresetAssetBundleManager>.Value;

    public static LanguageLocalLization Language => Shared<Texts>.Value.Table;

    public static LanguageDecider s_LanguageDecider => Shared<Texts>.Value.Decider;

    /// <summary>Called after the language was changed in the running game.</summary>
    public static Action? languageChangeAction { get => Common.LanguageChanged; set => Common.LanguageChanged = value; }

    public static GameToast? gameToast { get => Common.Toast.OrNull(); set => Common.Toast = value; }

    public static CallbackTaks callbackTaks => Common.Queue ??= Stage.Add(new Node(nameof(CallbackTaks))).Add<CallbackTaks>();

    /// <summary>Wipes everything stored when the context wakes.</summary>
    public bool clearData { get; set; }

    /// <summary>Switches the developer tools on.</summary>
    public bool isTest { get; set; }

    /// <summary>Lets the computer play the player's seat too.</summary>
    public bool fullAuto { get; set; }

    /// <summary>Keeps the next return to the game from being reported as a launch.</summary>
    public bool lastCoolLaunch { get; set; }

    /// <summary>Set while a rewarded video shows, when a change of focus is not the player leaving.</summary>
    public bool adClose { get; set; }

    /// <summary>Multiplies a match's experience.</summary>
    public int betRatio { get; private set; } = 1;

    public int BetRatio { get => betRatio; set => betRatio = Math.Max(1, value); }

    /// <summary>The pace of game time. A pause holds whatever is set here.</summary>
    public float gameSpeed { set => Time.Scale = value; }

    /// <summary>A pace that tools may note down; nothing follows it.</summary>
    public float GameSpeed { get; set; } = 1;

    public bool updateSpeed { get; set; }

    internal static bool HasTaskQueue => Common.Queue is not null;

    private static State Common => Shared<State>.Value;

    /// <summary>Loads the texts in the system's language.</summary>
    public void UpdateLanguage() => Shared<Texts>.Value.Choose(s_LanguageDecider.GetLanguage());

    public void UpdateToLanguage(string language)
    {
        Shared<Texts>.Value.Choose(language);
        languageChangeAction?.Invoke();
    }

    public void SaveState()
    {
        GameData.Instance.Save();
        SaveServices();
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsDuplicate)
            return;
        if (clearData)
            ClearData();
        Time.TargetFrameRate = FrameRate;
        PresetAssetBundle.routineHost = this;
        Common.Queue = Node.Get<CallbackTaks>() ?? Node.Add<CallbackTaks>();
        UpdateLanguage();
        GameData.Instance.Launch();
        SetUpServices(isNewUser: GameData.Instance.LaunchCount == 1);

        // Other components write on quitting too, and some of them after this one.
        App.Quitting += PersistenceData.Save;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && !IsDuplicate)
            SaveState();
    }

    protected override void OnAppQuit()
    {
        if (IsDuplicate)
            return;
        SaveState();
        PresetAssetBundle.Release();
    }

    protected override void OnDestroy()
    {
        if (IsDuplicate)
            return;
        SaveState();
        GameDestroy();
    }

    private static void ClearData()
    {
        PersistenceData.Clear();
        PersistenceData.Save();
        if (Directory.Exists(App.Host.DataFolder))
            Array.ForEach(Directory.GetFiles(App.Host.DataFolder), DataFolder.Delete);
    }

    private sealed class State
    {
        public Action? LanguageChanged { get; set; }
        public GameToast? Toast { get; set; }
        public CallbackTaks? Queue { get; set; }
    }

    /// <summary>The chosen language and its table. If nobody has chosen when a text is needed, it is the system's.</summary>
    private sealed class Texts
    {
        private LanguageLocalLization? table;

        public LanguageDecider Decider { get; } = new();

        public LanguageLocalLization Table => table ?? Choose(Decider.GetLanguage());

        public LanguageLocalLization Choose(string language)
        {
            Decider.ChooseLanguage(language);
            table ??= new LanguageLocalLization();
            table.LoadShipped(language);
            return table;
        }
    }
}
