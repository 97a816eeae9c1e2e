namespace Spades.Framework;

/// <summary>What lies over every scene: the sheet that blocks input during an animation, and the toast.</summary>
public static class OverlayLayout
{
    public static Node Build()
    {
        InputBlocker blocker = InputBlocker.OnLayer(Layers.Blocker);
        blocker.Node.Add(new EatRaycasterView(blocker));

        Label text = Ui.Text("", TextStyle.Body).Named("ToastText").Sized(1120, 96);
        Node message = new Node("Toast", Ui.Shadow(), Ui.Pill(1200, 128).Stretch(), text)
            .Sized(1200, 128).At(Anchor.Bottom, y: 180).OnLayer(Layers.Toast).Hidden();

        var overlay = new Node("Overlay", blocker, message).Stretch();
        overlay.OutlivesScene = true;
        overlay.Add(new GameToast { msgObj = message, msgTxt = text });
        return overlay;
    }
}
