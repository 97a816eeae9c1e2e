/*
 * Filters one signal sample by sample: each Next call advances two integrators whose state stays
 * in the instance, so every signal needs its own filter, fed in order.
 */
namespace Spades.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal sealed class Filter
{
    private const double FlatQ = 0.707;

    private readonly Response response;
    private readonly double damping;
    private double bandState;
    private double lowState;

    private Filter(Response response, double frequency, double q)
    {
        this.response = response;
        damping = 1 / q;
        Frequency = frequency;
    }

    private enum Response { Low, Band, High }

    public double Frequency { get; set; }

    public static Filter LowPass(double frequency) => new(Response.Low, frequency, FlatQ);

    public static Filter HighPass(double frequency) => new(Response.High, frequency, FlatQ);

    public static Filter BandPass(double frequency, double q) => new(Response.Band, frequency, q);

    public double Next(double input)
    {
        // Recomputed per sample because Frequency may move between calls; it must stay below 22050
        // Hz, half the sample rate, where the tangent blows up.
        var gain = Math.Tan(Math.PI * Frequency / Clip.SampleRate);
        // Solves high = input - damping * band - low in one step, as band and low themselves
        // depend on high.
        var high = (input - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        bandState = band + gain * high;
        lowState = low + gain * band;
        // Scaling band by the damping keeps its gain at the centre frequency at 1 for any q.
        return response switch
        {
            Response.Low => low,
            Response.Band => band * damping,
            _ => high,
        };
    }
}
