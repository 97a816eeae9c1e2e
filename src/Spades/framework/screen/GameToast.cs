namespace Spades.Framework;

/// <summary>The one short message that fades in over everything and leaves by itself. It runs on real time.</summary>
public sealed class GameToast : GameComponent
{
    private const float FadeSeconds = 0.5f;

    private Routine? hideRoutine;
    private Tween? fade;

    public required Node msgObj { get; init; }

    public required Label msgTxt { get; init; }

    public void ShowMsg(string text, float seconds)
    {
        hideRoutine = SafeStopRoutine(hideRoutine);
        SafeKill(fade);
        msgTxt.Text = text;
        msgObj.Alpha = 0;
        msgObj.SetActive(true);
        fade = msgObj.FadeTo(1, FadeSeconds).RealTime().OnEnd(() => msgObj.Alpha = 1);
        hideRoutine = DelayInvokeRealtime(seconds, HideMsg);
    }

    public void HideMsg()
    {
        hideRoutine = SafeStopRoutine(hideRoutine);
        SafeKill(fade);

        // On its end, not its completion: the table kills all tweens at times, and that must not strand the toast.
        fade = msgObj.FadeTo(0, FadeSeconds).RealTime().OnEnd(() => msgObj.SetActive(false));
    }

    protected override void OnWake() => GameContext.gameToast = this;
}
