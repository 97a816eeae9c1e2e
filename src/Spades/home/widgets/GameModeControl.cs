using Spades.Framework;

namespace Spades.Home;

/// <summary>The solo and partnership switch above the picker. While the rows slide, page steps are refused.</summary>
public sealed class GameModeControl : GameComponent
{
    private const float HighlightSeconds = 0.2f;

    public GameToggle soloToggle = null!;
    public GameToggle partnerToggle = null!;
    public Node activeBG = null!;
    public HomeScene scene = null!;

    public bool curSoloActive { get; private set; }

    public bool switching { get; private set; }

    public bool CurSoloActive => curSoloActive;

    public void OnSoloChanged(bool on, bool fromUser) => Choose(solo: true, on);

    public void OnPartnerChanged(bool on, bool fromUser) => Choose(solo: false, on);

    public void ChangeModeAnimator()
    {
        DisactiveToggle();
        scene.GetCurrentButtonGrid()?.SwitchGameMode(ActiveToggle);
    }

    public void DisactiveToggle()
    {
        soloToggle.ToggleEnable = false;
        partnerToggle.ToggleEnable = false;
    }

    public void ActiveToggle()
    {
        switching = false;
        soloToggle.ToggleEnable = true;
        partnerToggle.ToggleEnable = true;
    }

    protected override void OnWake()
    {
        soloToggle.onToggle = OnSoloChanged;
        partnerToggle.onToggle = OnPartnerChanged;
        soloToggle.SetCheck(false, false);
        partnerToggle.SetCheck(true, false);
        activeBG.AnchoredPosition = partnerToggle.Node.AnchoredPosition;
    }

    private void Choose(bool solo, bool on)
    {
        if (!on)
        {
            // Tapping the chosen mode again changes nothing, and the switch keeps showing it.
            ShowMode();
            return;
        }
        if (curSoloActive == solo || scene.isGameTableSteping)
        {
            // A change that cannot be made now must not leave the switch showing a mode that is not the one in play.
            ShowMode();
            return;
        }
        curSoloActive = solo;
        switching = true;
        ShowMode();
        HomeSounds.Play(HomeSounds.ModeSwitch);
        activeBG.SlideTo((solo ? soloToggle : partnerToggle).Node.AnchoredPosition, HighlightSeconds).RealTime().For(activeBG);
        ChangeModeAnimator();
    }

    private void ShowMode()
    {
        soloToggle.SetCheck(curSoloActive, false);
        partnerToggle.SetCheck(!curSoloActive, false);
    }
}
