namespace Spades.Engine;

/// <summary>
/// Makes the <c>&lt;link=name&gt;</c> stretches of the label on its node clickable. A click on one raises
/// <see cref="Clicked"/> with the link's name and its place among the text's links; a click elsewhere does nothing.
/// </summary>
public sealed class Hyperlinks : Component, IClickHandler
{
    public event Action<string, int>? Clicked;

    public static Hyperlinks On(Label label)
    {
        label.Node.CatchesInput = true;
        return label.Node.Get<Hyperlinks>() ?? label.Node.Add<Hyperlinks>();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (Node.Get<Label>()?.HyperlinkAt(pointer.Position) is (string name, int id))
            Clicked?.Invoke(name, id);
    }
}
