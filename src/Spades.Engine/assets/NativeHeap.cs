using System.Runtime.InteropServices;

namespace Spades.Engine;

/// <summary>
/// The C library's heap, where the pictures' rasters and, on a software GL driver, their textures live. Blocks freed in
/// its middle stay resident until it is told to hand their pages back.
/// </summary>
internal static class NativeHeap
{
    private static bool unavailable;

    /// <summary>Hands the free pages back to the system; a C library without the call keeps them.</summary>
    public static void GiveBack()
    {
        if (unavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
