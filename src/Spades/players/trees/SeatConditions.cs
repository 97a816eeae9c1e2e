using Spades.Rules;

namespace Spades.Players;

/// <summary>The side still needs tricks for its bid.</summary>
public sealed class CheckBid : BaseAction
{
    public BidCheckType type { get; set; } = BidCheckType.SelfTeam;

    public override TreeStatus OnUpdate() =>
        Answer(type == BidCheckType.SelfTeam ? SpadeGame.SelfTeamBidDoing(Player) : SpadeGame.EnemyTeamBidDoing(Player));
}

/// <summary>A nil stands: bid and no trick taken yet.</summary>
public sealed class CheckNil : BaseAction
{
    public NilCheckType type { get; set; } = NilCheckType.SelfTeam;

    public override TreeStatus OnUpdate() => Answer(type switch
    {
        NilCheckType.Self => SpadeGame.IsSelfNil(Player),
        NilCheckType.Enemy => SpadeGame.IsEnemyNil(Player),
        NilCheckType.Partner => SpadeGame.IsPartnerNil(Player),
        _ => SpadeGame.IsSelfTeamNil(Player),
    });
}

/// <summary>Nil was bid, whether or not it still stands.</summary>
public sealed class CheckOnlyNil : BaseAction
{
    public NilCheckType type { get; set; } = NilCheckType.SelfTeam;

    public override TreeStatus OnUpdate() => Answer(type switch
    {
        NilCheckType.Self => SpadeGame.IsSelfOnlyNil(Player),
        NilCheckType.Enemy => SpadeGame.IsEnemyOnlyNil(Player),
        NilCheckType.Partner => SpadeGame.IsPartnerOnlyNil(Player),
        _ => SpadeGame.IsSelfTeamOnlyNil(Player),
    });
}

/// <summary>An opponent with a standing nil has played to this trick already, or plays after the acting seat.</summary>
public sealed class CheckNilPos : BaseAction
{
    public bool nilBefore { get; set; } = true;

    public override TreeStatus OnUpdate()
    {
        int own = SpadeGame.GetSelfPosition(Player);
        return Answer(SpadeGame.GetNilEnemy(Player)
            .Select(SpadeGame.GetSelfPosition)
            .Any(position => nilBefore ? position < own : position > own));
    }
}

/// <summary>The acting seat's place in the trick: 1 leads, 4 plays last.</summary>
public sealed class CheckPosition : BaseAction
{
    public int position { get; set; } = 1;

    public override TreeStatus OnUpdate() => Answer(SpadeGame.GetSelfPosition(Player) == position);
}

/// <summary>The acting seat leads the round's first trick.</summary>
public sealed class FirstTurnFirstPlay : BaseAction
{
    public override TreeStatus OnUpdate() => Answer(Game.Hand(Player).Count == Deck.HandSize && Player == Game.TrickBeginner);
}

/// <summary>Whether the seat winning the trick has a standing nil.</summary>
public sealed class CurMaxNilMatch : BaseAction
{
    public bool NeedNil { get; set; }

    public override TreeStatus OnUpdate() => Answer(SpadeGame.NilIntact(Game.TrickBiggest) == NeedNil);
}

/// <summary>Whether an opponent is winning the trick; at a solo table everybody is.</summary>
public sealed class IsTrickBiggestEnemy : BaseAction
{
    public bool checkEnemy { get; set; } = true;

    public override TreeStatus OnUpdate() =>
        Answer(Game.spadeMode == Game.SpadeMode.Solo ? checkEnemy : Player.IsEnemy(Game.TrickBiggest) == checkEnemy);
}

/// <summary>The acting seat's side would fall below the losing score on what it has now.</summary>
public sealed class CheckMustLose : BaseAction
{
    public override TreeStatus OnUpdate()
    {
        var sheet = ScoreManager.Instance;
        bool solo = Game.spadeMode == Game.SpadeMode.Solo;
        var partner = Player.Partner();
        int score = solo ? sheet.TotalScore(Player) : sheet.GetTeamTotalScore(Player.Team());
        int bags = solo
            ? sheet.TotalBags(Player)
            : sheet.GetTeamTotalBags(Player.Team()) + Overtricks(Player) + Overtricks(partner);
        bool lostNil = LostNil(Player) || (!solo && LostNil(partner));
        int penaltyBags = Math.Max(1, Game.penaltyBags);
        int projected = score + bags - 10 * (bags / penaltyBags) - (lostNil ? SpadeGamePreference.CurNilBonus : 0);
        Log.Info($"CheckMustLose MustScore : {projected}");

        // The losing score is stored as it is shown, below zero.
        return Answer(projected < Game.targetLosePoint);
    }

    private static int Overtricks(Player seat) => Math.Max(0, SpadeGame.Won(seat) - SpadeGame.Bid(seat));

    private static bool LostNil(Player seat) => SpadeGame.Bid(seat) == Game.NilBid && SpadeGame.Won(seat) > 0;
}
