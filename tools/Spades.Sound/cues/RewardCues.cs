/*
 * Recipes for coins, gifts, confetti and the stages of a wheel spin, from the wind-up through the
 * whirr to the prize. Short ones are single chains of layers; the wheel's longer ones compute the
 * times and gains of their strokes in loops. Scatter spreads many small noises over a span, and
 * its lambdas draw pitch and decay at random so that the grains differ. Cue later adds the room
 * and sets the level.
 */
using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>The sounds of coins, gifts and the lucky wheel.</summary>
internal static class RewardCues
{
    public static IEnumerable<Cue> All =>
    [
        new("coin_single", OneCoin, Room.Lounge, Loudness.Soft),
        new("coin_shower", ManyCoins, Room.Lounge, Loudness.Clear),
        new("gift_open", OpenGift, Room.Lounge, Loudness.Clear),
        new("confetti", Confetti, Room.Lounge, Loudness.Clear),
        new("wheel_wind_up", WindUpWheel, Room.Table, Loudness.Soft),
        new("wheel_whirr", Whirr, Room.Table, Loudness.Soft),
        new("wheel_tick", Tick, Room.Table, Loudness.Faint),
        new("wheel_prize", WheelPrize, Room.Lounge, Loudness.Clear),
    ];

    /// <summary>
    /// The second coin is a fourth higher and follows after 55 ms, while the first is still
    /// ringing.
    /// </summary>
    private static Clip OneCoin(Foley foley) =>
        foley.Coin(Pitch.Of("C7"), decay: 0.035).Gain(0.7).Add(0.055, foley.Coin(Pitch.Of("F7")));

    private static Clip ManyCoins(Foley foley) =>
        foley.Scatter(18, 0.7, () => foley.Coin(foley.Between(1900, 3500), foley.Between(0.03, 0.08)))
            .Add(0, foley.Scatter(6, 0.5, () => foley.Knock(foley.Between(450, 700))), 0.25)
            .Add(0.4, Run(Chime, "C6 F6", step: 0.09), 0.2);

    // A latch, the lid, and a harp's sweep with bells on top.
    private static Clip OpenGift(Foley foley) =>
        foley.Knock(620)
            .Add(0.02, foley.Slide(0.6, 900, 5000, crest: 0.6), 0.2)
            .Add(0.04, Run(note => Pluck(note, 0.9), "F4 A4 C5 E5 G5 A5 C6", step: 0.055), 0.3)
            .Add(0.43, Run(Chime, "E6 G6 C7", step: 0.09), 0.35);

    private static Clip Confetti(Foley foley)
    {
        // One popper: a burst at eight times the given pitch over a thump at the pitch itself, so
        // 170 gives a 1360 burst, followed by a quiet rush of air.
        Clip Popper(double pitch) =>
            foley.Burst(pitch * 8, decay: 0.022).Add(0, foley.Thump(pitch, decay: 0.03), 0.7)
                .Add(0.01, foley.Slide(0.4, 2500, 5000, crest: 0.1), 0.25);

        // The second popper is higher and quieter, and the paper and bells wait until 0.2 s, after
        // both have gone off.
        return Popper(170)
            .Add(0.14, Popper(220), 0.75)
            .Add(0.2, foley.Scatter(46, 1.1, () => foley.Burst(foley.Between(2500, 7000), decay: 0.004)), 0.4)
            .Add(0.2, Run(Chime, "F7 C7 D7 A6 C7 F6", step: 0.11), 0.07);
    }

    // The wheel is drawn back over its ratchet for 0.7 s, ever more slowly, and let go.
    private static Clip WindUpWheel(Foley foley)
    {
        const int Teeth = 9;
        var ratchet = foley.Thump(190, decay: 0.025).Gain(0.6).Add(0, foley.Slide(0.72, 300, 1200, crest: 0.8, q: 3), 0.3);
        // The square root widens the gaps: tooth 0 falls at 0 s, tooth 1 at about 0.04 s, and the
        // last two at about 0.37 and 0.47 s. The cast to double matters, since integer division
        // would put every tooth at 0. Knocks climb from 620 to 1060 as the tension grows.
        for (var tooth = 0; tooth < Teeth; tooth++)
            ratchet.Add(0.7 * (1 - Math.Sqrt(1 - (double)tooth / Teeth)), foley.Knock(620 + tooth * 55, decay: 0.008), 0.8);
        return ratchet.Add(0.66, foley.Knock(420, decay: 0.025));
    }

    // The wheel starts at full speed and coasts for 3.2 s, while a marimba roll keeps up the suspense.
    private static Clip Whirr(Foley foley)
    {
        const double Seconds = 3.2;
        const double RollStep = 0.08;
        // A gain that swings between 0.4 and 1 as spokes pass. The exponential slows the passing
        // from 22 * 0.9, about 20 a second, at the start to about one a second after 3.2 s.
        static double Spokes(double time) => 0.7 + 0.3 * Math.Cos(Math.Tau * 22 * (1 - Math.Exp(-time * 0.9)));

        var whirr = foley.Slide(Seconds, 1500, 180, crest: 0.015, q: 1.8).Shape(time => Spokes(time) * Math.Exp(-time * 0.5));
        var roll = Pitch.OfEach("C4 G4 E4 Bb4");
        // The roll stops 0.1 s short of the end, which gives 39 strokes, the last at 3.04 s. Its
        // gain rises from 0.04 to about 0.135 while the whirr fades to a fifth, so the marimba
        // gradually takes over.
        for (var stroke = 0; stroke * RollStep < Seconds - 0.1; stroke++)
            whirr.Add(stroke * RollStep, Marimba(roll[stroke % roll.Length]), 0.04 + 0.1 * stroke * RollStep / Seconds);
        return whirr;
    }

    private static Clip Tick(Foley foley) => foley.Knock(1500, decay: 0.006).Add(0, foley.Flick(3200), 0.4);

    /// <summary>
    /// The knock, marimba chord and first chime strike together as the wheel stops; the vibraphone
    /// chord enters under the chimes' last notes.
    /// </summary>
    private static Clip WheelPrize(Foley foley) =>
        foley.Knock(520, decay: 0.02)
            .Add(0, Run(Marimba, "F4 A4 C5", step: 0.006), 0.4)
            .Add(0, Run(Chime, "F5 A5 C6 F6 C6 F6 A6", step: 0.075), 0.5)
            .Add(0.45, Run(note => Vibraphone(note, 0.7), "F4 C5 A5", step: 0.008), 0.2);
}
