using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>Brings the table on stage in a started game and begins a match there, as the home view would.</summary>
public static class TableStage
{
    /// <summary>The controller of the table in the running game.</summary>
    public static SingleGameScene Table => Stage.Root.All<SingleGameScene>().First();

    public static Game Game => Game.Instance;

    /// <summary>A player who has seen the tutorial, with coins for a few stakes.</summary>
    public static GameOptions Options(GameOptions? options = null) => (options ?? new GameOptions()) with
    {
        Prepare = () =>
        {
            options?.Prepare?.Invoke();
            GameData.Instance.PlayerIsRookie = false;
            GameData.Instance.CoinCount = 5000;
        },
    };

    /// <summary>Shows the table and starts a match. With a dealer the draw is skipped and that seat deals.</summary>
    public static SingleGameScene StartMatch(Driver driver, Game.SpadeMode mode, Player? dealer = Player.Opponent3,
        int bet = 500, int target = 0)
    {
        var table = Table;
        var services = RuleServices.Instance;
        if (!Wired(() => services.Boards))
            services.Boards = new SeededBoards();
        if (!Wired(() => services.Identities))
            services.Identities = new PlainIdentities();
        Spades.Home.HomeScene.Instance.OrNull()?.Hide();
        table.Show();
        driver.Step();
        Game.lastDealer = dealer?.Pre();
        bool solo = mode == Game.SpadeMode.Solo;
        int win = target != 0 ? target : solo ? Constants.Game.SoloTargetWin1 : Constants.Game.TeamTargetWin1;
        table.NewGame(Game.GameMode.Tarnwick, mode, bet, win, -win, 1, 4, false, true).Forget();
        driver.Step();
        return table;
    }

    /// <summary>Taps the first table of the home screen's mode.</summary>
    public static void OpenTable(Driver driver, Game.SpadeMode mode)
    {
        bool solo = mode == Game.SpadeMode.Solo;
        driver.ClickWhenReady(solo ? "ModeSolo" : "ModePartner");
        driver.Wait(0.5f);
        driver.ClickWhenReady(solo ? "SoloTable0_0" : "TeamTable0_0");
    }

    /// <summary>Taps the same table after a restart and answers yes to the resume question, closing any ad on the way.</summary>
    public static void Resume(Driver driver, Game.SpadeMode mode)
    {
        OpenTable(driver, mode);
        driver.ClickWhenReady("Yes");
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return SingleGameScene.Current is { IsShown: true };
        }, 30);
    }

    /// <summary>Waits until it is the human's turn at the given step.</summary>
    public static void UntilHumanTurn(Driver driver, Game.GameStep step, float timeout = 60) =>
        driver.Until(() => Game.gameStep == step && Game.CurrentTurn == Player.Player, timeout);

    private static bool Wired(Func<object> service)
    {
        try
        {
            _ = service();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Seat identities kept as their seat's name, for a game whose computer seats are not wired.</summary>
    private sealed class PlainIdentities : ISeatIdentities
    {
        public string Save(Player seat) => $"{{\"seat\":{(int)seat}}}";

        public bool IsUsable(string json) => json.StartsWith('{');

        public void Load(Player seat, string json)
        {
        }
    }

    /// <summary>Shuffled deals from the host's seeded generator.</summary>
    private sealed class SeededBoards : IBoardSource
    {
        public int[] Shuffle()
        {
            int[] board = [.. Enumerable.Range(1, Deck.Size)];
            for (int i = board.Length - 1; i > 0; i--)
            {
                int j = Rng.Range(0, i + 1);
                (board[i], board[j]) = (board[j], board[i]);
            }
            return board;
        }
    }
}
