/*
 * Builds the node tree that DevTools.OnHome adds to the home view. Opening, closing and the way to
 * the probes are wired here; the group and language buttons get their behaviour from ExpTest and
 * TestLanguage, which are added to the root once their controls exist. Those two components also
 * fill the two labels that start out empty.
 */
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>
/// The developer's switches over the home view: the forced experiment group, the language stepper and the way into
/// the probes' scene, in a panel that a button at the screen's edge opens.
/// </summary>
public static class DevSwitchesLayout
{
    private const float Width = 1320, Height = 560, Inner = 1200;

    public static Node Build()
    {
        Button open = Ui.IconButton("DevSwitches", "flag", 88).At(Anchor.Left, 40, 140);
        Button close = Ui.IconButton("DevSwitchesClose", "close", 80).At(Anchor.TopRight, -24, -24);

        Button none = Group("DevGroupNone", "dev_group_none");
        Button normal = Group("DevGroupNormal", "dev_group_normal");
        Button a = Group("DevGroupA", "dev_group_a");
        Button b = Group("DevGroupB", "dev_group_b");
        Button c = Group("DevGroupC", "dev_group_c");
        Label group = Ui.Text("", TextStyle.Body.WithColor(Palette.Gold)).Named("DevGroupNow").Sized(Inner, 48);

        Button left = Ui.IconButton("DevLanguageLeft", "arrow_left", 64);
        Label code = Ui.Text("", TextStyle.Figure.WithSize(40)).Named("DevLanguage").Sized(120, DevWidgets.RowHeight);
        Button right = Ui.IconButton("DevLanguageRight", "arrow_right", 64);

        Button probes = Ui.Button("DevProbes", "dev_probes", ButtonKind.Second, 360, 88);

        Node column = Line.Column(18,
            DevWidgets.Row("DevGroupRow", Inner, DevWidgets.RowTitle("dev_experiment", 200), none, normal, a, b, c),
            group,
            DevWidgets.Row("DevLanguageRow", Inner, DevWidgets.RowTitle("dev_language", 200), left, code, right),
            Ui.Divider(Inner), probes).Node.At(Anchor.Top, 0, -140);
        Node panel = Ui.Panel("DevSwitchesPanel", Width, Height,
            Ui.Caption("dev_switches", TextStyle.Title.WithSize(52)).Sized(800, 80).At(Anchor.Top, 0, -36), close, column);
        // Backdrop and panel show and hide as one, because the handlers switch dim and not the
        // panel inside it.
        Node dim = new Node("DevSwitchesDim", Shape.Of(Palette.Dim).Stretch(), panel).Stretch().Catching().OnLayer(Layers.Dialog).Hidden();

        open.OnClick(() => dim.SetActive(true));
        close.OnClick(() => dim.SetActive(false));
        probes.OnClick(() =>
        {
            dim.SetActive(false);
            ProbeScene.Open();
        });

        // The components go on the root, which no handler here hides, and not on dim, which starts
        // hidden.
        Node root = new Node("DevSwitchesRoot", open, dim).Stretch().OnLayer(Layers.UI, 5);
        root.Add(new ExpTest { NoGroup = none, NormalGroup = normal, GroupA = a, GroupB = b, GroupC = c, current = group });
        // TestLanguage wires its buttons and fills the label only when gameContext.isTest is set.
        root.Add(new TestLanguage { languageLeft = left, languageRight = right, languageText = code });
        return root;
    }

    /// <summary>
    /// The width lets five buttons fit one row: 5 × 186 + 4 × 12 = 978, plus 216 for the title and
    /// its gap, makes 1194 of Inner's 1200.
    /// </summary>
    private static Button Group(string name, string key) => Ui.Button(name, key, ButtonKind.Quiet, 186, 72);
}
