/*
 * Runs the review as a routine in two steps, request then launch, polling each once a frame until
 * it is done.
 */
namespace Spades.Ads;

/// <summary>Runs the store's review flow, and tells only the log how it went.</summary>
public sealed class StoreInAppReview : Component
{
    public void OpenReview() => StartRoutine(Review());

    private static IEnumerator<Wait> Review()
    {
        IReviewManager manager = OutsideServices.Instance.Review.CreateManager();
        ReviewOperation step = manager.RequestReviewFlow();
        while (!step.IsDone)
            yield return Wait.NextFrame();
        if (step.Error == ReviewErrorCode.NoError)
        {
            // The launch needs the info from the request. Reusing step lets the log line below
            // report whichever step ran last.
            step = manager.LaunchReviewFlow(step.Info);
            while (!step.IsDone)
                yield return Wait.NextFrame();
        }
        Log.Info(step.Error == ReviewErrorCode.NoError ? "open review over !" : $"reviewRequest:{step.Error}");
    }
}
