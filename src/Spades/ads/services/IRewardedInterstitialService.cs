namespace Spades.Ads;

/// <summary>Supplies full-screen ads that pay a reward. Its answers and events may come on any thread.</summary>
public interface IRewardedInterstitialService
{
    /// <param name="onResult">Gets the ad, or else the text of the error.</param>
    void Load(string unitId, Action<IRewardedInterstitialAd?, string?> onResult);
}

/// <summary>One loaded ad, good for one showing.</summary>
public interface IRewardedInterstitialAd
{
    event Action FailedToPresent;
    event Action ImpressionRecorded;
    event Action Closed;
    event Action Paid;

    void Show(Action onRewardEarned);
}
