namespace Spades.Engine;

/// <summary>The pointer at one moment, in screen points. For the wheel, the delta is the notches turned, up being positive.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Takes the press on its node or a descendant, and the release that follows wherever that happens.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Takes a press and release on the same node.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Takes the movement of a pressed pointer. If another node took the press, that one is released without a click.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool over);
}

/// <summary>Narrows where its node is hit to a part of the rectangle.</summary>
public interface IHitShape
{
    bool Contains(Vector2 point);
}
