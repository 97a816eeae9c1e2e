namespace Spades.Rules;

/// <summary>The winning and losing scores of the two kinds of table in each mode. Read them as <c>Constants.Game</c>.</summary>
public sealed class MatchTargets
{
    public int SoloTargetWin1 { get; set; } = 150;
    public int SoloTargetLose1 { get; set; } = -150;
    public int SoloTargetWin2 { get; set; } = 200;
    public int SoloTargetLose2 { get; set; } = -200;
    public int TeamTargetWin1 { get; set; } = 200;
    public int TeamTargetLose1 { get; set; } = -200;
    public int TeamTargetWin2 { get; set; } = 300;
    public int TeamTargetLose2 { get; set; } = -300;

    /// <summary>The preference key that says whether the tutorial is still to be played for the first time.</summary>
    public string IsFirstGuide => "Spade.IsFirstGuide";

    /// <summary>How many bags cost a penalty in a match to this target: fewer in the short matches.</summary>
    public static int BagThreshold(Game.SpadeMode mode, int targetPoint)
    {
        if (RuleServices.Instance.InAIExperiment)
            return 10;
        bool shortMatch = mode == Game.SpadeMode.Solo ? targetPoint is 150 or 120 : targetPoint is 250 or 200;
        return shortMatch ? 3 : 5;
    }

    /// <summary>Switches to the targets of the AI experiment group, until the application ends.</summary>
    public void UseAIExperimentTargets()
    {
        (SoloTargetWin1, SoloTargetLose1) = (120, -50);
        (SoloTargetWin2, SoloTargetLose2) = (250, -100);
        (TeamTargetWin1, TeamTargetLose1) = (250, -100);
        (TeamTargetWin2, TeamTargetLose2) = (500, -200);
    }
}
