namespace Spades.Ads;

/// <summary>There is no store on this computer to show a rating sheet, and every step of the flow says so.</summary>
public sealed class LocalReview : IReviewService, IReviewManager
{
    public IReviewManager CreateManager() => this;

    public ReviewOperation RequestReviewFlow() => new ReviewOperation().Complete(ReviewErrorCode.StoreNotFound);

    public ReviewOperation LaunchReviewFlow(ReviewInfo? info) => new ReviewOperation().Complete(ReviewErrorCode.StoreNotFound);
}
