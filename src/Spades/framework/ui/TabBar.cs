namespace Spades.Framework;

/// <summary>The parts of the bar that <see cref="Ui.Tabs"/> builds. The marker and the tabs are siblings.</summary>
public sealed class TabBar : Component
{
    public required IReadOnlyList<Button> Tabs { get; init; }

    public required Node Marker { get; init; }
}
