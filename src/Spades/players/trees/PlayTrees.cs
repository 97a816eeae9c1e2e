using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The two play trees, written out as a Spades player would explain them. Every branch that picks a card starts from the
/// whole hand narrowed to its legal suits, because a failed filter leaves the candidates as it narrowed them; and every
/// tree ends with a branch that cannot fail, so that each step reports exactly one card.
/// </summary>
public static class PlayTrees
{
    public static TreeAsset Team { get; } = new("team", BuildTeam);

    public static TreeAsset Solo { get; } = new("solo", BuildSolo);

    /// <summary>
    /// The partnership tree: keep one's own nil, cover the partner's, attack an opponent's; duck once the side's sure
    /// spades cover what it still needs and the opponents have their tricks; while either side's contract is open win as
    /// cheaply as possible; otherwise duck and shed high cards.
    /// </summary>
    private static TreeTask BuildTeam() => Named("team", First(
        When(Nil(NilCheckType.Self), Avoid()),
        When(Nil(NilCheckType.Partner), Cover()),
        When(Nil(NilCheckType.Enemy), Attack()),
        When(new TreeSequence(new IsKingClassOverNeed(), new Inverter(Bid(BidCheckType.EnemyTeam))), Duck()),
        When(First(Bid(BidCheckType.SelfTeam), Bid(BidCheckType.EnemyTeam)), Win(withPartner: true)),
        Duck()));

    /// <summary>The solo tree: keep one's own nil, attack another's, win while one's own bid is short, else duck.</summary>
    private static TreeTask BuildSolo() => Named("solo", First(
        When(Nil(NilCheckType.Self), Avoid()),
        When(Nil(NilCheckType.Enemy), Attack()),
        When(new CheckKingClassCardNotEnough(), Win(withPartner: false)),
        Duck()));

    /// <summary>On one's own nil: lead low, else play the highest card that loses, else the lowest.</summary>
    private static TreeTask Avoid() => Named("avoid", First(
        When(Position(1), Pick(Min())),
        Pick(Under(), Max()),
        Pick(Min())));

    /// <summary>With nothing to win: lead low, else the highest card that loses; last to play, take it with the top card.</summary>
    private static TreeTask Duck() => Named("duck", First(
        When(Position(1), Pick(Min())),
        Pick(Under(), Max()),
        When(Position(4), Pick(Max())),
        Pick(Min())));

    /// <summary>
    /// On the partner's nil: lead where the partner is void, else a sure winner, else high; as second hand, or when the
    /// partner is winning, overtake with the top card.
    /// </summary>
    private static TreeTask Cover() => Named("cover", First(
        When(Position(1), First(
            Pick(NoSpades(), new UseSpiedSuit(new SpyBlankSuit { spyType = OtherPlayerType.Partner }), Max()),
            Pick(Top()),
            Pick(NoSpades(), Max()),
            Pick(Max()))),
        When(First(Position(2), new CurMaxNilMatch { NeedNil = true }), Pick(Over(), Max()))));

    /// <summary>
    /// Against an opponent's nil: lead low; while the nil bidder is winning, stay under it; with the nil bidder still to
    /// play, play low under the trick.
    /// </summary>
    private static TreeTask Attack() => Named("attack", First(
        When(Position(1), Pick(Min())),
        When(new CurMaxNilMatch { NeedNil = true }, Pick(Under(), Max())),
        When(new CheckNilPos { nilBefore = false }, First(Pick(Under(), Max()), Pick(Min())))));

    /// <summary>
    /// While a contract is open. Leading: a sure winner in a suit nobody is known to ruff, from the shortest such suit;
    /// low to the partner's top card, low into the partner's void, a sure spade, else low from the shortest suit.
    /// Following: low under a partner whose card nobody after can beat, or is the top card of its suit; second in hand,
    /// the top card when the third seat could beat the trick, else low when the partner can take it; otherwise the
    /// cheapest card that beats the trick and what the next seat can play.
    /// </summary>
    private static TreeTask Win(bool withPartner)
    {
        List<TreeTask> leads = [Pick(NoSpades(), Top(), new NotOppoNoneSuit(), new MinSuitNum { spadeOrder = SpadeOrder.After })];
        if (withPartner)
        {
            leads.Add(Pick(NoSpades(), new LessThanSpied(new OtherPlayerFirstClassCard { spyType = OtherPlayerType.Partner }), Min()));
            leads.Add(Pick(NoSpades(), new UseSpiedSuit(new SpyBlankSuit { spyType = OtherPlayerType.Partner }), Min()));
        }
        leads.Add(Pick(Top()));
        leads.Add(Pick(new NotOppoNoneSuit(), new MinSuitNum { spadeOrder = SpadeOrder.After }, Min()));

        List<TreeTask> plays = [When(Position(1), First(leads))];
        if (withPartner)
        {
            plays.Add(Named("partner holds it", new TreeSequence(
                new IsTrickBiggestEnemy { checkEnemy = false },
                First(Position(4), new Inverter(new HasBiggerThanTrick { other = OtherPlayerType.Down }), new IsTrickBiggestFirstClass()),
                Pick(Min()))));
        }
        plays.Add(When(Position(4), Pick(Over(), Min())));
        if (withPartner)
        {
            plays.Add(Named("second hand cashes", new TreeSequence(
                Position(2),
                new HasTrickSuitFirstClass { other = OtherPlayerType.Self },
                new HasBiggerThanTrick { other = OtherPlayerType.Down },
                Pick(Top()))));
            plays.Add(Named("second hand leaves it to the partner", new TreeSequence(
                Position(2), new HasBiggerThanTrick { other = OtherPlayerType.Partner }, Pick(Min()))));
        }
        plays.Add(Pick(Over(), new BiggerThanSpied(new SpyMaxCard { spyType = OtherPlayerType.Down }), Min()));
        plays.Add(When(new IsTrickBiggestEnemy { checkEnemy = true }, Pick(Over(), Min())));
        plays.Add(Pick(Min()));
        return Named("win", First(plays));
    }

    /// <summary>Narrows the whole hand to its legal suits, then by the filters, and plays one of what is left.</summary>
    private static TreeTask Pick(params TreeTask[] filters) =>
        new TreeSequence([new ResetCards(), new LegalSuit(), .. filters, new RandomAvailableCard()]);

    private static TreeTask When(TreeTask condition, TreeTask then) => new TreeSequence(condition, then);

    private static TreeTask First(params IEnumerable<TreeTask> options) => new TreeSelector(options);

    private static TreeTask Named(string name, TreeTask task)
    {
        task.Name = name;
        return task;
    }

    private static TreeTask Nil(NilCheckType type) => new CheckNil { type = type };

    private static TreeTask Bid(BidCheckType type) => new CheckBid { type = type };

    private static TreeTask Position(int position) => new CheckPosition { position = position };

    private static TreeTask Min() => new MinRankCard();

    private static TreeTask Max() => new MaxRankCard();

    private static TreeTask Over() => new BiggerThanTrick();

    private static TreeTask Under() => new LessThanTrick();

    private static TreeTask Top() => new FirstClassCard();

    private static TreeTask NoSpades() => new IsNotSuit { suit = Suit.SPADES };
}
