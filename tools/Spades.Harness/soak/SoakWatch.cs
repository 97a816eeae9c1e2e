using System.Diagnostics;
using System.Reflection;
using Spades.Framework;
using Spades.Home;
using Spades.Players;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>
/// Watches the game after every frame of a soak and throws at the first broken invariant: the deck is 52 distinct
/// cards, only legal cards reach a trick, a round has 13 tricks, and the balance is never negative and changes only by
/// a stake as a match starts or by a reward, the match's prize being paid once.
/// </summary>
public sealed class SoakWatch
{
    private readonly HashSet<int>[] hands = [[], [], [], []];
    private readonly Card?[] trick = new Card?[Seats.Count];
    private Game? game;
    private long coins = -1;
    private bool stakeDue = true;
    private bool prizePaid;
    private SettlementDialog? settlement;
    private int rounds;
    private int lastTricks;
    private int taken;
    private bool otherDialogOpen;
    private string blockerRaisedBy = "";

    public int Matches { get; private set; }
    public int Rounds { get; private set; }
    public HashSet<string> Screens { get; } = [];

    /// <summary>Matches played out, by mode and by kind of computer player.</summary>
    public Dictionary<string, int> MatchKinds { get; } = [];

    /// <summary>A fresh application is on stage: what it shows first is read anew.</summary>
    public void Launched()
    {
        blockerRaisedBy = "";
        EventBusEx.Instance.AddListener<EatRaycasterEvt>(Blocking);
        game = null;
        settlement = null;
        coins = -1;
        stakeDue = true;
    }

    /// <summary>Before a quit, an open settlement that has not paid pays as the window closes.</summary>
    public void BeforeRestart()
    {
        Check();
        if (OpenSettlement() is not null)
            stakeDue = true;
        otherDialogOpen = OtherDialogOpen();
    }

    /// <summary>After a quit, the balance may only have grown by the prize that was still due; after a kill, it starts from what was flushed.</summary>
    public void Restarted(bool quit)
    {
        long before = coins;
        bool settling = settlement is not null;
        Launched();
        if (!quit)
        {
            // A kill loses what was not flushed: a prize paid since then is gone, and the match's record, still there,
            // offers the settlement that pays it once more.
            if (before >= 0 && GameData.Instance.CoinCount < before)
                prizePaid = false;
            return;
        }
        coins = GameData.Instance.CoinCount;
        if (before >= 0 && coins != before)
        {
            if (coins < before)
                throw Broken($"the balance fell from {before} to {coins} across a restart");
            if (otherDialogOpen)
                return;
            if (!settling || prizePaid)
                throw Broken($"the balance grew from {before} to {coins} across a restart with no prize due");
            prizePaid = true;
        }
    }

    /// <summary>What holds the game when it is stuck: who holds game time, and who raised the input blocker last.</summary>
    public string Holds()
    {
        object state = typeof(Time).GetProperty("Current", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var holders = (IEnumerable<object>)state.GetType().GetField("PauseHolders")!.GetValue(state)!;
        string time = !Time.IsPaused ? "runs" : $"held by {string.Join(", ", holders.Select(holder => holder.GetType().Name).DefaultIfEmpty("its scale"))}";
        return $"game time {time}; input blocker {(EatRaycasterEvt.shared.eat ? $"up, raised by {blockerRaisedBy}" : "down")}";
    }

    // The game's own callers of the latest raise, innermost first.
    private void Blocking(EatRaycasterEvt evt)
    {
        if (!evt.eat)
            return;
        IEnumerable<string> callers = new StackTrace(1, false).GetFrames()
            .Select(frame => frame.GetMethod()?.DeclaringType)
            .Where(type => type?.Namespace?.StartsWith("Spades.", StringComparison.Ordinal) == true && type != typeof(EventBusEx)
                && type != typeof(EatRaycasterEvt) && type.Namespace != typeof(SoakWatch).Namespace)
            .Select(type => type!.FullName!.Split('.')[^1])
            .Distinct()
            .Take(4);
        blockerRaisedBy = string.Join(" < ", callers);
    }

    /// <summary>What a player sees, coarsely: when it stays the same for a minute, nothing advanced.</summary>
    public string State()
    {
        List<string> parts = [];
        if (Stage.Find<SplashScene>() is not null)
            parts.Add("splash");
        if (HomeScene.Instance is { Node.IsActive: true })
            parts.Add("home");
        if (Stage.Find<Spades.Ads.HouseAdView>() is not null)
            parts.Add("ad");
        parts.AddRange(Stage.Root.All<BaseDialog>().Where(dialog => dialog.Node.IsActive).Select(dialog => dialog.GetType().Name));
        if (SingleGameScene.Current is { IsShown: true } && Game.Current is { } current)
            parts.Add($"table:{current.gameStep}");
        Screens.UnionWith(parts);
        if (SingleGameScene.Current is { IsShown: true } && Game.Current is { } shown)
        {
            parts.Add($"turn {shown.CurrentTurn} hands {string.Join(",", shown.playerCards.Select(hand => hand.Count))}");
            parts.Add($"trick {shown.trickCards.Count(card => card is not null)} taken {shown.opHistory.Count} bids {string.Join(",", shown.bidValues)}");
            parts.Add($"rounds {ScoreManager.Instance.CurrentRound}");
        }
        parts.Add($"coins {GameData.Instance.CoinCount}");
        return string.Join(" | ", parts);
    }

    public void Check()
    {
        CheckBalance();
        CheckSettlement();
        if (AIManager.Instance.FallbackPlays > 0)
            throw new SoakFailure(SoakFailure.Fallback, $"a computer player fell back to a default play {AIManager.Instance.FallbackPlays} times");
        if (Game.Current is not { } current || SingleGameScene.Current is not { IsShown: true })
            return;
        // An undo hands cards back, and a computer player may play one of them in the very frame: what the seats
        // hold is learnt afresh, as for a game loaded.
        if (!ReferenceEquals(current, game) || current.opHistory.Count < taken)
        {
            game = current;
            Remember(current);
            rounds = ScoreManager.Instance.CurrentRound;
            taken = current.opHistory.Count;
            return;
        }
        taken = current.opHistory.Count;
        CheckCards(current);
        CheckRounds(current);
        Remember(current);
    }

    private void CheckBalance()
    {
        long now = GameData.Instance.CoinCount;
        if (now < 0)
            throw Broken($"the balance is {now}");
        if (coins >= 0 && now < coins)
        {
            long stake = Game.Current?.bet ?? 0;
            // A match may also be started afresh from within another, as the tutorial's end offers: then nothing of it has been played.
            bool fresh = Game.Current is { } starting && starting.opHistory.Count == 0 && starting.bidValues.All(bid => bid == Game.NoBid)
                && ScoreManager.Instance.CurrentRound == 0;
            bool isStake = (stakeDue || fresh) && stake > 0 && (coins - now == stake || (now == 0 && coins - now < stake));
            if (!isStake)
                throw Broken($"the balance fell from {coins} to {now}, and the stake is {stake}{(stakeDue ? "" : ", already taken")}");
            (stakeDue, prizePaid) = (false, false);
        }
        else if (coins >= 0 && now > coins && OpenSettlement() is { } open && !OtherDialogOpen()
            && (now - coins == open.rewardCoinCount || now - coins == 2 * open.rewardCoinCount))
        {
            if (prizePaid)
                throw Broken($"the match's prize was paid twice: the balance grew from {coins} to {now}");
            prizePaid = true;
        }
        coins = now;
    }

    // A new settlement is a match played out; home or a settlement is where the next stake may be taken.
    private void CheckSettlement()
    {
        var open = OpenSettlement();
        if (open is not null && !ReferenceEquals(open, settlement))
        {
            Matches++;
            stakeDue = true;
            if (Game.Current is { } played)
            {
                foreach (string kind in new[] { played.spadeMode.ToString().ToLowerInvariant(), played.UsesRuleBasedPlayer ? "rule_players" : "tree_players" })
                    MatchKinds[kind] = MatchKinds.GetValueOrDefault(kind) + 1;
            }
        }
        settlement = open;
        if (HomeScene.Instance is { Node.IsActive: true })
            stakeDue = true;
    }

    private void CheckCards(Game current)
    {
        bool dealt = current.gameStep is Game.GameStep.Bid or Game.GameStep.PlayCard;
        if (dealt && current.allCards.Count != Deck.Size || dealt && current.allCards.Select(card => card.CardId).Distinct().Count() != Deck.Size)
            throw Broken($"the deck has {current.allCards.Select(card => card.CardId).Distinct().Count()} distinct cards of {current.allCards.Count}");
        HashSet<int> seen = [];
        foreach (Card card in current.playerCards.SelectMany(hand => hand).Concat(current.trickCards.OfType<Card>()))
        {
            if (!seen.Add(card.CardId))
                throw Broken($"{card} is in two places at once");
        }

        // Cards that reached the trick since the last frame. A card may leave the hand frames before it lands, so the
        // hand it came from is every card the seat has held this round, and its choice is judged against what it kept.
        if (current.gameStep != Game.GameStep.PlayCard)
            return;
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            Card? card = current.trickCards[seat];
            if (card is null || ReferenceEquals(card, trick[seat]))
                continue;
            if (hands[seat].Count > 0 && !hands[seat].Contains(card.CardId))
                throw Broken($"{(Player)seat} played {card}, which was not in its hand");
            string? fault = Illegal(current, (Player)seat, card);
            if (fault is not null)
                throw Broken($"{(Player)seat} played {card}: {fault}");
        }
    }

    private static string? Illegal(Game current, Player seat, Card card)
    {
        List<Card> kept = current.Hand(seat);
        if (seat != current.TrickBeginner)
        {
            return current.trickCards[(int)current.TrickBeginner] is { } first && card.suit != first.suit && kept.Any(other => other.suit == first.suit)
                ? $"it does not follow {first.suit}" : null;
        }
        bool broken = current.opHistory.Any(played => current.idToCard.TryGetValue(played.id, out Card? old) && old.suit == Suit.SPADES);
        return card.suit == Suit.SPADES && !broken && kept.Any(other => other.suit != Suit.SPADES) ? "it leads spades before they are broken" : null;
    }

    private void CheckRounds(Game current)
    {
        int now = ScoreManager.Instance.CurrentRound;
        int tricks = current.gainValues.Sum();
        if (now == rounds + 1)
        {
            Rounds++;
            int played = Math.Max(tricks, lastTricks);
            if (played != Deck.HandSize)
                throw Broken($"round {now} was scored after {played} tricks");
        }
        rounds = now;
        lastTricks = tricks;
    }

    private void Remember(Game current)
    {
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            // A hand that grows was dealt anew.
            if (current.playerCards[seat].Count == Deck.HandSize || current.playerCards[seat].Any(card => !hands[seat].Contains(card.CardId)))
                hands[seat].Clear();
            hands[seat].UnionWith(current.playerCards[seat].Select(card => card.CardId));
            trick[seat] = current.trickCards[seat];
        }
    }

    // Asked every frame: the dialogs' own register is far cheaper than a walk of the whole stage.
    private static SettlementDialog? OpenSettlement() => BaseDialog.Find<SettlementDialog>() is { Node.IsActive: true } open ? open : null;

    // A dialog over the settlement, such as the free coins, pays its own reward; so may one that is closed by a quit.
    private static bool OtherDialogOpen() =>
        Stage.Root.All<BaseDialog>().Any(dialog => dialog.Node.IsActive && dialog is not SettlementDialog);

    private static SoakFailure Broken(string what) => new(SoakFailure.Violation, what);
}
