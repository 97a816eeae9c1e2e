using Spades.Framework;

namespace Spades.Home;

/// <summary>
/// The side menu of the home screen and of the table. From the table it pauses the match and, in left-hand mode, comes
/// in from the right; it holds the pause until it has closed, so a dialog opened from it takes over without a gap.
/// </summary>
public sealed partial class MenuManager : GameComponent
{
    private const float SlideSeconds = 0.3f;
    private const float OpenDim = 0.3f;

    public Node menuRtf = null!;
    public Graphic menuBgImg = null!;
    public Button closeBtn = null!;
    public Button bgBtn = null!;
    public Node contentRtf = null!;
    public Button settingsBtn = null!;
    public Button rulesBtn = null!;
    public Button evaluationBtn = null!;
    public Button privacyBtn = null!;
    public Button contactUsBtn = null!;
    public Button quitBtn = null!;
    public Button guideBtn = null!;
    public Label versionTxt = null!;

    /// <summary>The menu's own root, whose sorting layer the guidance changes.</summary>
    public Node menuCanvas = null!;

    private Tween? tween;

    public bool menuShow { get; private set; }

    public bool fromGame { get; private set; }

    public bool menuOnRight { get; private set; }

    /// <summary>Raised as the menu starts to close, whatever closes it: a pointer into the menu goes with it.</summary>
    public event Action? Closing;

    private float PanelWidth => menuRtf.Size.X;

    private static ToolkitManager Toolkit => Shared<ToolkitManager>.Value;

    public void ShowHomeMenu()
    {
        fromGame = false;
        UpdateMenuLayout(false);
        SetHomeEntries(true);
        Show(false);
    }

    public void ShowGameMenu()
    {
        fromGame = true;
        bool right = gameData.LeftHand;
        UpdateMenuLayout(right);
        SetHomeEntries(false);
        Show(right);
    }

    public void Show(bool onRight)
    {
        if (fromGame)
        {
            Hold();
            PLog($"TimeScale{Time.Scale}");
        }
        SafeKill(tween);
        menuShow = true;
        menuOnRight = onRight;
        menuCanvas.SetActive(true);
        HomeSounds.Play(HomeSounds.DialogShow);
        menuBgImg.Node.SetActive(true);
        tween = new Sequence()
            .Append(menuRtf.SlideXTo(ShownX, SlideSeconds))
            .Join(menuBgImg.FadeTo(OpenDim, SlideSeconds))
            .RealTime().For(this);
    }

    /// <summary>Closes the menu; a request while it is still moving is dropped.</summary>
    public void Hide()
    {
        if (tween is { IsPlaying: true })
            return;
        Close();
    }

    /// <summary>Puts the menu's root on a sorting layer by name: "Guidance" above the tutorial's overlay, "UIAbove" below it.</summary>
    public void AdjustSortingLayer(string layerName) => menuCanvas.Layer = layerName switch
    {
        "Guidance" => Layers.Guidance,
        "UIAbove" => Layers.UIAbove,
        "Game" => Layers.Game,
        _ => menuCanvas.Layer,
    };

    /// <summary>Pins the panel to the right or the left edge, shown or tucked away beyond it.</summary>
    public void UpdateMenuLayout(bool fromRight)
    {
        menuRtf.AnchorMin = new Vector2(fromRight ? 1 : 0, 0);
        menuRtf.AnchorMax = new Vector2(fromRight ? 1 : 0, 1);
        menuRtf.Pivot = new Vector2(fromRight ? 1 : 0, 0.5f);
        menuOnRight = fromRight;
        menuRtf.AnchoredPosition = new Vector2(menuShow ? ShownX : HiddenX, 0);
        Vector3 turn = fromRight ? new Vector3(0, 180, 0) : Vector3.Zero;
        menuRtf.EulerAngles = turn;
        contentRtf.EulerAngles = turn;
    }

    public void OnCloseBtnClick()
    {
        if (tween is { IsPlaying: true })
            return;
        Hide();
    }

    public void OnSettingsBtnClick() => CloseThenOpen<SettingDialog>();

    public void OnRulesBtnClick() => CloseThenOpen<RulesDialog>();

    public void OnEvaluationBtnClick() => CloseThenOpen<RtNormalDialog>();

    public void OnPrivacyBtnClick() => Toolkit.ShowPolicy();

    public void OnContactUsBtnClick() => Toolkit.Contact(AppContext.feedback_email, AppContext.feedback_title);

    public void OnQuitBtnClick()
    {
        Close();
        ShowExitDialog();
    }

    protected override void OnWake()
    {
        gameContext.menuManager = this;
        closeBtn.Clicked += OnCloseBtnClick;
        bgBtn.Clicked += OnCloseBtnClick;
        settingsBtn.Clicked += OnSettingsBtnClick;
        rulesBtn.Clicked += OnRulesBtnClick;
        evaluationBtn.Clicked += OnEvaluationBtnClick;
        privacyBtn.Clicked += OnPrivacyBtnClick;
        contactUsBtn.Clicked += OnContactUsBtnClick;
        quitBtn.Clicked += OnQuitBtnClick;
        guideBtn.Clicked += OnGuideBtnClick;
        EventBusEx.Instance.AddListener<LeftHandEvt>(OnLeftHandEvt);
        EventBusEx.Instance.AddListener<EatRaycasterEvt>(OnInputBlock);
        versionTxt.Text = "Ver:" + ToolkitManager.GetVersionName();
        UpdateMenuLayout(false);
        menuBgImg.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        EventBusEx.Instance.RemoveListener<LeftHandEvt>(OnLeftHandEvt);
        EventBusEx.Instance.RemoveListener<EatRaycasterEvt>(OnInputBlock);
        Release();
    }

    // Under the input blocker a table animation runs on game time to its end, which lowers the blocker: held, it
    // would keep the blocker up for good. The match's menu holds the game only while no such animation runs.
    private void Hold()
    {
        if (EatRaycasterEvt.shared.eat)
            return;
        if (!Time.IsPaused)
            CountdownMusic.Stop();
        Time.Pause(this);
    }

    private void OnInputBlock(EatRaycasterEvt block)
    {
        if (!menuShow || !fromGame)
            return;
        if (block.eat)
            Release();
        else
            Hold();
    }

    private float ShownX => menuOnRight ? -PanelWidth : 0;

    private float HiddenX => menuOnRight ? 0 : -PanelWidth;

    private void OnLeftHandEvt(LeftHandEvt change)
    {
        SafeKill(tween, complete: true);
        menuBgImg.Alpha = menuShow ? OpenDim : 0;
        // The home menu always stays at the left; the match's menu moves, and slides back out on its new side.
        UpdateMenuLayout(fromGame && gameData.LeftHand);
    }

    // An entry closes the menu even while it is still sliding in, so it never lingers over what the entry opens.
    private void Close()
    {
        SafeKill(tween);
        menuShow = false;
        Closing?.Invoke();
        HomeSounds.Play(HomeSounds.DialogDismiss);
        tween = new Sequence()
            .Append(menuRtf.SlideXTo(HiddenX, SlideSeconds))
            .Join(menuBgImg.FadeTo(0, SlideSeconds))
            .RealTime().For(this)
            .OnComplete(() =>
            {
                menuBgImg.Node.SetActive(false);
                Release();
            });
    }

    private void Release()
    {
        bool held = Time.IsPaused;
        Time.Resume(this);
        if (held && !Time.IsPaused)
            CountdownMusic.ResumeIfDue();
    }

    private void CloseThenOpen<T>() where T : BaseDialog
    {
        Close();
        BaseDialog.Build<T>();
    }

    private void SetHomeEntries(bool home)
    {
        evaluationBtn.Node.SetActive(home);
        privacyBtn.Node.SetActive(home);
        contactUsBtn.Node.SetActive(home);
        quitBtn.Node.SetActive(!home);
    }
}
