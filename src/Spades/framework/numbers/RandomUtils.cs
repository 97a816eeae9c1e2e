namespace Spades.Framework;

/// <summary>The random source of the deal strategies, the daily tasks, the wheel and the experiment groups. Main thread only.</summary>
public static class RandomUtils
{
    private const int SeedCount = 1000;

    private static Random Source => Shared<State>.Value.Source;

    /// <summary>Starts a known sequence.</summary>
    public static void Seed(int seed) => Shared<State>.Value.Source = new Random(seed);

    /// <summary>A number from 0 up to, but never, 1.</summary>
    public static float Dot() => Source.NextSingle();

    public static float Float(float end) => Dot() * end;

    public static float Float(float start, float end) => start + Float(end - start);

    /// <summary>An integer from 0 to just below <paramref name="end"/>; 0 when that is 0.</summary>
    public static int Int(int end) => Int(0, end);

    public static int Int(int start, int end) => start + (int)(Source.NextDouble() * ((long)end - start));

    /// <summary>Closed, open: the end is left out.</summary>
    public static int IntCO(int start, int end) => Int(start, end);

    /// <summary>Closed, closed: both ends can come.</summary>
    public static int IntCC(int start, int end) => Int(start, end + 1);

    public static int RandomByWeight(IReadOnlyList<int>? weights) => RandomByWeight(weights?.Select(weight => (float)weight).ToArray());

    /// <summary>An index with a chance in proportion to its weight; 0 when nothing has any.</summary>
    public static int RandomByWeight(IReadOnlyList<float>? weights)
    {
        if (weights is not { Count: > 0 })
            return 0;
        float rest = Float(weights.Aggregate((sum, weight) => sum + weight));
        for (int i = 0; i < weights.Count; i++)
        {
            rest -= weights[i];
            if (rest < 0)
                return i;
        }
        return 0;
    }

    public static void Shuffle<T>(IList<T> items) => Shuffle(items, 0, items.Count - 1);

    /// <summary>Swaps each place with any place of the range. That is slightly biased; mending it would shift the tasks' odds.</summary>
    public static void Shuffle<T>(IList<T> items, int start, int end)
    {
        end = Math.Min(end, items.Count - 1);
        for (int i = start; i <= end; i++)
            Swap(items, i, IntCC(start, end));
    }

    public static void Swap<T>(IList<T> items, int index1, int index2)
    {
        if (index1 < items.Count && index2 < items.Count)
            (items[index1], items[index2]) = (items[index2], items[index1]);
    }

    /// <summary>Draws indexes of the items. None comes again before all have come.</summary>
    public static int[] RandomIndex<T>(IReadOnlyCollection<T> items, int count)
    {
        if (items.Count == 0 && count > 0)
            throw new ArgumentException("There is nothing to draw from.", nameof(items));
        int[] pool = [.. Enumerable.Range(0, items.Count)];
        Shuffle(pool);
        return count <= pool.Length ? pool[..count] : [.. pool, .. RandomIndex(items, count - pool.Length)];
    }

    private sealed class State
    {
        // The host's seed is mixed in so that runs on a scripted clock differ from seed to seed too.
        public Random Source { get; set; } = new((int)((Clock.Now.Millisecond + (uint)App.Host.Seed) % SeedCount));
    }
}
