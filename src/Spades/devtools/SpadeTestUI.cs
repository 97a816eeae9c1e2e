using System.Text;
using Spades.Framework;
using Spades.Players;
using Spades.Rules;
using Spades.Table;

namespace Spades.DevTools;

/// <summary>
/// The test overlay on the table: the three computer seats' hands after every step, the bid estimator's reasoning in
/// a log that opens on demand, the card the computer would play for the human, and pause and resume.
/// </summary>
public sealed class SpadeTestUI : GameComponent
{
    private const float HintSeconds = 3;
    private static readonly Player[] Computers = [Player.Opponent1, Player.Opponent2, Player.Opponent3];

    public required Button openBidStrategy { get; init; }
    public required Button playerAISuggest { get; init; }
    public required Button resume { get; init; }
    public required Button pause { get; init; }
    public required Node fieldGO { get; init; }
    public required Label field { get; init; }
    public required Label playerCards { get; init; }

    private readonly StringBuilder bidStrategy = new();
    private bool isOpen;

    /// <summary>The overlay, in a game started with the developer tools.</summary>
    public static SpadeTestUI? Instance => Shared<Slot>.Value.Overlay.OrNull();

    public string Log => bidStrategy.ToString();

    protected override void OnWake()
    {
        Shared<Slot>.Value.Overlay = this;
        PlayerServices.Instance.BidStrategyLog = AddBidStrategyLog;
        fieldGO.SetActive(false);
        openBidStrategy.OnClick(OpenBidStrategyField);
        playerAISuggest.OnClick(OpenAISuggestField);
        resume.OnClick(ResumeGame);
        pause.OnClick(PauseGame);
    }

    protected override void OnEnable() => EventBusEx.Instance.AddListener<GameStepChangeEvt>(OnStep);

    protected override void OnDisable() => EventBusEx.Instance.RemoveListener<GameStepChangeEvt>(OnStep);

    protected override void OnDestroy()
    {
        if (PlayerServices.Instance.BidStrategyLog == AddBidStrategyLog)
            PlayerServices.Instance.BidStrategyLog = null;
    }

    /// <summary>Adds a line to the log. An open log panel shows it once it is opened again.</summary>
    public void AddBidStrategyLog(string log) => bidStrategy.Append(log).Append('\n');

    public void Clear()
    {
        bidStrategy.Clear();
        field.Text = "";
    }

    public void OpenBidStrategyField()
    {
        if (!isOpen)
            ShowLog();
        fieldGO.SetActive(!isOpen);
        isOpen = !isOpen;
    }

    // The log panel scrolls: its text takes the height of all its lines.
    private void ShowLog()
    {
        field.Text = Markup.Escape(bidStrategy.ToString());
        float width = field.Node.Size.X;
        field.Node.Size = new Vector2(width, 0);
        field.Node.Size = new Vector2(width, field.TextSize.Y);
        field.Node.Parent?.Size = field.Node.Size;
    }

    /// <summary>On the human's turn to play, marks the card that the computer would play in its place, for a while.</summary>
    public void OpenAISuggestField()
    {
        if (SingleGameScene.Current is not { } table || table.game is not { CurrentTurn: Player.Player, gameStep: Game.GameStep.PlayCard } game)
            return;
        AIManager.Instance.Step(Player.Player, card =>
        {
            foreach (Card held in game.Hand(Player.Player))
                table.cardToGameCard[held].SetHint(false);
            if (!table.cardToGameCard.TryGetValue(card, out var marked))
                return;
            marked.SetHint(true);
            DelayInvoke(HintSeconds, () => marked.OrNull()?.SetHint(false));
        });
    }

    public void PauseGame() => gameContext.gameSpeed = 0;

    public void ResumeGame() => gameContext.gameSpeed = 1;

    /// <summary>The computer seats' hands, one line each, by suit: "Opponent1: H1, H5, S13, ".</summary>
    public static string HandsText(Game game)
    {
        var text = new StringBuilder();
        foreach (Player seat in Computers)
        {
            PlayerCards hand = game.allPlayerCards.GetPlayerCards(seat);
            hand.Reset();
            text.Append(seat).Append(": ");
            foreach (List<Card> suit in hand.cards.Where(suit => suit.Count > 0))
            {
                foreach (Card card in suit)
                    text.Append(card).Append(", ");
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private void OnStep(GameStepChangeEvt _)
    {
        if (SingleGameScene.Current is { } table)
            playerCards.Text = HandsText(table.game);
    }

    private sealed class Slot
    {
        public SpadeTestUI? Overlay { get; set; }
    }
}
