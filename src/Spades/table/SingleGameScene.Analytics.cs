/*
 * Packs the scores of a finished round or match into short codes and sends them through
 * AnalyticsHub, with different event names for solo and partner play. The round sender gathers the
 * scores in ReportOrder, so RoundValues can address seats by index; the match sender adds a
 * bag-penalty string built by going back over the rounds on the score sheet. Two more senders
 * report to an experiment and send nothing unless its version and label checks both pass. Times
 * are stored as seconds and sent as minutes.
 */
using System.Globalization;
using System.Text;
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Table;

// The reports of every round's and every match's result.
public sealed partial class SingleGameScene
{
    public const string RoundUsedTimeKey = "Spade.RoundUsedTime", GameUsedTimeKey = "Spade.GameUsedTime";

    /// <summary>The seats in the order of every per-seat value: the human first.</summary>
    private static readonly Player[] ReportOrder = [Player.Player, Player.Opponent1, Player.Opponent2, Player.Opponent3];

    /// <summary>
    /// The score sheet must still stand on the finished round here, because CurrentRoundScore
    /// supplies the scores.
    /// </summary>
    private void SendRoundOverAnalytics()
    {
        var sheet = ScoreManager.Instance;
        var scores = ReportOrder.Select(sheet.CurrentRoundScore).ToArray();
        var (pare1, pare2, pare3) = RoundValues(game.spadeMode, scores);
        float minutes = Minutes(PersistenceData.GetFloat(RoundUsedTimeKey));
        // Deleting the key keeps this round's seconds out of the next round's report. The value
        // was read just before: 100 seconds, for example, became 1.7 minutes.
        PersistenceData.DeleteKey(RoundUsedTimeKey);
        AnalyticsHub.SendEvent(game.IsSolo ? "Round_result_solo" : "Round_result_partner",
            "Pare_1", pare1, "Pare_2", pare2, "Pare_3", pare3, "Pare_4", game.targetPoint, "Pare_5", minutes,
            "Pare_6", data.PlayerAvatar, "Pare_7", SpadeStatistic.Instance.RoundCount(game.spadeMode));
    }

    /// <summary>The round event's three coded values, from the scores in report order (human, Opponent1, 2, 3).</summary>
    public static (string Pare1, string Pare2, string Pare3) RoundValues(Game.SpadeMode mode, IReadOnlyList<SpadeScore> scores)
    {
        // In partner play, bid/make pairs of 3/4, 0/0, 2/2 and 4/3 give "CA-2110" and "0100": the
        // human's side made 6 for a bid of 5, the other side 3 for 4. Solo play leaves out the
        // letters and the dash.
        var outcome = new StringBuilder();
        if (mode == Game.SpadeMode.Partner)
        {
            // Team 0 is the human (index 0) and Opponent2 (index 2); team 1 is Opponent1 and Opponent3.
            outcome.Append(TeamLetter(scores[0], scores[2])).Append(TeamLetter(scores[1], scores[3])).Append('-');
        }
        var nils = new StringBuilder();
        foreach (var score in scores)
        {
            // A bidder gets 0 for falling short, 1 for an exact make and 2 for overtricks, while a
            // nil gets 1 if kept and 0 if broken. In the nil code 0 already means that no nil was
            // bid, so a broken nil is 2 there.
            outcome.Append(score.bid > 0 ? (score.make < score.bid ? '0' : score.make == score.bid ? '1' : '2') : (score.make == 0 ? '1' : '0'));
            nils.Append(score.bid > 0 ? '0' : score.make == 0 ? '1' : '2');
        }
        string penalties = mode switch
        {
            Game.SpadeMode.Solo => string.Concat(scores.Select(score => score.bagPenalty > 0 ? '1' : '0')),
            Game.SpadeMode.Partner => $"{(scores[0].bagPenalty > 0 ? '1' : '0')}{(scores[2].bagPenalty > 0 ? '1' : '0')}",
            _ => "",
        };
        return (outcome.ToString(), nils.ToString(), penalties);

        static char TeamLetter(SpadeScore a, SpadeScore b)
        {
            int bid = a.bid + b.bid;
            // Tricks taken by a nil bidder don't help the partner's bid: a 4/4 beside a broken nil
            // of 0/1 counts as 4 for 4, so B and not C. Two nils compare 0 with 0 and also give B.
            int made = (a.bid != 0 ? a.make : 0) + (b.bid != 0 ? b.make : 0);
            return made < bid ? 'A' : made == bid ? 'B' : 'C';
        }
    }

    private static void SendRoundOverExpAnalytics()
    {
        if (ExperimentHelp.IsExperimentVersion_1_0_14() && ExperimentHelp.AnalyticsExperimentLabel_1_0_14(out string exp, out string group))
            AnalyticsHub.SendEvent(exp + "RoundCount" + group);
    }

    private void SendGameOverAnalytics()
    {
        var sheet = ScoreManager.Instance;
        string result = game.IsSolo
            ? sheet.PlayerRank.ToString(CultureInfo.InvariantCulture)
            : game.IsPlayerWin ? "win" : "lose";
        // Unlike the round time, the match time is read without deleting its key.
        AnalyticsHub.SendEvent(game.IsSolo ? "Game_result_solo" : "Game_result_partner",
            "Pare_1", result, "Pare_2", Minutes(PersistenceData.GetFloat(GameUsedTimeKey)), "Pare_3", game.targetPoint,
            "Pare_4", game.bet, "Pare_5", SpadeStatistic.Instance.GameCount(game.spadeMode),
            "Pare_6", sheet.CurrentRound, "Pare_7", AnalyticsBagPenalizeValue(sheet.CurrentRound));
    }

    private void SendGameOverExpAnalytics()
    {
        if (!ExperimentHelp.IsExperimentVersion_1_0_14() || !ExperimentHelp.AnalyticsExperimentLabel_1_0_14(out string exp, out string group))
            return;
        // The experiment and the group are part of the event name, not parameters.
        AnalyticsHub.SendEvent(exp + "GameCount" + group);
        string outcome = game.IsSolo
            ? "Solo_" + game.PlayerRank.ToString(CultureInfo.InvariantCulture)
            : game.IsPlayerWin ? "Partner_win" : "Partner_lose";
        AnalyticsHub.SendEvent(exp + "GameResult" + group, "Para_2", outcome, "Para_1", game.targetPoint.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How often each side reached the bag threshold over the match's rounds, the counts written one after another.</summary>
    public string AnalyticsBagPenalizeValue(int roundCount)
    {
        var sheet = ScoreManager.Instance;
        bool aiGroup = RuleServices.Instance.InAIExperiment;
        Player[] sides = game.IsSolo ? ReportOrder : [Player.Player, Player.Opponent3];
        var text = new StringBuilder();
        foreach (var seat in sides)
        {
            int count = 0;
            // Rounds are numbered from 0, so roundCount itself is not read. With no rounds each
            // side still writes a 0, which gives "0000" in solo and "00" in partner play.
            for (int round = 0; round < roundCount; round++)
            {
                int penalty = sheet.GetRoundScore(seat, round).bagPenalty;
                // Integer division turns points into threshold hits: with penaltyBags at 10, a
                // penalty of 200 counts 2, and in the AI group 100 counts 2.
                if (penalty > 0)
                    count += aiGroup ? penalty / 50 : penalty / game.penaltyBags / 10;
            }
            text.Append(count.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Seconds as minutes, rounded to one decimal.</summary>
    private static float Minutes(float seconds) =>
        float.Parse((seconds / 60).ToString("F1", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
