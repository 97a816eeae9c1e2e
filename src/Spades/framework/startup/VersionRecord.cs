namespace Spades.Framework;

/// <summary>Which version the game was installed with, and which one runs now.</summary>
public static class VersionRecord
{
    public const string InstallVersionKey = "Spades.Version.InstallVersion";
    public const string CurrentVersionKey = "Spades.Version.CurrentVersion";

    /// <summary>Stands for any release from before the install was recorded.</summary>
    public const string UnrecordedVersion = "1.0.1";

    private static int FinishedRounds => Progression.SpadeStatistic.Instance.TotalRoundCount;

    /// <summary>Records the running version, and the install's if it is not known yet. Flushes.</summary>
    public static void Record()
    {
        string name = ToolkitManager.GetVersionName();
        Log.Info($"currentversion-{name}");
        if (PersistenceData.GetString(InstallVersionKey).Length == 0)
            PersistenceData.SetString(InstallVersionKey, FinishedRounds < 1 ? name : UnrecordedVersion);
        if (PersistenceData.GetString(CurrentVersionKey) != name)
            PersistenceData.SetString(CurrentVersionKey, name);
        PersistenceData.Save();
    }
}
