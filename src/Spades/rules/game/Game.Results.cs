using Spades.Framework;

namespace Spades.Rules;

// Who is winning, and what the match pays.
public sealed partial class Game
{
    // The shares of the pot are single precision on purpose: the prizes players know come from this rounding.
    private const float WinningTeamShare = 0.9f;
    private const float PartnerShare = 0.5f;
    private const float SoloFirstShare = 0.65f;
    private const float SoloSecondShare = 0.25f;

    /// <summary>No other side is ahead of the human's, so a tie is a win.</summary>
    public bool IsPlayerWin => PlayerRank == 1;

    /// <summary>The human's place from 1; only a strictly higher total ranks above.</summary>
    public int PlayerRank => IsSolo
        ? 1 + Seats.Computers.Count(seat => Sheet.TotalScore(seat) > Sheet.TotalScore(Player.Player))
        : Sheet.GetTeamTotalScore(Seats.HumanTeam) >= Sheet.GetTeamTotalScore(Seats.OpposingTeam) ? 1 : 2;

    /// <summary>The seat with the highest total. A tie goes to the lower seat number, so never to the human.</summary>
    public Player SoloWinner => Seats.All.MaxBy(Sheet.TotalScore);

    /// <summary>Some side has reached the target or fallen to the losing score.</summary>
    public bool IsMatchOver => IsSolo
        ? Seats.All.Any(seat => EndsMatch(Sheet.TotalScore(seat)))
        : EndsMatch(Sheet.GetTeamTotalScore(Seats.HumanTeam)) || EndsMatch(Sheet.GetTeamTotalScore(Seats.OpposingTeam));

    /// <summary>Always 0: a Spades match keeps its totals on the score sheet.</summary>
    public int PlayerTotalScore => 0;

    /// <inheritdoc cref="PlayerTotalScore"/>
    public int OpponentTotalScore => 0;

    private static ScoreManager Sheet => ScoreManager.Instance;

    /// <summary>The overtricks that the seat's side has taken so far this round. A nil bidder's tricks don't count.</summary>
    public int RoundBag(Player seat)
    {
        return Math.Max(0, IsSolo ? Surplus(seat) : Surplus(seat) + Surplus(seat.Partner()));

        int Surplus(Player of) => bidValues[(int)of] > NilBid ? gainValues[(int)of] - bidValues[(int)of] : 0;
    }

    /// <summary>Adds the finished round to the score sheet.</summary>
    public void ScoreRound()
    {
        foreach (var seat in Seats.All)
            Sheet.AddScore(seat, new SpadeScore(gainValues[(int)seat], bidValues[(int)seat]));
    }

    /// <summary>The coins that the finished match pays the human.</summary>
    public int GetGameOverCoin()
    {
        // Each product is cast back to float so that no step is carried out in a wider type.
        float pot = Seats.Count * bet;
        if (!IsSolo)
            return IsPlayerWin ? (int)(float)((float)(pot * WinningTeamShare) * PartnerShare) : 0;
        if (IsPlayerWin)
            return (int)MathF.Round((float)(pot * SoloFirstShare), MidpointRounding.ToEven);
        return Sheet.playerSort[1] == Player.Player ? (int)MathF.Round((float)(pot * SoloSecondShare), MidpointRounding.ToEven) : 0;
    }

    /// <summary>The experience that the finished match brings: the stake times the bet ratio.</summary>
    public int GetGameOverExp() => bet * GameContext.Instance.betRatio;

    private bool EndsMatch(int total) => total >= targetPoint || total <= targetLosePoint;
}
