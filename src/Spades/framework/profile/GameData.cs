namespace Spades.Framework;

/// <summary>The player's profile and settings. Each property is one key of the preference store, and no setter flushes.</summary>
public sealed partial class GameData
{
    private const int StartingCoins = 500;
    private const int StartingItems = 3;
    private const string CoinKey = "coin_count_long";
    private const string OldCoinKey = "coin_count";

    public enum DifficultyExperimentEnum { Unspecific = -2, None = -1, Control = 0, Experiment = 1 }

    public enum TutorialExperimentEnum { Unspecific = -2, None = -1, A = 0, B = 1 }

    public static GameData Instance => Shared<GameData>.Value;

    /// <summary>The balance. Every write is announced; a stored balance below nothing is damaged, and reads as nothing.</summary>
    public long CoinCount
    {
        get
        {
            if (PersistenceData.HasKey(OldCoinKey))
                return MigrateCoins();
            long coins = PersistenceData.GetLong(CoinKey, StartingCoins);
            if (coins >= 0)
                return coins;
            Log.Error($"The stored balance is {coins}, below nothing, so it reads as 0.");
            return 0;
        }
        set
        {
            Log.Info($"Change Coin Value To {value}");
            PersistenceData.SetLong(CoinKey, value);

            // Left in place, the older key would overwrite this value at the next read.
            PersistenceData.DeleteKey(OldCoinKey);
            EventBusEx.Instance.Dispatch(new CoinUpdateEvent());
        }
    }

    public int PlayerLevel { get => PersistenceData.GetInt("player_level", 1, 1, int.MaxValue); set => Set("player_level", value); }
    public long PlayerExp { get => Count("player_exp"); set => Set("player_exp", value); }
    public long PlayerExpThisLevel { get => Count("player_exp_this_level"); set => Set("player_exp_this_level", value); }
    public string PlayerAvatar { get => Text("player_avatar", "B1"); set => Set("player_avatar", value); }
    public string PlayerName { get => Text("player_name", "GUEST"); set => Set("player_name", value); }
    public int UndoItemCount { get => PersistenceData.GetInt("undo_item_count", StartingItems, 0, int.MaxValue); set => Set("undo_item_count", value); }
    public int NoteBoardCount { get => PersistenceData.GetInt("note_board_count", StartingItems, 0, int.MaxValue); set => Set("note_board_count", value); }

    /// <summary>True until the tutorial is finished or skipped.</summary>
    public bool PlayerIsRookie { get => Bool("player_is_rookie", true); set => Set("player_is_rookie", value); }
    public bool HasPassGuidance_1 { get => Bool("has_pass_guidance_1", false); set => Set("has_pass_guidance_1", value); }
    public bool HasPassGuidance_2 { get => Bool("has_pass_guidance_2", false); set => Set("has_pass_guidance_2", value); }

    public DifficultyExperimentEnum DifficultyExperimentType
    {
        get => (DifficultyExperimentEnum)Int("difficulty_experiment_type", (int)DifficultyExperimentEnum.Unspecific);
        set => Set("difficulty_experiment_type", (int)value);
    }

    public TutorialExperimentEnum TutorialExperimentType
    {
        get => (TutorialExperimentEnum)Int("tutorial_experiment_type", (int)TutorialExperimentEnum.Unspecific);
        set => Set("tutorial_experiment_type", (int)value);
    }

    /// <summary>Skips the next interstitial, after the player watched a video to double the winnings. Not stored.</summary>
    public bool NoInterAdNextTime { get; set; }

    /// <summary>Whether fewer than seven whole days have passed since <see cref="SetAWeekNoAd"/>.</summary>
    public bool IsInAWeekNoAd() => (Clock.Now - PersistenceData.GetDate("key_time_limit_no_ad_start_time", DateTime.MinValue)).Days < 7;

    public void SetAWeekNoAd() => PersistenceData.SetDate("key_time_limit_no_ad_start_time", Clock.Now);

    /// <summary>Whether the last settlement gained a level. Not stored.</summary>
    public bool levelHasUp { get; set; }

    /// <summary>Whether the player left the last settlement for home rather than another match. Not stored.</summary>
    public bool iSClickExitBtn { get; set; }

    /// <summary>Nothing to prepare: every value is read from the store when asked for.</summary>
    public void Setup()
    {
    }

    /// <summary>Nothing of the profile changes with the day.</summary>
    public void OnNewDay()
    {
    }

    /// <summary>Flushes the whole preference store.</summary>
    public void Save() => PersistenceData.Save();

    private static long MigrateCoins()
    {
        int coins = Int(OldCoinKey, StartingCoins);
        PersistenceData.SetLong(CoinKey, coins);
        PersistenceData.DeleteKey(OldCoinKey);
        return coins;
    }

    private static int Int(string key, int fallback = 0) => PersistenceData.GetInt(key, fallback);
    private static long Count(string key) => PersistenceData.GetLong(key, 0, 0, long.MaxValue);
    private static bool Bool(string key, bool fallback) => PersistenceData.GetBool(key, fallback);
    private static string Text(string key, string fallback) => PersistenceData.GetString(key, fallback);
    private static void Set(string key, int value) => PersistenceData.SetInt(key, value);
    private static void Set(string key, long value) => PersistenceData.SetLong(key, value);
    private static void Set(string key, bool value) => PersistenceData.SetBool(key, value);
    private static void Set(string key, string value) => PersistenceData.SetString(key, value);
}
