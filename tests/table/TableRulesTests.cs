/*
 * Pins small rules of the table by calling the functions that hold them with literal inputs and
 * comparing the results with the values in the rows. The stake and the loose card need a Driver,
 * the first for the shared player data and the second to advance the flip; the other tests run
 * without one. Many rows sit on either side of a limit, so a changed rule shows up as a failing
 * row there.
 */
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The table's own figures: stakes, thresholds, overtricks, the bid cap, the bag colours and the timer's bars.</summary>
public class TableRulesTests
{
    /// <summary>
    /// The new balance is the larger of 0 and balance - bet: 500 - 300 leaves 200, while 200
    /// against a bet of 300 leaves 0 rather than -100.
    /// </summary>
    [Theory]
    [InlineData(200, 300, 0)]
    [InlineData(500, 300, 200)]
    [InlineData(300, 300, 0)]
    [InlineData(500, 0, 500)]
    public void TheStakeNeverLeavesANegativeBalance(long balance, int bet, long left)
    {
        using var driver = new Driver();
        GameData.Instance.CoinCount = balance;
        SingleGameScene.TakeStake(bet);
        Assert.Equal(left, GameData.Instance.CoinCount);
    }

    /// <summary>
    /// The target at which 3 bags become 5 depends on the mode: 200 already gives 5 in solo but
    /// still 3 in partnership, where 300 gives 5.
    /// </summary>
    [Theory]
    [InlineData(Game.SpadeMode.Solo, 150, false, 3)]
    [InlineData(Game.SpadeMode.Solo, 120, false, 3)]
    [InlineData(Game.SpadeMode.Solo, 200, false, 5)]
    [InlineData(Game.SpadeMode.Partner, 200, false, 3)]
    [InlineData(Game.SpadeMode.Partner, 250, false, 3)]
    [InlineData(Game.SpadeMode.Partner, 300, false, 5)]
    [InlineData(Game.SpadeMode.Competition, 300, true, 10)]
    public void TheBagThresholdFollowsTheTable(Game.SpadeMode mode, int target, bool aiExperiment, int bags) =>
        Assert.Equal(bags, SingleGameScene.PenaltyBagsFor(mode, target, aiExperiment));

    /// <summary>
    /// Two partners' bids may not pass 13 together, so with a partner on 4 an estimate of 10 is cut
    /// to 9, and with a partner on 13 only 0 is left. A partner value of -1 takes nothing off.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 4)]
    [InlineData(4, 9, 9)]
    [InlineData(4, 10, 9)]
    [InlineData(4, 13, 9)]
    [InlineData(13, 5, 0)]
    [InlineData(0, 13, 13)]
    public void SuggestedAndTimedBidsKeepToThePartnershipCap(int partnerBid, int estimate, int capped)
    {
        var game = new Game { spadeMode = Game.SpadeMode.Partner };
        game.bidValues[(int)Player.Opponent2] = partnerBid;
        Assert.Equal(capped, BidUI.CapBid(game, estimate));
        Assert.Equal(estimate > capped, BidUI.IsRefused(game, estimate));
        // The partner's bid stays in the game here, which shows that solo ignores it: 13 beside a
        // 4 stays 13.
        game.spadeMode = Game.SpadeMode.Solo;
        Assert.Equal(estimate, BidUI.CapBid(game, estimate));
    }

    /// <summary>
    /// A bidder of 0 drops out with both bid and tricks: bids 3 and 0 with 5 and 1 won give 5 - 3 =
    /// 2, not 3. Without a nil, bids and tricks are summed: 6 + 1 - 3 - 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5, 1, 2)]
    [InlineData(3, 2, 2, 2, -1)]
    [InlineData(3, 2, 6, 1, 2)]
    [InlineData(0, 4, 3, 6, 2)]
    [InlineData(0, 0, 2, 1, -1)]
    [InlineData(-1, -1, 0, 0, -1)]
    public void ATeamsOvertricksLeaveOutANilBidder(int humanBid, int partnerBid, int humanWon, int partnerWon, int overtricks)
    {
        // Seats 1 and 3 make up team 0. The Math.Max below folds every negative result into -1, so
        // the rows do not fix how far below zero a shortfall goes.
        int[] bids = [-1, partnerBid, -1, humanBid], gains = [0, partnerWon, 0, humanWon];
        Assert.Equal(overtricks, Math.Max(-1, SingleGameScene.TeamOvertricks(bids, gains, team: 0)));
    }

    /// <summary>
    /// With a threshold of 5 the bag count is the colour's index, held at 5. With 3 the same six
    /// colours are passed in fewer steps, so 2 bags give colour 3 and 3 bags the last. A threshold
    /// of 8 uses the longer palette.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(5, 4, 4)]
    [InlineData(5, 9, 5)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 5)]
    [InlineData(3, 7, 5)]
    [InlineData(8, 7, 7)]
    public void BagsWarmTowardsThePenalty(int threshold, int bags, int colour)
    {
        // One palette varies in red and the other in green, so a match identifies both the index
        // and, above index 0, the palette.
        Color[] palette = [.. Enumerable.Range(0, 6).Select(i => new Color(i / 10f, 0, 0, 1))];
        Color[] more = [.. Enumerable.Range(0, 9).Select(i => new Color(0, i / 10f, 0, 1))];
        var expected = threshold == 8 ? more[colour] : palette[colour];
        Assert.Equal(expected, TableAvatar.BagColorOf(bags, threshold, palette, more));
    }

    /// <summary>
    /// The rows fit two linear fades, each a sixth of the bar wide: green to yellow from 2/3 to
    /// 1/2, and yellow to red from 1/2 to 1/3. Their midpoints, 7/12 and 5/12, show two colours at
    /// half strength.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(0.7f, 1, 0, 0)]
    [InlineData(7 / 12f, 0.5f, 0.5f, 0)]
    [InlineData(0.5f, 0, 1, 0)]
    [InlineData(5 / 12f, 0, 0.5f, 0.5f)]
    [InlineData(0.2f, 0, 0, 1)]
    public void TheTimerCrossFadesFromGreenToRed(float fill, float green, float yellow, float red)
    {
        var (g, y, r) = CountDownView.Alphas(fill);
        Assert.Equal(green, g, 0.001);
        Assert.Equal(yellow, y, 0.001);
        Assert.Equal(red, r, 0.001);
    }

    /// <summary>
    /// The rows fit straight runs: down to -1 at 0.5, back to 0 at 0.7, up to 1 at 0.8 and flat
    /// again at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, -0.5f)]
    [InlineData(0.5f, -1)]
    [InlineData(0.6f, -0.5f)]
    [InlineData(0.7f, 0)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.8f, 1)]
    [InlineData(1, 0)]
    public void TheFlipBendsDownThenUp(float progress, float bend) => Assert.Equal(bend, FlipMesh.BendAt(progress), 0.001);

    // A card turned over while its view is out of the scene, so before its grid has woken, still bends and turns.
    [Fact]
    public void ACardOutOfTheSceneTurnsOverWithItsBend()
    {
        using var driver = new Driver();
        GameCard view = GameCard.Create("Loose");
        var card = new Card(Suit.SPADES, Deck.Ace);
        view.SetCard(card);
        view.FlipAdv();
        // Checked before any frame has run, so the flip itself must leave the mesh with a full set
        // of vertices.
        Assert.Equal(view.flipMesh.Unbent.Count, view.flipMesh.Vertices.Count);
        driver.Step(60);
        Assert.True(card.faceUp);
    }

    [Theory]
    [InlineData(1, "A")]
    [InlineData(10, "10")]
    [InlineData(11, "J")]
    [InlineData(12, "Q")]
    [InlineData(13, "K")]
    public void RecordCellsNameTheirRanks(int rank, string text) => Assert.Equal(text, NoteBoardItem.RankText(rank));

    /// <summary>
    /// The flat part is brought to length 1 before z is added, so (3, 4) becomes (0.6, 0.8, -1) and
    /// is then normalised as a whole. A millionth counts as zero: scaled up it would throw the
    /// piece sideways instead of straight out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, -1)]
    [InlineData(0.000001f, 0, 0, 0, -1)]
    [InlineData(3, 4, 0.6f, 0.8f, -1)]
    [InlineData(-4, 0, -1, 0, -1)]
    public void FragmentsFlyAwayFromTheMiddleAndOutOfTheScreen(float x, float y, float flatX, float flatY, float z)
    {
        var expected = Vector3.Normalize(new Vector3(flatX, flatY, z));
        var dir = BrokenPiece.Direction(new Vector2(x, y), (int)z);
        Assert.Equal(expected.X, dir.X, 0.001);
        Assert.Equal(expected.Y, dir.Y, 0.001);
        Assert.Equal(expected.Z, dir.Z, 0.001);
    }
}
