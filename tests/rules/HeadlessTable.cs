using System.Text.Json.Nodes;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Tests.Rules;

/// <summary>
/// A table without a view: it answers the rules' step events as the table controller does, one frame later, and every
/// seat plays the first card it may. It deals at once, and the human picks the first card of the dealer draw.
/// </summary>
internal sealed class HeadlessTable : IMatchTable, IDealerDrawView, IBoardSource, ISeatIdentities
{
    private readonly Dictionary<Player, string> identities = [];
    private readonly List<ICardView> views = [.. Enumerable.Range(0, Deck.Size).Select(_ => new CardView())];
    private int stepEvents;

    public HeadlessTable(Game game)
    {
        Game = game;
        Wire(game);
        RuleServices.Instance.Boards = this;
        RuleServices.Instance.Identities = this;
        foreach (var seat in Seats.Computers)
            identities[seat] = new JsonObject { ["name"] = $"Bot {(int)seat}", ["winStreak"] = 0 }.ToJsonString();
        EventBusEx.Instance.AddListener<GameStepChangeEvt>(OnStep);
        EventBusEx.Instance.AddListener<EatRaycasterEvt>(evt => InputBlocks.Add(evt.eat));
    }

    public Game Game { get; private set; }

    /// <summary>Runs at each turn of the human to bid or to play, after the match was saved.</summary>
    public Action? OnHumanTurn { get; set; }

    /// <summary>What the human bids. Computer seats bid their high cards.</summary>
    public int HumanBid { get; set; } = 2;

    /// <summary>Whether the table answers the step events at all.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>The step events so far.</summary>
    public int StepEvents => stepEvents;

    /// <summary>The human thinks for ever: the match stops at the human's turns, once they are saved.</summary>
    public bool HumanWaits { get; set; }

    /// <summary>The human turns so far: each was saved.</summary>
    public int HumanTurns { get; private set; }

    public bool MatchOver { get; private set; }
    public int Rounds { get; private set; }
    public List<bool> InputBlocks { get; } = [];
    public List<string> Calls { get; } = [];

    public bool IsShown { get; set; } = true;

    public IReadOnlyList<ICardView> gameCards => views;

    /// <summary>Hands the table's views to another game, as the table does when a new process resumes.</summary>
    public void Wire(Game game)
    {
        Game = game;
        game.Table = this;
        game.DrawView = this;
    }

    /// <summary>Starts a match as the home screen does: with the dealer draw unless a dealer is kept.</summary>
    public void NewMatch(Game.SpadeMode mode, int target, int lose, bool keepDealer = false)
    {
        MatchOver = false;
        Game.NewGame();
        (Game.spadeMode, Game.bet, Game.targetPoint, Game.targetLosePoint) = (mode, 100, target, lose);
        Game.penaltyBags = MatchTargets.BagThreshold(mode, target);
        if (!keepDealer)
            Game.lastDealer = null;
        Game.NewRound();
    }

    /// <summary>Resumes the saved match as the table does, and tells itself the step.</summary>
    public bool Resume()
    {
        MatchOver = false;
        Game.NewGame();
        Game.CurrentTurn = Player.Player;
        Game.ResetCardOfSuitOnHand();
        if (!GameRecord.LoadGame())
            return false;
        Game.allPlayerCards.Clear();
        Game.allPlayerCards.Init();
        EventBusEx.Instance.Dispatch(new GameStepChangeEvt());
        return true;
    }

    /// <summary>Leaves the match as the side menu's quit does.</summary>
    public void Quit()
    {
        GameRecord.ClearRecord();
        Game.ClearTable();
        Game.selectDealerSource.Cancel();
        Game.CurrentGameStep = Game.GameStep.Begin;
        ScoreManager.Instance.Clear();
    }

    public void ShowAllAvatars() => Calls.Add(nameof(ShowAllAvatars));

    public void ResetCardViews() => Calls.Add(nameof(ResetCardViews));

    public void ClearAllD() => Calls.Add(nameof(ClearAllD));

    public void ShowD(Player seat) => Calls.Add($"{nameof(ShowD)} {seat}");

    /// <summary>Deals from the stock's end, the first card to the seat after the dealer, and sorts the hands.</summary>
    public void AfterGameNewRound()
    {
        for (int k = 1; Game.StockTop is { } card; k++)
        {
            var seat = Game.CurrentDealer.Onward(k);
            card.faceUp = seat != Player.Player;
            card.MoveTo(Game.Hand(seat));
        }
        foreach (var hand in Game.playerCards)
            Game.SortCard(hand);
        Game.Deal();
    }

    public void UpdatePlayerBidScore(Player seat)
    {
    }

    public void SortPlayerCard(Action? onComplete)
    {
        Game.SortCard(Game.Hand(Player.Player));
        onComplete?.Invoke();
    }

    public void OpenCards(Action? onComplete)
    {
        Game.Hand(Player.Player).ForEach(card => card.faceUp = true);
        onComplete?.Invoke();
    }

    public void PlayCue(string cue, float volume) => Calls.Add($"{nameof(PlayCue)} {cue}");

    public void ResetPick() => Calls.Add(nameof(ResetPick));

    public void ShowAce(ICardView view, Card ace) => ((CardView)view).card = ace;

    public void SwapCardViews(int first, int second) => (views[first], views[second]) = (views[second], views[first]);

    /// <summary>The human takes a while, then picks the first card, as the timer would.</summary>
    public void StartPickTimer(float seconds)
    {
        Calls.Add(nameof(StartPickTimer));
        PickLater(Game.cancelToken).Forget();
    }

    public void HidePickTimer() => Calls.Add(nameof(HidePickTimer));

    public void ArmTurnTimeout()
    {
    }

    public void ShowHint(string text, float seconds, Func<string> subText) => Calls.Add($"{nameof(ShowHint)} {text} / {subText()}");

    public void HideHint()
    {
    }

    public void DropDealerMark(Player dealer, ICardView onto) => Calls.Add($"{nameof(DropDealerMark)} {dealer}");

    public void SeatDealerMark(Player dealer) => Calls.Add($"{nameof(SeatDealerMark)} {dealer}");

    public void SendAway(ICardView view, Vector2 point)
    {
    }

    public int[] Shuffle()
    {
        int[] board = [.. Enumerable.Range(1, Deck.Size)];
        for (int i = board.Length - 1; i > 0; i--)
            GameRuleCommon.Swap(board, i, Rng.Range(0, i + 1));
        return board;
    }

    public string Save(Player seat) => identities[seat];

    public bool IsUsable(string json)
    {
        try
        {
            return JsonNode.Parse(json)?["name"] is not null;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    public void Load(Player seat, string json) => identities[seat] = json;

    private async Task PickLater(CancellationToken token)
    {
        await Wait.GameTime(0.2f, token);
        Game.dealerSelectResult[(int)Player.Player] = views[0];
        Game.AfterPlayerSelectedDealerCard();
    }

    private void OnStep(GameStepChangeEvt evt) => React(++stepEvents, Game.cancelToken).Forget();

    /// <summary>Acts on a step one frame later, unless another step came first.</summary>
    private async Task React(int stepEvent, CancellationToken token)
    {
        await Wait.NextFrame(token);
        if (stepEvent != stepEvents || !Answers)
            return;

        var seat = Game.CurrentTurn;
        if (seat == Player.Player && Game.CurrentGameStep is Game.GameStep.Bid or Game.GameStep.PlayCard)
        {
            GameRecord.SaveGame();
            HumanTurns++;
            OnHumanTurn?.Invoke();
            if (HumanWaits)
                return;
        }

        switch (Game.CurrentGameStep)
        {
            case Game.GameStep.Bid:
                Bid(seat);
                break;
            case Game.GameStep.PlayCard:
                Play(seat, GameRuleCommon.CardPlayable(Game, seat)![0]);
                break;
            case Game.GameStep.TrickFinish:
                Game.CreditTrick();
                Game.ClearTrick();
                Game.TrickBeginner = Game.TrickBiggest;
                if (Game.playerCards.Any(hand => hand.Count > 0))
                    Game.ToPlay(Game.TrickBiggest);
                else
                    Game.Finish();
                break;
            case Game.GameStep.Finish:
                EndRound();
                break;
        }
    }

    private void Bid(Player seat)
    {
        if (seat == Player.Player && Game.spadeMode == Game.SpadeMode.Competition)
        {
            // The blind-nil panel: the human turns the hand over and bids.
            OpenCards(null);
        }

        Game.bidValues[(int)seat] = seat == Player.Player
            ? HumanBid
            : Math.Max(1, Game.Hand(seat).Count(card => card.GetVRank() >= Deck.King || card.suit == Suit.SPADES && card.rank > 10));
        Game.Bided(seat);
    }

    private void Play(Player seat, Card card)
    {
        GameRuleCommon.NotePlay(Game, seat, card);
        if (seat == Player.Player)
        {
            card.MoveTo(Game.waste);
            Game.SetGameStep(Game.GameStep.Idle);
        }
        else
        {
            Game.Hand(seat).Remove(card);
            card.parent = null;
        }
        Game.allPlayerCards.GetPlayerCards(seat).DropCard(card);
        Game.DiscardCardOfSuitOnHand(card);
        Game.PutInTrick(seat, card);
        Game.Played(seat);
    }

    private void EndRound()
    {
        if (Game.cardsOnHand.Any(ranks => ranks.Count > 0))
            return;

        Game.ScoreRound();
        Rounds++;
        ScoreManager.Instance.SortScore();
        GameRecord.SaveGame();
        Game.ClearTable();
        if (Game.IsMatchOver)
        {
            MatchOver = true;
            return;
        }
        Game.NewRound();
    }

    private sealed class CardView : ICardView
    {
        public Card? card { get; set; }

        public void FallAppear(Vector3 position)
        {
        }

        public void Flip()
        {
        }

        public void FlipAdv()
        {
        }

        public void MoveLocalTo(Vector3 position, float seconds)
        {
        }
    }
}
