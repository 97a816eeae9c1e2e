using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Ads;

/// <summary>What advertising, experiments and analytics do when the game starts and when it saves.</summary>
public static class AdsStartup
{
    /// <summary>The components that report from the start to the end of the game. They go on stage before the first event.</summary>
    public static Node Reporters()
    {
        var node = new Node("Reporters");
        node.Add<AnalyticsHub>();
        node.Add<AttributeToTool>();
        node.Add<ConsentStarter>();
        return node;
    }

    public static void SetUp(GameContext context)
    {
        AdStrategy.Instance.sceneAdManager = context.Node.Get<AdManager>() ?? context.Node.Add<AdManager>();
        AdStrategy.Instance.SetHostComponent(context);
        RtStrategy.Instance.Restore();
        NewVersionStrategy.Instance.Restore();

        var switches = new ExperimentSwitches();
        RuleServices.Instance.Experiments = switches;
        PlayerServices.Instance.DealExperiment = switches;
    }

    public static void Save()
    {
        RtStrategy.Instance.Save();
        NewVersionStrategy.Instance.Save();
    }
}
