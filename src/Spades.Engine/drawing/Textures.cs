using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Moves what was drawn in memory to the GPU that it is drawn through, and sees that every texture so made is let go
/// of on the thread that draws through that GPU.
/// </summary>
/// <remarks>
/// The GPU's bookkeeping of its textures is not to be touched from two threads at once. A texture that the collector
/// finalised would be let go of on the collector's own thread, in the middle of a frame, which corrupts that
/// bookkeeping: so each is held here, beside a weak reference to what it was made for, until it is let go of here.
/// One whose holder went without letting it go (a label of a stage that was dropped whole) is let go of at the start
/// of the next frame drawn through its GPU.
/// </remarks>
internal static class Textures
{
    private static readonly Lock Gate = new();
    private static readonly List<Held> All = [];

    /// <summary>
    /// The image as a texture of <paramref name="gpu"/>, with its pixels in memory let go of; null, with the image
    /// kept as it was, if the GPU won't take it. The texture is kept while <paramref name="holder"/> lives, until it
    /// is handed to <see cref="Drop"/>. Only the thread that draws through the GPU may ask.
    /// </summary>
    public static SKImage? MoveTo(GRContext gpu, SKImage image, object holder)
    {
        if (image.ToTextureImage(gpu, false, false) is not { } texture)
            return null;
        if (ReferenceEquals(texture, image))
            return texture;
        image.Dispose();
        lock (Gate)
            All.Add(new Held(new WeakReference<object>(holder), texture, gpu));
        return texture;
    }

    /// <summary>
    /// Lets go of an image at once, a texture made here or one in memory, with the copy of it that its edges keep. A
    /// texture may only be let go of on the thread that draws through its GPU.
    /// </summary>
    public static void Drop(SKImage image)
    {
        RasterEdges.Forget(image);
        lock (Gate)
        {
            for (int i = 0; i < All.Count; i++)
            {
                if (ReferenceEquals(All[i].Texture, image))
                {
                    All[i] = All[^1];
                    All.RemoveAt(All.Count - 1);
                    break;
                }
            }
        }
        image.Dispose();
    }

    /// <summary>Lets go of the textures of <paramref name="gpu"/> whose holders are gone; on the thread that draws through it.</summary>
    public static void Sweep(GRContext gpu)
    {
        lock (Gate)
        {
            for (int i = All.Count - 1; i >= 0; i--)
            {
                Held held = All[i];
                if (held.Gpu != gpu || held.Holder.TryGetTarget(out _))
                    continue;
                All[i] = All[^1];
                All.RemoveAt(All.Count - 1);
                held.Texture.Dispose();
            }
        }
    }

    private readonly record struct Held(WeakReference<object> Holder, SKImage Texture, GRContext Gpu);
}
