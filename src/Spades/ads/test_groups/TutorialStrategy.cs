/*
 * Assigns the player to one of two tutorials and keeps the choice in GameData, so the class has no
 * state of its own.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>A test of two tutorials, which the game doesn't start.</summary>
public sealed class TutorialStrategy
{
    private const int FirstVersionInTest = 20100;

    public static TutorialStrategy Instance => Shared<TutorialStrategy>.Value;

    public bool IsExperimentUser => Group is GameData.TutorialExperimentEnum.A or GameData.TutorialExperimentEnum.B;

    private static GameData.TutorialExperimentEnum Group
    {
        get => GameData.Instance.TutorialExperimentType;
        set => GameData.Instance.TutorialExperimentType = value;
    }

    public void Init()
    {
        // Only Unspecific counts as undecided. Any other value is final, None included, so calling
        // Init again doesn't draw again.
        if (Group != GameData.TutorialExperimentEnum.Unspecific)
            return;
        // An install from before version 20100 is kept out for good: None is stored, and the check
        // above then ends every later call.
        if (GameData.Instance.InstalledVersionCode < FirstVersionInTest)
        {
            Group = GameData.TutorialExperimentEnum.None;
            return;
        }
        Group = (GameData.TutorialExperimentEnum)Rng.Range(0, 2);
        Log.Info($"TutorialExperimentType:{Group}");
    }
}
