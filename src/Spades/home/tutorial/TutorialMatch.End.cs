using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

// The last part of the tutorial: the summary of the round, the two scoring rules, the end dialog and the skip button.
public sealed partial class TutorialMatch
{
    /// <summary>The human's own bid and tricks that the summary shows: with the partner's 3, the side bid 8 and won 9.</summary>
    public const int SummaryBid = 5;
    public const int SummaryTricks = 6;

    private const float SummaryFade = 0.2f;
    private const float SummaryPause = 0.3f;
    private const float SkipPause = 0.5f;
    private const float PointerPause = 0.5f;
    private const float CentrePop = 0.3f;
    private const float LineHold = 1;

    /// <summary>The human's spades that the summary takes from the hand: the tricks they would win.</summary>
    private static readonly int[] HighSpades = [Deck.AceOfSpadesId, 52, 51, 50];

    private bool IsFirstGuide
    {
        get => PersistenceData.GetBool(Constants.Game.IsFirstGuide, true);
        set => PersistenceData.SetBool(Constants.Game.IsFirstGuide, value);
    }

    /// <summary>The side's points for a round: ten a trick bid when it is made, one for each trick above, ten a trick lost when set.</summary>
    public static int RoundPoints(int bid, int won) =>
        won >= bid ? SpadeScore.PointsPerTrick * bid + (won - bid) : -SpadeScore.PointsPerTrick * bid;

    /// <summary>The skip button: the tutorial ends at once, counted as a lost match, and the table is left usable.</summary>
    public void OnSkipTutorialBtnClick() => Skip().Forget();

    /// <summary>Next on the spade lesson, once the human's side has its fifth trick: the round is summed up.</summary>
    private async Task Summary(CancellationToken token)
    {
        EatRaycasterEvt.DispatchEvt(true);
        table.SetSeatLight(Player.Player, false);
        table.FadeTeamPlates(0, SummaryFade);
        foreach (int id in HighSpades)
        {
            table.FadeCard(id, 0, SummaryFade);
            table.MarkDiscarded(id);
        }

        await Wait.RealTime(SummaryPause, token);
        game.gainValues[(int)Player.Player] = SummaryTricks;
        game.bidValues[(int)Player.Player] = SummaryBid;
        table.UpdatePlayerBidScore(Player.Player);

        await Wait.RealTime(SummaryPause, token);
        table.FadeTeamPlates(1, SummaryFade);
        await Wait.RealTime(SummaryPause, token);

        ruleGuide.NoFlashNext();
        EatRaycasterEvt.DispatchEvt(false);
        ShowRuleGuide(Language("guide_rule_12"), ruleGuide.NoFlashNext, () => ArmLater(token).Forget(), pauseGame: true, backBlack: true, eventBlock: true);
        await Wait.GameTime(LessonWait, token);
        ShowRuleGuide(Language("guide_rule_13"), () => End(token).Forget(), () => CentrePanel(token).Forget(), pauseGame: true, backBlack: true, eventBlock: true);
        await Wait.GameTime(LessonWait, token);
    }

    private async Task ArmLater(CancellationToken token)
    {
        EatRaycasterEvt.DispatchEvt(true);
        await Wait.RealTime(LineHold, token);
        ruleGuide.ShowNext(true);
        EatRaycasterEvt.DispatchEvt(false);
    }

    /// <summary>The scoring rule's centre panel: the two sides' points, each typed while its seats are lifted.</summary>
    private async Task CentrePanel(CancellationToken token)
    {
        EatRaycasterEvt.DispatchEvt(true);
        var centre = ruleGuide.centerGroup;
        centre.Scale = new Vector3(0.5f);
        foreach (var seat in (ReadOnlySpan<Player>)[Player.Opponent2, Player.Player])
        {
            table.LiftSeat(seat, true);
            table.LiftSeatPlate(seat, true);
        }
        await Wait.RealTime(SummaryPause, token);
        centre.FadeTo(1, CentrePop).RealTime();
        centre.ScaleTo(1, CentrePop).Eased(Ease.OutBack).RealTime();

        string line1 = SideLine("guide_rule_13_1", Player.Player), line2 = SideLine("guide_rule_13_2", Player.Opponent1);
        var info = ruleGuide.centerInfoTxt;
        string both = line1 + "\n" + line2;
        info.Node.Size = info.Node.Size with { Y = 600 };
        info.Text = both;
        float height = MathF.Ceiling(info.TextSize.Y) + 4;
        info.Node.Size = info.Node.Size with { Y = height };
        float firstShare = (float)Markup.Strip(line1).Length / Math.Max(1, Markup.Strip(both).Length);

        info.Revealed = 0;
        float first = Markup.Strip(line1).Length * GameRuleGuide.LetterSeconds;
        Tween.Value(0, firstShare, first, value => info.Revealed = value).Eased(Ease.Linear).RealTime().For(info);
        await Wait.RealTime(first + LineHold, token);

        foreach (var seat in (ReadOnlySpan<Player>)[Player.Opponent1, Player.Opponent3])
        {
            table.LiftSeat(seat, true);
            table.LiftSeatPlate(seat, true);
        }
        float second = Markup.Strip(line2).Length * GameRuleGuide.LetterSeconds;
        Tween.Value(firstShare, 1, second, value => info.Revealed = value).Eased(Ease.Linear).RealTime().For(info);
        await Wait.RealTime(second + LineHold, token);

        ruleGuide.ShowNext(true);
        EatRaycasterEvt.DispatchEvt(false);
    }

    /// <summary>A side's line of the scoring rule, in its team's colour: its bid, its tricks and its points.</summary>
    private string SideLine(string key, Player seat)
    {
        int bid = Math.Max(0, game.bidValues[(int)seat]) + Math.Max(0, game.bidValues[(int)seat.Partner()]);
        int won = game.gainValues[(int)seat] + game.gainValues[(int)seat.Partner()];
        string colour = seat.Team() == Seats.HumanTeam ? OurInk : TheirInk;
        return $"<color={colour}>{LanFormat(key, bid, won, RoundPoints(bid, won))}</color>";
    }

    // The team colours, deepened to read on the light sheet.
    private const string OurInk = "#1E5FB4";
    private const string TheirInk = "#C0392B";

    /// <summary>Next on the scoring rule: the panel goes, the seats fade, and the end dialog asks what comes next.</summary>
    private async Task End(CancellationToken token)
    {
        ruleGuide.centerGroup.FadeTo(0, CentrePop).RealTime();
        foreach (var seat in Seats.All)
        {
            table.LiftSeat(seat, false);
            table.LiftSeatPlate(seat, false);
        }
        ruleGuide.DefaultNext(true);
        ruleGuide.GuideOver();
        GameData.Instance.PlayerIsRookie = false;
        table.HideSeatPanels();
        await Wait.NextFrame(token);
        BaseDialog.Build<GuideEndDialog>(dialog =>
        {
            dialog.SetContent(Language("guide_rule_14"));
            dialog.SetPositiveBtn(Language("guide_play_now"));
            dialog.SetNegativeBtn(Language("guide_rewatch"));
            dialog.onYesOrNo = playNow => Answer(playNow).Forget();
        });
    }

    private async Task Answer(bool playNow)
    {
        GameRecord.ClearRecord();
        if (!playNow)
        {
            AnalyticsHub.SendEvent("Guide_Steps", "Pare_1", "13-Rewatch");
            table.ClearRoundAndMatch();
            ruleGuide.GuideReset();
            game.lastDealer = null;
            table.StartTutorialMatch();
            return;
        }

        AnalyticsHub.SendEvent("Guide_Steps", "Pare_1", "13-PlayNow");
        if (!IsFirstGuide)
        {
            table.ClearRoundAndMatch();
            table.TryPlayGame();
            gameGuidance.HideGuide();
            EatRaycasterEvt.DispatchEvt(false);
            return;
        }

        IsFirstGuide = false;
        PersistenceData.Save();
        table.ShowMenuAboveGuidance();
        EatRaycasterEvt.DispatchEvt(true);
        try
        {
            await Wait.RealTime(PointerPause, game.cancelToken);
            // The match is cleared before the pointer shows, so that the clearing does not take the pointer's dim with it.
            table.ClearRoundAndMatch();
            gameGuidance.OnShowRewatch();
        }
        finally
        {
            EatRaycasterEvt.DispatchEvt(false);
        }
    }

    private async Task Skip()
    {
        var current = game;
        AnalyticsHub.SendEvent("Guide_Steps", "Pare_1", $"{ruleGuide.curStep}-Q");
        // Whether a trick was under way is read before the clearing, which leaves the round at its beginning.
        bool offGame = current.OffGame;
        current.selectDealerSource.Cancel();
        table.HideSpadesBroken();
        GameRecord.ClearRecord();
        current.winStatusOnEachRound.Add(false);
        table.ClearRoundAndMatch();

        if (!offGame)
            GameLifeEvent.Instance.OnRoundEnd();
        GameLifeEvent.Instance.OnGameEnd(current, false);

        ruleGuide.skipBtn.SetActive(false);
        ruleGuide.nextGroup.SetActive(false);
        gameGuidance.Skip();
        ruleGuide.DefaultNext(true);
        ruleGuide.GuideReset();
        ruleGuide.GuideOver();
        GameData.Instance.PlayerIsRookie = false;
        table.HideSeatPanels();

        await Wait.RealTime(SkipPause);

        if (!IsFirstGuide)
        {
            gameGuidance.HideGuide();
            table.TryPlayGame();
            EatRaycasterEvt.DispatchEvt(false);
            return;
        }

        IsFirstGuide = false;
        table.ShowMenuAboveGuidance();
        EatRaycasterEvt.DispatchEvt(true);
        await Wait.RealTime(PointerPause);
        gameGuidance.ShowGuidePos(() => StartAfterSkip().Forget());
    }

    private async Task StartAfterSkip()
    {
        table.HideMenu();
        gameGuidance.HideGuide();
        table.TryPlayGame();
        await Wait.RealTime(SkipPause);
        PersistenceData.Save();
        EatRaycasterEvt.DispatchEvt(false);
    }
}
