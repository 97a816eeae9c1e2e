using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>Plays the tutorial as a newcomer would: it taps what the pointer shows and presses Next whenever it glows.</summary>
public sealed class TutorialPlayer(Driver driver, TutorialMatch match)
{
    private const float Patience = 240;

    private readonly List<int> steps = [];

    /// <summary>The four hands' sizes right after the jump.</summary>
    public int[]? HandsAfterJump { get; private set; }

    public TutorialPlayer(Driver driver, TutorialStand stand)
        : this(driver, stand.Match)
    {
    }

    private GameRuleGuide Panel => match.ruleGuide;
    private GameGuidance Pointer => match.gameGuidance;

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

    /// <summary>
    /// Plays until <paramref name="done"/> holds. <paramref name="settled"/> is told of every rule once it has been typed
    /// and of every pointer once it shows, before anything is tapped.
    /// </summary>
    public void Play(Func<bool> done, Action<string>? settled = null)
    {
        string last = "";
        double until = Time.RealNow + Patience;
        while (!done())
        {
            if (Time.RealNow > until)
                throw new HarnessException($"The tutorial stopped at step {Panel.curStep}:\n{Inspector.Describe()}");
            Note();
            if (settled is not null && State() is { } state && state != last)
            {
                last = state;
                driver.Wait(0.6f);
                settled(state);
            }
            if (Pointer.curGuideInfo is not null && Pointer.ShownTarget is { } target && Inspector.ReachablePoint(target) is not null)
                driver.Click(target);
            else if (Panel.Node.ActiveSelf && Panel.IsArmed && Inspector.ReachablePoint(Panel.next.Node) is not null)
                driver.Click(Panel.next.Node);
            driver.Step(3);
        }
        Note();
    }

    /// <summary>What the player looks at now, once it has come to rest: a rule, or a pointer.</summary>
    private string? State()
    {
        if (Pointer.curGuideInfo is { } shown && Pointer.ShownTarget is not null)
            return $"pointer-{shown.guideType}";
        if (Panel.Node.ActiveSelf && Panel.curStep > 0 && !Panel.IsTyping && (Panel.IsArmed || !EatRaycasterEvt.shared.eat))
            return $"step-{Panel.curStep:00}";
        return null;
    }

    private void Note()
    {
        if (Panel.curStep > 0 && (steps.Count == 0 || steps[^1] != Panel.curStep))
            steps.Add(Panel.curStep);
        var game = match.game;
        if (HandsAfterJump is null && game.gainValues.SequenceEqual(GameRuleGuide.JumpTricks) && game.trickCards.All(card => card is null))
            HandsAfterJump = [.. game.playerCards.Select(hand => hand.Count)];
    }
}
