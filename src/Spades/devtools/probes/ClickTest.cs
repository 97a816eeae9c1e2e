namespace Spades.DevTools;

/// <summary>A hyperlink probe: logs every click on a link of the rich text on its object.</summary>
public sealed class ClickTest : Component
{
    private Hyperlinks? text;

    protected override void OnWake() => text = Hyperlinks.On(Node.Get<Label>()!);

    protected override void OnEnable() => text!.Clicked += OnHrefClick;

    protected override void OnDisable() => text!.Clicked -= OnHrefClick;

    public void OnHrefClick(string hrefName, int id) => Log.Info("点击了 " + hrefName + "  id:" + id);
}
