using System.Diagnostics;

namespace Spades.Desktop;

/// <summary>Hands addresses and notifications to the desktop's own programs, with no shell in between.</summary>
public static class SystemOpener
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    /// <summary>Opens a web or mail address; false for any other kind, or when there is no opener.</summary>
    public static bool OpenUrl(string url, Func<string, bool> sdlOpen)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || !Schemes.Contains(address.Scheme))
        {
            Log.Error($"Refused to open the address {url}: only web and mail addresses are opened.");
            return false;
        }
        if (sdlOpen(address.AbsoluteUri))
            return true;
        return Run("xdg-open", address.AbsoluteUri);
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
