using Spades.Ads;
using Spades.Home;

namespace Spades.Framework;

/// <summary>
/// Wires the whole game and puts it on stage: the reporters, the context with the task queue and the ad manager, the
/// overlay with the toast, and the splash, which brings in the main scene behind its bar. Both hosts start here.
/// </summary>
public static class Startup
{
    /// <summary>The scene that holds the home view and the table view.</summary>
    public const string MainScene = "Main";

    /// <param name="dev">Switches the developer's test mode on.</param>
    public static void Run(bool dev)
    {
        Scenes.Register(MainScene, MainRoots(dev));
        if (dev)
            DevTools.DevTools.RegisterScenes();
        Stage.Add(AdsStartup.Reporters());
        Node context = Stage.Add(FirstScene(dev));
        Stage.Add(OverlayLayout.Build());
        Stage.Add(SplashLayout.Build(context.Get<AdManager>()));
    }

    // The developer tools sit in the home view and on the table, and only in a developer's run.
    private static Func<Node>[] MainRoots(bool dev) =>
    [
        dev ? static () => DevTools.DevTools.OnHome(HomeLayout.Build()) : HomeLayout.Build,
        dev ? static () => DevTools.DevTools.OnTable(Spades.Table.TableLayout.Build()) : static () => Spades.Table.TableLayout.Build(),
        MenuLayout.Build,
        GameDialogManager.Layout,
        static () => new Node(nameof(CanvasController)).Stretch().Add<CanvasController>().Node,
    ];

    /// <summary>The objects that live from the first frame to the last. The context wakes after the queue and the ad manager it takes.</summary>
    private static Node FirstScene(bool dev)
    {
        var node = new Node(nameof(GameContext));
        node.Add<CallbackTaks>();
        node.Add<AdManager>();
        node.Add(new GameContext { isTest = dev });
        node.Add<SoundManager>();
        node.Add<Spades.Table.GameAudios>();
        node.Add<NotificationManager>();
        node.Add<GameApplicationEvent>();
        return node;
    }
}
