namespace Spades.Framework;

/// <summary>The game's version, and its ways out to the system: the store page, a feedback mail and the privacy page.</summary>
public sealed class ToolkitManager
{
    /// <summary>What <see cref="ShowPolicy"/> answers when the page was handed to the system.</summary>
    public const string Success = "0";

    private const float ToastSeconds = 3;

    private static Version Version => typeof(ToolkitManager).Assembly.GetName().Version!;

    /// <summary>The last figure of the version, which rises with every release.</summary>
    public static int GetVersionCode() => Version.Build;

    public static string GetVersionName() => Version.ToString(fieldCount: 3);

    /// <summary>Opens the page where the game is rated.</summary>
    public void Rtpj() => Open(Links.Shipped.StorePage, "link_no_store");

    /// <summary>Starts a mail in the player's mail program.</summary>
    public void Contact(string email, string title)
    {
        string recipient = string.Join('@', email.Split('@').Select(Uri.EscapeDataString));
        Open(email.Length == 0 ? "" : $"mailto:{recipient}?subject={Uri.EscapeDataString(title)}&body=", "link_no_feedback");
    }

    /// <summary>The mail of a player who gave few stars. The stars are not passed on.</summary>
    public void Contact(string email, string title, int star) => Contact(email, title);

    /// <summary>Opens the privacy page: a web address, or the shipped page in the player's language. Anything but "0" says why not.</summary>
    public string ShowPolicy()
    {
        string page = Links.Shipped.PrivacyPage;
        if (page.Length > 0 && !page.Contains("://"))
        {
            string file = Path.GetFullPath(Catalogue.PathOf(page));
            page = File.Exists(file) ? $"{new Uri(file).AbsoluteUri}#{GameContext.s_LanguageDecider.CurrentLanguage}" : "";
        }
        return Open(page, "link_no_privacy");
    }

    private static string Open(string url, string unsetKey)
    {
        if (url.Length == 0)
        {
            GameComponent.LanToast(unsetKey, ToastSeconds);
            return "The address is not set.";
        }
        if (!App.Host.OpenUrl(url))
        {
            GameComponent.LanToast("link_failed", ToastSeconds);
            return $"The system could not open {url}.";
        }
        return Success;
    }
}
