using Spades.Ads;
using Spades.Home;
using Spades.Players;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Framework;

// The side of the context that knows the rest of the game: what it holds, sets up and saves for the other folders.
public sealed partial class GameContext
{
    /// <summary>The home and table views, once the main scene has woken.</summary>
    public CanvasController canvasController { get; set; } = null!;

    /// <summary>The side menu, once the main scene has woken.</summary>
    public MenuManager menuManager { get; set; } = null!;

    public GameTheme gameTheme => GameTheme.Current;

    /// <summary>The human's older record of matches and rounds.</summary>
    public Statistic statistic { get; private set; } = new();

    /// <summary>The match, once the table has woken.</summary>
    public Game? game { get; set; }

    public void AddRoundToStatistic(bool playerWin, int totalScore)
    {
        statistic.AppendRound(playerKnock: false, playerWin, gin: false, bigGin: false, undercut: false, totalScore);
    }

    public void AddGameToStastic(Game game, bool playerWin)
    {
        statistic.AppendGame(game, playerWin);
    }

    /// <summary>Lets go of the theme's pictures.</summary>
    public void GameDestroy()
    {
        gameTheme.Release();
    }

    private void SetUpServices(bool isNewUser)
    {
        statistic = new Statistic();
        statistic.Restore();

        AdsStartup.SetUp(this);

        PlayerStartup.SetUp();
        Bot.Avatars = new ThemeAvatars(gameTheme);
        PlayerServices.Instance.History = new StatisticHistory();

        TestGroups.Init(isNewUser);
    }

    private void SaveServices()
    {
        statistic.Save();

        AdsStartup.Save();
    }

    // The theme's avatars and the statistics, as the computer players see them.
    private sealed class ThemeAvatars(GameTheme theme) : IAvatarLists
    {
        public string HumanAvatar => GameData.Instance.PlayerAvatar;

        public IReadOnlyList<string> Names(bool male) => [.. List(male).Select(GameTheme.NameOf)];

        public Sprite? Picture(bool male, int index) => List(male).ElementAtOrDefault(index);

        private List<Sprite> List(bool male) => male ? theme.bAvatarSprite : theme.gAvatarSprite;
    }

    private sealed class StatisticHistory : IRoundHistory
    {
        public int TotalRoundCount() => SpadeStatistic.Instance.TotalRoundCount;

        public int CurLossStreakValue() => SpadeStatistic.Instance.CurLossStreakValue;
    }
}
