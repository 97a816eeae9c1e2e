/*
 * Runs the tutorial's guidance on a table opened by TutorialTable, where Pointer is the guidance
 * under test, Stand holds the game and a log of calls, and Driver supplies frames and clicks. Some
 * tests set fields and call the guidance directly, while others let a TutorialPlayer play the
 * tutorial match until a condition holds. Progress is read from two slots: curGuideInfo for the
 * pointer on show and nextGuideInfo for the one queued behind it.
 */
using Spades.Framework;
using Spades.Harness;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Tests.Tutorial;

/// <summary>The pointer: which round is the tutorial deal, where it points, what a tap on its dim does, and the one-time bag hint.</summary>
public sealed class GuidanceTests
{
    /// <summary>
    /// In the tutorial match only the mode counts: the first row is a tutorial deal in spite of the
    /// skip and the 9 rounds. Outside it, the third row meets every condition, and each row after
    /// that breaks just one: a skip, one round already played, no rookie, or solo.
    /// </summary>
    public static TheoryData<bool, Game.SpadeMode, bool, bool, int, bool> Rounds => new()
    {
        // tutorial match, mode, rookie, skipped before, partnership rounds played, tutorial deal
        { true, Game.SpadeMode.Partner, false, true, 9, true },
        { true, Game.SpadeMode.Solo, true, false, 0, false },
        { false, Game.SpadeMode.Partner, true, false, 0, true },
        { false, Game.SpadeMode.Partner, true, true, 0, false },
        { false, Game.SpadeMode.Partner, true, false, 1, false },
        { false, Game.SpadeMode.Partner, false, false, 0, false },
        { false, Game.SpadeMode.Solo, true, false, 0, false },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheTutorialDealIsTheTutorialMatchsAndARookiesFirstPartnershipRound(
        bool tutorialMatch, Game.SpadeMode mode, bool rookie, bool skipped, int partnerRounds, bool tutorialDeal)
    {
        using var table = TutorialTable.Open();
        GameData.Instance.PlayerIsRookie = rookie;
        PersistenceData.SetInt(SpadeStatistic.RoundCountKey(Game.SpadeMode.Partner), partnerRounds);
        if (skipped)
            table.Pointer.SetRookieGuidanceSkip();
        var game = table.Stand.game;
        (game.isGuideGame, game.spadeMode) = (tutorialMatch, mode);

        // The decision is made in this call, so the flags, the saved round count and the skip all
        // have to be set before it.
        table.Pointer.NewRound(game);
        Assert.Equal(tutorialDeal, game.isTutorialDeal_2);
        Assert.False(game.isTutorialDeal_1);
        Assert.Equal(tutorialDeal ? GameGuidance.DealerId : null, table.Pointer.nextGuideInfo?.guideId);
    }

    [Fact]
    public void TheSkipIsRememberedInItsOwnFile()
    {
        using var table = TutorialTable.Open();
        Assert.False(table.Pointer.IsRookieGuidanceSkip());
        table.Pointer.SetRookieGuidanceSkip();
        table.Pointer.Restore();
        Assert.True(table.Pointer.IsRookieGuidanceSkip());
        // Reads the file itself, because the name and the quoted, capitalised True are the stored
        // form: a changed key or format would lose skips already saved on a player's device.
        Assert.Contains("\"rookie_guidance_skip\":\"True\"", File.ReadAllText(Path.Combine(table.Driver.Host.DataFolder, GameGuidance.PropFile)));
    }

    [Fact]
    public void TheHumanIsShownTheAceOfSpadesWhereverTheDrawPutIt()
    {
        using var table = TutorialTable.Open();
        table.Stand.StartMatch(tutorial: true);
        var game = table.Stand.game;
        // Play stops as soon as the condition holds, so the game is caught at the draw with the
        // dealer pointer still on show.
        new TutorialPlayer(table.Driver, table.Stand).Play(() => game.CurrentGameStep == Game.GameStep.Dealer);
        var pick = game.dealerSelectResult[(int)Player.Player];
        Assert.Equal(Deck.AceOfSpadesId, pick?.card?.CardId);
        Assert.Equal(GameGuidance.DealerId, table.Pointer.curGuideInfo?.guideId);
        Assert.Equal($"Card{Deck.AceOfSpadesId}", table.Pointer.ShownTarget?.Name);
        // The bid pointer is already queued while the dealer pointer is up.
        Assert.Equal(GameGuidance.SelectBidId, table.Pointer.nextGuideInfo?.guideId);

        // Only the lit card passes the dim; a touch beside it lands on the dim and does nothing.
        var spot = table.Pointer.guidanceCircle.Node;
        // Pointer on its own is a static type that finds the node under a point, not the guidance
        // in table.Pointer. Hitting the target here shows that the dim leaves a gap over the card.
        Assert.Equal(table.Pointer.ShownTarget, Pointer.HitTest(table.Pointer.ShownTarget!.ScreenRect.Center));
        Assert.Equal(spot, Pointer.HitTest(new Vector2(700, -300)));
        table.Driver.Click(new Vector2(700, -300));
        Assert.Equal(GameGuidance.DealerId, table.Pointer.curGuideInfo?.guideId);
    }

    [Fact]
    public void TheAceOfHeartsLessonLightsTheAceAndShowsNoPointer()
    {
        using var table = TutorialTable.Open();
        table.Stand.StartMatch(tutorial: true);
        var game = table.Stand.game;
        new TutorialPlayer(table.Driver, table.Stand).Play(() => game.Hand(Player.Player).Count == Deck.HandSize);
        // A pointer is still queued, so finding none on show after the lesson cannot be put down
        // to the guidance having run out.
        Assert.NotNull(table.Pointer.nextGuideInfo);

        // This lesson marks the card itself by switching on its glow node, and puts nothing into
        // curGuideInfo.
        table.Pointer.GuideAAttack();
        Assert.Null(table.Pointer.curGuideInfo);
        Assert.True(table.Stand.CardNode(Card.ToId(Suit.HEARTS, Deck.Ace))!.Find("glow")!.ActiveSelf);
    }

    [Theory]
    [InlineData(Game.SpadeMode.Partner, "guide_bid_team", "TeamBoard")]
    [InlineData(Game.SpadeMode.Solo, "guide_bid_solo", "PlatePlayer")]
    public void TheBagHintIsShownOnceAndATapStartsTheWinnersLead(Game.SpadeMode mode, string text, string target)
    {
        using var table = TutorialTable.Open();
        var game = table.Stand.game;
        game.spadeMode = mode;
        Assert.True(table.Pointer.NeedGuideBid());

        table.Pointer.DoGuideBid();
        // Records the hint as seen, after which NeedGuideBid answers false. The hint already on
        // the screen stays up until the tap.
        table.Pointer.BidGuided();
        Assert.False(table.Pointer.NeedGuideBid());
        Assert.Equal(GameComponent.Language(text), table.Pointer.curGuideInfo?.guideText);
        Assert.Equal(target, table.Pointer.ShownTarget?.Name);
        // The board sits in the screen's top corner: the bubble must hang inside the screen, not above it.
        table.Driver.Step();
        Rect screen = table.Pointer.guidanceRtf.ScreenRect, bubble = table.Pointer.guideTxtRtf.ScreenRect;
        Assert.True(bubble.Min.X >= screen.Min.X && bubble.Min.Y >= screen.Min.Y && bubble.Max.X <= screen.Max.X
            && bubble.Max.Y <= screen.Max.Y, $"the bubble {bubble} leaves the screen {screen}");

        // Has to be set before the tap, which makes the trick's winner the next TrickBeginner and
        // hands over the turn in the PlayCard step.
        game.TrickBiggest = Player.Player;
        table.Driver.Click(new Vector2(0, -100));
        Assert.Null(table.Pointer.curGuideInfo);
        Assert.Equal(Player.Player, game.TrickBeginner);
        Assert.Equal(Game.GameStep.PlayCard, game.CurrentGameStep);
        Assert.Equal(Player.Player, game.CurrentTurn);
    }

    [Fact]
    public void ATapBesideTheRewatchPointerClosesTheMenuBeforeTheMatchStarts()
    {
        using var table = TutorialTable.Open();
        GameData.Instance.PlayerIsRookie = false;
        // The menu is opened first because the pointer's target, MenuGuide, is one of its buttons.
        table.Stand.ShowMenuAboveGuidance();
        table.Pointer.OnShowRewatch();
        Assert.Equal("MenuGuide", table.Pointer.ShownTarget?.Name);
        // The pointer stops time while it is up. The log below must therefore show paused=False at
        // TryPlayGame, or the match would start frozen.
        Assert.True(Time.IsPaused);

        // The menu's own button is above the pointer; the dim around it takes the tap.
        table.Driver.Click(new Vector2(600, -300));
        // Order is what counts: the menu closes, time runs again, and only then does the match
        // start, an ordinary one as the player is no rookie. Calls starting with Clear are left
        // out, so their place in the order is not fixed.
        Assert.Equal(["ShowMenuAboveGuidance", "HideMenu", "TryPlayGame paused=False", "OrdinaryMatch"], table.Stand.Calls.Where(call => !call.StartsWith("Clear", StringComparison.Ordinal)).Take(4));
        Assert.Null(table.Pointer.curGuideInfo);
    }
}
