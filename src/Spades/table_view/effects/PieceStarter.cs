namespace Spades.Table;

/// <summary>Sets off the shatter of the quad on its node as soon as that node starts.</summary>
public sealed class PieceStarter : Component
{
    protected override void OnStart() => Node.Get<Piece>()?.StartSplit();
}
