using SkiaSharp;

namespace Spades.Desktop;

/// <summary>Where a frame is drawn: a GL framebuffer or the window's own bitmap.</summary>
public interface IWindowCanvas : IDisposable
{
    /// <summary>A canvas of the window's size in pixels, holding what was drawn on it last; null for a window without area.</summary>
    SKCanvas? Begin(int width, int height);

    /// <summary>Says that the window system spoke of the window, which may have been resized or given a new bitmap:
    /// the canvas looks at the window anew at the next <see cref="Begin"/>.</summary>
    void WindowChanged();

    /// <summary>The pixel order of the canvas that <see cref="Begin"/> gave.</summary>
    SKColorType Pixels { get; }

    /// <summary>Whether the canvas that <see cref="Begin"/> gave still holds the frame that was shown last, so that
    /// only what changed since need be drawn; false when it is new, has been resized or was drawn on for another end.</summary>
    bool Kept { get; }

    /// <summary>The canvas on which to draw a frame that draws so many pixels, whose layers drawn one by one cover so
    /// many together: the one that <see cref="Begin"/> gave, or one that records a large frame, to be played on
    /// several cores when it is shown.</summary>
    SKCanvas For(long pixels, long layerPixels);

    /// <summary>Shows the rectangles of the canvas, in pixels, that were drawn since <see cref="Begin"/>.</summary>
    /// <param name="layerPixels">What the layers drawn in them cover together, each counted whole, as a measure of
    /// what the drawing costs.</param>
    void Present(IReadOnlyList<SKRectI> drawn, long layerPixels);
}
