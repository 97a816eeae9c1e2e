namespace Spades.Engine;

/// <summary>Everything that the game can see of the outside. A host also feeds the <see cref="App"/> its frames and input.</summary>
public interface IHost
{
    TimeProvider WallClock { get; }

    int Seed { get; }

    string DataFolder { get; }

    AssetFolder Assets { get; }

    /// <summary>The system's locale, such as "de_DE" or "pt"; empty or "C" when it has none.</summary>
    string Locale { get; }

    ILogSink Log { get; }

    ISoundOutput Sound { get; }

    /// <summary>Whether pictures and sounds are worth preparing ahead, because every frame is shown as it happens.</summary>
    bool IsInteractive { get; }

    /// <summary>Hands an address to the system's opener. False when it could not be opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Shows a desktop notification. False when there is no service for that.</summary>
    bool Notify(string title, string text, string? iconPath);

    /// <summary>Tells whether a text field has the keyboard.</summary>
    void SetTextEntry(bool active);
}
