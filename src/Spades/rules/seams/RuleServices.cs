namespace Spades.Rules;

/// <summary>What the rules need of the computer players and the experiments. Start-up fills it in.</summary>
public sealed class RuleServices
{
    public static RuleServices Instance => Shared<RuleServices>.Value;

    public IBoardSource Boards { get => field ?? throw NotWired(nameof(Boards)); set; }

    public ISeatIdentities Identities { get => field ?? throw NotWired(nameof(Identities)); set; }

    public IRuleBasedPlayer? RuleBasedPlayer { get; set; }

    public IRuleExperiments? Experiments { get; set; }

    public bool InAIExperiment => Experiments?.IsAIAGroup_Vertical_1() == true;

    internal static InvalidOperationException NotWired(string name) => new($"The rules were given no {name}.");
}
