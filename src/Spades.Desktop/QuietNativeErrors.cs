using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>
/// Sends what native libraries write to the standard error stream elsewhere for a while: the sound library, for one,
/// tells the terminal at length about every sound card that isn't there.
/// </summary>
public sealed partial class QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved = -1;

    public QuietNativeErrors()
    {
        if (!OperatingSystem.IsLinux())
            return;
        int sink = Open("/dev/null", WriteOnly);
        if (sink < 0)
            return;
        saved = Duplicate(StandardError);
        if (saved >= 0)
            DuplicateTo(sink, StandardError);
        Close(sink);
    }

    public void Dispose()
    {
        if (saved < 0)
            return;
        DuplicateTo(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateTo(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
