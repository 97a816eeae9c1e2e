namespace Spades.Rules;

// What the table gives the game to show a match with.
public sealed partial class Game
{
    private IMatchTable? table;

    public IMatchTable Table { get => table ?? throw RuleServices.NotWired(nameof(Table)); set => table = value; }

    public IDealerDrawView DrawView { get => field ?? throw RuleServices.NotWired(nameof(DrawView)); set; }

    /// <summary>Needed for the tutorial match only.</summary>
    public ILessonStage LessonStage { get => field ?? throw RuleServices.NotWired(nameof(LessonStage)); set; }

    /// <summary>Needed for the tutorial match only.</summary>
    public ITutorialScript Tutorial { get => field ?? throw RuleServices.NotWired(nameof(Tutorial)); set; }

    /// <summary>The game has a table, and it is on screen.</summary>
    public bool IsTableShown => table?.IsShown == true;

    /// <summary>The rule-based computer player serves this match: in the AI experiment, but never in the tutorial.</summary>
    public bool UsesRuleBasedPlayer => !isGuideGame && RuleServices.Instance.InAIExperiment;
}
