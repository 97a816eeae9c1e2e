/*
 * Each Group method picks an experiment type, by country or by chance, and hands it to Assign with
 * the number of groups. Assign draws and stores a group, then reports the pair under the labels of
 * that version. The label readers work from the stored values, so storing has to come first.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Ads;

// How earlier releases drew their experiments. This release calls none of them.
public static partial class ExperimentHelp
{
    private delegate bool LabelReader(out string experimentLabel, out string groupLabel);

    public static void Group_1_0_4() => Assign(RandomUtils.IntCC(0, 1), groups: 2, AnalyticsExperimentLabel_1_0_4, flush: false);

    public static void Group_1_0_5() => Assign(type: 0, groups: 2, AnalyticsExperimentLabel_1_0_5, flush: false);

    /// <summary>
    /// In India the type is 1 with groups 0 and 1, and group 1 also switches the game's targets.
    /// The United States draws from three groups of type 0, and other countries from two of type 2.
    /// </summary>
    public static void Group_1_0_6()
    {
        (int type, int groups) = DeviceCountry.Code switch { "us" => (0, 3), "in" => (1, 2), _ => (2, 2) };
        Assign(type, groups, AnalyticsExperimentLabel_1_0_6);
        if (type == 1 && StoredGroup == 1)
            Constants.Game.UseAIExperimentTargets();
    }

    /// <summary>
    /// Type 1, the bid hint test, goes to countries other than "us" and "pk", an unknown country
    /// included.
    /// </summary>
    public static void Group_1_0_7()
    {
        (int type, int groups) = DeviceCountry.Code switch { "us" => (2, 3), "pk" => (0, 4), _ => (1, 3) };
        Assign(type, groups, AnalyticsExperimentLabel_1_0_7, setsBidHint: type == 1);
    }

    public static void Group_1_0_8() => AssignDealOrHintTest(AnalyticsExperimentLabel_1_0_8);

    public static void Group_1_0_9() => AssignDealOrHintTest(AnalyticsExperimentLabel_1_0_9);

    public static void Group_1_0_11() => Assign(type: 0, groups: 2, AnalyticsExperimentLabel_1_0_11);

    public static void Group_1_0_12() => Assign(type: 0, groups: 2, AnalyticsExperimentLabel_1_0_12);

    private static void AssignDealOrHintTest(LabelReader labels)
    {
        if (DeviceCountry.Code == "us")
            Assign(type: 0, groups: 4, labels);
        else
            Assign(type: 1, groups: 3, labels, setsBidHint: true);
    }

    /// <summary>
    /// With groups: 3 the draw is IntCC(0, 2), giving group 0, 1 or 2. When setsBidHint is true,
    /// that same number becomes SuggestBid.
    /// </summary>
    private static void Assign(int type, int groups, LabelReader labels, bool flush = true, bool setsBidHint = false)
    {
        Store(type, RandomUtils.IntCC(0, groups - 1));
        if (setsBidHint)
            GameData.Instance.SuggestBid = StoredGroup;
        if (flush)
            PersistenceData.Save();
        // The returned bool is not used: the event is sent either way, with whatever labels were
        // filled in.
        labels(out string experimentLabel, out string groupLabel);
        AnalyticsHub.SendEvent("Player-Divide-Experiment", experimentLabel, groupLabel);
    }
}
