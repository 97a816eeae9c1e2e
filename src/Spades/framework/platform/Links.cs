namespace Spades.Framework;

/// <summary>The addresses that the game can open. An empty one is not set.</summary>
/// <param name="StorePage">Where the game is rated.</param>
/// <param name="FeedbackAddress">The mail address for feedback.</param>
/// <param name="PrivacyPage">A web address, or the path of a page among the assets.</param>
internal sealed record Links(string StorePage, string FeedbackAddress, string PrivacyPage)
{
    public static Links Shipped => JsonTable.Load<Links>("data/links.json");
}
