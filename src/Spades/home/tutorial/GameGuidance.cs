using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The tutorial's pointer on the table: a fixed table of entries, each of which dims the table, lights one target (a
/// card, a bid button, a plate, the side menu's tutorial entry), and shows a bubble and a tapping hand. The entry waiting
/// to be shown is the pending one; the rules, the table, the bid panel and the seats call the hooks below at fixed moments.
/// It also decides which round is the tutorial deal, holds that deal, the two card lessons' flags, the one-time hint
/// about overtricks and the flag that the player skipped the tutorial.
/// </summary>
public sealed partial class GameGuidance : GameComponent, ITutorialScript
{
    public const string PropFile = "GameGuidance.data";
    public const string SkipKey = "rookie_guidance_skip";
    public const string GuideBidKey = "Spade.Guide.Bid";

    public const int DealerId = 10000;
    public const int SelectBidId = 10001;
    public const int ConfirmBidId = 10002;
    public const int TeamScoreRuleId = 10003;
    public const int PlayRuleId = 10004;
    public const int RewatchId = 10006;
    public const int SpadeAttackId = 11000;
    public const int MinDefendId = 11002;
    public const int GuideBidId = 11004;

    /// <summary>The bid that the tutorial asks the human for.</summary>
    public const int TutorialBid = 5;

    private const float LessonWait = 0.1f;
    private const float ArmDelay = 1;
    private const int TwoOfSpadesId = 41;
    private const int AceOfHeartsId = 1;

    /// <summary>The room between a target and the tail of a bubble that stands beside it.</summary>
    private const float SideGap = 12;

    private readonly Dictionary<int, GuideInfo> guideInfoDic = [];
    private readonly List<GuideInfo> guideInfoList = [];

    /// <summary>The table, the rules panel and the table's tutorial branches; bound by <see cref="Init"/>.</summary>
    public ITutorialTable? table { get; private set; }

    public GameRuleGuide? ruleGuide { get; private set; }

    public TutorialMatch? match { get; private set; }

    public Game? game => table?.game;

    /// <summary>The entry on screen, or null.</summary>
    public GuideInfo? curGuideInfo { get; private set; }

    /// <summary>The entry that the next hook shows, or null.</summary>
    public GuideInfo? nextGuideInfo { get; private set; }

    // The two card lessons: armed, and running. The play input clears a lesson's pair when its card leaves the hand.
    public bool guideSpadeAttack { get; set; }
    public bool guideSpadeAttacking { get; set; }
    public bool guideMinDefend { get; set; }
    public bool guideMinDefending { get; set; }

    /// <summary>What a tap on the dim around the rewatch pointer does instead of starting a match; used once.</summary>
    public Action? reguidePosComplete { get; private set; }

    public PersistentPropData? propData { get; private set; }

    public IReadOnlyList<GuideInfo> Entries => guideInfoList;

    public GuideInfo Entry(int id) => guideInfoDic[id];

    /// <summary>Binds the table and rebuilds the entries in the language of the moment. Runs each time the table is enabled.</summary>
    public void Init(ITutorialTable table, GameRuleGuide ruleGuide, TutorialMatch match)
    {
        this.table = table;
        this.ruleGuide = ruleGuide;
        this.match = match;
        ClearLessons();
        BuildEntries();
        reguidePosComplete = null;
    }

    /// <summary>Reads the skip flag's file.</summary>
    public void Restore()
    {
        propData = new PersistentPropData(PropFile);
        propData.Restore();
    }

    public bool IsRookieGuidanceSkip() => propData?.GetBool(SkipKey, false) ?? false;

    public void SetRookieGuidanceSkip()
    {
        if (propData is null)
            Restore();
        propData!.Put(SkipKey, true);
        propData.Save();
    }

    /// <summary>
    /// Decides at the start of every round whether it is the tutorial deal: always in a partnership tutorial match, and
    /// in a rookie's very first partnership round unless the tutorial was skipped.
    /// </summary>
    public void NewRound(Game game)
    {
        game.isTutorialDeal_1 = false;
        game.isTutorialDeal_2 = false;
        ClearLessons();

        bool partner = game.spadeMode == Game.SpadeMode.Partner;
        bool tutorialMatch = game.isGuideGame && partner;
        bool rookieDeal = GameData.Instance.PlayerIsRookie && !IsRookieGuidanceSkip() && partner
            && SpadeStatistic.Instance.RoundCount(Game.SpadeMode.Partner) == 0;
        if (!tutorialMatch && !rookieDeal)
            return;

        table?.HideGameAdBtn();
        nextGuideInfo = guideInfoDic[DealerId];
        game.isTutorialDeal_2 = true;
    }

    /// <summary>The dealer draw has spread its aces: the human is shown the ace of spades, the only pick it accepts.</summary>
    public void OnSelectDealer()
    {
        if (nextGuideInfo is null || game is not { } current)
            return;
        var views = current.DrawView.gameCards;
        for (int i = 0; i < Math.Min(Seats.Count, views.Count); i++)
        {
            if (views[i].card is { suit: Suit.SPADES } spade)
            {
                nextGuideInfo.cardId = spade.CardId;
                current.dealerSelectResult[(int)Player.Player] = views[i];
                break;
            }
        }
        ShowPending();
    }

    /// <summary>The bid panel has opened in the tutorial deal.</summary>
    public void OnSelectBid() => ShowPending();

    /// <summary>A bid has been picked.</summary>
    public void OnConfirmBid() => ShowPending();

    public bool NextToTeamScoreRule() => nextGuideInfo?.guideType == GuideType.TeamScoreRule;

    /// <summary>The last bid is in: the panel explains the team's bid, and its Next starts the play.</summary>
    public void OnTeamScoreRule(Action onNext)
    {
        if (game is { } current)
            TeamScoreRule(current, onNext, current.cancelToken).Forget();
    }

    public bool NextToRule() => nextGuideInfo?.guideType == GuideType.PlayRule;

    /// <summary>The opening lead of the tutorial deal has landed: both card lessons are armed, and the turn moves on.</summary>
    public void OnPlayRule()
    {
        if (nextGuideInfo is null || game is not { } current)
            return;
        guideSpadeAttack = true;
        guideMinDefend = true;
        Advance();
        HideGuide();
        current.Played(Player.Opponent1);
    }

    public void GuideSpadeAttack() => ShowGuide(guideInfoDic[SpadeAttackId], false);

    /// <summary>Points at the card that the minimum-defence lesson asks for.</summary>
    public bool GuideMinDefend()
    {
        var entry = guideInfoDic[MinDefendId];
        entry.cardId = match?.guideTargetCard?.CardId ?? GuideInfo.None;
        ShowGuide(entry, false);
        return true;
    }

    /// <summary>
    /// The human follows hearts holding the ace: the ace lights up and the playable cards open. It shows no entry: the one
    /// pending at that moment is the rewatch pointer, which belongs to the side menu.
    /// </summary>
    public void GuideAAttack()
    {
        table?.SetCardHint(AceOfHeartsId, true);
        table?.EnablePlayableCards();
    }

    public bool NeedGuideBid() => PersistenceData.GetBool(GuideBidKey, true);

    /// <summary>
    /// The one hint about overtricks: it points at the team's plate, brought into view for it, or the human's own plate
    /// in a solo match.
    /// </summary>
    public void DoGuideBid()
    {
        var entry = guideInfoDic[GuideBidId];
        bool solo = game?.IsSolo == true;
        entry.guideText = Language(solo ? "guide_bid_solo" : "guide_bid_team");
        entry.textOffset = solo ? new Vector2(SideGap, 0) : Vector2.Zero;
        if (!solo)
            table?.BringTeamRuleBoard(true);
        ShowGuide(entry, false);
    }

    public void BidGuided()
    {
        PersistenceData.SetBool(GuideBidKey, false);
        PersistenceData.Save();
    }

    /// <summary>The end dialog's play now: the pointer at the side menu's tutorial entry.</summary>
    public void OnShowRewatch()
    {
        // The chain leaves the rewatch entry pending after the first lead; should it have been used up, it is still the one.
        nextGuideInfo ??= guideInfoDic[RewatchId];
        ShowPending();
    }

    /// <summary>After a skip: the pointer at the side menu's tutorial entry, and a tap anywhere runs <paramref name="onNext"/>.</summary>
    public void ShowGuidePos(Action onNext)
    {
        nextGuideInfo = guideInfoDic[RewatchId];
        reguidePosComplete = onNext;
        ShowGuide(nextGuideInfo, true);
        EatRaycasterEvt.DispatchEvt(false);
    }

    /// <summary>Ends the tutorial at once: every card touchable, the menu usable, nothing pending, the skip remembered.</summary>
    public void Skip()
    {
        if (game is { } current)
        {
            foreach (var card in current.allCards)
                table?.SetCardInteractable(card.CardId, true);
            current.isTutorialDeal_1 = false;
            current.isTutorialDeal_2 = false;
        }
        table?.SetMenuButtonInteractable(true);
        HideGuide();
        nextGuideInfo = null;
        SetRookieGuidanceSkip();
    }

    private void ClearLessons()
    {
        guideSpadeAttack = false;
        guideSpadeAttacking = false;
        guideMinDefend = false;
        guideMinDefending = false;
    }

    private void ShowPending()
    {
        if (nextGuideInfo is { } pending)
            ShowGuide(pending, true);
    }

    private void Advance() =>
        nextGuideInfo = nextGuideInfo is { nextId: > 0 } pending ? guideInfoDic.GetValueOrDefault(pending.nextId) : null;

    private async Task TeamScoreRule(Game current, Action onNext, CancellationToken token)
    {
        // The bids are in: nothing of the bid panel is pointed at any more.
        HideGuide();
        table?.SetSeatLight(Player.Player, false);
        int partnerBid = current.bidValues[(int)Player.Opponent2], ownBid = current.bidValues[(int)Player.Player];
        string text = LanFormat("guide_rule_8", partnerBid, ownBid, partnerBid + ownBid);
        match?.ShowRuleGuide(text, Next, () => Shown().Forget(), pauseGame: true, backBlack: true, eventBlock: true);

        await Wait.GameTime(LessonWait, token);
        Advance();

        async Task Shown()
        {
            EatRaycasterEvt.DispatchEvt(true);
            await Wait.RealTime(ArmDelay, token);
            table?.LiftSeatPlate(Player.Opponent2, true);
            table?.LiftSeatPlate(Player.Player, true);
            ruleGuide?.BtnActive(true);
            EatRaycasterEvt.DispatchEvt(false);
        }

        void Next()
        {
            HideGuide();
            table?.LiftSeatPlate(Player.Opponent2, false);
            table?.LiftSeatPlate(Player.Player, false);
            EventBusEx.Instance.Dispatch(new GameStepChangeEvt());
            ruleGuide?.DefaultNext(true);
            onNext();
        }
    }

    private void BuildEntries()
    {
        guideInfoDic.Clear();
        guideInfoList.Clear();
        bool leftHand = GameData.Instance.LeftHand;
        Add(new GuideInfo
        {
            guideId = DealerId,
            nextId = SelectBidId,
            guideType = GuideType.Dealer,
            cardId = Deck.AceOfSpadesId,
            guideText = Language("guide_select_dealer"),
            handTap = true,
        });
        Add(new GuideInfo { guideId = SelectBidId, nextId = ConfirmBidId, guideType = GuideType.SelectBid, guideText = Language("guide_select_bid"), handTap = true });
        Add(new GuideInfo { guideId = ConfirmBidId, nextId = TeamScoreRuleId, guideType = GuideType.ConfirmBid, guideText = Language("guide_confirm_bid"), handTap = true });
        Add(new GuideInfo { guideId = TeamScoreRuleId, nextId = PlayRuleId, guideType = GuideType.TeamScoreRule });
        Add(new GuideInfo { guideId = PlayRuleId, nextId = RewatchId, guideType = GuideType.PlayRule });
        Add(new GuideInfo
        {
            guideId = RewatchId,
            guideType = GuideType.Rewatch,
            guideText = Language("rewatch_guide"),
            showHand = false,
            rectClickable = false,
            textOffset = new Vector2(leftHand ? -SideGap : SideGap, 0),
        });
        Add(new GuideInfo
        {
            guideId = SpadeAttackId,
            guideType = GuideType.SpadeAttack,
            cardId = TwoOfSpadesId,
            guideText = Language("guide_spade_attack1"),
            handTap = true,
            handOffset = new Vector2(-40, 0),
            textOffset = new Vector2(0, 70),
        });
        Add(new GuideInfo
        {
            guideId = MinDefendId,
            guideType = GuideType.MinDefend,
            guideText = Language("guide_min_defend"),
            handTap = true,
            handOffset = new Vector2(-40, 0),
            textOffset = new Vector2(0, 50),
        });
        Add(new GuideInfo { guideId = GuideBidId, guideType = GuideType.Bid, showHand = false });

        void Add(GuideInfo entry)
        {
            guideInfoDic.Add(entry.guideId, entry);
            guideInfoList.Add(entry);
        }
    }
}
