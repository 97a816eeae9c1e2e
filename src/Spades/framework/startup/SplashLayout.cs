using Spades.Ads;

namespace Spades.Framework;

/// <summary>The first screen: the room, the logo, a line of text and the loading bar.</summary>
public static class SplashLayout
{
    public const float BarWidth = 906;

    private const string Room = "backgrounds/splash", Logo = "brand/logo";

    /// <summary>The pictures of the first frame, the bar's among them: worth reading before anything else.</summary>
    public static readonly string[] Pictures = [Room, Logo, "ui/bar_track", "ui/bar_fill_gold"];

    public static Node Build(AdManager? adManager)
    {
        Image room = Image.Of(Room).Stretch();
        room.IsBackdrop = true;
        ProgressBar bar = Ui.Bar(BarWidth, 36);
        Label status = Ui.Caption("splash_loading", TextStyle.Body.Outlined()).Named("Status").Sized(1400, 120);
        var splash = new Node(AppContext.splash_scene,
            room,
            Image.Of(Logo).At(0, 110),
            status.At(0, -250),
            bar.Node.At(0, -350))
            .Stretch().OnLayer(Layers.Splash).Catching();
        splash.Add(new SplashScene { bar = bar, status = status, adManager = adManager });
        return splash;
    }
}
