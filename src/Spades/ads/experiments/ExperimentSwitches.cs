/*
 * Joins the per-version questions of ExperimentHelp into the single answers that the rules and the
 * dealer ask for, computed anew on each call.
 */
using Spades.Players;
using Spades.Rules;

namespace Spades.Ads;

/// <summary>Answers the rules' and the dealer's questions about the experiments.</summary>
public sealed class ExperimentSwitches : IRuleExperiments, IDealExperiment
{
    /// <summary>
    /// The override alone makes this true, even when it forces NCGroup and both version terms come
    /// out false.
    /// </summary>
    public bool IsInTestGroup =>
        (ExperimentHelp.IsDealStrategyGroup_1_0_8() && !ExperimentHelp.IsDealStrategyNormalGroup_1_0_8())
        || (ExperimentHelp.IsDealStrategyGroup_1_0_9() && !ExperimentHelp.IsDealStrategyNormalGroup_1_0_9())
        || ExperimentDevConfig.isExpGroup;

    public bool IsGroupA => ExperimentHelp.IsDealStrategyAGroup_1_0_8() || ExperimentHelp.IsDealStrategyAGroup_1_0_9();

    public bool IsGroupB => ExperimentHelp.IsDealStrategyBGroup_1_0_8() || ExperimentHelp.IsDealStrategyBGroup_1_0_9();

    public bool IsAIAGroup_Vertical_1() => ExperimentHelp.IsAIAGroup_Vertical_1();
}
