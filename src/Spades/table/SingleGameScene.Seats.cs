using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

// The table as the computer seats see it: their bubbles, their cards' flights and the trick's winning card.
public sealed partial class SingleGameScene : ISeatTable
{
    bool ISeatTable.IsActive => IsShown;

    /// <summary>The tutorial takes over a play when its next lesson is about it.</summary>
    public bool NextToRule => game.isTutorialDeal_2 && Spades.Home.TableTutorial.Current?.gameGuidance.NextToRule() == true;

    public void Say(Player seat, string text) => singleGameSceneUI.GetAvatar(seat).Say(text);

    public void PlayToTrick(Player seat, Card card, bool isBroken, Action onLanded)
    {
        var gameCard = GetGameCard(card);
        gameCard.Show(true);
        gameCard.UpdateMeld();
        gameCard.discard = true;
        card.faceUp = true;
        gameCard.UpdateSprite();
        gameCard.OpponentToWaste(singleGameSceneUI.wasteBgRtf[(int)seat].Position, onLanded, isBroken);
    }

    public void SetIsBiggest(Card card, bool isBiggest) => GetGameCard(card).SetIsBiggest(isBiggest);

    public void OnPlayRule()
    {
        Spades.Home.TableTutorial.Current?.gameGuidance.OnPlayRule();
    }

    /// <summary>The computer seats of a match: each knows the table, the match and its strategy.</summary>
    private static Bot Seat(Player seat) => Bot.Of(seat);
}
