using Spades.Framework;

namespace Spades.DevTools;

/// <summary>A chat list probe: every sent text becomes an entry whose bubble fits the text, stacked downwards.</summary>
public sealed class ChatTest : GameComponent
{
    private const float Gap = 20, Margin = 16;

    public required Func<Node> PreChatItem { get; init; }
    public required Node ChatParent { get; init; }
    public required Node ViewContent { get; init; }
    public required TextField InputText { get; init; }
    public Vector2 ChatTextSize { get; init; } = new(330, 26);

    /// <summary>Where the next entry goes: 0 for the first, then further down.</summary>
    public float ViewHight { get; private set; }

    public void OnClickSend()
    {
        string text = InputText.Text;
        if (text.Length == 0)
            return;
        Node entry = PreChatItem();
        Label label = entry.Find("Text")!.Get<Label>()!;
        label.Text = text;

        // Measured on one line first, then wrapped at the width the bubble takes.
        label.Node.Size = Vector2.Zero;
        float width = label.TextSize.X < ChatTextSize.X ? label.TextSize.X + 0.3f : ChatTextSize.X;
        label.Node.Size = new Vector2(width, 0);
        float height = label.TextSize.Y > ChatTextSize.Y ? label.TextSize.Y + 0.8f : ChatTextSize.Y;
        label.Node.Size = new Vector2(width, height);
        entry.Find("BG")!.Size = new Vector2(width, height);
        entry.Size = new Vector2(width, height);

        ChatParent.AddChild(entry.At(Anchor.TopLeft, Margin, ViewHight));
        ViewHight = ViewHight - height - Gap;
        ViewContent.Size = new Vector2(ViewContent.Size.X, Math.Abs(ViewHight));
        InputText.Text = "";
    }
}
