namespace Spades.Rules;

/// <summary>The moments at which the rules hand the scripted deal over to the tutorial.</summary>
public interface ITutorialScript
{
    /// <summary>Fills the 52 ids of the scripted board, which the human deals.</summary>
    void GetGuidanceBoard_1(int[] board);

    /// <summary>Makes the human take the ace of spades in the dealer draw.</summary>
    void OnSelectDealer();

    bool NextToTeamScoreRule();

    /// <summary>Shows the team-score lesson. The tutorial sends the step event that starts the play.</summary>
    void OnTeamScoreRule(Action onNext);
}
