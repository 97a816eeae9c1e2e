using Spades.Rules;

namespace Spades.Home;

/// <summary>Sets a page of the picker up: its look, its two rows, and what a tap on each table starts.</summary>
public static class GameTablesInfo
{
    public static void Init(ButtonGrid grid, int page, HomeScene scene)
    {
        TablePage tables = TableConfig.Pages[page];
        grid.Setup(tables);
        // Right after a set-up the solo tables wait and the partnership tables show.
        foreach ((HomeItem[] row, Game.SpadeMode mode) in new[] { (grid.buttons, Game.SpadeMode.Solo), (grid.partnerButtons, Game.SpadeMode.Partner) })
        {
            foreach (HomeItem item in row)
            {
                item.onPlay = scene.PlayBtnClick((Game.Difficulty)page, item.gameMode, mode, item.bet, item.targetPoint, item.targetLosePoint,
                    item.unlockLevel, item.maxMultiple);
            }
        }
    }
}
