/*
 * Carries out the dealer draw's orders on the scene's own card views, dealer marks, turn timer and
 * hint banner. The calls start their moves and fades and return at once, so the caller must space
 * them out. ShowAce prepares a view before it is moved or marked, and DropDealerMark comes before
 * SeatDealerMark, which carries the mark on from the card.
 */
using Spades.Rules;

namespace Spades.Table;

// The table as the dealer draw moves it: four aces dropped, turned, shuffled, picked and swept away.
public sealed partial class SingleGameScene : IDealerDrawView
{
    /// <summary>
    /// Exposes the scene's own collection, not a copy, so swaps made below show through it.
    /// </summary>
    IReadOnlyList<ICardView> IDealerDrawView.gameCards => gameCards;

    public void ResetPick()
    {
        // Both flags are static, so values left from an earlier draw would otherwise carry over.
        GameCard.quickPlay = false;
        GameCard.guideSelected = false;
    }

    public void ShowAce(ICardView view, Card ace)
    {
        var gameCard = (GameCard)view;
        gameCard.SetCard(ace);
        // GetGameCard finds views through this map, so it must change together with the view's
        // card.
        cardToGameCard[ace] = gameCard;
        gameCard.discard = false;
        gameCard.Show(true);
        if (gameCard.Node.Parent != cardPanel)
            gameCard.Node.SetParent(cardPanel);
        gameCard.SetSize(layoutResolve?.cardSize ?? GameCard.CardSize);
        gameCard.SetScale(GameCard.card_table_scale);
        gameCard.SetRotation(GameCard.card_table_rotation);
        gameCard.cardImg.Color = Color.White;
        gameCard.ShowLieShadow(true);
        gameCard.SetLieShadowAlpha(0.45f);
        gameCard.UpdateMeld();
        gameCard.UpdateSprite();
    }

    /// <summary>
    /// Swaps list places only; the card-to-view map still holds. Place 0 matters, since OnOverTime
    /// picks that view.
    /// </summary>
    public void SwapCardViews(int first, int second) => (gameCards[first], gameCards[second]) = (gameCards[second], gameCards[first]);

    public void StartPickTimer(float seconds)
    {
        SetCountDownActive(true);
        CountDown.PlayerTurn(Player.Player, seconds);
    }

    public void HidePickTimer() => SetCountDownActive(false);

    /// <summary>
    /// OnOverTime looks at the game step to tell a dealer pick from a card play.
    /// </summary>
    public void ArmTurnTimeout() => CountDown.onOverTime = OnOverTime;

    public void ShowHint(string text, float seconds, Func<string> subText)
    {
        PlaceHint();
        gameHint.ShowHint(text, seconds, null, subText());
        // The countdown takes whole seconds, so 4.2 starts at 5.
        gameHint.StartCountDown((int)MathF.Ceiling(seconds));
    }

    public void HideHint() => gameHint.HideHint();

    public void DropDealerMark(Player dealer, ICardView onto)
    {
        var mark = singleGameSceneUI.GetAvatar(dealer).D;
        var card = ((GameCard)onto).Node;
        var markNode = mark.Node;
        markNode.SetActive(true);
        // The mark shares the card's parent first, so that the card's position can serve as its
        // own coordinates.
        markNode.SetParent(cardPanel, keepPose: false);
        markNode.Position = card.Position + new Vector3(0, 20, -1);
        mark.Alpha = 0;
        markNode.MoveTo(card.Position + new Vector3(0, 0, -1), 0.3f);
        mark.FadeTo(1, 0.6f);
    }

    public void SeatDealerMark(Player dealer)
    {
        var avatar = singleGameSceneUI.GetAvatar(dealer);
        var markNode = avatar.D.Node;
        // Keeping the pose lets the glide start at the card instead of jumping when the parent
        // changes.
        markNode.SetParent(avatar.Node, keepPose: true);
        markNode.MoveTo(avatar.DealerMarkPosition, 0.35f);
    }

    public void SendAway(ICardView view, Vector2 point)
    {
        var gameCard = (GameCard)view;
        // Without a resolved layout the depth falls back to 0.
        float z = layoutResolve?.GetTableZ(point.Y) ?? 0;
        gameCard.DealToPos(new Vector3(point, z), null);
    }
}
