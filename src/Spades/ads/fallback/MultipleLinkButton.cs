/*
 * Turns a label into a link by putting a button on the same node and drawing a thin shape under
 * each line of text. OnUpdate redraws the lines when the text changes, and the button's state
 * changes fade them or the whole node.
 */
namespace Spades.Ads;

/// <summary>Makes the label on its node a link: every line is underlined, and the whole rectangle takes the click.</summary>
public sealed class MultipleLinkButton : Component
{
    private const float PressedAlpha = 0.7f;
    private const float DisabledAlpha = 0.4f;
    private const int FontSizePerThickness = 10;

    private readonly List<Shape> lines = [];
    private Label? text;
    private Button? button;
    /// <summary>
    /// The text last underlined. It starts as null, so the first update draws; a change of colour
    /// or size alone does not redraw.
    /// </summary>
    private string? underlined;

    public Action? ClickEvent { get; set; }

    /// <summary>
    /// Before OnWake there is no button: reading gives false and setting has no effect.
    /// </summary>
    public bool Interactable { get => button?.Interactable ?? false; set => button?.Interactable = value; }

    protected override void OnWake()
    {
        text = Node.Get<Label>();
        button = Node.Add<Button>().OnClick(() => ClickEvent?.Invoke());
        button.StateChanged += ShowState;
    }

    protected override void OnUpdate()
    {
        if (text is null || text.Text == underlined)
            return;
        underlined = text.Text;
        lines.ForEach(line => line.Node.Destroy());
        lines.Clear();
        // Whole-number division: size 36 gives 3, and size 8 gives 0, which is raised to 1 so that
        // the line stays visible.
        int thickness = Math.Max(1, (int)text.Format.Size / FontSizePerThickness);
        foreach (Rect line in text.LineRects)
            Draw(new UnderlineProperty(text.Color, new Vector2(line.Center.X, line.Min.Y - thickness), line.Width, thickness));
    }

    /// <summary>
    /// Subtracting the node's centre turns the line's position into an offset from it: 500 with a
    /// centre at 480 becomes 20.
    /// </summary>
    private void Draw(UnderlineProperty underline) => lines.Add(Node.AddChild(
        Shape.Of(underline.Color).Named($"underline{lines.Count}").Sized(underline.Width, underline.Height)
            .At(underline.Position.X - Node.Rect.Center.X, underline.Position.Y - Node.Rect.Center.Y)));

    private void ShowState(ControlState state)
    {
        Node.Alpha = state == ControlState.Disabled ? DisabledAlpha : 1;
        foreach (Shape line in lines)
            line.Node.Alpha = state == ControlState.Pressed ? PressedAlpha : 1;
    }

    private readonly record struct UnderlineProperty(Color Color, Vector2 Position, float Width, float Height);
}
