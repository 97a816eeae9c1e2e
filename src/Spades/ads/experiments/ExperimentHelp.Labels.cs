/*
 * Stored type and group numbers are translated here into the label texts that analytics receives.
 * Each version's method chooses its texts and passes them to Labels, which hands them out only if
 * that version is the stored one. The texts are worked out before that check, from numbers that
 * may belong to another version, so the choices must cope with any value.
 */
namespace Spades.Ads;

// The names under which each version's experiments and groups are reported. Each answers whether its version is the stored one.
public static partial class ExperimentHelp
{
    /// <summary>
    /// Group 3 and any number outside 0 to 2 give "C". Methods that want an empty label for
    /// unexpected groups test the number before using this.
    /// </summary>
    private static string GroupLetter => StoredGroup switch { 0 => "O", 1 => "A", 2 => "B", _ => "C" };

    /// <summary>
    /// Type 0 with group 1 gives "AiExperiment_" and "_Group_A". Another type empties only the
    /// first label, and a group above 1 only the second.
    /// </summary>
    public static bool AnalyticsExperimentLabel_1_0_14(out string experimentLabel, out string groupLabel) => Labels(
        "1.0.14", StoredType == 0 ? "AiExperiment_" : "", StoredGroup is 0 or 1 ? $"_Group_{GroupLetter}" : "",
        out experimentLabel, out groupLabel);

    /// <summary>
    /// Group 0 is "O" in both experiments; any other group takes its experiment's letter, so type 1
    /// with group 1 gives "Dealstrategy-Experiment" and "D".
    /// </summary>
    public static bool AnalyticsExperimentLabel_1_0_4(out string experimentLabel, out string groupLabel) => Labels(
        "1.0.4", StoredType != 0 ? "Dealstrategy-Experiment" : "Bagpoints-Experiment", StoredGroup == 0 ? "O" : StoredType != 0 ? "D" : "B",
        out experimentLabel, out groupLabel);

    /// <summary>
    /// The experiment label is set whatever version is stored, and only the group label is emptied
    /// on a mismatch. The result tells whether the pair applies.
    /// </summary>
    public static bool AnalyticsExperimentLabel_1_0_5(out string experimentLabel, out string groupLabel)
    {
        experimentLabel = "Bagpoints-Experiment-V2.0";
        return Labels("1.0.5", experimentLabel, StoredGroup != 0 ? "B" : "O", out _, out groupLabel);
    }

    /// <summary>
    /// Group 1 has its own letter in each experiment, while the other groups share theirs: type 1
    /// gives "T" for group 1 and "B" for group 2.
    /// </summary>
    public static bool AnalyticsExperimentLabel_1_0_6(out string experimentLabel, out string groupLabel)
    {
        (string experiment, string firstGroup) = StoredType switch
        {
            0 => ("InterAd-Experiment", "A"),
            1 => ("Target-Experiment", "T"),
            2 => ("Shuffle-Experiment", "S"),
            _ => ("", ""),
        };
        // Numbers outside 0 to 3 are caught here, because GroupLetter would turn them into "C".
        string group = StoredGroup switch { 1 => firstGroup, 0 or 2 or 3 => GroupLetter, _ => "" };
        return Labels("1.0.6", experiment, group, out experimentLabel, out groupLabel);
    }

    public static bool AnalyticsExperimentLabel_1_0_7(out string experimentLabel, out string groupLabel) => Labels(
        "1.0.7", StoredType switch { 0 => "Shuffle-Experiment-V2.0", 1 => "Bid-Hint-Experiment", 2 => "InterAd-Experiment", _ => "" },
        GroupLetter, out experimentLabel, out groupLabel);

    public static bool AnalyticsExperimentLabel_1_0_8(out string experimentLabel, out string groupLabel) =>
        DealOrHintLabels("1.0.8", out experimentLabel, out groupLabel);

    public static bool AnalyticsExperimentLabel_1_0_9(out string experimentLabel, out string groupLabel) =>
        DealOrHintLabels("1.0.9", out experimentLabel, out groupLabel);

    public static bool AnalyticsExperimentLabel_1_0_11(out string experimentLabel, out string groupLabel) =>
        EarlierAILabels("1.0.11", out experimentLabel, out groupLabel);

    public static bool AnalyticsExperimentLabel_1_0_12(out string experimentLabel, out string groupLabel) =>
        EarlierAILabels("1.0.12", out experimentLabel, out groupLabel);

    /// <summary>
    /// Versions 1.0.8 and 1.0.9 share these labels. Type 0 is the draw for the United States and
    /// type 1 the one for everywhere else, as AssignDealOrHintTest assigns them.
    /// </summary>
    private static bool DealOrHintLabels(string version, out string experimentLabel, out string groupLabel) => Labels(
        version, StoredType switch { 0 => "Shuffle-Experiment-V2.0-US", 1 => "Bid-Hint-Experiment", _ => "" }, GroupLetter,
        out experimentLabel, out groupLabel);

    /// <summary>
    /// Only groups 0 and 1 are named, matching the two groups that versions 1.0.11 and 1.0.12 draw.
    /// </summary>
    private static bool EarlierAILabels(string version, out string experimentLabel, out string groupLabel) =>
        Labels(version, StoredType == 0 ? "AI-Experiment" : "", StoredGroup is 0 or 1 ? GroupLetter : "", out experimentLabel, out groupLabel);

    private static bool Labels(string version, string experiment, string group, out string experimentLabel, out string groupLabel)
    {
        // On a mismatch both labels become empty strings, never null, so a caller that ignores the
        // result can still pass them on.
        bool matches = Is(version);
        (experimentLabel, groupLabel) = matches ? (experiment, group) : ("", "");
        return matches;
    }
}
