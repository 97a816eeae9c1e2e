using Spades.Framework;

namespace Spades.Ads;

/// <summary>Remembers whether the reward for updating the game has been handed out.</summary>
public sealed class NewVersionStrategy
{
    public const string FileName = "NewVersionStrategy.data";

    private const string RewardReceivedKey = "reward_received";

    // The version code recorded for a player who was there before version codes were.
    private const int EarlierInstall = 1;

    private PersistentPropData? propData;

    public static NewVersionStrategy Instance => Shared<NewVersionStrategy>.Value;

    private PersistentPropData Data => propData ?? throw new InvalidOperationException("The new-version strategy has not been restored.");

    public void Restore()
    {
        propData = new PersistentPropData(FileName);
        propData.Restore();
    }

    public void Save() => propData?.Save();

    public bool GetRewardReceived() => Data.GetBool(RewardReceivedKey, false);

    public void SetRewardReceived() => Data.Put(RewardReceivedKey, true);

    public void Clear() => Data.RemoveAll();

    public bool RewardOnLaunch()
    {
        int installed = GameData.Instance.InstalledVersionCode;
        Log.Info($"GameData.Instance.InstalledVersionCode:{installed}");
        return installed <= EarlierInstall && !GetRewardReceived();
    }
}
