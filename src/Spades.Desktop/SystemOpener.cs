using System.Diagnostics;

namespace Spades.Desktop;

/// <summary>Hands addresses and notifications to the desktop's own programs, with no shell in between.</summary>
public static class SystemOpener
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    /// <summary>
    /// Opens a web or mail address, or a page that the game ships in <paramref name="shippedFolder"/>; false for any
    /// other kind, or when there is no opener.
    /// </summary>
    public static bool OpenUrl(string url, Func<string, bool> sdlOpen, string? shippedFolder = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            || !(Schemes.Contains(address.Scheme) || IsShippedPage(address, shippedFolder)))
        {
            Log.Error($"Refused to open the address {url}: only web and mail addresses and the game's own pages are opened.");
            return false;
        }
        if (sdlOpen(address.AbsoluteUri))
            return true;
        return Run("xdg-open", address.AbsoluteUri);
    }

    // A local file is opened only when it is one of the game's own, so that no stored address can open anything else.
    private static bool IsShippedPage(Uri address, string? shippedFolder)
    {
        if (!address.IsFile || shippedFolder is null)
            return false;
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(shippedFolder)) + Path.DirectorySeparatorChar;
        string file = Path.GetFullPath(address.LocalPath);
        return file.StartsWith(folder, StringComparison.Ordinal) && File.Exists(file);
    }

    /// <summary>Shows a notification through the desktop's notification service; false when there is none.</summary>
    public static bool Notify(string title, string text, string? iconPath)
    {
        // Without a session bus there is no notification service to reach.
        string runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))
            && (runtime.Length == 0 || !File.Exists(Path.Combine(runtime, "bus"))))
            return false;
        List<string> arguments = ["--app-name=Spades"];
        if (iconPath is not null)
            arguments.Add($"--icon={iconPath}");
        arguments.AddRange(["--", title, text]);
        return Run("notify-send", [.. arguments]);
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using Process? process = Process.Start(start);
            if (process is null)
                return false;
            process.StandardInput.Close();
            // The opener hands over and returns at once; a hung one is not waited for.
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
                return true;
            return process.ExitCode == 0;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"{program} could not be run: {error.Message}");
            return false;
        }
    }
}
