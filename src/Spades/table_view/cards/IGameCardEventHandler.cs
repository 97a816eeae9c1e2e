namespace Spades.Table;

/// <summary>What a card object tells the table about touches and flights.</summary>
public interface IGameCardEventHandler
{
    void OnSelectChange(GameCard src);

    void OnBeginDrag(GameCard src, PointerEvent pointer);

    void OnDrag(GameCard src, PointerEvent pointer);

    /// <summary>Every release of a held card, tapped or dragged, once its state is settled.</summary>
    void OnUpWithDrag(GameCard card);

    void OnUpWithNoDrag(GameCard card, PointerEvent pointer);

    void OnCardMove(GameCard gameCard, Vector3 target, Tween? tween);

    void OnMoveComplete(GameCard gameCard);
}
