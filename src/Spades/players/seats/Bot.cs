using System.Text.Json.Nodes;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// One computer seat (seats 0, 1 and 2): its identity, and its bids and plays, each after a short pause in game time that
/// ends with the match. Bids come from the estimator and cards from the behaviour-tree player, or from the rule-based player
/// in the AI experiment outside the tutorial.
/// </summary>
public sealed class Bot
{
    /// <summary>Seconds a seat waits before it bids or plays.</summary>
    public const float BOT_INTERVAL = 0.3f;

    private const int StyleCount = 3;

    private static readonly (bool Male, string Avatar)[] TutorialFaces = [(true, "B8"), (false, "G48"), (false, "G30")];

    private Bot(int index) => this.index = index;

    /// <summary>The avatar that computer seat <paramref name="index"/> shows in the tutorial match.</summary>
    public static string TutorialAvatar(int index) => TutorialFaces[index].Avatar;

    /// <summary>The three seats, element k for seat k.</summary>
    public static Bot[] Instance => Shared<Roster>.Value.Seats;

    public static List<string> BOT_NAME_MALE => Shared<Roster>.Value.Male;

    public static List<string> BOT_NAME_FEMALE => Shared<Roster>.Value.Female;

    /// <summary>The bids of seats 0, 1 and 2 in the second tutorial deal.</summary>
    public static IReadOnlyList<int> guideBid { get; } = [3, 3, 1];

    /// <summary>The avatar pictures to choose from; without them a seat keeps no picture.</summary>
    public static IAvatarLists? Avatars { get => Shared<Roster>.Value.Avatars; set => Shared<Roster>.Value.Avatars = value; }

    public int index { get; }

    public Player Seat => (Player)index;

    /// <summary>The table that hosts the seat's pauses and shows its cards.</summary>
    public ISeatTable? singleGameScene { get; set; }

    public string botName { get; set; } = "";

    public int avatarIndex { get; set; }

    /// <summary>Drawn with each new identity; nothing depends on it.</summary>
    public int style { get; set; } = 1;

    public bool male { get; set; }

    public Sprite? botAvatar { get; private set; }

    /// <summary>The pause last started for this seat.</summary>
    public CancellationTokenSource? currentRoutine { get; private set; }

    public BotInfo? botInfo { get; private set; }

    public BotPlayStrategy? strategy { get; private set; }

    private static Game Game => Game.Instance;

    private static bool InExperiment => Game.UsesRuleBasedPlayer;

    public static Bot Of(Player seat) =>
        seat == Player.Player ? throw new ArgumentOutOfRangeException(nameof(seat), "The human has no computer seat.") : Instance[(int)seat];

    /// <summary>Adds the names of a name list {"male": [...], "female": [...]} to the pools.</summary>
    public void SetBotName(string jsonText)
    {
        var root = JsonNode.Parse(jsonText)?.AsObject() ?? throw new FormatException("The name list is no JSON object.");
        Append("male", BOT_NAME_MALE);
        Append("female", BOT_NAME_FEMALE);

        void Append(string key, List<string> pool)
        {
            var names = root[key] as JsonArray ?? throw new FormatException($"The name list has no array \"{key}\".");
            for (int i = 0; i < names.Count; i++)
            {
                pool.Add(names[i]?.GetValueKind() == System.Text.Json.JsonValueKind.String
                    ? names[i]!.GetValue<string>()
                    : throw new FormatException($"The name list's \"{key}\" entry {i} is no name."));
            }
        }
    }

    /// <summary>Gives the seat a new name and avatar, or the tutorial's fixed faces during the tutorial match.</summary>
    public void RandomBot()
    {
        if (Game.Current?.isGuideGame == true)
        {
            TutorialFace();
            return;
        }

        botInfo = new BotInfo();
        botName = DrawName(male);
        botInfo.botMale = male;
        botInfo.botName = botName;
        avatarIndex = DrawAvatar();
        botAvatar = Avatars?.Picture(male, avatarIndex);
        botInfo.botIndex = avatarIndex;
        style = Rng.Range(1, StyleCount + 1);
    }

    /// <summary>Restores a saved identity. One that is missing or names no avatar of its gender gives a new identity.</summary>
    public void LoadBot(BotInfo? info)
    {
        int count = info is null ? 0 : Avatars?.Names(info.botMale).Count ?? int.MaxValue;
        if (info is null || info.botIndex < 0 || info.botIndex >= count)
        {
            Log.Error($"[AI] Seat {index}'s saved identity is unusable; it gets a new one.");
            if (info is not null)
                male = info.botMale;
            RandomBot();
            return;
        }
        botInfo = info;
        male = info.botMale;
        botName = info.botName;
        avatarIndex = info.botIndex;
        botAvatar = Avatars?.Picture(male, avatarIndex);
    }

    public void NewGame(Game game) => strategy = new BotPlayStrategy(game, Seat);

    /// <summary>Prepares the seat for a round whose deck has been built.</summary>
    public void NewRound()
    {
        Game.SortCard(Game.Hand(Seat));
        singleGameScene?.UpdateMeld(false);
    }

    /// <summary>After the pause, bids for the seat unless it has bid already or the table is hidden.</summary>
    public void DecideBid(Action<int>? onBid = null)
    {
        if (Game.bidValues[index] != Game.NoBid || singleGameScene?.IsActive != true)
            return;
        currentRoutine?.Cancel();
        currentRoutine = CancellationTokenSource.CreateLinkedTokenSource(Game.cancelToken);
        BidRoutine(onBid, currentRoutine.Token).Forget();
    }

    /// <summary>After the pause, plays a card for the seat unless the table is hidden.</summary>
    public void DecidePlay()
    {
        if (singleGameScene?.IsActive != true)
            return;
        currentRoutine = CancellationTokenSource.CreateLinkedTokenSource(Game.cancelToken);
        PlayRoutine(currentRoutine.Token).Forget();
    }

    /// <summary>Plays the card chosen by the behaviour-tree player.</summary>
    public void PlayCardAsync(Card toPlay) => Play(toPlay, null);

    /// <summary>Plays the card chosen by the rule-based player and tells it what follows from the play.</summary>
    public void PlayCardAsync(Card toPlay, IVCard vcard) => Play(toPlay, vcard);

    public void StopAllRoutines() => currentRoutine?.Cancel();

    /// <summary>The bid the seat makes now, before it is written into the round: the partnership cap is applied.</summary>
    public int ChooseBid()
    {
        int bid;
        if (Game.isTutorialDeal_2)
            bid = guideBid[index];
        else if (!InExperiment)
            bid = SpadeUtils.CallBetterBid(Seat);
        else
            bid = VAIManager.Instance.GetSuggestBid(index);

        if (Game.spadeMode != Game.SpadeMode.Solo)
        {
            int partner = Game.bidValues[(int)Seat.Partner()];
            if (partner >= 1 && bid >= Deck.HandSize - partner)
                bid = Deck.HandSize - partner;
        }
        return bid;
    }

    /// <summary>Writes the seat's bid into the round and shows it.</summary>
    public void Bid(Action<int>? onBid = null)
    {
        int bid = ChooseBid();
        Game.bidValues[index] = bid;
        if (InExperiment)
            VAIManager.Instance.SetBid(index, bid);
        onBid?.Invoke(bid);
        singleGameScene?.UpdatePlayerBidScore(Seat);
        singleGameScene?.Say(Seat, $"{GameContext.Language["bid"]} {bid}");
        Log.Info($"{Seat} bid {bid}");
        Game.Bided(Seat);
    }

    /// <summary>Asks the seat's computer player for a card and plays it.</summary>
    public void Play()
    {
        if (Game.Hand(Seat).Count == 0)
            return;
        if (!InExperiment)
        {
            AIManager.Instance.Step(Seat, PlayCardAsync);
            return;
        }
        var vcard = VAIManager.Instance.GetSuggestCard(index, Game.IsFirstRound);
        var card = new Card(Card.ToId(vcard.GetRealCardSuit().ToSuit(), vcard.GetRealRank()));
        PlayCardAsync(card, vcard);
    }

    private async Task BidRoutine(Action<int>? onBid, CancellationToken token)
    {
        await Wait.GameTime(BOT_INTERVAL, token);
        Bid(onBid);
    }

    private async Task PlayRoutine(CancellationToken token)
    {
        await Wait.GameTime(BOT_INTERVAL, token);
        Play();
    }

    private void Play(Card toPlay, IVCard? vcard)
    {
        var game = Game;
        var hand = game.Hand(Seat);
        var card = hand.Find(held => held.Equals(toPlay)) ?? toPlay;
        bool leads = Seat == game.TrickBeginner;
        bool broke = GameRuleCommon.NotePlay(game, Seat, card);
        if (vcard is not null && leads)
            VAIManager.Instance.UpdateTurnSuit(vcard);
        if (vcard is not null && broke)
            VAIManager.Instance.SpadesBroken();

        hand.Remove(card);
        card.parent = null;
        game.DiscardCardOfSuitOnHand(card);
        game.allPlayerCards.GetPlayerCards(Seat).DropCard(card);
        if (card.suit != GameRuleCommon.currentSuit)
            game.playersNoneSuits[index][(int)GameRuleCommon.currentSuit] = true;
        Log.Info($"[AI]{Seat}出牌：{card}");
        if (vcard is not null)
            VAIManager.Instance.CardDrop(index);

        var table = singleGameScene;
        table?.SetCountDownActive(false);
        if (table is null)
        {
            Land(game, card, vcard, null);
            return;
        }
        var token = game.cancelToken;
        table.PlayToTrick(Seat, card, broke, () =>
        {
            if (!token.IsCancellationRequested)
                Land(game, card, vcard, table);
        });
    }

    private void Land(Game game, Card card, IVCard? vcard, ISeatTable? table)
    {
        Game.SortCard(game.Hand(Seat));
        var previous = game.TrickBiggestCard;
        if (game.PutInTrick(Seat, card))
        {
            if (previous is not null)
                table?.SetIsBiggest(previous, false);
            if (vcard is not null)
                VAIManager.Instance.UpdateTrickMax(vcard);
        }
        else
        {
            table?.SetIsBiggest(card, false);
        }

        if (game.isTutorialDeal_2 && table?.NextToRule == true)
        {
            table.OnPlayRule();
            return;
        }
        game.Played(Seat);
    }

    private string DrawName(bool isMale)
    {
        var pool = isMale ? BOT_NAME_MALE : BOT_NAME_FEMALE;
        if (pool.Count == 0)
        {
            Log.Error($"[AI] There are no {(isMale ? "male" : "female")} names for seat {index}.");
            return botName;
        }
        return pool[Rng.Range(0, pool.Count)];
    }

    // One draw among the avatars that are free. When too few are free, the rule that is given up first is that no
    // lower seat has the same place in its list, then that it differs from the human's.
    private int DrawAvatar()
    {
        var names = Avatars?.Names(male) ?? [];
        if (names.Count == 0)
            return 0;
        var taken = Instance.Take(index).Select(seat => seat.avatarIndex).ToHashSet();
        string human = Avatars!.HumanAvatar;
        var free = Enumerable.Range(0, names.Count).Where(i => names[i] != human && !taken.Contains(i)).ToList();
        if (free.Count == 0)
            free = [.. Enumerable.Range(0, names.Count).Where(i => names[i] != human)];
        if (free.Count == 0)
            free = [.. Enumerable.Range(0, names.Count)];
        return free[Rng.Range(0, free.Count)];
    }

    private void TutorialFace()
    {
        var (isMale, avatar) = TutorialFaces[index];
        male = isMale;
        botName = DrawName(male);
        int position = Avatars?.Names(male).ToList().IndexOf(avatar) ?? -1;
        if (position >= 0)
            avatarIndex = position;
        botAvatar = Avatars?.Picture(male, avatarIndex);
        botInfo ??= new BotInfo();
        botInfo.botMale = male;
        botInfo.botName = botName;
        botInfo.botIndex = avatarIndex;
    }

    private sealed class Roster
    {
        public Bot[] Seats { get; } = [new(0), new(1), new(2)];
        public List<string> Male { get; } = [];
        public List<string> Female { get; } = [];
        public IAvatarLists? Avatars { get; set; }
    }
}
