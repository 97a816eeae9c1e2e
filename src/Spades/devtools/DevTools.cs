namespace Spades.DevTools;

/// <summary>
/// Puts the developer tools into the main scene of a developer's run: the test game and the switches over the home
/// view, the panel and the overlay on the table, and the probes' scene. Start-up calls it only then, so that in a
/// player's run none of them exists.
/// </summary>
public static class DevTools
{
    public static Node OnHome(Node home) => home.With(TestGameLayout.Build(), DevSwitchesLayout.Build());

    public static Node OnTable(Node table) => table.With(TableToolsLayout.Overlay(), TableToolsLayout.Panel());

    public static void RegisterScenes() => ProbeScene.Register();
}
