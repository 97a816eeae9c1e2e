using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The second panel after a level-up: what each free-coin collection pays from now on. It pays nothing itself; it leads
/// to the unlock panel when the level opened tables, else on to the next match or home.
/// </summary>
public sealed class IncomePanel : GameComponent
{
    public const string UnlockedMaxIndexKey = "Spade.UnlockedMaxIndex";

    /// <summary>The level at which each unlock step of the picker opens.</summary>
    public static readonly int[] unlockLevel = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34, 37, 40, 43, 46, 49, 52, 58];

    public required ITableExits singleGameScene { get; init; }
    public required UnlockPanel unlockPanel { get; init; }
    public required Node pigRect { get; init; }
    public required Node lightRect { get; init; }
    public required Node ribbonRect { get; init; }
    public required Node coinRect { get; init; }
    public required Node topRightObj { get; init; }
    public required Label CoinText { get; init; }
    public required Button emptyBtn { get; init; }

    public int gameBet { get; private set; }

    /// <summary>The highest unlock step shown so far.</summary>
    public int unlockedMaxIndex { get; private set; }

    /// <summary>The highest step whose level the player has reached; 0 while even the first is out of reach.</summary>
    public static int ReachedStep(int level)
    {
        int step = 0;
        while (step + 1 < unlockLevel.Length && unlockLevel[step + 1] <= level)
            step++;
        return step;
    }

    public void ShowAnime(int bet)
    {
        RewardSounds.Play(RewardSounds.GameWin);
        gameBet = bet;
        CoinText.Text = NumberTransfer.TransferToString(PlayerLevelManager.Instance.GetLevelIncome(GameData.Instance.PlayerLevel));
        emptyBtn.Interactable = false;
        foreach (Node node in new[] { pigRect, lightRect, coinRect })
            node.Scale = Vector3.Zero;
        ribbonRect.Scale = new Vector3(0, 1, 1);
        topRightObj.SetActive(false);
        Node.SetActive(true);
        new Sequence()
            .Append(pigRect.ScaleTo(1.2f, 0.4f).Eased(Ease.OutBack))
            .Append(pigRect.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .Append(lightRect.ScaleTo(1, 0.6f).Eased(Ease.OutBack))
            .Append(ribbonRect.ScaleTo(1, 0.4f).Eased(Ease.InCubic))
            .Append(coinRect.ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .For(this).OnComplete(() => emptyBtn.Interactable = true);
    }

    public void HideAnime()
    {
        emptyBtn.Interactable = false;
        int reached = ReachedStep(GameData.Instance.PlayerLevel);
        if (unlockedMaxIndex < reached)
        {
            int[] steps = [.. Enumerable.Range(unlockedMaxIndex + 1, reached - unlockedMaxIndex)];
            unlockedMaxIndex = reached;
            unlockPanel.ShowAnime(steps);
        }
        else
        {
            Continue(singleGameScene);
        }
        Node.SetActive(false);
    }

    /// <summary>Where the player was going when the level rose.</summary>
    internal static void Continue(ITableExits table)
    {
        if (GameData.Instance.iSClickExitBtn)
            table.TryExitGame();
        else
            table.TryPlayGame();
    }

    protected override void OnWake() => emptyBtn.Clicked += HideAnime;

    protected override void OnEnable() => unlockedMaxIndex = PersistenceData.GetInt(UnlockedMaxIndexKey, 0);

    protected override void OnDisable()
    {
        PersistenceData.SetInt(UnlockedMaxIndexKey, unlockedMaxIndex);
        PersistenceData.Save();
    }
}
