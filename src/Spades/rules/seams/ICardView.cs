namespace Spades.Rules;

/// <summary>One of the table's card objects, as far as the dealer draw moves it. No move is waited for.</summary>
public interface ICardView
{
    /// <summary>The card that the view shows.</summary>
    Card? card { get; }

    /// <summary>Drops the view into place while it fades in.</summary>
    void FallAppear(Vector3 position);

    void Flip();

    /// <summary>Turns the view over with a hop.</summary>
    void FlipAdv();

    void MoveLocalTo(Vector3 position, float seconds);
}
