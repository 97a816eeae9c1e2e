namespace Spades.Rules;

// The numbers of these enumerations are stored in the saved match and the profile.
public sealed partial class Game
{
    /// <summary>Where a round stands.</summary>
    public enum GameStep
    {
        /// <summary>The round is being set up, or no match is running.</summary>
        Begin = 0,

        /// <summary>The dealer draw waits for the human to pick a card.</summary>
        Dealer = 1,

        Bid = 2,
        PlayCard = 3,

        /// <summary>The fourth card is down and the table collects the trick.</summary>
        TrickFinish = 4,

        /// <summary>The last trick is collected and the table scores the round.</summary>
        Finish = 5,

        /// <summary>The human's card is on its way to the table.</summary>
        Idle = 6,
    }

    /// <summary>Who plays with whom.</summary>
    public enum SpadeMode
    {
        Solo = 0,
        Partner = 1,

        /// <summary>Partnerships, with the human's hand dealt face down for a blind nil.</summary>
        Competition = 2,
    }

    /// <summary>The table's variant number. A Spades table is always <see cref="Tarnwick"/>.</summary>
    public enum GameMode
    {
        Tarnwick = 0,
        GinOnly = 1,
        Joker = 2,
        OklahomaGin = 3,
        TedescoGin = 4,
    }

    /// <summary>A table's tier: the page of the home screen that offers it.</summary>
    public enum Difficulty
    {
        ROOKIE,
        Tier1,
        Tier2,
        Tier3,
        Tier4,
        Tier5,
        Tier6,
        Tier7,
        Tier8,
        Tier9,
        Tier10,
        Tier11,
        Tier12,
        Tier13,
    }
}
