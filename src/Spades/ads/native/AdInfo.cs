namespace Spades.Ads;

/// <summary>The badge of a native ad that leads to a page about the advertising. It starts out invisible.</summary>
public sealed class AdInfo : Component
{
    public required Image image { get; init; }

    /// <summary>The badge's picture. Nothing is downloaded: this is a key of the catalogue.</summary>
    public string imageUrl { get; set; } = "";

    public string linkURL { get; set; } = "";

    public IEnumerator<Wait> LoadAdInfoImage()
    {
        yield return Wait.NextFrame();
        image.Sprite = Catalogue.FindSprite(imageUrl);
    }

    /// <summary>The address comes with the ad, so only a web page is opened.</summary>
    public void AdInfoTapped()
    {
        if (Uri.TryCreate(linkURL, UriKind.Absolute, out Uri? link) && (link.Scheme == Uri.UriSchemeHttps || link.Scheme == Uri.UriSchemeHttp))
            App.Host.OpenUrl(link.AbsoluteUri);
    }

    protected override void OnWake() => (Node.Alpha, Node.InputEnabled) = (0, false);
}
