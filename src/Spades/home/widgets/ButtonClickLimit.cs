using Spades.Framework;

namespace Spades.Home;

/// <summary>Keeps a button from taking a second click within an interval of real time.</summary>
public sealed class ButtonClickLimit : GameComponent
{
    public float interval = 1;
    private Button? btn;
    private bool originState;

    protected override void OnWake()
    {
        btn = Node.Get<Button>();
        if (btn is null)
            return;
        originState = btn.Interactable;
        btn.Clicked += OnClick;
    }

    private void OnClick()
    {
        originState = btn!.Interactable;
        btn.Interactable = false;
        DelayInvokeRealtime(interval, () => btn.Interactable = originState);
    }
}
