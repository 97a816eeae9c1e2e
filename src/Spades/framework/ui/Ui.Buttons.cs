namespace Spades.Framework;

/// <summary>What a button is for, which decides its colour.</summary>
public enum ButtonKind { Main, Second, Video, Danger, Gold, Quiet }

public static partial class Ui
{
    // A button's picture has a darker lip along its bottom, so its content sits a little above the middle.
    private const float ButtonLip = 3;

    /// <summary>A button with a caption from the text table and, if named, an icon before it. A video button has its icon anyway.</summary>
    public static Button Button(string name, string key, ButtonKind kind = ButtonKind.Main, float width = 360, float height = 96, string? icon = null)
    {
        TextStyle style = TextStyle.Button.WithSize(height < 88 ? 32 : height < 120 ? 38 : 52);
        if (kind == ButtonKind.Gold)
            style = new TextStyle(style.Format with { ShadowColor = Color.Clear }, Palette.Bronze);
        icon ??= kind == ButtonKind.Video ? "video" : null;
        float iconSize = icon is null ? 0 : MathF.Round(height / 2);
        Label label = Caption(key, style).Sized(width - 36 - iconSize * 1.2f, height - 14).At(0, ButtonLip);

        Image face = ButtonFace(kind).With(label);
        if (icon is not null)
        {
            Image picture = Icon(icon, iconSize).Tinted(style.Color).At(0, ButtonLip);
            face.With(picture).Node.Add(new IconAndText { Icon = picture.Node, Label = label, Gap = iconSize / 4 });
        }
        return Dress(name, face.Node, width, height, label, Catalogue.Sprite("ui/button_grey"));
    }

    /// <summary>A button in the shared look with any content.</summary>
    public static Button ButtonOf(string name, ButtonKind kind, float width, float height, params IEnumerable<SceneObject> content)
    {
        Image face = ButtonFace(kind).With(new Node("Content", content).Stretch(0, 0, 0, 2 * ButtonLip));
        return Dress(name, face.Node, width, height, null, Catalogue.Sprite("ui/button_grey"));
    }

    /// <summary>A round button with one of the icons.</summary>
    public static Button IconButton(string name, string icon, float size = 88, bool danger = false) => Pressable(name, size, size,
        Image.Of(danger ? "ui/round_button_red" : "ui/round_button").Stretch(),
        Icon(icon, MathF.Round(size * 0.54f)).At(0, size / 48));

    /// <summary>Makes any content a button that answers the pointer as the others do.</summary>
    public static Button Pressable(string name, float width, float height, params IEnumerable<SceneObject> content) =>
        Dress(name, new Node("Face", content).Stretch(), width, height, null, null);

    /// <summary>
    /// A tile of the home screen's reward row: its pictures (one shown at a time) above a caption from the text table
    /// named "Caption", and anything placed over them after.
    /// </summary>
    public static Button RewardTile(string name, string key, IEnumerable<Image> pictures, params IEnumerable<SceneObject> over)
    {
        Label caption = Caption(key, TextStyle.Small.WithSize(26).WithColor(Palette.Text)).Named("Caption").Sized(230, 56).At(Anchor.Bottom, 0, 10);
        Node face = new Node("RewardFace", Tile(250, 200).Stretch()).With([.. pictures.Select(p => p.Sized(120).At(0, 26))]).With(caption).With(over).Stretch();
        return Pressable(name, 250, 200, face);
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Label Caption(this Button button) =>
        button.Node.Get<ButtonLook>()?.Label ?? throw new InvalidOperationException($"The button {button.Node.Name} has no caption.");

    private static Image ButtonFace(ButtonKind kind) => Image.Of(kind switch
    {
        ButtonKind.Main => "ui/button_green",
        ButtonKind.Second => "ui/button_blue",
        ButtonKind.Video => "ui/button_purple",
        ButtonKind.Danger => "ui/button_red",
        ButtonKind.Gold => "ui/button_gold",
        _ => "ui/button_dark",
    }).Named("Face").Stretch();

    private static Button Dress(string name, Node face, float width, float height, Label? label, Sprite? disabled)
    {
        Node node = new Node(name, face).Sized(width, height);
        Button button = node.Add<Button>();
        node.Add(new ButtonLook { Control = button, Face = face, Label = label, DisabledSprite = disabled });
        return button;
    }
}
