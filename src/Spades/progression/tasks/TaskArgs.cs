using Spades.Rules;

namespace Spades.Progression;

/// <summary>A finished trick: who won it and with what.</summary>
public readonly record struct TrickCompleteArgs(Player biggestPlayer, Card biggestCard);

/// <summary>A scored round: the mode, and by seat the bids (0 is nil) and the tricks taken.</summary>
public readonly record struct RoundCompleteArgs(Game.SpadeMode mode, int[] bids, int[] makes)
{
    /// <summary>Whether the seat's side made its bid: the seat alone in solo, the pair otherwise.</summary>
    public bool MeetBid(int index) => mode == Game.SpadeMode.Solo ? SoloMeetBid(index) : PartnerMeetBid(index);

    /// <summary>A bid is made with at least as many tricks; a nil with none.</summary>
    public bool SoloMeetBid(int index) => bids[index] > 0 ? makes[index] >= bids[index] : makes[index] == 0;

    /// <summary>Two bids are made together; with a nil beside them, each seat must make its own.</summary>
    public bool PartnerMeetBid(int index)
    {
        int partner = (int)((Player)index).OtherPlayer(OtherPlayerType.Partner);
        if (bids[index] > 0 && bids[partner] > 0)
            return makes[index] + makes[partner] >= bids[index] + bids[partner];
        return SoloMeetBid(index) && SoloMeetBid(partner);
    }
}

/// <summary>
/// A finished match. <see cref="roundCount"/> is one more than the rounds scored; <see cref="score"/> holds the final
/// totals with the human's side last: two team totals with a partner, the four seats' in solo.
/// </summary>
public readonly record struct GameCompleteArgs(bool isPlayerWin, int roundCount, int[] playerRoundBid, float[] score, Game.SpadeMode gameMode);
