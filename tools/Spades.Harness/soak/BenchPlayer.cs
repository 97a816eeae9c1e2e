using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>
/// Plays match after match for the bench, as a steady player: it bids as the table proposes, waits a second and a
/// half at its turn before it plays its first legal card, taps the lessons away, and goes on from every score sheet,
/// settlement and question.
/// </summary>
public sealed class BenchPlayer
{
    /// <summary>How long the player thinks at its turn, in frames: the frames between are the idle ones.</summary>
    public const int ThinkingFrames = 90;

    private const string Lesson = "GuidanceSpot";

    /// <summary>
    /// What the player taps to go on: a lesson, its bid, the score sheet, the settlement, an ad, the rating's question,
    /// a new level, the tables it unlocks and the day's income. Taps on anything else that closes or continues ended matches early.
    /// </summary>
    private static readonly string[] Onward = [Lesson, "Confirm", "ScoreContinue", "SettleContinue", "AdClose", "RateCancel", "LevelUpCollect", "UnlockContinue", "IncomeContinue"];

    private readonly Driver driver;
    private SettlementDialog? settlement;
    private int frame;

    private BenchPlayer(Driver driver) => this.driver = driver;

    /// <summary>Frames the human has been waiting to play, 0 when it isn't the human's turn.</summary>
    public int Waiting { get; private set; }

    /// <summary>Settlements seen: matches played out.</summary>
    public int Matches { get; private set; }

    /// <summary>Whether the human waits to play with a full hand, the moment of the heaviest table.</summary>
    public bool FullHand => Game.Current is { } game && game.Hand(Player.Player).Count >= Deck.HandSize - 1;

    /// <summary>Starts the game on a profile past the tutorial and sits down at the first table.</summary>
    public static (Driver Driver, BenchPlayer Player) Start()
    {
        Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(1);
        return (driver, new BenchPlayer(driver));
    }

    /// <summary>Takes the home screen's first table.</summary>
    public void SitDown() =>
        HomeScene.Instance!.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner, 100, 300, -300, 1, 1)();

    /// <summary>Gives the input of the coming frame, if any; call it before each step.</summary>
    public void Act()
    {
        frame++;
        Game? game = Game.Current;
        bool humanTurn = game is { gameStep: Game.GameStep.PlayCard, PlayerTurn: true };
        Waiting = humanTurn ? Waiting + 1 : 0;
        if (humanTurn && Waiting > ThinkingFrames)
        {
            Card card = game!.Hand(Player.Player).First(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player));
            SingleGameScene.Instance.FullAutoPlayCard(card, null);
            Waiting = 0;
        }
        else if (frame % 30 == 0)
        {
            var open = Stage.Find<SettlementDialog>();
            if (open is not null && !ReferenceEquals(open, settlement))
                Matches++;
            settlement = open;
            // One walk over what is visible, as the bench's speed counts it too.
            foreach (Node node in Inspector.VisibleNodes())
            {
                // Trying the pointer on a button is dear, so only on those in sight: the side menu's waits off screen.
                if (Array.IndexOf(Onward, node.Name) >= 0 && (!humanTurn || node.Name == Lesson)
                    && node.ScreenRect.Intersect(Screen.Bounds) is { Width: > 0, Height: > 0 } && Inspector.IsClickable(node))
                {
                    driver.Click(node);
                    break;
                }
            }
        }
    }
}
