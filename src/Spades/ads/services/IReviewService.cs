namespace Spades.Ads;

/// <summary>The store's own rating sheet, shown over the game.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}

public interface IReviewManager
{
    ReviewOperation RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(ReviewInfo? info);
}

public enum ReviewErrorCode { NoError, StoreNotFound, RequestFailed, LaunchFailed }

/// <summary>The store's permission to show its sheet once.</summary>
public sealed class ReviewInfo;

/// <summary>A step of the review flow. The service completes it, on any thread; the game looks at it once a frame.</summary>
public sealed class ReviewOperation
{
    private volatile bool isDone;

    public bool IsDone => isDone;
    public ReviewErrorCode Error { get; private set; }

    /// <summary>What a successful request gives.</summary>
    public ReviewInfo? Info { get; private set; }

    public ReviewOperation Complete(ReviewErrorCode error, ReviewInfo? info = null)
    {
        (Error, Info) = (error, info);
        isDone = true;
        return this;
    }
}
