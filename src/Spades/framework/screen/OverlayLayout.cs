/*
 * Builds the node tree that holds the input sheet and the toast, and wires each to the component
 * that drives it. The root outlives its scene, so both remain usable after a scene change.
 */
namespace Spades.Framework;

/// <summary>What lies over every scene: the sheet that blocks input during an animation, and the toast.</summary>
public static class OverlayLayout
{
    public static Node Build()
    {
        InputBlocker blocker = InputBlocker.OnLayer(Layers.Blocker);
        blocker.Node.Add(new EatRaycasterView(blocker));

        Label text = Ui.Text("", TextStyle.Body).Named("ToastText").Sized(1120, 88);
        Shape plate = Shape.Of(Palette.Night.WithAlpha(0.94f), 52).Bordered(Palette.PanelBorder, 2).Stretch();
        Node message = new Node("Toast", Ui.Shadow(), plate, text)
            .Sized(1200, 104).At(Anchor.Bottom, y: 128).OnLayer(Layers.Toast).Hidden();

        var overlay = new Node("Overlay", blocker, message).Stretch();
        overlay.OutlivesScene = true;
        // Sits on the overlay rather than on the message, because it switches the message node on
        // and off.
        overlay.Add(new GameToast { msgObj = message, msgTxt = text });
        return overlay;
    }
}
