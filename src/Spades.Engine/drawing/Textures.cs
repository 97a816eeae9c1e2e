using SkiaSharp;

namespace Spades.Engine;

/// <summary>Moves what was drawn in memory to the GPU that it is drawn through.</summary>
internal static class Textures
{
    /// <summary>
    /// The image as a texture of <paramref name="gpu"/>, with its pixels in memory let go of; null, with the image
    /// kept as it was, if the GPU won't take it. Only the thread that draws through the GPU may ask.
    /// </summary>
    public static SKImage? MoveTo(GRContext gpu, SKImage image)
    {
        if (image.ToTextureImage(gpu, false, false) is not { } texture)
            return null;
        if (!ReferenceEquals(texture, image))
            image.Dispose();
        return texture;
    }
}
