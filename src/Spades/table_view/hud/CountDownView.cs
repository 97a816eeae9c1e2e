using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The turn timer: a short bar under the seat whose turn it is. Green, yellow and red bars slide out of view as the time
/// runs and cross-fade from green to red; halfway it calls the half-time hook, at the end the time-out hook.
/// </summary>
public sealed class CountDownView : GameComponent
{
    public const float CountDownTime = 30;

    /// <summary>How far the bars slide out over the whole time.</summary>
    public const float Travel = 200;

    /// <summary>How far the clock reaches left of the timer's middle, and the bar right of it.</summary>
    private const float ClockReach = (Travel / 2) + 30 + 17, BarReach = (Travel / 2) + 8;

    /// <summary>The room between a side seat's plate and its timer.</summary>
    private const float SideGap = 16;

    public enum State
    {
        Idle = 0,
        PlayerTurn = 1,
        OpponentTurn = 2,
    }

    private Tween? tween;
    private Routine? nearlyOverTimeRoutine;

    public Image[] Bars { get; private set; } = [];
    public Node baseRtf { get; private set; } = null!;
    public Action? onOverTime { get; set; }
    public Action? onNearlyOverTime { get; set; }
    public float soloDown { get; set; } = 34;
    public float teamDown { get; set; } = 34;
    public State state { get; private set; }

    /// <summary>The part of the time still left, from 1 to 0.</summary>
    public float Fill { get; private set; } = 1;

    /// <summary>The seat panels that the timer is placed under.</summary>
    public Func<Player, TableAvatar>? Avatars { get; set; }

    public static CountDownView Create()
    {
        Image Bar(string name, string sprite) => Image.Of(sprite).Named(name).Sized(Travel, 16);
        var green = Bar("Green", "ui/bar_fill_green");
        var yellow = Bar("Yellow", "ui/bar_fill_gold");
        var red = Bar("Red", "ui/bar_fill_gold").Tinted(Palette.Danger);
        var track = new Node("Track", green, yellow, red).Sized(Travel, 16).Clipping();
        var frame = Image.Of("ui/bar_track").Named("Base").Sized(Travel + 16, 28).With(track);
        var clock = Ui.Icon("clock", 34).Tinted(Palette.Text).At(-(Travel / 2) - 30, 0);
        var node = new Node("CountDown", frame, clock).Sized(Travel + 80, 40);
        return node.Add(new CountDownView { Bars = [green, yellow, red], baseRtf = frame.Node });
    }

    /// <summary>
    /// Places the timer at the seat and starts it; 0 or less means 30 seconds. The human's and the top seat's timers
    /// sit under their plates. The side seats' plates have the human's face under the left one and the round buttons
    /// under the right one, so their timers sit level with the plate on its side towards the table's middle.
    /// </summary>
    public void PlayerTurn(Player seat, float countDownTime)
    {
        if (Avatars?.Invoke(seat) is { } avatar && Node.Parent is { } parent)
        {
            bool solo = Game.Current?.IsSolo != false;
            var plate = solo ? avatar.soloPanel : avatar.teamPanel;
            Vector3 local = parent.FromWorld(plate.WorldPosition);
            Node.Position = seat switch
            {
                Player.Opponent1 => new Vector3(local.X + (plate.Size.X / 2) + SideGap + ClockReach, local.Y, 0),
                Player.Opponent3 => new Vector3(local.X - (plate.Size.X / 2) - SideGap - BarReach, local.Y, 0),
                _ => new Vector3(local.X, local.Y - (plate.Size.Y / 2) - (solo ? soloDown : teamDown), 0),
            };
        }
        Node.SetActive(true);
        state = State.PlayerTurn;
        CountDown(countDownTime > 0 ? countDownTime : CountDownTime);
    }

    public void CountDown(float duration)
    {
        Node.SetActive(true);
        nearlyOverTimeRoutine = SafeStopRoutine(nearlyOverTimeRoutine);
        nearlyOverTimeRoutine = DelayInvoke(duration * 0.5f, () => onNearlyOverTime?.Invoke());
        if (GameData.Instance.CountDown)
            Run(duration);
    }

    public void StopCountDown()
    {
        tween?.Kill();
        nearlyOverTimeRoutine = SafeStopRoutine(nearlyOverTimeRoutine);
        Node.SetActive(false);
    }

    /// <summary>The count-down setting changed. Only a timed turn restarts; off leaves the bar full and green.</summary>
    public void SetTimeLimit(bool limit)
    {
        if (limit)
        {
            if (Node.ActiveSelf && state != State.Idle)
                CountDown(CountDownTime);
            return;
        }
        tween?.Kill();
        SetFill(1);
    }

    public void Reset() => state = State.Idle;

    /// <summary>Slides the bars and cross-fades them for the time left.</summary>
    public void SetFill(float f)
    {
        Fill = f;
        foreach (var bar in Bars)
            bar.Node.AnchoredPosition = new Vector2(-Travel * (1 - f), 0);
        var (green, yellow, red) = Alphas(f);
        Bars[0].Alpha = green;
        Bars[1].Alpha = yellow;
        Bars[2].Alpha = red;
    }

    public static (float Green, float Yellow, float Red) Alphas(float f)
    {
        const float third = 1 / 3f, sixth = 1 / 6f;
        if (f > 2 * third)
            return (1, 0, 0);
        if (f > 0.5f)
        {
            float green = (f - 0.5f) / sixth;
            return (green, 1 - green, 0);
        }
        if (f > third)
        {
            float yellow = (f - third) / sixth;
            return (0, yellow, 1 - yellow);
        }
        return (0, 0, 1);
    }

    private void Run(float duration)
    {
        tween?.Kill();
        SetFill(1);
        tween = Tween.Value(1, 0, duration, SetFill).Eased(Ease.Linear).For(this).OnComplete(() =>
        {
            Node.SetActive(false);
            onOverTime?.Invoke();
        });
    }
}
