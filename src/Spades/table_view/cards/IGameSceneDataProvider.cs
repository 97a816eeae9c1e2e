namespace Spades.Table;

/// <summary>The two panels a card object lies under: the table's and the human's hand.</summary>
public interface IGameSceneDataProvider
{
    Node GetTableCardPanel();

    Node GetPlayerCardPanel();
}
