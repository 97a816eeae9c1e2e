using Spades.Framework;

namespace Spades.Rules;

// The moves from step to step after the deal, and the step event that tells the table.
public sealed partial class Game
{
    /// <summary>How long a bid stays on show before the next seat is asked.</summary>
    public const float BidPause = 0.5f;

    /// <summary>Sets the step and tells the table at once.</summary>
    public void SetGameStep(GameStep step)
    {
        gameStep = step;
        SendStepChange();
    }

    /// <summary>The seat has bid; its bid is already in <see cref="bidValues"/>. The next seat is told after a pause.</summary>
    public void Bided(Player seat) => AfterBid(seat, cancelToken).Forget();

    /// <summary>Gives the lead to the seat, which the table has made <see cref="TrickBeginner"/>.</summary>
    public void ToPlay(Player seat)
    {
        CurrentTurn = seat;
        SetGameStep(GameStep.PlayCard);
    }

    /// <summary>
    /// The seat's card is down: out of its hand, in <see cref="trickCards"/>, and counted for the trick's winner. The turn
    /// moves on, or the trick is complete when the next seat holds as many cards as this one.
    /// </summary>
    public void Played(Player seat)
    {
        var next = seat.Next();
        if (Hand(next).Count == Hand(seat).Count)
        {
            Log.Info("出牌完成，进入本轮结算");
            SetGameStep(GameStep.TrickFinish);
            return;
        }

        CurrentTurn = next;
        SetGameStep(GameStep.PlayCard);
    }

    /// <summary>The last trick is collected.</summary>
    public void Finish() => SetGameStep(GameStep.Finish);

    private static void SendStepChange() => EventBusEx.Instance.Dispatch(new GameStepChangeEvt());

    private async Task AfterBid(Player seat, CancellationToken token)
    {
        CurrentTurn = seat.Next();
        if (bidValues[(int)CurrentTurn] != NoBid)
        {
            // The turn is back with the first bidder, who also leads.
            gameStep = GameStep.PlayCard;
            Log.Info("开始游戏");
        }

        if (isTutorialDeal_2 && gameStep == GameStep.PlayCard && Tutorial.NextToTeamScoreRule())
        {
            await Wait.GameTime(BidPause, token);
            Tutorial.OnTeamScoreRule(() => TeamScoreLesson(token).Forget());
            return;
        }

        await Wait.GameTime(BidPause, token);
        SendStepChange();
    }

    private async Task TeamScoreLesson(CancellationToken token)
    {
        LessonStage.DisableAllCards();
        ShowLesson("guide_rule_9", null, backBlack: false, eventBlock: false);
        await Wait.GameTime(LessonWait, token);
    }
}
