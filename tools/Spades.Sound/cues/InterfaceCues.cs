/*
 * Recipes for interface feedback, each mixing a few short noises with pitched marimba, chime or
 * pop notes. The list binds every recipe to a room and a level, and nothing is synthesised until
 * Cue calls the recipe with a Foley. Inside a recipe, times are seconds from the start of the clip
 * and the last argument of Add is the layer's gain.
 */
using static Spades.Sound.Instruments;

namespace Spades.Sound;

/// <summary>The sounds of buttons, panels and speech bubbles: wood, paper and a marimba.</summary>
internal static class InterfaceCues
{
    public static IEnumerable<Cue> All =>
    [
        new("panel_open", OpenPanel, Room.Table, Loudness.Soft),
        new("panel_close", ClosePanel, Room.Table, Loudness.Soft),
        new("page_turn", TurnPage, Room.Table, Loudness.Soft),
        new("mode_switch", SwitchMode, Room.Table, Loudness.Soft),
        new("bid_prompt", PromptBid, Room.Lounge, Loudness.Soft),
        new("bid_click", ChooseBid, Room.Table, Loudness.Soft),
        new("bid_refused", RefuseBid, Room.Table, Loudness.Soft),
        new("bid_bubble", BidBubble, Room.Table, Loudness.Soft),
        new("chat_bubble", ChatBubble, Room.Table, Loudness.Soft),
        new("score_lines", ScoreLines, Room.Lounge, Loudness.Soft),
    ];

    private static Clip OpenPanel(Foley foley) =>
        foley.Slide(0.18, 600, 2200, crest: 0.35).Add(0.05, Run(Marimba, "F4 C5", step: 0.07), 0.3);

    /// <summary>
    /// Mirrors OpenPanel: the slide falls instead of rising and the same two marimba notes come in
    /// reverse. The knock at 0.12 s lands before the 0.16 s slide has ended, so the panel seems to
    /// shut on it.
    /// </summary>
    private static Clip ClosePanel(Foley foley) =>
        foley.Slide(0.16, 1900, 500, crest: 0.25)
            .Add(0.02, Run(Marimba, "C5 F4", step: 0.065), 0.25)
            .Add(0.12, foley.Knock(350), 0.3);

    private static Clip TurnPage(Foley foley) =>
        foley.Knock(1050, decay: 0.008).Add(0.01, foley.Slide(0.22, 1300, 3400, crest: 0.4), 0.55).Add(0.19, foley.Flick(2100), 0.5);

    /// <summary>
    /// Two knocks 75 ms apart, the second higher, with a faint slide bridging them like a switch
    /// thrown over.
    /// </summary>
    private static Clip SwitchMode(Foley foley) =>
        foley.Knock(700).Gain(0.7).Add(0.005, foley.Slide(0.08, 1200, 2000), 0.15).Add(0.075, foley.Knock(1050, decay: 0.018));

    private static Clip PromptBid(Foley foley) =>
        foley.Slide(0.12, 900, 2400).Gain(0.5)
            .Add(0, Run(Marimba, "A4 C5 G5", step: 0.075))
            .Add(0.15, Chime(Pitch.Of("G6")), 0.12);

    private static Clip ChooseBid(Foley foley) => foley.Knock(Pitch.Of("C6")).Add(0, Marimba(Pitch.Of("C5")), 0.15);

    /// <summary>
    /// The second knock is lower and slightly longer than the first, a falling pair that tells a
    /// refusal from the single high knock of ChooseBid.
    /// </summary>
    private static Clip RefuseBid(Foley foley) => foley.Knock(260, decay: 0.026).Add(0.1, foley.Knock(215, decay: 0.032), 0.9);

    private static Clip BidBubble(Foley foley) => foley.Pop(Pitch.Of("F5")).Add(0.025, Marimba(Pitch.Of("F5")), 0.2);

    private static Clip ChatBubble(Foley foley) => foley.Pop(Pitch.Of("A5")).Gain(0.7).Add(0.07, foley.Pop(Pitch.Of("D6")));

    // The sheet is laid down; after 0.3 s its lines come in 0.15 s apart.
    private static Clip ScoreLines(Foley foley)
    {
        var sheet = foley.Slide(0.24, 1500, 3000, crest: 0.2).Gain(0.6);
        // Index supplies the line number that sets the delay: the first note enters at 0.3 s and
        // the seventh at 0.3 + 6 * 0.15 = 1.2 s. Add changes the sheet itself, so its result can
        // be ignored here.
        foreach (var (line, note) in Pitch.OfEach("F4 G4 A4 C5 D5 F5 A5").Index())
            sheet.Add(0.3 + line * 0.15, Marimba(note).Gain(0.5).Add(0, foley.Flick(3000), 0.4));
        return sheet;
    }
}
