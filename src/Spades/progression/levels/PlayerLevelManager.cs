using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Progression;

/// <summary>
/// The rules of the player's level: the experience a match earns, the experience that leaves each level, the coins paid
/// on reaching one, the free-coin income of a level and the settlement's coin multiplier. The curve follows the stakes
/// of the table picker, so a level's thresholds grow with the tables that it opens.
/// </summary>
public sealed class PlayerLevelManager : ObjectDependGame
{
    public static PlayerLevelManager Instance => Shared<PlayerLevelManager>.Value;

    public PlayerLevelConfig playerLevelConfig { get; } = new();

    public GameExpConfig gameExpConfig { get; } = new();

    /// <summary>Adds the finished match's experience and raises the level as often as it fills. <paramref name="game"/> is not read.</summary>
    public void OnGameEnd(Game? game)
    {
        GameData data = GameData.Instance;
        long need = GetExpToLevelUp(data.PlayerLevel);
        long gained = GameExpInfo.Instance.Exp;
        Log.Info($"[PlayerLevel] before: expToLevelUp[{need}], PlayerExp[{data.PlayerExp}], PlayerLevel[{data.PlayerLevel}]");

        data.PlayerExpThisLevel = data.PlayerExp;
        long exp = data.PlayerExp + gained;
        data.levelHasUp = false;
        int level = data.PlayerLevel;
        while (exp >= need)
        {
            level++;
            exp -= need;
            data.PlayerLevel = level;
            data.PlayerExp = exp;
            data.levelHasUp = true;
            EventBusEx.Instance.Dispatch(new PlayerLevelUpEvt());
            need = GetExpToLevelUp(level);
        }
        data.PlayerExp = exp;
        Log.Info($"[PlayerLevel] after: PlayerExp[{exp}], PlayerLevel[{level}]");
        EventBusEx.Instance.Dispatch(new PlayerExpUpdateEvt());
    }

    /// <summary>The level-up bonus paid with the match that earned it and not yet shown on its panel.</summary>
    public long BonusUnshown { get; private set; }

    /// <summary>
    /// Pays the bonus of the level that the match just reached, in the same write as the level, so that a game ended
    /// before its panel opens keeps both. Several levels at once bring the bonus of the last. The panel then only shows it.
    /// </summary>
    public void PayLevelBonus()
    {
        GameData data = GameData.Instance;
        BonusUnshown = data.levelHasUp ? GetLevelBonus(data.PlayerLevel) : 0;
        data.CoinCount += BonusUnshown;
    }

    /// <summary>The bonus paid ahead for the panel that now shows it; nothing is owed to a second panel.</summary>
    public long TakeBonusUnshown()
    {
        long bonus = BonusUnshown;
        BonusUnshown = 0;
        return bonus;
    }

    /// <param name="level">From 1.</param>
    public long GetExpToLevelUp(int level) => PlayerLevelConfig.GetExpToLevelUP(level - 1);

    public long GetLevelBonus(int level) => PlayerLevelConfig.GetLevelBonus(level - 1);

    /// <summary>What each free-coin collection pays at the level: 200 coins a level.</summary>
    public long GetLevelIncome(int level) => PlayerLevelConfig.GetLevelIncome(level - 1);

    /// <summary>The settlement's coin multiplier: the lead of whichever side is ahead, capped by the table.</summary>
    public int GetCoinRatio(Game game)
    {
        int player = game.PlayerTotalScore, opponent = game.OpponentTotalScore;
        int ratio = player > opponent ? GameExpConfig.GetExpRatio(player, opponent) : GameExpConfig.GetExpRatio(opponent, player);
        return Math.Min(ratio, game.maxMultiple);
    }

    /// <summary>The experience multiplier of a won match; 1 unless the human's side leads.</summary>
    public int GetGameExpRatio(Game game) => game.OpponentTotalScore >= game.PlayerTotalScore ? 1
        : Math.Min(GameExpConfig.GetExpRatio(game.PlayerTotalScore, game.OpponentTotalScore), game.maxMultiple);

    /// <summary>An experience formula by target and lead, kept beside <see cref="GameExpInfo.Exp"/>, which the game uses.</summary>
    public long GetGameExp(Game game) => RoundEven((game.targetPoint * 0.02f + (Leads(game) ? 0.5f * GetGameExpRatio(game) : 0)) * game.bet);

    public int GetGameExpBase(Game game) => (int)RoundEven((game.targetPoint * 0.02f + (Leads(game) ? 0.5f : 0)) * game.bet);

    private static bool Leads(Game game) => game.PlayerTotalScore > game.OpponentTotalScore;

    private static long RoundEven(float value) => (long)MathF.Round(value, MidpointRounding.ToEven);
}
