/*
 * Stages the card table in chosen states and hands each picture to the studio under a page name. A
 * gallery method starts a fresh game, or an empty stage for a single effect, drives it to a state
 * by waiting on conditions or by autoplay, lets the motion settle and then shoots. A new start
 * disposes the driver before it, so a driver and the table objects read through TableStage belong
 * to one start. PlayUntil carries the matches past the bidding, with HumanPlays and CardsOnTable
 * as the usual parts of its condition.
 */
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>The table in its notable states: the draw, the bidding, play in both modes, left-handed play, and more.</summary>
public static class TablePages
{
    /// <summary>
    /// Three pictures from one match, so their order follows the game: the deal under way, the bid
    /// panel at rest on the human's turn, and the panel with a bid selected but not confirmed.
    /// </summary>
    [Gallery]
    public static void Bidding(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        driver.Wait(0.6f);
        studio.Shoot("table-deal");
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.Wait(2.5f);
        studio.Shoot("table-bidding");
        driver.ClickWhenReady("Bid4", 10);
        driver.Wait(0.3f);
        studio.Shoot("table-bidding-selected");
    }

    /// <summary>
    /// The seat plates with the longest name the profile takes, one full of tags, while the seats still bid, and with
    /// every seat's bid bubble out at once; the task board is open, as a player who left it open has it all match long.
    /// </summary>
    [Gallery]
    public static void Plates(Studio studio)
    {
        foreach (var (mode, page) in new[] { (Game.SpadeMode.Solo, "table-plates-solo"), (Game.SpadeMode.Partner, "table-plates-partner") })
        {
            // Both settings travel in Prepare, as part of the options, so the game of the second
            // mode gets them as well as the first.
            Driver driver = studio.Start(TableStage.Options(new GameOptions
            {
                Prepare = () =>
                {
                    GameData.Instance.PlayerName = LongName;
                    PersistenceData.SetBool(Spades.Progression.TaskBoard.IsTaskBoardOpenKey, true);
                },
            }));
            TableStage.StartMatch(driver, mode, dealer: Player.Player);
            TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
            driver.Wait(2.5f);
            studio.Shoot(page);
            driver.ClickWhenReady("Bid4", 10);
            driver.ClickWhenReady("Confirm", 10);
            driver.Wait(0.1f);
            // The bubbles are spoken directly instead of being waited for, because the real bids
            // come one after another and the picture needs them together. A bid of 13, the whole
            // hand, also gives the text two digits.
            foreach (var seat in Seats.All)
                TableStage.Table.singleGameSceneUI.GetAvatar(seat).Say($"{GameContext.Language["bid"]} 13");
            driver.Wait(0.4f);
            studio.Shoot(page + "-bubbles");
        }
    }

    /// <summary>A name as long as the profile takes, of wide letters and tags that must show as typed.</summary>
    public const string LongName = "<b>MAXIMUS</b> WOLFF";

    /// <summary>
    /// The draw for the dealer in three moments: the cards spread for picking, the chosen card in
    /// mid-flip, and the result. The short wait of 0.2 after the click is what catches the flip
    /// before it ends.
    /// </summary>
    [Gallery]
    public static void Draw(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        // A null dealer leaves the seat to be drawn, which brings the match to the Dealer step
        // that the next line waits for.
        TableStage.StartMatch(driver, Game.SpadeMode.Solo, dealer: null);
        driver.Until(() => TableStage.Game.gameStep == Game.GameStep.Dealer);
        driver.Wait(1.2f);
        studio.Shoot("table-draw-pick");
        var pick = TableStage.Table.gameCards[2];
        driver.Click(pick.cardImg);
        driver.Wait(0.2f);
        studio.Shoot("table-draw-flip");
        driver.Wait(1.6f);
        studio.Shoot("table-draw-reveal");
    }

    [Gallery]
    public static void Play(Studio studio)
    {
        foreach (var (mode, page) in new[] { (Game.SpadeMode.Partner, "table-play-partner"), (Game.SpadeMode.Solo, "table-play-solo") })
        {
            Driver driver = studio.Start(TableStage.Options());
            TableStage.StartMatch(driver, mode);
            // At least two cards lie in the trick while the human is to play, so the table shows a
            // trick in progress. A hand of 10 or fewer out of 13 means that three tricks or more
            // have gone before.
            PlayUntil(driver, () => HumanPlays() && CardsOnTable() >= 2 && TableStage.Game.Hand(Player.Player).Count <= 10);
            driver.Wait(0.6f);
            studio.Shoot(page);
        }
    }

    [Gallery]
    public static void LeftHanded(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options(new GameOptions { Prepare = () => GameData.Instance.LeftHand = true }));
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        // One card on the table is enough here, but it does mean that the human follows and does
        // not lead.
        PlayUntil(driver, () => HumanPlays() && CardsOnTable() >= 1);
        driver.Wait(0.6f);
        studio.Shoot("table-play-lefthand");
    }

    [Gallery]
    public static void SpadesBreaking(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        // Stops in the very trick that breaks spades, while the flag for it is still set. The lift
        // is shot first, then the banner once its node is active, so a longer wait before the
        // first shot would run into the second.
        PlayUntil(driver, () => GameRuleCommon.breakThisTrick);
        driver.Wait(0.7f);
        studio.Shoot("table-spades-lift");
        driver.Until(() => TableStage.Table.spadeBroken.Node.IsActive, 5);
        driver.Wait(0.55f);
        studio.Shoot("table-spades-broken");
    }

    [Gallery]
    public static void BlindNil(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Competition);
        // Waits for the offer itself and not for the human's bid turn, since the blind choice has
        // a panel of its own.
        driver.Until(() => TableStage.Table.singleGameSceneUI.blindUI.Node.IsActive);
        driver.Wait(0.5f);
        studio.Shoot("table-blind-nil");
    }

    [Gallery]
    public static void RecordBoard(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        // With four cards or more in the waste, the record has something to show when it is
        // opened. The thumbnail must be open before ZoomIn is clicked to reach the detail.
        PlayUntil(driver, () => HumanPlays() && TableStage.Game.waste.Count >= 4);
        driver.Wait(0.6f);
        driver.Click("NoteBoardButton");
        driver.Wait(0.5f);
        studio.Shoot("table-record-thumbnail");
        driver.Click("ZoomIn");
        driver.Wait(0.5f);
        studio.Shoot("table-record-detail");
    }

    // The one hint about bags at the real table, in both modes, with the card record open, as a player who used it has it.
    [Gallery]
    public static void BagHint(Studio studio)
    {
        foreach (var (mode, page) in new[] { (Game.SpadeMode.Partner, "table-bag-hint-partner"), (Game.SpadeMode.Solo, "table-bag-hint-solo") })
        {
            Driver driver = studio.Start(TableStage.Options());
            TableStage.StartMatch(driver, mode);
            PlayUntil(driver, () => HumanPlays() && TableStage.Game.waste.Count >= 2);
            driver.Wait(0.6f);
            driver.Click("NoteBoardButton");
            driver.Wait(0.5f);
            var game = TableStage.Game;
            // The state is written straight into the match: a bid of 1 with 2 tricks won is one
            // trick too many, which is one bag. The plate is refreshed afterwards so that it
            // agrees with the hint, and the hint is then called for directly.
            game.bidValues[(int)Player.Player] = 1;
            game.gainValues[(int)Player.Player] = 2;
            TableStage.Table.UpdatePlayerBidScore(Player.Player);
            Spades.Home.TableTutorial.Current!.gameGuidance.DoGuideBid();
            driver.Wait(0.8f);
            studio.Shoot(page);
        }
    }

    // A card that may not be played, clicked while the human follows: the banner names the suit led, one page for each
    // colour that the suit glyph takes.
    [Gallery]
    public static void FollowSuitHint(Studio studio)
    {
        foreach (var (red, page) in new[] { (true, "table-hint-follow-red"), (false, "table-hint-follow-black") })
        {
            Driver driver = studio.Start(TableStage.Options());
            TableStage.StartMatch(driver, Game.SpadeMode.Partner);
            // A card on the table means that a suit has been led, and RefusedCard makes sure that
            // the hand holds something to refuse. The last comparison accepts hearts or diamonds
            // when red is true and clubs or spades when it is false.
            PlayUntil(driver, () => HumanPlays() && CardsOnTable() >= 1 && RefusedCard() is not null
                && (GameRuleCommon.currentSuit is Suit.HEARTS or Suit.DIAMONDS) == red);
            driver.Wait(0.6f);
            driver.Click(RefusedCard()!.cardImg);
            driver.Wait(0.6f);
            studio.Shoot(page);
        }
    }

    // The hints that a human who waits too long is given, at the bid, where the banner stands clear of the bid panel,
    // and in play: the longest lines of the banner.
    [Gallery]
    public static void IdleHints(Studio studio)
    {
        Driver driver = studio.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        // The hint has to come by itself here, so the limit is the idle time plus a margin of 5.
        // The hint in play is shown by a direct call instead, which spares a second idle wait.
        driver.Until(() => TableStage.Table.gameHint.playing, SingleGameScene.IdleHintSeconds + 5);
        driver.Wait(1);
        studio.Shoot("table-hint-idle-bid");
        PlayUntil(driver, HumanPlays);
        driver.Wait(2.5f);
        TableStage.Table.ShowHint(Framework.GameComponent.Language("guide_hint_play"));
        driver.Wait(0.6f);
        studio.Shoot("table-hint-idle-play");
    }

    /// <summary>
    /// Gives the table's view of the first card in the human's hand that the rules refuse now, or
    /// null when the whole hand may be played, as when no suit binds the player.
    /// </summary>
    private static GameCard? RefusedCard() => TableStage.Game.Hand(Player.Player)
        .Where(card => !GameRuleCommon.CheckCardCanPlay(card, Player.Player))
        .Select(card => TableStage.Table.GetGameCard(card))
        .FirstOrDefault();

    [Gallery]
    public static void Shatter(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table_felt").Named("Felt").Stretch());
        // Behind the pane the small decorations: a slowly turning light and a burst of sparks.
        var light = Image.Of("effects/light_bar").Named("Light").Sized(900, 900);
        light.Node.Add(new AutoRotate { speed = 40 });
        var sparks = new Node("Sparks").Sized(10, 10).Add(new Particles
        {
            Sprite = Catalogue.Sprite("ui/sparkle"),
            Burst = 40,
            Duration = 0.1f,
            Lifetime = (1.5f, 2.5f),
            Speed = (150, 400),
            Width = (18, 40),
            Drag = 1.2f,
            Colors = [Palette.Gold, Color.White],
            Clock = TimeBase.Game,
        });
        var burst = sparks.Node.Add(new ParticlePlay { particle = sparks });
        Stage.Add(light.Node);
        Stage.Add(sparks.Node);
        // The burst is started once its node is on the stage. From here the waits add up, so the
        // pictures fall at 0.3, 0.8 and 2.3: the pane whole, in pieces, and drifting apart.
        burst.Play();
        var pane = Piece.Quad(Catalogue.Sprite("effects/spade_whole"), "Shatter");
        pane.Node.Scale = new Vector3(520);
        Stage.Add(pane.Node);
        driver.Wait(0.3f);
        studio.Shoot("table-shatter-whole");
        driver.Wait(0.5f);
        studio.Shoot("table-shatter-broken");
        driver.Wait(1.5f);
        studio.Shoot("table-shatter-drift");
    }

    [Gallery]
    public static void PanelFollow(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table_felt").Named("Felt").Stretch());
        var follower = Shape.Of(Color.White.WithAlpha(0.35f), 24).Named("Follower").Sized(200, 120).At(-600, 300);
        follower.Node.Pivot = new Vector2(0, 1);
        var panel = Shape.Of(Palette.Gold.WithAlpha(0.5f), 24).Named("Panel").Sized(900, 420).At(120, -60);
        panel.Node.Add(new CardPanelSizeCtrl { followRtfs = [follower.Node] });
        Stage.Add(new Node("Table", panel.Node, follower.Node).Stretch());
        // The panel first runs at 900 by 420, so that its control meets a real change to 1100 by
        // 500. The two steps after the change give the follower time to move before the shot.
        driver.Step(2);
        panel.Node.Size = new Vector2(1100, 500);
        driver.Step(2);
        studio.Shoot("table-panel-follow");
    }

    private static void PlayUntil(Driver driver, Func<bool> condition)
    {
        // The condition is asked once more after the run, so a state that was reached and lost
        // again also ends in the exception and not in a wrong picture. It is evaluated repeatedly
        // and must therefore change nothing.
        if (!TableAutoplay.Run(driver, 1800, condition) || !condition())
            throw new HarnessException("The table never reached the state to show.");
    }

    /// <summary>
    /// False while there is no game, and while an undo is still moving cards, when the turn may
    /// already be the human's but the table is not at rest.
    /// </summary>
    private static bool HumanPlays() =>
        TableStage.Game is { gameStep: Game.GameStep.PlayCard, CurrentTurn: Player.Player } && !TableStage.Table.undoing;

    /// <summary>
    /// A seat that has not yet played leaves null in the trick, so the length of the array would
    /// say nothing.
    /// </summary>
    private static int CardsOnTable() => TableStage.Game.trickCards.Count(card => card is not null);
}
