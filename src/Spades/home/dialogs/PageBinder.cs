namespace Spades.Home;

/// <summary>Shows a dialog's portrait page on a tall screen and its landscape page on a wide or square one.</summary>
public class PageBinder<T> : Framework.GameComponent where T : class
{
    public Node? portPageObj;
    public Node? landPageObj;
    private T? portPage;
    private T? landPage;

    public T? PortPage => portPage ??= portPageObj?.Get<T>();

    public T? LandPage => landPage ??= landPageObj?.Get<T>();

    /// <summary>The page on show, or the one the screen's shape calls for.</summary>
    public T? Page => portPageObj is { ActiveSelf: true } ? PortPage
        : landPageObj is { ActiveSelf: true } ? LandPage
        : IsLandscape ? LandPage : PortPage;

    private static bool IsLandscape => Screen.Width >= Screen.Height;

    public void Choose()
    {
        bool landscape = IsLandscape;
        if (portPageObj is { } port && port.ActiveSelf == landscape)
            port.SetActive(!landscape);
        if (landPageObj is { } land && land.ActiveSelf != landscape)
            land.SetActive(landscape);
    }

    protected override void OnResized()
    {
        if (portPageObj is { ActiveSelf: true } || landPageObj is { ActiveSelf: true })
            Choose();
    }
}

/// <summary>Picks a dialog's page by the screen's shape when it starts.</summary>
public sealed class BaseDialogBinder : PageBinder<BaseDialog>
{
    protected override void OnStart() => Choose();
}
