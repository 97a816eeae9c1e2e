namespace Spades.Home;

public sealed partial class GameGuidance
{
    /// <summary>What an entry points at, and what a tap on the dim around it does.</summary>
    public enum GuideType { Dealer, SelectBid, ConfirmBid, TeamScoreRule, PlayRule, SpadeAttack, MinDefend, Bid, Rewatch }

    /// <summary>Which way the pointing hand faces.</summary>
    public enum HandDirection { Left = 0, Right = 1 }

    /// <summary>One pointer of the tutorial: its target, its bubble, its hand, and the entry that follows it.</summary>
    public sealed class GuideInfo
    {
        public const int None = -1;

        public int guideId { get; init; }

        /// <summary>The entry that becomes pending once this one is shown with advancing; <see cref="None"/> ends the chain.</summary>
        public int nextId { get; init; } = None;

        public GuideType guideType { get; init; }

        /// <summary>The card that the entry points at, or <see cref="None"/> when the target is not a card.</summary>
        public int cardId { get; set; } = None;

        /// <summary>The bubble's text in the player's language; empty hides the bubble.</summary>
        public string guideText { get; set; } = "";

        public HandDirection handAnchor { get; init; } = HandDirection.Right;

        /// <summary>Where the hand's finger lies, from the target's centre.</summary>
        public Vector2 handOffset { get; init; }

        /// <summary>The hand rocks as if it tapped.</summary>
        public bool handTap { get; init; }

        public int textWidth { get; init; } = 500;

        /// <summary>Where the bubble lies, from the middle of the target's top edge.</summary>
        public Vector2 textOffset { get; set; }

        public bool showHand { get; init; } = true;

        public bool showCircle { get; init; } = true;

        /// <summary>Touches inside the target reach it through the dim.</summary>
        public bool rectClickable { get; init; } = true;
    }
}
