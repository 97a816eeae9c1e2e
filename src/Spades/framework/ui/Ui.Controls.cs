/*
 * Builds the switch, tab bar, progress bar and text field out of shapes, pictures and labels. Each
 * method assembles detached nodes, then adds the component that drives them and hands it the parts
 * it must move or change. The caller gets that component back and places its node.
 */
namespace Spades.Framework;

/// <summary>
/// The lower-cased member name completes the name of a fill picture, so Gold needs
/// "ui/bar_fill_gold".
/// </summary>
public enum BarColor { Gold, Green, Blue }

public static partial class Ui
{
    /// <summary>An on and off switch with a sliding knob.</summary>
    public static Toggle Switch(string name)
    {
        const float Travel = 26;
        Shape track = Shape.Of(Palette.Night, 32).Bordered(Palette.PanelBorder, 3).Sized(116, 60);
        Image knob = Image.Of("ui/knob").At(-Travel, 0);
        Toggle toggle = new Node(name, track, knob).Sized(128, 72).Add<Toggle>();
        // Colour and knob position change only here, so the look follows what the toggle reports.
        toggle.Shown += isOn =>
        {
            track.Color = isOn ? Palette.Main : Palette.Night;
            knob.At(isOn ? Travel : -Travel, 0);
        };
        return toggle;
    }

    /// <summary>A well with one button for each caption key, and a marker behind the first. The owner moves the marker.</summary>
    public static TabBar Tabs(string name, float tabWidth, params string[] keys)
    {
        const float Height = 72, Margin = 8;
        // Centres the row on the well: three tabs 200 wide sit at -200, 0 and 200.
        Button[] tabs = [.. keys.Select((key, i) =>
            Pressable(key, tabWidth, Height, Caption(key, TextStyle.Button.WithSize(32)).Sized(tabWidth - 24, Height - 8).At(0, ButtonLip))
                .At((i - (keys.Length - 1) / 2f) * tabWidth, 0))];
        // Needs at least one key, as it starts at the first tab; it is added before the tabs so
        // that it lies behind them.
        Image marker = Image.Of("ui/button_blue").Named("Marker").Sized(tabWidth, Height).At(tabs[0].Node.AnchoredPosition.X, 0);
        return Inset(keys.Length * tabWidth + 2 * Margin, Height + 2 * Margin).Named(name).With(marker).With(tabs).Node
            .Add(new TabBar { Tabs = tabs, Marker = marker.Node });
    }

    public static ProgressBar Bar(float width, float height = 32, BarColor color = BarColor.Gold)
    {
        Image fill = Image.Of($"ui/bar_fill_{color.ToString().ToLowerInvariant()}").Named("Fill").At(Anchor.Left);
        ProgressBar bar = Image.Of("ui/bar_track").Named("Bar").Sized(width, height).With(fill).Node.Add(new ProgressBar { Fill = fill });
        // Set after the bar has its size, because the setter computes the fill's width from it;
        // zero also hides the fill.
        bar.Value = 0;
        return bar;
    }

    /// <summary>One line of text to edit, with a hint that shows while it is empty.</summary>
    public static TextField Field(string name, float width, Label? hint = null, float height = 72)
    {
        const float Margin = 20;
        Shape caret = Shape.Of(Palette.Gold).Named("Caret").Sized(3, 40).Hidden();
        // MinSize equals the size, so long text runs past the window and is clipped instead of
        // shrinking.
        Label label = Text("", TextStyle.Body).Sized(width - 2 * Margin, height).With(caret)
            .Styled(format => format with { Literal = true, Wraps = false, Align = TextAlign.Left, MinSize = format.Size });
        // Insets of 18 against the label's 20 leave 2 units at each end, where a caret at the
        // label's edge still shows.
        Node window = new Node("Window", label).Stretch(Margin - 2, 0, Margin - 2, 0).Clipping();
        if (hint is not null)
            window.With(hint.Sized(width - 2 * Margin, height).Aligned(TextAlign.Left).Faded(0.6f));
        return Inset(width, height).Named(name).With(window).Node.Add(new TextField { Label = label, Caret = caret.Node, Placeholder = hint?.Node });
    }
}
