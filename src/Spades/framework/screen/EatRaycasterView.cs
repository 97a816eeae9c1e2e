namespace Spades.Framework;

/// <summary>Raises and lowers the sheet that blocks all input, as the latest <see cref="EatRaycasterEvt"/> says.</summary>
public sealed class EatRaycasterView(InputBlocker raycaster) : Component
{
    public bool IsBlocking => raycaster.Enabled;

    public void Eat(EatRaycasterEvt evt) => raycaster.Enabled = evt.eat;

    protected override void OnWake() => EventBusEx.Instance.AddListener<EatRaycasterEvt>(Eat);

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<EatRaycasterEvt>(Eat);
}
