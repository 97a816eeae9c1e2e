using SkiaSharp;

namespace Spades.Desktop;

/// <summary>Where a frame is drawn: a GL framebuffer or the window's own bitmap.</summary>
public interface IWindowCanvas : IDisposable
{
    /// <summary>A canvas of the window's size in pixels; null for a window without area.</summary>
    SKCanvas? Begin(int width, int height);

    /// <summary>The pixel order of the canvas that <see cref="Begin"/> gave.</summary>
    SKColorType Pixels { get; }

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    void Present();
}
