using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>The sounds of the cards, from the shuffle to the breaking of spades.</summary>
internal static class CardCues
{
    public static IEnumerable<Cue> All =>
    [
        new("card_riffle", Riffle, Room.Table, Loudness.Faint),
        new("card_deal", Deal, Room.Table, Loudness.Faint),
        new("card_flip", Flip, Room.Table, Loudness.Soft),
        new("card_snap", Snap, Room.Table, Loudness.Soft),
        new("trick_sweep", SweepTrick, Room.Table, Loudness.Soft),
        new("card_lift", Lift, Room.Lounge, Loudness.Clear),
        new("spades_shatter", Shatter, Room.Lounge, Loudness.Full),

        // The game plays these two at half volume.
        new("hand_reveal", RevealHand, Room.Table, Loudness.Clear),
        new("card_slam", Slam, Room.Lounge, Loudness.Full + 3),
    ];

    // Played six times in quick succession, which joins into one riffle.
    private static Clip Riffle(Foley foley)
    {
        var riffle = foley.Slide(0.13, 1800, 2600).Gain(0.2);
        for (var card = 0; card < 7; card++)
            riffle.Add(card * 0.014 + foley.Between(0, 0.003), foley.Flick(2900), foley.Between(0.55, 1));
        return riffle;
    }

    private static Clip Deal(Foley foley) => foley.Flick(3300).Add(0.002, foley.Slide(0.085, 3800, 1900, crest: 0.15), 0.45);

    private static Clip Flip(Foley foley) =>
        foley.Flick(2500).Gain(0.5).Add(0, foley.Slide(0.13, 1100, 3200, crest: 0.6), 0.35).Add(0.11, foley.Snap());

    // Played as the card leaves the hand: off the thumb, then skimming across the felt.
    private static Clip Snap(Foley foley) => foley.Snap().Add(0.01, foley.Slide(0.17, 2600, 1200, crest: 0.15), 0.22);

    // Four cards pushed together, drawn away, and squared.
    private static Clip SweepTrick(Foley foley)
    {
        var sweep = foley.Slide(0.44, 2300, 800, crest: 0.25);
        for (var card = 0; card < 4; card++)
            sweep.Add(card * 0.038, foley.Flick(2400 - card * 200), 0.6);
        return sweep.Add(0.38, foley.Thump(210, decay: 0.014), 0.35).Add(0.38, foley.Flick(1700), 0.45);
    }

    // Thirteen cards turn over about 65 ms apart.
    private static Clip RevealHand(Foley foley)
    {
        var fan = foley.Slide(1, 1400, 2800, crest: 0.5).Gain(0.13);
        for (var card = 0; card < 13; card++)
            fan.Add(card * 0.065 + foley.Between(0, 0.006), foley.Flick(2000 + card * 110), foley.Between(0.7, 1));
        return fan.Add(0.87, foley.Snap(), 0.6);
    }

    // The first spade rises for 0.77 s, then falls for 0.3 s; the slam takes over from there.
    private static Clip Lift(Foley foley) =>
        foley.Flick(2400).Gain(0.4)
            .Add(0, foley.Slide(0.85, 350, 2400, crest: 0.65, q: 2.2), 0.8)
            .Add(0.05, Run(Chime, "D5 F5 A5 D6 E6 A6", step: 0.11), 0.07)
            .Add(0.76, foley.Slide(0.32, 2800, 500, crest: 0.8, q: 1.6));

    private static Clip Slam(Foley foley) =>
        foley.Snap()
            .Add(0.002, foley.Burst(900, decay: 0.04), 0.7)
            .Add(0.003, foley.Knock(230, decay: 0.06), 0.8)
            .Add(0.003, foley.Thump(80, decay: 0.09), 0.7)
            .Add(0.2, foley.Snap(), 0.25)
            .Normalize()
            .Map((_, sample) => Math.Tanh(2 * sample));

    private static Clip Shatter(Foley foley) =>
        foley.Burst(3000, decay: 0.05)
            .Add(0, foley.Thump(73, decay: 0.15), 0.6)
            .Add(0, Run(note => Vibraphone(note, 1.3), "D3 A3 D4 F4 A4", step: 0.004), 0.1)
            .Add(0.01, foley.Scatter(44, 1.2, () => foley.Coin(foley.Between(1900, 5600), foley.Between(0.015, 0.06))), 0.9)
            .Add(0.02, foley.Scatter(24, 0.4, () => foley.Burst(foley.Between(2000, 6000), decay: 0.004)), 0.6)
            .Add(0.02, foley.Cymbal(decay: 0.35), 0.2);
}
