namespace Spades.Rules;

/// <summary>The experiment groups that change the rules.</summary>
public interface IRuleExperiments
{
    /// <summary>Whether the device is in the AI experiment's test group.</summary>
    bool IsAIAGroup_Vertical_1();
}
