/*
 * Plays one unlock animation over nodes supplied from outside, started by the A key or by a caller
 * of Show. Each Show returns the parts to their locked look before it builds a new sequence, so it
 * can be called again at any moment.
 */
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>A trial of the table's unlock: the lock shakes, fades away with its masks, and the table behind fades in.</summary>
public sealed class TestAn : Component
{
    public required Node targetCanvasGroup { get; init; }
    public required Node targetObj { get; init; }
    public required Image lockImage { get; init; }
    public required Image MultipleMask { get; init; }
    public required Image bgMask { get; init; }
    public required Label levelTxt { get; init; }
    public required Node lockRect { get; init; }
    public Color deColor { get; init; } = new(1, 1, 1, 0.5f);

    public Sequence? Playing { get; private set; }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.A))
            Show();
    }

    public void Show()
    {
        // An earlier run must stop first, or its tweens would overwrite the values reset below.
        Playing?.Kill();
        levelTxt.Color = Color.White;
        lockImage.Color = Color.White;
        bgMask.Color = deColor;
        MultipleMask.Color = deColor;
        targetObj.SetActive(true);
        targetCanvasGroup.Alpha = 0;
        lockRect.Rotation = Quaternion.Identity;

        // Shakes last until 0.8 s, then the fades start: the level ends at 1.3, lock and masks at
        // 1.8. The table's start is fixed at 1.5, so it does not move when the shakes are retimed.
        Playing = new Sequence()
            .Append(lockRect.ShakePosition(new Vector3(2), 0.8f, 10, 90))
            .Join(lockRect.ShakeRotation(new Vector3(0, 0, 25), 0.8f, 30, 90))
            .Append(lockImage.FadeTo(0, 1))
            .Join(bgMask.FadeTo(0, 1))
            .Join(MultipleMask.FadeTo(0, 1))
            .Join(levelTxt.FadeTo(0, 0.5f))
            .Insert(1.5f, targetCanvasGroup.FadeTo(1, 0.5f))
            .For(this);
    }
}
