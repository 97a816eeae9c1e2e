using Spades.Rules;

namespace Spades.Table;

/// <summary>Fits the table to the normal or the tutorial arrangement: the tutorial shows a smaller, tilted table.</summary>
public sealed class TablePointAnchor : Component
{
    public const float rato = 0.75f, cardPanelAngle = 13.35f, cardPanelVerticalDelta = 122;

    public Node[] avatarPos { get; set; } = [];
    public Node? playerDPos { get; set; }
    public Node? tableBg { get; set; }
    public Node[] avatars { get; set; } = [];
    public Node? cardPanel { get; set; }
    public Node? spadeBrokenCardPanel { get; set; }
    public Node? playerD { get; set; }
    public Vector3 tableBgScale { get; set; } = new(1, 0.75f, 1);
    public Vector3 cardPanelScale { get; set; } = new(0.75f, 0.75f, 1);

    /// <summary>The scale at which the arrangement of the current match keeps a node of the table: the tutorial flattens its background.</summary>
    public Vector3 ArrangedScale(Node node) => node == tableBg && Game.Current?.isGuideGame == true ? tableBgScale : Vector3.One;

    /// <summary>Sets the whole arrangement that the current match needs, at once or over 0.3 s.</summary>
    public async Task ResizeTable(bool direct)
    {
        var game = Game.Current;
        bool guide = game?.isGuideGame == true;
        if (tableBg is { } background)
        {
            Vector3 scale = ArrangedScale(background);
            if (direct)
            {
                background.Scale = scale;
            }
            else
            {
                background.ScaleTo(scale, 0.3f).RealTime();
                try
                {
                    await Wait.RealTime(0.3f, game?.cancelToken ?? default);
                }
                catch (OperationCanceledException)
                {
                    // A cancelled match still gets its arrangement.
                }
            }
        }
        foreach (var panel in new[] { cardPanel, spadeBrokenCardPanel })
        {
            if (panel is null)
                continue;
            panel.Scale = guide ? cardPanelScale : Vector3.One;
            panel.EulerAngles = guide ? new Vector3(cardPanelAngle, 0, 0) : Vector3.Zero;
            panel.OffsetMax = panel.OffsetMin = guide ? new Vector2(0, -cardPanelVerticalDelta) : Vector2.Zero;
        }
        if (playerD is not null && playerDPos is not null)
            playerD.Position = playerDPos.Position;
        for (int k = 0; k < Math.Min(avatars.Length, avatarPos.Length); k++)
            avatars[k].Position = avatarPos[k].Position + new Vector3(0, guide ? 10 : 0, 0);
    }
}
