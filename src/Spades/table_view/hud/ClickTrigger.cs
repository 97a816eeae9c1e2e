namespace Spades.Table;

/// <summary>Calls its actions when a pointer goes down on its node, whether or not the control there is interactable.</summary>
public sealed class ClickTrigger : Component, IPressHandler
{
    private readonly List<Action> actions = [];

    public int Count => actions.Count;

    public void AddTriggerAction(Action action) => actions.Add(action);

    public void RemoveTriggerAction(Action action) => actions.Remove(action);

    public void Clear() => actions.Clear();

    public void OnPress(PointerEvent pointer)
    {
        foreach (var action in actions.ToArray())
            action();
    }

    public void OnRelease(PointerEvent pointer)
    {
    }
}
