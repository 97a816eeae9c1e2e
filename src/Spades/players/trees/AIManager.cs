using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The behaviour-tree player: holds the loaded play tree and evaluates it once for each card asked of it. A step always ends
/// with exactly one legal card handed to the caller, also when the tree reports none or a wrong one.
/// </summary>
public sealed class AIManager
{
    private Card? accepted;
    private bool stepping;

    public static AIManager Instance => Shared<AIManager>.Value;

    /// <summary>The one runner that evaluates the loaded tree.</summary>
    public TreeRunner aiTree { get; } = new();

    public CardBidStrategy[] normalSoloBidStrategies { get; set; } = [];

    public CardBidStrategy[] spadeSoloBidStrategies { get; set; } = [];

    public TreeAsset solo { get; set; } = PlayTrees.Solo;

    public TreeAsset team { get; set; } = PlayTrees.Team;

    /// <summary>The callback of the request in hand; it stays until the next step replaces it.</summary>
    public Action<Card>? aiComplete { get; private set; }

    /// <summary>Steps whose tree found no card, so that a random legal one was played.</summary>
    public int FallbackPlays { get; private set; }

    /// <summary>Reports that were turned away: a second card in one step, or a card the seat may not play.</summary>
    public int RejectedReports { get; private set; }

    /// <summary>Prepares the bid patterns. The tree is evaluated only when a step ticks it.</summary>
    public void Start()
    {
        Log.Info("场景加载-AIManager Start");
        aiTree.Enabled = true;
        foreach (var strategy in normalSoloBidStrategies.Concat(spadeSoloBidStrategies))
            strategy.Init();
    }

    /// <summary>Loads the tree for the match's mode: the team tree for every mode but solo.</summary>
    public void UpdateGameMode()
    {
        aiTree.Load(Game.Instance.spadeMode == Game.SpadeMode.Solo ? solo : team);
        aiTree.Enabled = true;
    }

    /// <summary>Chooses a card for the seat whose turn it is and hands it to <paramref name="onComplete"/> before returning.</summary>
    /// <param name="player">The seat the request is for; the tasks act for the seat whose turn it is.</param>
    /// <param name="onComplete">Receives the card, once.</param>
    public void Step(Player player, Action<Card> onComplete)
    {
        if (aiTree.Asset is null)
            UpdateGameMode();

        aiComplete = onComplete;
        accepted = null;
        stepping = true;
        try
        {
            aiTree.SetVariable(BehaviorTreeNames.PlayerType, new SharedPlayer(player));
            aiTree.Tick();
        }
        finally
        {
            stepping = false;
        }

        var game = Game.Instance;
        if (accepted is null && GameRuleCommon.CardPlayable(game, game.CurrentTurn) is { Count: > 0 } legal)
        {
            Log.Error($"[AI] The {aiTree.Asset} tree found no card for {game.CurrentTurn}; a random legal card is played.");
            FallbackPlays++;
            accepted = legal[Rng.Range(0, legal.Count)];
            onComplete(accepted);
        }

        // Spying narrows other seats' views; none of that may outlive the step, least of all on the human's hand.
        foreach (var view in game.allPlayerCards.PlayerCards.Values)
            view.Reset();
    }

    /// <summary>Hands a tree's card to the request's callback, if it is the first card of the step and the seat may play it.</summary>
    public void AIResult(Card toPlay)
    {
        if (aiComplete is null)
            return;
        if (!stepping)
        {
            aiComplete(toPlay);
            return;
        }

        var game = Game.Instance;
        if (accepted is not null)
        {
            Log.Error($"[AI] The {aiTree.Asset} tree reported {toPlay} after {accepted}; only the first is played.");
            RejectedReports++;
            return;
        }
        if (GameRuleCommon.CardPlayable(game, game.CurrentTurn)?.Contains(toPlay) != true)
        {
            Log.Error($"[AI] The {aiTree.Asset} tree reported {toPlay}, which {game.CurrentTurn} may not play.");
            RejectedReports++;
            return;
        }
        accepted = toPlay;
        aiComplete(toPlay);
    }

    /// <summary>Forgets the counts of fallbacks and turned-away reports.</summary>
    public void ResetCounts() => (FallbackPlays, RejectedReports) = (0, 0);
}
