namespace Spades.Framework;

/// <summary>Blocks or releases all pointer input. Blocks don't nest: the latest event decides.</summary>
public sealed class EatRaycasterEvt : BaseEvt
{
    public static EatRaycasterEvt shared => Shared<EatRaycasterEvt>.Value;

    public bool eat { get; private set; }

    public static void DispatchEvt(bool eat) => EventBusEx.Instance.Dispatch(shared.SetEat(eat));

    public EatRaycasterEvt SetEat(bool eat)
    {
        this.eat = eat;
        return this;
    }
}
