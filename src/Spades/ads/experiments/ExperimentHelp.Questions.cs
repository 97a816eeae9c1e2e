/*
 * Answers yes-or-no questions about which experiment this device drew and which group it is in.
 * Each question hands a fixed version, and where needed a type and a group, to Is, IsOrForced or
 * IsOutsideBidHintTest, which read the stored values at that moment. Questions built on IsOrForced
 * follow the developer's override in ExperimentDevConfig, while those built on Is ignore it, so
 * the two kinds can disagree on a device with the override on.
 */
namespace Spades.Ads;

// A device keeps the experiment that an earlier release drew for it, so every version can still be asked about.
public static partial class ExperimentHelp
{
    /// <summary>
    /// The match is by substring, so no version asked about may be part of another: "1.0.1" would
    /// also accept a stored "1.0.11", "1.0.12" or "1.0.14". A device with nothing stored matches
    /// none.
    /// </summary>
    public static bool IsExperimentVersion_1_0_4() => Is("1.0.4");
    public static bool IsExperimentVersion_1_0_5() => Is("1.0.5");
    public static bool IsExperimentVersion_1_0_6() => Is("1.0.6");
    public static bool IsExperimentVersion_1_0_7() => Is("1.0.7");
    public static bool IsExperimentVersion_1_0_8() => Is("1.0.8");
    public static bool IsExperimentVersion_1_0_9() => Is("1.0.9");
    public static bool IsExperimentVersion_1_0_11() => Is("1.0.11");
    public static bool IsExperimentVersion_1_0_12() => Is("1.0.12");
    public static bool IsExperimentVersion_1_0_14() => Is("1.0.14");

    // The AI experiment, over all the versions that ran it. Group A plays against the rule-based computer players.
    public static bool IsAITestGroupVersion_Vertical_1() => Is("1.0.11") || Is("1.0.12") || Is("1.0.14");
    /// <summary>
    /// Narrower than the version question above, as the type must be 0 too. An unset type also
    /// reads as 0, so it is the version check that keeps out devices without an experiment.
    /// </summary>
    public static bool IsAIGroup_Vertical_1() => IsAIGroup_1_0_11() || IsAIGroup_1_0_12() || IsAIGroup_1_0_14();
    /// <summary>
    /// With the override on, the version is not looked at and the three terms give the same answer.
    /// </summary>
    public static bool IsAINormalGroup_Vertical_1() => IsAINormalGroup_1_0_11() || IsAINormalGroup_1_0_12() || IsAINormalGroup_1_0_14();
    public static bool IsAIAGroup_Vertical_1() => IsAIAGroup_1_0_11() || IsAIAGroup_1_0_12() || IsAIAGroup_1_0_14();

    public static bool IsAIGroup_1_0_11() => Is("1.0.11", type: 0);
    public static bool IsAINormalGroup_1_0_11() => IsOrForced("1.0.11", EGroupType.NCGroup);
    public static bool IsAIAGroup_1_0_11() => IsOrForced("1.0.11", EGroupType.EGroup1);

    public static bool IsAIGroup_1_0_12() => Is("1.0.12", type: 0);
    public static bool IsAINormalGroup_1_0_12() => IsOrForced("1.0.12", EGroupType.NCGroup);
    public static bool IsAIAGroup_1_0_12() => IsOrForced("1.0.12", EGroupType.EGroup1);

    public static bool IsAIGroup_1_0_14() => Is("1.0.14", type: 0);
    public static bool IsAINormalGroup_1_0_14() => IsOrForced("1.0.14", EGroupType.NCGroup);
    public static bool IsAIAGroup_1_0_14() => IsOrForced("1.0.14", EGroupType.EGroup1);

    // The tests of the deal and of the bid hint.
    public static bool IsDealStrategyGroup_1_0_7() => Is("1.0.7", type: 0);
    public static bool IsDealStrategyNormalGroup_1_0_7() => IsOrForced("1.0.7", EGroupType.NCGroup);
    public static bool IsDealStrategyAGroup_1_0_7() => IsOrForced("1.0.7", EGroupType.EGroup1);
    public static bool IsDealStrategyBGroup_1_0_7() => IsOrForced("1.0.7", EGroupType.EGroup2);
    public static bool IsDealStrategyCGroup_1_0_7() => IsOrForced("1.0.7", EGroupType.EGroup3);
    /// <summary>
    /// True for whoever is not in a non-zero group of type 1, even on another version. Stored
    /// 1.0.7, type 1, group 2 gives false; group 0 or type 0 gives true.
    /// </summary>
    public static bool IsBidSuggestOOrNoGroup_1_0_7() => IsOutsideBidHintTest("1.0.7");

    public static bool IsDealStrategyGroup_1_0_8() => Is("1.0.8", type: 0);
    public static bool IsDealStrategyNormalGroup_1_0_8() => IsOrForced("1.0.8", EGroupType.NCGroup);
    public static bool IsDealStrategyAGroup_1_0_8() => IsOrForced("1.0.8", EGroupType.EGroup1);
    public static bool IsDealStrategyBGroup_1_0_8() => IsOrForced("1.0.8", EGroupType.EGroup2);
    public static bool IsDealStrategyCGroup_1_0_8() => IsOrForced("1.0.8", EGroupType.EGroup3);
    public static bool IsBidSuggestOOrNoGroup_1_0_8() => IsOutsideBidHintTest("1.0.8");

    public static bool IsDealStrategyGroup_1_0_9() => Is("1.0.9", type: 0);
    public static bool IsDealStrategyNormalGroup_1_0_9() => IsOrForced("1.0.9", EGroupType.NCGroup);
    public static bool IsDealStrategyAGroup_1_0_9() => IsOrForced("1.0.9", EGroupType.EGroup1);
    public static bool IsDealStrategyBGroup_1_0_9() => IsOrForced("1.0.9", EGroupType.EGroup2);
    public static bool IsDealStrategyCGroup_1_0_9() => IsOrForced("1.0.9", EGroupType.EGroup3);
    public static bool IsBidSuggestOOrNoGroup_1_0_9() => IsOutsideBidHintTest("1.0.9");

    // The tests of the shuffle and of the interstitials.
    public static bool IsShuffleEGroup_1_0_6() => Is("1.0.6", type: 2, group: 1);
    /// <summary>
    /// Type numbers belong to their version: the interstitial test is type 0 in 1.0.6 but type 2 in
    /// 1.0.7, where type 0 is the deal test.
    /// </summary>
    public static bool IsInterAdExp_1_0_6() => Is("1.0.6", type: 0);
    public static bool IsAdExpGroupB_1_0_6() => Is("1.0.6", type: 0, group: 2);
    public static bool IsInterAdExp_1_0_7() => Is("1.0.7", type: 2);
    public static bool IsInterAdBGroup_1_0_7() => Is("1.0.7", type: 2, group: 2);
}
