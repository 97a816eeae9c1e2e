using Spades.Rules;

namespace Spades.Players;

/// <summary>What the computer players set up when the game starts: the seats' names, the power-up's file and the seams.</summary>
public static class PlayerStartup
{
    public const string NamesFile = "data/bot_names.json";

    public static void SetUp()
    {
        LuckyDeckStrategy.Instance.Restore();
        try
        {
            Bot.Instance[0].SetBotName(Catalogue.Text(NamesFile));
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException)
        {
            throw new InvalidDataException($"{NamesFile}: {error.Message}", error);
        }
        AIManager.Instance.Start();

        var rules = RuleServices.Instance;
        rules.Boards = new DealBoards();
        rules.Identities = new SeatIdentities();
        rules.RuleBasedPlayer = VAIManager.Instance;
    }

    // The board builder chooses its strategy when it is first asked for a board, once the experiment groups are known.
    private sealed class DealBoards : IBoardSource
    {
        public int[] Shuffle() => ShuffleManager.Instance.Shuffle();
    }
}
