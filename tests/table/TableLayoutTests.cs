/*
 * Checks where the table puts things: the curve and mirroring of the human's hand, the scaling for
 * different screens, and whether bubbles, plates and boards overlap. The fan tests start a bare
 * Driver and build their layout through Resolved, and the two theories on screen shape call static
 * functions alone. The others start a whole game with GameDriver, bring it to a wanted step and
 * measure live nodes. Screen size and player data are global state, so they have to be set before
 * a layout is resolved or a match is started.
 */
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

public class TableLayoutTests
{
    /// <summary>
    /// NaN in an expected column means that value is not checked. Thirteen cards 100 wide run from
    /// -300 to 300, and the end card fits a circle of radius about 2343: 2343 × sin 7.356° is 300,
    /// and 2343 × (1 - cos 7.356°) is the drop of 19.28. A lone card lies in the middle without
    /// tilt. The last two rows check only x, which is 300 times the factor from AspectFactor.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 13, 0, -300, -19.28, 7.356)]
    [InlineData(1920, 1080, 13, 12, 300, -19.28, -7.356)]
    [InlineData(1920, 1080, 1, 0, 0, 0, 0)]
    [InlineData(2340, 1080, 13, 0, -339.62, double.NaN, double.NaN)]
    [InlineData(1440, 1080, 13, 0, -360, double.NaN, double.NaN)]
    public void TheFanLiesOnItsCircle(float width, float height, int total, int index, double x, double y, double angle)
    {
        using var driver = new Driver();
        // No argument carries the screen size to the layout, so it has to be in place before
        // Resolved runs.
        Screen.Size = new Vector2(width, height);
        var resolve = Resolved(leftHand: false);
        Vector3 position = resolve.GetPlayerCardPos(index, total, false);
        Assert.Equal(x, position.X, 0.05);
        if (!double.IsNaN(y))
            Assert.Equal(y, position.Y, 0.05);
        if (!double.IsNaN(angle))
            Assert.Equal(angle, resolve.GetPlayerCardRotate(index, total).Z, 0.01);
    }

    /// <summary>
    /// Mirroring turns the sign of both x and the tilt about Z. Flipping x alone would leave the
    /// cards leaning against the curve of the fan.
    /// </summary>
    [Fact]
    public void TheLeftHandedFanIsMirrored()
    {
        using var driver = new Driver();
        var right = Resolved(leftHand: false);
        var left = Resolved(leftHand: true);
        for (int i = 0; i < 13; i++)
        {
            Assert.Equal(-right.GetPlayerCardPos(i, 13, false).X, left.GetPlayerCardPos(i, 13, false).X, 0.001);
            Assert.Equal(-right.GetPlayerCardRotate(i, 13).Z, left.GetPlayerCardRotate(i, 13).Z, 0.001);
        }
        // The loop compares the fans only with each other and would also pass if the two were
        // swapped. This fixes which side card 0 is on.
        Assert.True(left.GetPlayerCardPos(0, 13, false).X > 0, "Card 0 of a left-handed fan lies rightmost.");
    }

    /// <summary>
    /// The factor is 1 at 16 to 9 (1.7778) and still 1 at 1.5778, but larger at both extremes: a 4
    /// to 3 screen gets 1.2, which takes the end card from 300 out to 360.
    /// </summary>
    [Theory]
    [InlineData(1.5778f, 1)]
    [InlineData(1.7778f, 1)]
    [InlineData(4 / 3f, 1.2f)]
    [InlineData(2340 / 1080f, 1.1321f)]
    public void WideScreensSpreadTheFan(float ratio, float factor) =>
        Assert.Equal(factor, GameLayoutResolve.AspectFactor(new Vector2(ratio * 1080, 1080)), 0.001);

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(5, 3, 0.904f)]
    [InlineData(16, 9, 0.94f)]
    [InlineData(16, 10, 0.88f)]
    public void TallScreensShrinkTheTable(float width, float height, float scale) =>
        Assert.Equal(scale, TableScale.ScaleFor(new Vector2(width, height)), 0.001);

    [Fact]
    public void TheHandIsMagnifiedAndTheSeatsHaveDepth()
    {
        using var driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        // Perspective enlarges by the camera distance over the distance to the object. A factor of
        // 1 / 0.6 therefore needs a Z of -0.4 camera distances, since 1 / (1 - 0.4) is 1.667.
        // Negative Z is nearer to the camera, which is why the far seat's Z must be positive
        // below.
        Assert.Equal(1 / 0.6f, Screen.CameraDistance / (Screen.CameraDistance + table.playerCardPanelPlaceHolder.Position.Z), 0.001);
        Assert.Equal(0, table.singleGameSceneUI.wasteBgRtf[(int)Player.Player].Position.X);
        var resolve = table.layoutResolve!;
        Assert.True(resolve.GetOpponentCardPos(0, 13, (int)Player.Opponent2).Z > 0, "The far seat lies deeper on the tilted table.");
    }

    // Every seat's bid bubble out at once, and the human's plate as tall as the longest name makes it: no bubble or
    // plate covers another seat's face or plate, or another bubble, and the human's stay off the cards of the hand.
    [Theory]
    [InlineData(Game.SpadeMode.Solo)]
    [InlineData(Game.SpadeMode.Partner)]
    public void NoBubbleOrPlateCoversAnotherSeat(Game.SpadeMode mode)
    {
        // The name goes in through Prepare, ahead of StartMatch, so that the plates are laid out
        // with it. W is a wide letter, so a full-length row of them strains the plate.
        using var driver = GameDriver.Start(TableStage.Options(new GameOptions
        {
            Prepare = () => Spades.Framework.GameData.Instance.PlayerName = new string('W', Spades.Progression.ProfileLayouts.NameLength),
        }));
        var table = TableStage.StartMatch(driver, mode, dealer: Player.Player);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.ClickWhenReady("Bid4", 10);
        driver.ClickWhenReady("Confirm", 10);
        var seats = table.singleGameSceneUI.Avatars.ToArray();
        // Speaks for every seat directly, so that all the bubbles are out together. 13 is the
        // highest bid and has two digits, and the wait below gives the bubbles time to open before
        // they are measured.
        foreach (var seat in seats)
            seat.Say($"{GameComponent.Language("bid")} 13");
        driver.Wait(0.4f);

        Node Plate(TableAvatar seat) => mode == Game.SpadeMode.Solo ? seat.soloPanel : seat.teamPanel;
        foreach (var seat in seats)
        {
            foreach (Node mine in new[] { seat.dialogPanel, Plate(seat) })
            {
                // A seat is compared only with the others, because its own bubble may lie against
                // its own plate or face.
                foreach (var other in seats.Where(other => other != seat))
                {
                    foreach (Node part in new[] { Plate(other), other.avatarBgImg.Node, other.dialogPanel })
                        Assert.True(mine.ScreenRect.Intersect(part.ScreenRect).IsEmpty, $"{seat.player}'s {mine.Name} {mine.ScreenRect} covers {other.player}'s {part.Name} {part.ScreenRect}.");
                }
            }
        }
        var human = table.singleGameSceneUI.playerAvatar;
        foreach (var card in TableStage.Game.Hand(Player.Player))
        {
            foreach (Node mine in new[] { human.dialogPanel, Plate(human) })
                Assert.True(mine.ScreenRect.Intersect(table.GetGameCard(card).cardImg.Node.ScreenRect).IsEmpty, $"The human's {mine.Name} covers {card}.");
        }
    }

    // A returning player who left the task board open has it open over the whole match: at the dealer draw it shares
    // the table with the draw's cards, the draw's hint, the turn timer and the video button, and at the bidding with
    // the bid panel, every seat's bubble and the rule board, which slides in beside the right seat while the human
    // bids. Neither board covers any of these, nor any seat's face or plate, the human's as tall as the longest name
    // makes it.
    [Theory]
    [InlineData(Game.SpadeMode.Solo)]
    [InlineData(Game.SpadeMode.Partner)]
    public void NoBoardCoversASeatOrWhatTheTableShows(Game.SpadeMode mode)
    {
        // Both settings have to be there before the match builds its table: the name stretches the
        // human's plate, and the saved flag is what opens the task board, as the test never clicks
        // it open.
        using var driver = GameDriver.Start(TableStage.Options(new GameOptions
        {
            Prepare = () =>
            {
                Spades.Framework.GameData.Instance.PlayerName = new string('W', Spades.Progression.ProfileLayouts.NameLength);
                Spades.Framework.PersistenceData.SetBool(Spades.Progression.TaskBoard.IsTaskBoardOpenKey, true);
            },
        }));
        // With no dealer named, the match holds the draw that the first half of the test waits
        // for.
        var table = TableStage.StartMatch(driver, mode, dealer: null);
        var ui = table.singleGameSceneUI;
        var tasks = ui.taskBoard;
        var seats = ui.Avatars.ToArray();
        bool solo = mode == Game.SpadeMode.Solo;
        Node Plate(TableAvatar seat) => solo ? seat.soloPanel : seat.teamPanel;
        void AssertClear(Node board, string when, IEnumerable<Node> parts)
        {
            foreach (Node part in parts.Concat(seats.SelectMany(seat => new[] { seat.avatarBgImg.Node, Plate(seat) })))
            {
                // A hidden part could pass the overlap check without proving anything, so each
                // part must be on show first.
                Assert.True(part.IsActive, $"{part.Name} shows {when}.");
                Assert.True(board.ScreenRect.Intersect(part.ScreenRect).IsEmpty, $"The {board.Name} {board.ScreenRect} covers {part.Parent?.Name}'s {part.Name} {part.ScreenRect} {when}.");
            }
        }
        void AssertTasksOpen(string when)
        {
            Assert.True(tasks.Node.IsActive && tasks.isOpening, $"The task board is open {when}.");
            // The size is compared as well, so a board flagged as open but not fully unfolded does
            // not count.
            Assert.Equal(tasks.boardOpenRect, tasks.boardTF.Size);
        }

        driver.Until(() => TableStage.Game.gameStep == Game.GameStep.Dealer);
        driver.Until(() => ui.gameADBtn.Node.IsActive && table.gameHint.trans.IsActive, 10);
        // The button and the hint can be up before the cards are. The extra wait lets the draw
        // settle, as the count below needs exactly one active card per seat.
        driver.Wait(1.2f);
        var drawn = table.gameCards.Where(card => card.Node.IsActive).Select(card => card.cardImg.Node).ToArray();
        Assert.Equal(Seats.Count, drawn.Length);
        AssertTasksOpen("at the draw");
        AssertClear(tasks.boardTF, "at the draw", [.. drawn, table.gameHint.trans, ui.gameADBtn.Node, ui.countDownView.Node]);

        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        var rules = ui.gameRuleTable;
        // Element 1 of the pair is the x at which the board rests when shown. The wait below runs
        // until the slide is within 0.01 of it, because a rectangle taken on the way would be
        // measured in the wrong place.
        float shown = (solo ? rules.soloInOutPos : rules.teamInOutPos)[1];
        driver.Until(() => ui.bidUI.Node.IsActive && Math.Abs(rules.Node.Position.X - shown) < 0.01f, 10);
        foreach (var seat in seats)
            seat.Say($"{GameComponent.Language("bid")} 13");
        driver.Wait(0.4f);
        AssertTasksOpen("at the bidding");
        Node ruleBoard = solo ? rules.soloRuleBoard : rules.teamRuleBoard;
        foreach (Node board in new[] { tasks.boardTF, ruleBoard })
            AssertClear(board, "at the bidding", [ui.bidUI.Node, ui.gameADBtn.Node, ui.topRightObj, .. seats.Select(seat => seat.dialogPanel)]);
        // The loop tries each board against the table but not against the other board. One
        // direction is enough, since overlap is symmetric.
        AssertClear(tasks.boardTF, "at the bidding", [ruleBoard]);
    }

    /// <summary>
    /// Dividing by the hand's scale cancels it: at a scale of 1.25, w is 80 and the card in the
    /// hand is 100 wide again. The expected x values of the fan rest on that width. leftHand is set
    /// after Resolve, so the position and rotation methods must take account of it later than that
    /// call.
    /// </summary>
    private static GameLayoutResolve Resolved(bool leftHand)
    {
        // A card 100 wide in the hand, whichever card scale the theme strategy chose.
        float w = 100 / GameCard.player_card_scale;
        var resolve = new GameLayoutResolve();
        resolve.Resolve(new SingleGameLayoutInfo { cardAspect = new Vector2(w, w * 1.4f) });
        resolve.leftHand = leftHand;
        return resolve;
    }
}
