/*
 * Builds the settings window and connects its controls to a SettingDialog, which loads the stored
 * values and reacts to changes. Switch makes the toggles, Row sets each beside its icon and
 * caption, and Build stacks the rows over the three buttons. The bid row holds two controls in one
 * place, and the dialog leaves one of them active.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The settings: one row for each switch, and the rules, rating and privacy buttons along the bottom.</summary>
public static class SettingLayout
{
    private const float Width = 1240;
    private const float RowWidth = 1040;
    private const float RowHeight = 112;

    public static Node Build()
    {
        GameToggle music = Switch("MusicToggle"), sound = Switch("SoundToggle"), leftHand = Switch("LeftHandToggle"), suggest = Switch("SuggestToggle");
        // The order is fixed by what is stored: on, hint and off become SuggestBid 0, 1 and 2.
        // Moving a tab would change what players' saved choices mean.
        TabBar tabs = Ui.Tabs("SuggestSwitch", 180, "on", "suggest_hint", "off");
        var suggestSwitch = tabs.Node.Add(new TabSwitch
        {
            items = [.. tabs.Tabs.Select((tab, i) => new TabSwitch.TabItem(tab.Node.Name, tab))],
            activeHint = tabs.Marker,
        });

        // Four rows of 112 with three gaps of 16 come to 496. The column is raised by 60 to leave
        // room for the buttons.
        Node rows = Line.Column(16,
            Row("music", "settings_music", music.Node),
            Row("sound", "settings_sound", sound.Node),
            Row("hand_left", "settings_left_hand", leftHand.Node),
            Row("bulb", "settings_suggest_bid", suggest.Node, tabs.Node)).Node.At(0, 60);

        Button rules = Ui.Button("SettingsRules", "rules", ButtonKind.Second, 330, 96, icon: "rules");
        Button rate = Ui.Button("SettingsRate", "menu_rate", ButtonKind.Gold, 330, 96, icon: "star");
        Button privacy = Ui.Button("SettingsPrivacy", "menu_privacy", ButtonKind.Quiet, 330, 96, icon: "shield");
        // Three buttons of 330 and two gaps of 25 make 1040, the same as RowWidth, so both edges
        // line up with the rows.
        Node buttons = Line.Row(25, rules, rate, privacy).Node.At(Anchor.Bottom, 0, 88);

        DialogFrame frame = Ui.DialogFrame("SettingDialog", "menu_settings", Width, 860, rows, buttons);
        frame.Node.Add(new SettingDialog
        {
            defaultCloseBtn = frame.Close,
            bgmToggle = music,
            soundToggle = sound,
            leftHandToggle = leftHand,
            suggestBidToggle = suggest,
            suggestBidSwitch = suggestSwitch,
            rulesBtn = rules,
            ratingBtn = rate,
            privacyBtn = privacy,
        });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    /// <summary>
    /// The key serves as both the node's name and the caption's text key. The icon ends at 92, and
    /// the caption starts at 120.
    /// </summary>
    private static Node Row(string icon, string key, params Node[] controls)
    {
        Node row = new Node(key, Ui.Tile(RowWidth, RowHeight).Stretch(),
            Ui.Icon(icon, 56).Tinted(Palette.Gold).At(Anchor.Left, 36),
            Ui.Caption(key, TextStyle.Body.WithSize(36)).Aligned(TextAlign.Start).Sized(560, RowHeight - 16).At(Anchor.Left, 120))
            .Sized(RowWidth, RowHeight);
        // Controls all go to the same point at the right, not side by side, so a row with more
        // than one needs all but one hidden.
        foreach (Node control in controls)
            row.With(control.At(Anchor.Right, -36));
        return row;
    }

    /// <summary>A sliding switch whose two looks are the toggle's checked and unchecked pictures.</summary>
    private static GameToggle Switch(string name)
    {
        // Each look has its own knob, 26 right of centre for on and 26 left for off, so the two
        // positions are 52 apart.
        const float Travel = 26;
        Node on = new Node("On", Shape.Of(Palette.Main, 32).Bordered(Palette.PanelBorder, 3).Sized(116, 60), Image.Of("ui/knob").At(Travel, 0)).Stretch();
        Node off = new Node("Off", Shape.Of(Palette.Night, 32).Bordered(Palette.PanelBorder, 3).Sized(116, 60), Image.Of("ui/knob").At(-Travel, 0)).Stretch();
        // The pressable area is 6 larger than the 116 by 60 track on every side.
        Button button = Ui.Pressable(name, 128, 72, on, off);
        return button.Node.Add(new GameToggle { checkTxt = on, uncheckTxt = off });
    }
}
