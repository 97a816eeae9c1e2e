using Spades.Framework;

namespace Spades.Ads;

/// <summary>
/// The one experiment that this device belongs to, if any: a version, a type within that version and a group. They are
/// drawn once at start-up, stored, and read afresh for every question.
/// </summary>
public static partial class ExperimentHelp
{
    public const string VersionKey = "Spades.Experiment.ExperimentVersion";
    public const string TypeKey = "Spades.Experiment.ExperimentType";
    public const string GroupKey = "Spades.Experiment.GroupType";

    private const string InstallVersionKey = "Spades.Version.InstallVersion";
    private const string experimentVersion = "1.0.14";
    private const string ExperimentCountry = "in";

    private static string StoredVersion => PersistenceData.GetString(VersionKey, "");

    private static int StoredType => PersistenceData.GetInt(TypeKey, 0);

    private static int StoredGroup => PersistenceData.GetInt(GroupKey, 0);

    /// <summary>Draws the AI experiment's group for a device in its country that was first installed with this release.</summary>
    public static void ExperimentGroup()
    {
        string country = DeviceCountry.Code;
        Log.Info($"[Experiment] 当前设备国家：{country}");
        if (country == ExperimentCountry && StoredVersion.Length == 0
            && PersistenceData.GetString(InstallVersionKey, "").Contains(experimentVersion, StringComparison.Ordinal))
        {
            Group_1_0_14();
        }
    }

    /// <summary>Sends an event named after the running experiment and this device's group. Outside the experiment it sends nothing.</summary>
    public static void SendExperimentEvent(string what, params IReadOnlyList<object?> parameters)
    {
        if (AnalyticsExperimentLabel_1_0_14(out string experimentLabel, out string groupLabel))
            AnalyticsHub.SendEvent(experimentLabel + what + groupLabel, parameters);
    }

    private static void Group_1_0_14()
    {
        Store(type: 0, group: RandomUtils.IntCC(0, 1));
        PersistenceData.Save();
        SendExperimentEvent("Player_Count");
    }

    private static void Store(int type, int group)
    {
        PersistenceData.SetString(VersionKey, experimentVersion);
        PersistenceData.SetInt(TypeKey, type);
        PersistenceData.SetInt(GroupKey, group);
    }

    private static bool Is(string version) => StoredVersion.Contains(version, StringComparison.Ordinal);

    private static bool Is(string version, int type) => Is(version) && StoredType == type;

    private static bool Is(string version, int type, int group) => Is(version, type) && StoredGroup == group;

    /// <summary>Whether the device is in a group of a version's first experiment, unless the developer's override decides.</summary>
    private static bool IsOrForced(string version, EGroupType group) =>
        ExperimentDevConfig.isExpGroup ? ExperimentDevConfig.type == group : Is(version, type: 0, (int)group);

    private static bool IsOutsideBidHintTest(string version) => !(Is(version, type: 1) && StoredGroup != 0);
}
