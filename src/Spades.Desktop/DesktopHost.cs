namespace Spades.Desktop;

/// <summary>The outside world as the desktop has it: the system clock, the data folder, the sound device and the desktop's programs.</summary>
public sealed class DesktopHost(string dataFolder, ILogSink log, IWindowSystem window) : IHost
{
    public TimeProvider WallClock => TimeProvider.System;

    // The one place where the game's random seed comes from outside.
    public int Seed { get; } = Random.Shared.Next();

    public string DataFolder => dataFolder;

    public AssetFolder Assets => AssetFolder.Shipped;

    public string Locale { get; } = SystemLocale.Read(Environment.GetEnvironmentVariable);

    public ILogSink Log => log;

    /// <summary>Silent until the sound device is open, which logs through the running application.</summary>
    public ISoundOutput Sound { get; set; } = new SilentSound();

    public bool IsInteractive => true;

    public bool OpenUrl(string url) => SystemOpener.OpenUrl(url, window.OpenUrl, Assets.Root);

    public bool Notify(string title, string text, string? iconPath) => SystemOpener.Notify(title, text, iconPath);

    public void SetTextEntry(bool active) => window.SetTextEntry(active);
}

/// <summary>What the host asks of the window's library.</summary>
public interface IWindowSystem
{
    bool OpenUrl(string url);

    void SetTextEntry(bool active);
}
