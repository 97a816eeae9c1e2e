/*
 * Carries the player from a tap on a table to a running match, and to new coins when the balance
 * is too low. PlayBtnClick first settles whether a saved match is resumed; OpenNewGame then checks
 * the coins and may put an interstitial in between, and NewGame hides the home screen and starts
 * the table. With too few coins, OfferCoins proposes a video and GetCoinFlow falls back on the
 * free sources. Counters and flags live in PersistenceData and are saved as soon as they change.
 */
using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;
using static Spades.Ads.AdStrategy;

namespace Spades.Home;

// The way from a tap on a table to the match: the resume question, the coin check, the interstitial and the hand-over.
public sealed partial class HomeScene
{
    /// <summary>
    /// The texts of these keys name values already stored on players' devices; a changed text makes
    /// the old value unreachable and its default apply again.
    /// </summary>
    public const string NotEnoughCountKey = "CoinNotEnoughCount";
    public const string Free100CountKey = "Button-Click-Homepage-Free100";
    public const string FirstInGameKey = "Spade.Setting.FirstInGame";
    private const string SoldLaunchCountKey = "Spade.SoldLaunchCount";
    private const string GameUsedTimeKey = "Spade.GameUsedTime";
    private const string RoundUsedTimeKey = "Spade.RoundUsedTime";
    private const string GameStartTimeKey = "Spade.GameStartTime";
    private const string LastSignInKey = "Spade.LastDailySignInDate";
    private const string FirstOpenDayKey = "Spade.FirstOpenDay";

    /// <summary>The play flow of one table, as an action for its button.</summary>
    public Action PlayBtnClick(Game.Difficulty difficulty, Game.GameMode gameMode, Game.SpadeMode spadeMode, int bet, int targetPoint,
        int targetLosePoint, int unlockLevel, int maxMultiple) => () =>
    {
        // Checked at the tap and not when the button is set up, since a saved match can appear or
        // vanish in between.
        if (!GameRecord.HasRecord())
        {
            OpenNewGame(difficulty, gameMode, spadeMode, bet, targetPoint, targetLosePoint, unlockLevel, maxMultiple);
            return;
        }
        BaseDialog.Build<AskYesNoDialog>(dialog =>
        {
            dialog.SetContent(Language("load_his_game"));
            dialog.onYesOrNo = resume =>
            {
                AnalyticsHub.SendEvent("Popover_Archive", "Pare_1", resume ? "ok" : "cancel");
                // Declining the saved match leads through OpenNewGame, so the coin check applies
                // there as well.
                Action go = resume ? OpenLoadGame : () => OpenNewGame(difficulty, gameMode, spadeMode, bet, targetPoint, targetLosePoint, unlockLevel, maxMultiple);
                // A stored launch count of 0 or 1 goes straight on; from 2 the way leads through
                // the interstitial, which is handed go to continue with.
                if (AdStrategy.Instance.NoAd || PersistenceData.GetInt(SoldLaunchCountKey, 0) < 2)
                    go();
                else
                    AdStrategy.Instance.TestAndShowAdExpGroupBInter(go, InterAdType.enter_game);
            };
        });
    };

    /// <summary>Starts the tutorial match; from a match through the menu it replaces that match at once.</summary>
    public void OpenNewGuideGame(bool resizeTableDirect)
    {
        ForgetUsedTime();
        SingleGameScene table = canvasController.gameScene;
        // Remembered before Show changes it, because the last step needs to know whether the
        // player came from the home screen.
        bool tableShown = table.IsShown;
        if (!tableShown)
        {
            Hide();
            table.Show();
        }
        // Clears the dealer left from the match before; without a current match the assignment
        // does nothing.
        Game.Current?.lastDealer = null;
        table.NewGame(Game.GameMode.Tarnwick, Game.SpadeMode.Partner, TutorialBet, Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1,
            1, 1, isGuideGame: true, resizeTableDirect).Forget();
        // Skipped when the tutorial replaces a match that is already on the table.
        if (!tableShown)
            MatchInfoManager.Instance.NewGame();
    }

    internal void OpenNewGame(Game.Difficulty difficulty, Game.GameMode gameMode, Game.SpadeMode spadeMode, int bet, int targetPoint,
        int targetLosePoint, int unlockLevel, int maxMultiple)
    {
        ForgetUsedTime();
        // A balance equal to the bet is enough: 500 coins can play for 500. The bet is only
        // compared here, not taken. The difficulty is remembered only after this check, so a
        // refused table does not count as recent.
        if (gameData.CoinCount < bet)
        {
            OfferCoins();
            return;
        }
        gameData.RecentDifficulty = (int)difficulty;
        Action start = () => NewGame(gameMode, spadeMode, bet, targetPoint, targetLosePoint, unlockLevel, maxMultiple);
        // Besides the conditions used when resuming, a player who has no round behind them yet
        // also starts without an interstitial.
        if (AdStrategy.Instance.NoAd || PersistenceData.GetInt(SoldLaunchCountKey, 0) < 2 || gameData.RoundCount < 1)
            start();
        else
            AdStrategy.Instance.TestAndShowAdExpGroupBInter(start, InterAdType.enter_game);
    }

    private void NewGame(Game.GameMode gameMode, Game.SpadeMode spadeMode, int bet, int targetPoint, int targetLosePoint, int unlockLevel, int maxMultiple)
    {
        SingleGameScene table = canvasController.gameScene;
        // The start may arrive late, after an advertisement. If a table is already open by then,
        // it must not be replaced.
        if (table.IsShown)
            return;
        Hide();
        table.Show();
        Game.Current?.lastDealer = null;
        table.NewGame(gameMode, spadeMode, bet, targetPoint, targetLosePoint, unlockLevel, maxMultiple, isGuideGame: false, resizeTableDirect: true).Forget();
        MatchInfoManager.Instance.NewGame();
    }

    private void OpenLoadGame()
    {
        // Stamps a fresh start time before the table loads. Unlike the ways into a new match, this
        // one keeps the stored used times, which belong to the match being resumed.
        PersistenceData.SetFloat(GameStartTimeKey, (float)Time.RealNow);
        PersistenceData.Save();
        Hide();
        canvasController.gameScene.Show();
        canvasController.gameScene.LoadGame().Forget();
    }

    private static void ForgetUsedTime()
    {
        PersistenceData.DeleteKey(GameUsedTimeKey);
        PersistenceData.DeleteKey(RoundUsedTimeKey);
        PersistenceData.Save();
    }

    /// <summary>Reports the bankrupt player and offers coins for a video; a refusal leads to the free sources.</summary>
    private void OfferCoins()
    {
        // Defaults to 1, so the first shortage is reported as number 1 and 2 is stored for the
        // next.
        int n = PersistenceData.GetInt(NotEnoughCountKey, 1);
        DateTime? firstDay = PersistenceData.GetTicks(FirstOpenDayKey);
        // Counts calendar days, not spans of 24 hours: first opened at 23:50 and now 00:10 gives
        // 1. No stored day gives 0, and so does a clock set back before it.
        int days = firstDay is { } first ? Math.Max(0, (Clock.Now.Date - first.Date).Days) : 0;
        AnalyticsHub.SendEvent("Popover_bankrupt",
            "Pare_1", Number(SpadeStatistic.Instance.TotalRoundCount),
            "Pare_2", Number(SpadeStatistic.Instance.TotalGameCount),
            "Pare_3", Number(n), "Pare_4", Number(days),
            "Pare_5", Number(PersistenceData.GetInt(AdCounters.RewardComplete, 0)), "Pare_6", Number(PersistenceData.GetInt(AdCounters.InterPlay, 0)),
            "Pare_7", Number(gameData.PlayerLevel), "Pare_8", Number(gameData.CoinCount));
        PersistenceData.SetInt(NotEnoughCountKey, n + 1);
        PersistenceData.Save();
        BaseDialog.Build<GetCoinDialog>(dialog =>
        {
            dialog.rewardCoinCount = reward_video_coin_count;
            // Refusing goes directly to the free sources; agreeing reaches them only through
            // ShowRewardVideo's fallback.
            dialog.onWatchAction = watch =>
            {
                if (watch)
                    ShowRewardVideo(RewardVideoType.insufficient_coins, GetCoinFlow);
                else
                    GetCoinFlow();
            };
        });
    }

    private void GetCoinFlow()
    {
        // A day that is no date counts as none, as the daily reward itself reads it.
        DateTime? signed = PersistenceData.GetTicks(LastSignInKey);
        // The daily reward comes first if none was taken today, again by calendar date. After that
        // come the free coins if their count-down has run out, and the lucky wheel if it has not.
        if (signed is not { } day || (Clock.Now.Date - day.Date).Days >= 1)
        {
            BaseDialog.Build<DailyRewardDialog>();
        }
        else
        {
            bool waiting = CountDownUtility.GetTimeSpanLeft() > TimeSpan.Zero;
            Log.Info($"[HomeScene] Free coins waiting {waiting}");
            if (!waiting)
                FreeCoinDialog.Build(null, 1, true);
            else
                BaseDialog.Build<LuckyWheelDialog>();
        }
    }

    private void OnVideoBtn()
    {
        // Counted before the buffer is asked, so taps that it turns away are in the number too.
        PersistenceData.SetInt(Free100CountKey, PersistenceData.GetInt(Free100CountKey, 0) + 1);
        PersistenceData.Save();
        if (!videoInteractionBuffer.IsInteractable)
            return;
        // Marked before the video is asked for, so that a quick second tap already meets the
        // buffer.
        videoInteractionBuffer.Interacted();
        ShowRewardVideo(RewardVideoType.free_100, null);
    }

    /// <summary>A rewarded video, else the count-down to a rewarded interstitial, else a toast. Only a skipped interstitial runs <paramref name="notSeeRewardInter"/>.</summary>
    private void ShowRewardVideo(RewardVideoType type, Action? notSeeRewardInter)
    {
        // Read once before the offer, because the callback has to know what was available then,
        // and that may have changed by the time it runs.
        bool video = AdStrategy.Instance.IsVideoAdLoaded();
        if (video)
            topBar.StopVideoTween();
        // The result is passed to the main loop before it touches coins or dialogs. Without a
        // reward, a loaded video leads nowhere further; only the other branch calls the fallback,
        // which may be null.
        VideoOffer.Watch(type, rewarded => RunOnMainLoop(() =>
        {
            if (rewarded)
                OnRewardCoin();
            else if (!video)
                notSeeRewardInter?.Invoke();
        }));
    }

    /// <summary>The coins are the player's, and on disk, at once; the flight to the balance only shows it.</summary>
    internal void OnRewardCoin()
    {
        Ledger.Commit("the home video", () => gameData.CoinCount += reward_video_coin_count);
        topBar.coinCountView.StartAddCoinAnim(coinRtf, reward_video_coin_count, () => HomeSounds.Play(HomeSounds.CoinReceive), 0);
    }

    private void CheckShowFreeCoinDialog()
    {
        if (!CountDownUtility.TimeUP)
            return;
        // The first time the count-down is found to be up only uses up this flag, and the dialog
        // appears from the next time on. A check made while it still runs leaves the flag alone.
        if (PersistenceData.GetBool(FirstInGameKey, true))
        {
            PersistenceData.SetBool(FirstInGameKey, false);
            PersistenceData.Save();
            return;
        }
        FreeCoinDialog.Build(null, 1, false);
    }

    /// <summary>
    /// The invariant culture keeps the reported figures in one form whatever the language of the
    /// device.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
