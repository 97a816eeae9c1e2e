/*
 * Names the preference entries that make up a saved match, so that the code which writes the
 * record and the code which reads it agree on them. Single values and whole lists have a fixed
 * key, while hands, score lists and bot identities have one key per seat, built from the seat when
 * needed.
 */
namespace Spades.Rules;

/// <summary>The preference keys of the saved match. They are a file format: players' devices hold these very names.</summary>
public static class RecordKeys
{
    public const string GameRecord = "Spade.GameRecord";
    public const string History = "Spade.HisRecord";
    public const string TrickCards = "Spade.TrickCards";
    public const string GameStep = "Spade.GameStep";
    public const string SpadeMode = "Spade.SpadeMode";
    public const string Bet = "Spade.Bet";
    public const string TargetPoint = "Spade.TargetPoint";
    public const string TargetLosePoint = "Spade.TargetLosePoint";
    public const string UnlockLevel = "Spade.UnlockLevel";
    public const string MaxMultiple = "Spade.MaxMultiple";
    public const string PenaltyBags = "Spade.PenaltyBags";
    public const string TrickBeginner = "Spade.TrickBeginner";
    public const string CurrentDealer = "Spade.CurrentDealer";
    public const string LastDealer = "Spade.LastDealer";
    public const string SpadesBroken = "Spade.SpadesBroken";
    public const string CurrentSuit = "Spade.CurrentSuit";
    /// <summary>
    /// The stored spelling ends in "Tick", unlike the constant's name. Changing the text would
    /// leave the value in existing records unread.
    /// </summary>
    public const string BreakThisTrick = "Spade.BreakThisTick";
    public const string Breaker = "Spade.Breaker";
    public const string BidValues = "Spade.BidValues";
    public const string GainValues = "Spade.GainValues";
    public const string TeamTotalBags = "Spade.Score.TeamTotalBags";
    public const string GameUsedTime = "Spade.GameUsedTime";
    public const string RoundUsedTime = "Spade.RoundUsedTime";
    public const string GameStartTime = "Spade.GameStartTime";

    /// <summary>
    /// This key ends in the enum member's name, so renaming a Player member changes it.
    /// </summary>
    public static string Hand(Player seat) => $"Spade.CardsOnHand.{seat}";

    /// <summary>
    /// This key ends in the seat's number, so renumbering Player would attach scores to other
    /// seats.
    /// </summary>
    public static string PlayerScores(Player seat) => $"Spade.Score.PlayerScores.{(int)seat}";

    public static string BotInfo(Player seat) => $"Spade.BotInfo.{(int)seat}";
}
