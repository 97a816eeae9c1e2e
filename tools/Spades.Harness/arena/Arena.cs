/*
 * Measures how well the tree player does against the random and rule-based ones. Run reads the
 * options and prints what Measure returns. Measure shuffles one list of boards and plays it on a
 * team table through Sides and then on a solo table through SoloSeat, so that all figures rest on
 * the same deals. The AIManager instance and Rng are shared state, reset or seeded at the start.
 */
using System.Globalization;
using Spades.Players;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>
/// Plays the computer players against each other over shuffled deals, each deal again with the sides swapped, and prints
/// one "name value" line for each figure: the mean difference of points a round between the sides.
/// </summary>
public static class Arena
{
    private const double WeakShare = 0.1;

    public static int Run(Arguments arguments)
    {
        int deals = arguments.Option("--deals", 4000);
        int seed = arguments.Option("--seed", 1);
        arguments.Finish();

        var results = Measure(deals, seed);
        foreach (var (name, value) in results)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
        return 0;
    }

    public static List<(string Name, double Value)> Measure(int deals, int seed)
    {
        AIManager.Instance.ResetCounts();
        var random = new Random(seed);
        Rng.Seed(seed);
        // The list must be built here: a lazy sequence would shuffle afresh each time it was read,
        // and the comparisons would no longer share their deals.
        var boards = Enumerable.Range(0, deals).Select(_ => Board(random)).ToList();

        var results = new List<(string, double)>();
        int illegal = 0;
        var steps = new List<double>();

        var team = new RoundTable(Game.SpadeMode.Partner);
        results.Add(("team_vs_random", Sides(team, boards, Brain.Tree, Brain.Random, null)));
        results.Add(("team_vs_rule_based", Sides(team, boards, Brain.Tree, Brain.RuleBased, null)));
        double threshold = WeakThreshold(boards);
        int forced = 0, made = 0;
        // This pass is played for its counts, and its mean is dropped. A tree seat whose full hand
        // is no stronger than the threshold must bid nil; null leaves the bid to the estimator.
        // After each round, the tree seats that bid nil and took no trick are added up.
        Sides(team, boards, Brain.Tree, Brain.Random, seat =>
        {
            if (team.Brains[(int)seat] != Brain.Tree || Strength(team.Game.Hand(seat)) > threshold)
                return null;
            forced++;
            return Game.NilBid;
        }, () => made += Seats.All.Count(seat =>
            team.Brains[(int)seat] == Brain.Tree && team.Game.bidValues[(int)seat] == Game.NilBid && team.Game.gainValues[(int)seat] == 0));
        // The table keeps its counts over all three passes above, so they are read once, after the
        // last.
        illegal += team.IllegalPlays;
        steps.AddRange(team.StepMilliseconds);

        // A new RoundTable takes over Game.Current if there is one and changes its mode, so this
        // one is made only when the team table is finished.
        var solo = new RoundTable(Game.SpadeMode.Solo);
        results.Add(("solo_vs_random", SoloSeat(solo, boards)));
        illegal += solo.IllegalPlays;
        steps.AddRange(solo.StepMilliseconds);

        results.Add(("nil_made_percent", forced == 0 ? 0 : 100.0 * made / forced));
        results.Add(("illegal_plays", illegal));
        results.Add(("fallback_plays", AIManager.Instance.FallbackPlays));
        steps.Sort();
        // The index is cut down to a whole number: with 250 sorted times, 0.99 * 250 = 247.5 reads
        // index 247.
        results.Add(("choice_p99_ms", steps.Count == 0 ? 0 : steps[Math.Min(steps.Count - 1, (int)(0.99 * steps.Count))]));
        return results;
    }

    private static double Sides(RoundTable table, List<int[][]> boards, Brain ours, Brain theirs, Func<Player, int?>? bidOf, Action? afterRound = null)
    {
        double sum = 0;
        int rounds = 0;
        for (int d = 0; d < boards.Count; d++)
        {
            foreach (bool swapped in new[] { false, true })
            {
                for (int seat = 0; seat < Seats.Count; seat++)
                    table.Brains[seat] = (seat % 2 == 0) != swapped ? ours : theirs;
                // The lead moves on with each deal but stays the same for both rounds of a deal,
                // so the swap changes nothing but the players.
                var leader = (Player)(d % Seats.Count);
                table.Deal(boards[d], leader);
                table.Bid(bidOf);
                table.PlayRound();
                afterRound?.Invoke();
                Player[] even = [Player.Opponent1, Player.Opponent3], odd = [Player.Opponent2, Player.Player];
                int diff = table.Points(even) - table.Points(odd);
                // The sign is flipped after a swap so that the sum is always ours minus theirs. If
                // the even seats score 80 and the odd ones 50, that adds 30 when ours sit even and
                // takes off 30 when they sit odd.
                sum += swapped ? -diff : diff;
                rounds++;
            }
        }
        return sum / rounds;
    }

    private static double SoloSeat(RoundTable table, List<int[][]> boards)
    {
        double sum = 0;
        int rounds = 0;
        for (int d = 0; d < boards.Count; d++)
        {
            // The tree player takes each seat of the deal in turn, so a strong hand favours it no
            // more than the others.
            for (int ours = 0; ours < Seats.Count; ours++)
            {
                for (int seat = 0; seat < Seats.Count; seat++)
                    table.Brains[seat] = seat == ours ? Brain.Tree : Brain.Random;
                table.Deal(boards[d], (Player)(d % Seats.Count));
                table.Bid();
                table.PlayRound();
                // One seat is compared with the mean of the rest: 60 points against 20, 30 and 40
                // counts as 30.
                double others = Seats.All.Where(seat => (int)seat != ours).Average(seat => table.Points([seat]));
                sum += table.Points([(Player)ours]) - others;
                rounds++;
            }
        }
        return sum / rounds;
    }

    private static int[][] Board(Random random)
    {
        int[] ids = [.. Enumerable.Range(1, Deck.Size)];
        random.Shuffle(ids);
        return [.. Enumerable.Range(0, Seats.Count).Select(seat => ids.Skip(seat * Deck.HandSize).Take(Deck.HandSize).ToArray())];
    }

    // High-card points, with a little for length in spades: weak hands are the ones that can hope to lose every trick.
    private static double Strength(IEnumerable<Card> hand) =>
        hand.Sum(card => card.realRank switch { Deck.Ace => 4, Deck.King => 3, Deck.Queen => 2, Deck.Jack => 1, _ => 0 })
        + 0.5 * hand.Count(card => card.realSuit == Suit.SPADES);

    private static double WeakThreshold(List<int[][]> boards)
    {
        var strengths = boards.SelectMany(board => board).Select(ids => Strength(ids.Select(id => new Card(id)))).Order().ToList();
        // With 1000 deals there are 4000 hands, and the value at index 400 is the limit. Hands
        // equal to it count as weak too, so ties can bring in more than a tenth. There must be at
        // least one board, or the index fails.
        return strengths[(int)(WeakShare * strengths.Count)];
    }
}
