using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Flows;

/// <summary>Plays the tutorial as a newcomer would: it taps what the pointer shows and presses Next whenever it glows.</summary>
internal sealed class TutorialPlayer(Driver driver, TutorialStand stand)
{
    private const float Patience = 240;

    private readonly List<int> steps = [];

    /// <summary>The four hands' sizes right after the jump.</summary>
    public int[]? HandsAfterJump { get; private set; }

    private GameRuleGuide Panel => stand.Match.ruleGuide;
    private GameGuidance Pointer => stand.Match.gameGuidance;

    /// <summary>Plays until the end dialog is open; the steps of the rules panel, in the order they came.</summary>
    public int[] ToEnd()
    {
        Play(() => BaseDialog.Find<GuideEndDialog>() is not null);
        driver.Wait(0.5f);
        return [.. steps];
    }

    /// <summary>Plays until the rule of that step has been typed.</summary>
    public int[] ToStep(int step)
    {
        Play(() => Panel.curStep == step && !Panel.IsTyping);
        return [.. steps];
    }

    /// <summary>The tutorial is gone and an ordinary match can be played: the human draws, and bids with the panel.</summary>
    public void AssertUsableMatch()
    {
        var game = stand.game;
        Assert.False(game.isGuideGame);
        Assert.False(game.isTutorialDeal_2);
        Assert.False(Panel.Node.ActiveSelf);
        Assert.False(Panel.skipBtn.ActiveSelf);
        Assert.Null(Pointer.curGuideInfo);
        driver.Until(() => game.CurrentGameStep == Game.GameStep.Dealer && !Time.IsPaused, 30);
        driver.Click($"Card{game.DrawView.gameCards[2].card!.CardId}");
        driver.ClickWhenReady("Bid2", 30);
        driver.Click("Confirm");
        driver.Until(() => game.bidValues[(int)Player.Player] == 2, 5);
    }

    private void Play(Func<bool> done)
    {
        double until = Time.RealNow + Patience;
        while (!done())
        {
            if (Time.RealNow > until)
                throw new HarnessException($"The tutorial stopped at step {Panel.curStep}:\n{Inspector.Describe()}");
            Note();
            if (Pointer.curGuideInfo is not null && Pointer.ShownTarget is { } target && Inspector.ReachablePoint(target) is not null)
                driver.Click(target);
            else if (Panel.Node.ActiveSelf && Panel.IsArmed && Inspector.ReachablePoint(Panel.next.Node) is not null)
                driver.Click(Panel.next.Node);
            driver.Step(3);
        }
        Note();
    }

    private void Note()
    {
        if (Panel.curStep > 0 && (steps.Count == 0 || steps[^1] != Panel.curStep))
            steps.Add(Panel.curStep);
        var game = stand.game;
        if (HandsAfterJump is null && game.gainValues.SequenceEqual(GameRuleGuide.JumpTricks) && game.trickCards.All(card => card is null))
            HandsAfterJump = [.. game.playerCards.Select(hand => hand.Count)];
    }
}
