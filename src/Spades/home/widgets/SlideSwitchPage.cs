namespace Spades.Home;

/// <summary>Turns the picker's page when the player swipes across it, wherever the swipe begins.</summary>
public sealed class SlideSwitchPage : Component, IDragHandler
{
    private const float SwipeDistance = 100;

    public HomeScene scene = null!;

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        float across = pointer.Position.X - pointer.PressPosition.X;
        if (across > SwipeDistance)
            scene.PrePageSwitch();
        else if (across < -SwipeDistance)
            scene.NextPageSwitch();
    }
}
