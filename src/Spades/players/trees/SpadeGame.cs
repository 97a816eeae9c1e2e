using Spades.Rules;

namespace Spades.Players;

/// <summary>The round questions of the play trees: bids and standing nils, opponents, and a seat's place in the trick.</summary>
public static class SpadeGame
{
    private static Game Game => Game.Instance;

    private static bool Partnership => Game.spadeMode != Game.SpadeMode.Solo;

    public static int Bid(Player seat) => Game.bidValues[(int)seat];

    public static int Won(Player seat) => Game.gainValues[(int)seat];

    /// <summary>The seat bid nil and has taken no trick yet.</summary>
    public static bool NilIntact(Player seat) => Bid(seat) == Game.NilBid && Won(seat) == 0;

    public static bool IsSelfNil(Player p) => NilIntact(p);

    public static bool IsSelfOnlyNil(Player p) => Bid(p) == Game.NilBid;

    public static bool IsPartnerNil(Player p) => Partnership && NilIntact(p.Partner());

    public static bool IsPartnerOnlyNil(Player p) => Partnership && Bid(p.Partner()) == Game.NilBid;

    public static bool IsSelfTeamNil(Player p) => NilIntact(p) || IsPartnerNil(p);

    public static bool IsSelfTeamOnlyNil(Player p) => IsSelfOnlyNil(p) || IsPartnerOnlyNil(p);

    public static bool IsEnemyNil(Player p) => Opponents(p).Any(NilIntact);

    public static bool IsEnemyOnlyNil(Player p) => Opponents(p).Any(seat => Bid(seat) == Game.NilBid);

    /// <summary>The opponents whose nil stands: the seat before, the seat after, and at a solo table the seat opposite.</summary>
    public static List<Player> GetNilEnemy(Player p) => [.. Opponents(p).Where(NilIntact)];

    /// <summary>The seat's place in the current trick: 1 leads, 4 plays last.</summary>
    public static int GetSelfPosition(Player p)
    {
        var leader = Game.TrickBeginner;
        if (p == leader)
            return 1;
        if (p == leader.Next())
            return 2;
        return p == leader.Next().Next() ? 3 : 4;
    }

    /// <summary>The seat's side still needs tricks for its bid; a standing nil needs none.</summary>
    public static bool SelfTeamBidDoing(Player p)
    {
        if (!Partnership)
            return !NilIntact(p) && Won(p) < Bid(p);

        var partner = p.Partner();
        int own = Bid(p), theirs = Bid(partner);
        if (own + theirs == 0)
            return false;
        if (own > 0 && theirs > 0)
            return Won(p) + Won(partner) < own + theirs;
        return own > 0 ? Won(p) < own : Won(partner) < theirs;
    }

    /// <summary>Some opponent still needs tricks for its bid.</summary>
    public static bool EnemyTeamBidDoing(Player p)
    {
        if (!Partnership)
            return Opponents(p).Any(seat => Bid(seat) > 0 && Won(seat) < Bid(seat));

        var up = p.Pre();
        var down = p.Next();
        return Bid(up) + Bid(down) != 0 && Won(up) + Won(down) < Bid(up) + Bid(down);
    }

    /// <summary>The seats playing against <paramref name="p"/>, in the order before, after, opposite.</summary>
    public static IEnumerable<Player> Opponents(Player p) => Partnership ? [p.Pre(), p.Next()] : [p.Pre(), p.Next(), p.Partner()];
}
