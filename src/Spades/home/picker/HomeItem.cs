using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>One table of the picker: its stake, its target, its mode badge and, below the player's level, its lock.</summary>
public sealed class HomeItem : GameComponent
{
    private const float TapPause = 0.5f;

    public Game.GameMode gameMode;
    public Game.SpadeMode spadeMode;
    public int bet;
    public int targetPoint;
    public int targetLosePoint;
    public int unlockLevel;
    public int maxMultiple = 1;

    public Button btn = null!;
    public Shape bgImage = null!;
    public Node bgMask = null!;
    public Label betTxt = null!;
    public Label targetPointTxt = null!;
    public Label levelTxt = null!;

    /// <summary>What shows the level text; the text itself unless set.</summary>
    public Node? levelBox;
    public Node lockGO = null!;
    /// <summary>Three stars, of which as many show as the target is worth.</summary>
    public Node[] starImages = [];
    public Node soloModeImage = null!;
    public Node partnerModeImage = null!;
    public Image spadeImage = null!;
    public Node? MultipleImage;

    /// <summary>What a tap on an unlocked table does: the home screen's play flow for it.</summary>
    public Action? onPlay;

    private Tween? unlocking;
    private bool refusing;

    /// <summary>The star picture of a target: one, two or three stars by steps of the target-point strategy.</summary>
    public static int StarIndex(int targetPoint, int step) => step <= 0 ? 0 : Math.Clamp(targetPoint / step - 1, 0, 2);

    public static string LevelText(int unlockLevel) =>
        $"{Language("level")} <color=#FFF260>{unlockLevel.ToString(CultureInfo.InvariantCulture)}</color>";

    public void SetData(Game.GameMode gameMode, Game.SpadeMode spadeMode, int bet, int maxMultiple, int unlockLevel)
    {
        (this.gameMode, this.spadeMode, this.bet, this.maxMultiple, this.unlockLevel) = (gameMode, spadeMode, bet, maxMultiple, unlockLevel);
        soloModeImage.SetActive(spadeMode == Game.SpadeMode.Solo);
        partnerModeImage.SetActive(spadeMode != Game.SpadeMode.Solo);
        betTxt.Text = NumberTransfer.TransferToString(bet);
        if (targetPoint > 0)
            targetPointTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} Pt", targetPoint);
        int stars = StarIndex(targetPoint, TargetPointStrategy.GetStepPoint()) + 1;
        for (int i = 0; i < starImages.Length; i++)
            starImages[i].SetActive(i < stars);
        levelTxt.Text = LevelText(unlockLevel);
        MultipleImage?.SetActive(maxMultiple > 1);
        InitItemState();
    }

    public bool InitItemState()
    {
        bool locked = gameData.PlayerLevel < unlockLevel;
        unlocking?.Kill(complete: true);
        btn.Interactable = !locked;
        bgMask.SetActive(locked);
        bgMask.Alpha = 1;
        lockGO.SetActive(locked);
        lockGO.Scale = Vector3.One;
        LevelBox.SetActive(locked);
        return true;
    }

    public void SetLock()
    {
        unlocking?.Kill();
        btn.Interactable = false;
        bgMask.SetActive(true);
        bgMask.Alpha = 1;
        lockGO.SetActive(true);
        lockGO.Scale = Vector3.One;
        LevelBox.SetActive(true);
    }

    /// <summary>The lock shakes, swells and vanishes, and the table lights up.</summary>
    public void ShowUnlockAnime()
    {
        SetLock();
        unlocking = new Sequence()
            .Append(lockGO.ShakeRotation(new Vector3(0, 0, 18), 0.45f))
            .Append(lockGO.ScaleTo(1.35f, 0.18f))
            .Append(lockGO.ScaleTo(0, 0.22f).Eased(Ease.InBack))
            .Join(bgMask.FadeTo(0, 0.4f))
            .Join(LevelBox.FadeTo(0, 0.3f))
            .Append(Node.PunchScale(new Vector3(0.08f), 0.3f))
            .OnComplete(() =>
            {
                lockGO.SetActive(false);
                bgMask.SetActive(false);
                LevelBox.Alpha = 1;
                LevelBox.SetActive(false);
            })
            .For(this);
    }

    public void Unlocked() => lockGO.SetActive(false);

    /// <summary>Takes the tap and refuses another for a moment, so that one table cannot be started twice.</summary>
    public void OnBtnClick()
    {
        btn.Interactable = false;
        refusing = true;
        DelayInvoke(TapPause, TakeTaps);
        onPlay?.Invoke();
    }

    protected override void OnWake() => btn.Clicked += OnBtnClick;

    // A tap that starts a match hides the home screen within the pause, which ends the wait; the table takes taps
    // again when the screen returns.
    protected override void OnEnable()
    {
        if (refusing)
            TakeTaps();
    }

    private void TakeTaps()
    {
        refusing = false;
        InitItemState();
    }

    private Node LevelBox => levelBox ?? levelTxt.Node;
}
