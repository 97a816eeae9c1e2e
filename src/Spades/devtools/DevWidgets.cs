using Spades.Framework;

namespace Spades.DevTools;

/// <summary>The few pieces that the developer panels are made of, in the game's own look.</summary>
public static class DevWidgets
{
    public const float RowHeight = 64;

    /// <summary>A tile that is one of a group of choices; it turns gold while it is chosen.</summary>
    public static Toggle Choice(string name, string key, float width, ToggleGroup group)
    {
        Image tile = Ui.Tile(width, RowHeight);
        Label caption = Ui.Caption(key, TextStyle.Button.WithSize(28)).Sized(width - 20, RowHeight - 8);
        Toggle toggle = new Node(name, tile, caption).Sized(width, RowHeight).Catching().Add<Toggle>();
        toggle.Group = group;
        toggle.Shown += on => tile.Sprite = Catalogue.Sprite(on ? "ui/tile_gold" : "ui/tile");
        return toggle;
    }

    /// <summary>A caption at the start of a row.</summary>
    public static Label RowTitle(string key, float width = 220) =>
        Ui.Caption(key, TextStyle.Small.WithColor(Palette.Muted)).Sized(width, RowHeight).Aligned(TextAlign.Start);

    /// <summary>A text field with a hint from the text table.</summary>
    public static TextField Field(string name, float width, string hintKey) =>
        Ui.Field(name, width, Ui.Caption(hintKey, TextStyle.Small), RowHeight);

    /// <summary>A row of a caption and its controls, laid out from the start.</summary>
    public static Node Row(string name, float width, Label title, params IEnumerable<SceneObject> controls)
    {
        Node line = Line.Row(12, controls).Node;
        return new Node(name, title.At(Anchor.Left), line.At(Anchor.Left, title.Node.Size.X + 16)).Sized(width, RowHeight);
    }
}
