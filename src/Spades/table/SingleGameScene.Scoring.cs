using Spades.Ads;
using Spades.Framework;
using Spades.Home;
using Spades.Players;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Table;

// The end of a round and of a match: scoring, the score dialog, the settlement, the clearing and the next match.
public sealed partial class SingleGameScene
{
    public const string LossStreakKey = "LossStreakKey";

    /// <summary>Scores the finished round and opens the score dialog.</summary>
    public void CalculateScore()
    {
        var sheet = ScoreManager.Instance;
        foreach (var seat in Seats.All)
            sheet.AddScore(seat, new SpadeScore(game.gainValues[(int)seat], game.bidValues[(int)seat]));
        SpadeStatistic.Instance.Recore(game.spadeMode);
        int streak = PersistenceData.GetInt(LossStreakKey);
        PersistenceData.SetInt(LossStreakKey, sheet.IsRoundHighestScorePlayer(sheet.CurrentRound - 1) ? 0 : streak + 1);
        EatRaycasterEvt.DispatchEvt(false);
        ShowScoreDialog();
    }

    public void ShowScoreDialog()
    {
        var sheet = ScoreManager.Instance;
        sheet.SortScore();
        foreach (var gameCard in gameCards)
            gameCard.Show(false);
        var hud = singleGameSceneUI;
        foreach (var avatar in hud.Avatars)
            avatar.Hide();
        hud.gameRuleTable.Hide();
        ShowTotals();
        SendRoundOverAnalytics();
        SendRoundOverExpAnalytics();
        // The daily tasks hear the round, and the match if it is over, in the same write as the record of the scored
        // round: a game that ends before the player goes on resumes past the credit, never before it, and going on
        // credits nothing more.
        Ledger.Commit("the round", () =>
        {
            TaskRoundEnd();
            if (CheckGameEnd())
                TaskGameEnd();
            SaveRecord();
        });
        // The dialog arrives a moment later; a match given up or replaced in between has no round left to show.
        var token = game.cancelToken;
        BaseDialog.Build<ScoreDialog>(dialog =>
        {
            if (token.IsCancellationRequested)
            {
                dialog.Dismiss();
                return;
            }
            dialog.Show();
            dialog.OnContinue(OnScoreContinue);
        });
        ScoreDialogOpened?.Invoke();
    }

    /// <summary>Raised as the round's score dialog is asked for.</summary>
    public static event Action? ScoreDialogOpened;

    /// <summary>Writes the match totals on the rule board or the seat plates.</summary>
    private void ShowTotals()
    {
        var sheet = ScoreManager.Instance;
        var hud = singleGameSceneUI;
        if (!game.IsSolo)
        {
            hud.gameRuleTable.SetTeamScores(sheet.GetTeamTotalScore(0), sheet.GetTeamTotalScore(1));
            return;
        }
        foreach (var seat in Seats.All)
            hud.GetAvatar(seat).SetSoloTotalScore(sheet.TotalScore(seat));
    }

    /// <summary>The score dialog's continue: the next round, or the settlement when the match has ended.</summary>
    public void OnScoreContinue()
    {
        if (CheckGameEnd())
        {
            ShowFinishDialog(false);
            RoundOverClear();
            singleGameSceneUI.taskBoard.StopScroll();
            return;
        }
        AdStrategy.Instance.ShowBanner(false);
        var token = game.cancelToken;
        Action nextRound = () =>
        {
            if (token.IsCancellationRequested)
                return;
            RoundOverClear();
            OnNextGameBtnClick();
        };
        if (AdStrategy.Instance.NoAd)
            RunOnMainLoop(nextRound);
        else
            AdStrategy.Instance.TestAndShowAdExpGroupBInter(nextRound, AdStrategy.InterAdType.round_end);
    }

    /// <summary>Whether a side has reached the target or fallen to the losing score; both bounds count.</summary>
    public bool CheckGameEnd()
    {
        var sheet = ScoreManager.Instance;
        bool Ends(int total) => total >= game.targetPoint || total <= game.targetLosePoint;
        return game.IsSolo
            ? new[] { Player.Player, Player.Opponent1, Player.Opponent2, Player.Opponent3 }.Any(seat => Ends(sheet.TotalScore(seat)))
            : Ends(sheet.GetTeamTotalScore(0)) || Ends(sheet.GetTeamTotalScore(1));
    }

    public void TaskRoundEnd() => TaskManager.Instance.RoundComplete(new RoundCompleteArgs(game.spadeMode, game.bidValues, game.gainValues));

    /// <summary>The match's end for the daily tasks: the totals with the human's side last, and the human's bid of each round.</summary>
    public void TaskGameEnd()
    {
        var sheet = ScoreManager.Instance;
        int[] bids = [.. Enumerable.Range(0, sheet.CurrentRound).Select(round => sheet.GetRoundScore(Player.Player, round).bid)];
        float[] score = game.IsSolo
            ? [.. Seats.All.Select(seat => (float)sheet.TotalScore(seat))]
            : [sheet.GetTeamTotalScore(1), sheet.GetTeamTotalScore(0)];
        TaskManager.Instance.GameComplete(new GameCompleteArgs(game.IsPlayerWin, sheet.CurrentRound + 1, bids, score, game.spadeMode));
    }

    /// <summary>The match is over: win streaks, the cue, the record dropped, the tally counted and the settlement opened.</summary>
    public void ShowFinishDialog(bool _)
    {
        bool won = game.IsPlayerWin;
        if (won)
        {
            foreach (var bot in Bot.Instance)
                bot.botInfo?.winStreak = 0;
            GameAudios.Live?.round_win();
        }
        else
        {
            Player[] winners = game.IsSolo ? [ScoreManager.Instance.playerSort[0]] : [Player.Opponent1, Player.Opponent3];
            foreach (var seat in winners.Where(seat => seat != Player.Player))
            {
                if (Bot.Of(seat).botInfo is { } info)
                    info.winStreak++;
            }
            GameAudios.Live?.round_lose();
        }
        // The table's balance waits with the settlement's for the prize to fly there.
        singleGameSceneUI.gameCoinCountView.SetAutoUpdate(false);
        // The saved match goes in the same write as what it paid: no end of the game can keep both, or neither.
        Ledger.Commit("the match", () =>
        {
            ClearRecord();
            // A match ended before the score sheet decided it had no last round to count it, so it is counted here.
            if (!game.IsMatchOver)
                SpadeStatistic.Instance.RecordMatch(game.spadeMode, won);
            SettlementDialog.Award(game);
        });
        // Counted before the settlement opens, so that its tally already includes this match.
        MatchInfoManager.Instance.OnGameEnd(won);
        SendGameOverAnalytics();
        SendGameOverExpAnalytics();
        BaseDialog.Build<SettlementDialog>(dialog =>
        {
            dialog.SetGame(game);
            dialog.onExitAction += OnExitClick;
            dialog.onContinueAction += OnContinueClick;
        });
        SettlementOpened?.Invoke();
    }

    /// <summary>Raised as the settlement is asked for.</summary>
    public static event Action? SettlementOpened;

    public void OnNextGameBtnClick() => ResizeTable(NewRound);

    /// <summary>Opens the rules from the table. The table shows no such control; a scene may give it one.</summary>
    public void OnRuleBtnClick() => BaseDialog.Build<RulesDialog>();

    /// <summary>Clears the finished round off the table and out of the rules.</summary>
    public void RoundOverClear()
    {
        isNearTime = false;
        var hud = singleGameSceneUI;
        hud.bidUI.Node.SetActive(false);
        hud.blindUI.Node.SetActive(false);
        spadeBroken.Hide();
        game.allPlayerCards.Clear();
        game.opHistory.Clear();
        game.allCards.Clear();
        game.TrickBiggestCard = null;
        foreach (var seat in Seats.All)
        {
            game.dealerSelectResult[(int)seat] = null;
            game.bidValues[(int)seat] = Game.NoBid;
            game.gainValues[(int)seat] = 0;
            game.Hand(seat).Clear();
            game.trickCards[(int)seat] = null;
            Array.Clear(game.playersNoneSuits[(int)seat]);
        }
        foreach (var avatar in hud.Avatars)
            avatar.RoundClear();
        game.BlindNil = false;
        foreach (var gameCard in gameCards)
        {
            gameCard.SetDisableCard(false);
            gameCard.Show(false);
        }
        ClearAllD();
    }

    /// <summary>Clears a finished or abandoned match. Nothing of it reaches the next one.</summary>
    public void GameOverClear()
    {
        FollowBalance();
        isNearTime = false;
        game.selectDealerSource.Cancel();
        game.gameStep = Game.GameStep.Begin;
        hintOut = -1;
        if (game.lastDealer is { } last)
        {
            Player next;
            if (game.IsSolo)
                next = game.SoloWinner;
            else
                next = (last.Team() == 0) == game.IsPlayerWin ? last : last.Next();
            game.lastDealer = next.Pre();
        }
        ScoreManager.Instance.Clear();
        ClearRecord();
        var hud = singleGameSceneUI;
        hud.gameRuleTable.Clear();
        foreach (var avatar in hud.Avatars)
            avatar.GameClear();
        hud.bidUI.Node.SetActive(false);
        gameHint.HideHint();
        Tween.KillAll();
        ReleaseAbandonedState();
    }

    /// <summary>What a match left in mid-step would otherwise leave behind: blocked input, a shrunk table, fragments out.</summary>
    private void ReleaseAbandonedState()
    {
        newRounding = false;
        undoing = false;
        game.IsTrickFinishPlaying = false;
        EatRaycasterEvt.DispatchEvt(false);
        levelUpPanel.Abandon();
        var hud = singleGameSceneUI;
        hud.tableRtf.Scale = hud.bgRtf.Scale = Vector3.One;
        hud.tableRtf.Rotation = Quaternion.Identity;
        spadeBroken.Hide();
        SetCountDownActive(false);
        GameCard.selecting = null;
        GameCard.playPos = null;
        selectingGameCard = null;
        foreach (var gameCard in gameCards)
        {
            gameCard.Show(false);
            if (gameCard.Node.Parent != cardPanel)
                gameCard.Node.SetParent(cardPanel);
        }
        GameAudios.Live?.StopBgm(GameAudios.CountDownMusic);
    }

    public void OnContinueClick()
    {
        GameOverClear();
        firstCardPanel.NewGame(game.gameMode);
        data.iSClickExitBtn = false;
        AfterSettlement(TryPlayGame);
    }

    public void OnExitClick()
    {
        data.iSClickExitBtn = true;
        GameOverClear();
        AfterSettlement(TryExitGame);
    }

    private void AfterSettlement(Action next)
    {
        if (!data.levelHasUp)
        {
            next();
            return;
        }
        data.levelHasUp = false;
        // The panels' chain ends in TryPlayGame or TryExitGame, as the settlement was left.
        levelUpPanel.ShowAnime(Spades.Home.HomeScene.Instance?.gameBetDic.GetValueOrDefault(data.PlayerLevel) ?? 0);
    }

    /// <summary>A new match at the same table, with the same stake and targets. No balance check is made.</summary>
    /// <summary>Plays the same table again. A player who has left the table meanwhile is not taken back to it.</summary>
    public void TryPlayGame()
    {
        // Started behind the home screen, the match would hold the table, and refuse the next one the player picks.
        if (!IsShown)
            return;
        isInGame = false;
        ResizeTable(null);
        ReplayGame();
    }

    public void TryExitGame()
    {
        Hide();
        canvasController.homeScene.Show();
    }

    private void ReplayGame()
    {
        // Each match reports its own play time, not the series'.
        PersistenceData.DeleteKey(GameUsedTimeKey);
        PersistenceData.DeleteKey(RoundUsedTimeKey);
        NewGame(game.gameMode, game.spadeMode, game.bet, game.targetPoint, game.targetLosePoint, game.unlockLevel,
            game.maxMultiple, false, false).Forget();
    }

    private void FollowBalance()
    {
        singleGameSceneUI.gameCoinCountView.SetAutoUpdate(true);
        singleGameSceneUI.gameCoinCountView.UpdateCoinCount();
    }

    private static void ClearRecord()
    {
        GameRecord.ClearRecord();
    }
}
