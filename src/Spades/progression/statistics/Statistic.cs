using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spades.Rules;

namespace Spades.Progression;

/// <summary>
/// An older record of a player's match and round counts and streaks, kept as a small JSON file in the player's folder.
/// The context keeps the human's, feeds it when a match is left early and saves it whenever the player leaves.
/// </summary>
public sealed class Statistic
{
    public const string player_save_name = "Tarnwick_Statistic";

    private static readonly string[] Members =
        ["gameCount", "gameWinCount", "roundCount", "roundWinCount", "ginCount", "knockCount", "undercutCount", "winStreak", "bestStreak"];

    private readonly int[] counts = new int[Members.Length];

    public Statistic() => saveName = player_save_name;

    /// <summary>A computer player's record, which wins when the human does not.</summary>
    public Statistic(string botName) => (saveName, isBot) = ("statistic_" + botName, true);

    public string saveName { get; }
    public bool isBot { get; }

    public int gameCount { get => counts[0]; private set => counts[0] = value; }
    public int gameWinCount { get => counts[1]; private set => counts[1] = value; }
    public int roundCount { get => counts[2]; private set => counts[2] = value; }
    public int roundWinCount { get => counts[3]; private set => counts[3] = value; }
    public int ginCount { get => counts[4]; private set => counts[4] = value; }
    public int knockCount { get => counts[5]; private set => counts[5] = value; }
    public int undercutCount { get => counts[6]; private set => counts[6] = value; }
    public int winStreak { get => counts[7]; private set => counts[7] = value; }
    public int bestStreak { get => counts[8]; private set => counts[8] = value; }

    public int GameWinRate => Percent(gameWinCount, gameCount);
    public int RoundWinRate => Percent(roundWinCount, roundCount);
    public int GinRate => Percent(ginCount, ginCount + knockCount);
    public int KnockRate => Percent(knockCount, knockCount + ginCount);

    public void AppendRound(bool playerKnock, bool playerWin, bool gin, bool bigGin, bool undercut, int totalScore)
    {
        roundCount++;
        if (playerWin == isBot)
            return;
        roundWinCount++;
        if (playerKnock != isBot)
        {
            if (gin)
                ginCount++;
            else
                knockCount++;
        }
        if (undercut)
            undercutCount++;
    }

    public void AppendGame(Game? game, bool playerWin)
    {
        gameCount++;
        if (playerWin != isBot)
        {
            gameWinCount++;
            winStreak++;
            bestStreak = Math.Max(bestStreak, winStreak);
        }
        else
        {
            winStreak = 0;
        }
        Save();
    }

    public void Reset() => Array.Clear(counts);

    public void Save()
    {
        var json = new JsonObject();
        for (int i = 0; i < Members.Length; i++)
            json[Members[i]] = counts[i];
        DataFolder.Save(saveName, "\uFEFF" + json.ToJsonString());
    }

    /// <summary>A missing file changes nothing; a damaged one is set aside and logged, and the counts start afresh.</summary>
    public void Restore()
    {
        int[]? read = DataFolder.Load(saveName, Parse);
        if (read is not null)
            read.CopyTo(counts, 0);
    }

    public static int GetInt(JsonObject json, string key, int defaultValue) =>
        json.TryGetPropertyValue(key, out JsonNode? value) && value is not null ? value.GetValue<int>() : defaultValue;

    private static int[]? Parse(string text)
    {
        JsonObject json = JsonNode.Parse(text.TrimStart('\uFEFF'))?.AsObject() ?? throw new InvalidDataException("It holds no object.");
        return [.. Members.Select(member => GetInt(json, member, 0))];
    }

    private static int Percent(int count, int total) => count == 0 ? 0 : (int)((float)count / total * 100);
}
