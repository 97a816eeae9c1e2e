using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

// The two card lessons, and the jump over the middle of the tutorial round.
public sealed partial class TutorialMatch
{
    private const int TwoOfSpadesId = 41;
    private const float JumpSlide = 200;
    private const float JumpFade = 0.2f;
    private const float JumpPause = 0.3f;

    /// <summary>The diamonds of the trick under way when the jump comes: the partner's ace and Opponent3's two.</summary>
    private static readonly int[] TrickDiamonds = [Card.ToId(Suit.DIAMONDS, Deck.Ace), Card.ToId(Suit.DIAMONDS, 2)];

    /// <summary>Whether a lesson is running, which lets only its card be played.</summary>
    public bool LessonRunning => gameGuidance.guideSpadeAttacking || gameGuidance.guideMinDefending;

    /// <summary>
    /// Whether the human may play that card. While a lesson runs only its card may go; a touch on another one points
    /// at the lesson's card again.
    /// </summary>
    public bool LessonAllows(Card card)
    {
        if (!LessonRunning || guideTargetCard is null || card.CardId == guideTargetCard.CardId)
            return true;
        if (gameGuidance.guideSpadeAttacking)
            gameGuidance.GuideSpadeAttack();
        else
            gameGuidance.GuideMinDefend();
        return false;
    }

    /// <summary>The human's card has left the hand: the pointer goes, and the lesson that it answered is over.</summary>
    public void OnHumanCardPlayed()
    {
        gameGuidance.HideGuide();
        if (gameGuidance.guideSpadeAttacking)
        {
            gameGuidance.guideSpadeAttack = false;
            gameGuidance.guideSpadeAttacking = false;
        }
        if (gameGuidance.guideMinDefending)
        {
            gameGuidance.guideMinDefend = false;
            gameGuidance.guideMinDefending = false;
            ruleGuide.DefaultNext(true);
        }
    }

    /// <summary>
    /// The card lessons, given the card that the computer player's logic would play for the human: trumping with the
    /// lowest spade when the human cannot follow, and keeping the high cards when the trick is won already.
    /// </summary>
    public async Task GameSpecialCardGuide(Card suggested)
    {
        var token = game.cancelToken;
        guideTargetCard = suggested;
        var led = GameRuleCommon.currentSuit;
        bool cannotFollow = !game.Hand(Player.Player).Any(card => card.suit == led);
        if (gameGuidance.guideSpadeAttack && cannotFollow && suggested.suit == Suit.SPADES)
        {
            guideTargetCard = new Card(TwoOfSpadesId);
            table.EnablePlayableCards();
            ShowRuleGuide(Language("guide_rule_11"), () => Summary(token).Forget(), () => ruleGuide.DefaultNext(true),
                pauseGame: true, backBlack: false, eventBlock: false);
            await Wait.GameTime(LessonWait, token);
            gameGuidance.guideSpadeAttacking = true;
            gameGuidance.GuideSpadeAttack();
            table.SetCardHint(TwoOfSpadesId, true);
        }
        else if (gameGuidance.guideMinDefend && game.TrickBiggestCard is { } winning && winning.BiggerThanFollow(suggested))
        {
            table.EnablePlayableCards();
            gameGuidance.guideMinDefending = true;
            gameGuidance.GuideMinDefend();
            table.SetCardHint(suggested.CardId, true);
        }

        table.UpdateUndoButton();
        GameRecord.SaveGame();
        table.EnablePlayableCards();
    }

    /// <summary>Next on the lesson about leads: the middle of the round is cut away, and the partner leads the fifth-last trick.</summary>
    private async Task Jump(CancellationToken token)
    {
        EatRaycasterEvt.DispatchEvt(true);
        table.MoveHandBy(JumpSlide, JumpFade);
        table.FadeTeamPlates(0, JumpFade);
        foreach (int id in TrickDiamonds)
            table.FadeCard(id, 0, JumpFade);
        await Wait.RealTime(JumpPause, token);

        ruleGuide.GameStateJump1();
        await Wait.RealTime(JumpPause, token);

        table.MoveHandBy(-JumpSlide, JumpFade);
        table.FadeTeamPlates(1, JumpFade);
        ruleGuide.DefaultNext(true);
        EatRaycasterEvt.DispatchEvt(false);
    }
}
