using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// The tutorial's rules panel: one rule at a time, typed letter by letter, with a step counter and a Next button that
/// glows once it is armed. While a rule waits, the panel can hold the game, dim the table and keep input from it. It also
/// owns the trump badge and the order of the ranks, the centre panel of the scoring lesson, and the jump that cuts the
/// tutorial round forward to its last tricks.
/// </summary>
public sealed partial class GameRuleGuide : GameComponent
{
    public const int totalStep = 12;

    /// <summary>The typing time of one letter, and the letters that one pair of colour tags takes in the text.</summary>
    public const float LetterSeconds = 0.02f;
    public const int TagPairLetters = 25;

    private const float NextWait = 0.5f;
    private const float GroupFade = 0.1f;

    /// <summary>The room that a text is measured in before the panel takes its height.</summary>
    private const float MaxTextHeight = 900;

    // The panel's pieces, set by its layout.
    public Label text = null!;
    public Button next = null!;
    public Label btnText = null!;
    public Node group = null!;
    public Node block = null!;
    public Node eventBlock = null!;
    public Node trump = null!;
    public Node trumpBg = null!;
    public Node trumpGroup = null!;
    public Graphic greenImg = null!;
    public Graphic glowImg = null!;
    public Label nextStep = null!;
    public Node nextRT = null!;
    public Node cardRankSort = null!;
    public Node centerGroup = null!;
    public Label centerInfoTxt = null!;

    /// <summary>The tutorial's skip button and the row of Next and the counter, which the tutorial round shows.</summary>
    public Node skipBtn = null!;
    public Node nextGroup = null!;

    /// <summary>The panel's height without its text, so that it grows with the text.</summary>
    public float chromeHeight;

    public Vector2 trumpPos = new(650, 100);
    public Vector2 rankPos = new(0, -85);

    private Tween? textSeq, btnSeq, rankSeq, trumpSeq, groupFade, greenFade;

    // Counts resets, so that a Next pressed before a reset does not run its step on the cleared table.
    private int resets;

    public ITutorialTable? table { get; set; }

    /// <summary>Rules shown since the last reset.</summary>
    public int curStep { get; private set; }

    public bool nextClicked { get; private set; }

    /// <summary>What Next runs, once; none means <see cref="DefaultNext"/>.</summary>
    public Action? nextAction { get; private set; }

    /// <summary>Whether a rule is on its way in: fading up or being typed.</summary>
    public bool IsTyping { get; private set; }

    /// <summary>Whether Next can be pressed.</summary>
    public bool IsArmed => next.Interactable;

    /// <summary>The time that a text takes to type: two hundredths of a second a letter, less its colour tags, never below 0.</summary>
    public static float TypingSeconds(string value)
    {
        int tagPairs = value.Count(letter => letter == '<') / 2;
        return Math.Max(0, value.Length - TagPairLetters * tagPairs) * LetterSeconds;
    }

    /// <summary>Shows one rule. Called through the tutorial's <see cref="TutorialMatch.ShowRuleGuide"/>.</summary>
    public void PlayGuide(string? value, Action? nextAction, Action? showComplete, bool pauseGame, bool backBlack, bool eb)
    {
        EatRaycasterEvt.DispatchEvt(true);
        nextClicked = false;
        curStep++;
        ShowCounter();
        table?.LayOutHand(immediate: true);
        if (pauseGame)
            Time.Pause(this);
        this.nextAction = nextAction;

        if (string.IsNullOrEmpty(value))
        {
            EatRaycasterEvt.DispatchEvt(false);
            Shown(showComplete);
            return;
        }

        text.Text = "";
        IsTyping = true;
        if (eb)
            eventBlock.SetActive(true);
        if (backBlack)
            block.SetActive(true);
        SafeKill(groupFade);
        groupFade = group.FadeTo(1, GroupFade).RealTime().For(group).OnComplete(() => Type(value, showComplete));
    }

    /// <summary>The Next button: once per rule, it runs the rule's next step half a second later.</summary>
    public void Next()
    {
        if (nextClicked)
            return;
        nextClicked = true;
        BtnActive(false);
        AnalyticsHub.SendEvent("Guide_Steps", "Pare_1", $"{curStep}-N");
        AfterNext(resets).Forget();
    }

    public void ShowNext(bool show) => BtnActive(show);

    /// <summary>Arms Next with its green face and its pulse, or disarms it.</summary>
    public void BtnActive(bool active)
    {
        ResetButton();
        if (!active)
        {
            next.Interactable = false;
            return;
        }
        greenFade = greenImg.FadeTo(1, 0.3f).RealTime().For(greenImg).OnComplete(() =>
        {
            next.Interactable = true;
            btnSeq = new Sequence()
                .Append(glowImg.FadeTo(1, 0.5f)).Join(nextRT.ScaleTo(1.1f, 0.5f))
                .Append(glowImg.FadeTo(0, 0.5f)).Join(nextRT.ScaleTo(1, 0.5f))
                .Loop().RealTime().For(nextRT);
        });
    }

    /// <summary>Lets the game run, lifts the dim (and the input block when asked), and puts Next and the ranks away.</summary>
    public void DefaultNext(bool eventBlockHide)
    {
        Time.Resume(this);
        block.SetActive(false);
        if (eventBlockHide)
            eventBlock.SetActive(false);
        ShowRankSortImg(false);
        BtnActive(false);
    }

    /// <summary>Lets the game run and leaves the dim for the rule that follows at once.</summary>
    public void NoFlashNext()
    {
        Time.Resume(this);
        ShowRankSortImg(false);
        BtnActive(false);
    }

    public void EnableBlock(bool enabled) => eventBlock.SetActive(enabled);

    /// <summary>The tutorial round begins: the panel, its dim, the skip button and the Next row come up.</summary>
    public void GuideStart()
    {
        Node.SetActive(true);
        block.SetActive(true);
        skipBtn.SetActive(true);
        nextGroup.SetActive(true);
    }

    /// <summary>
    /// The tutorial round is over: the panel goes with its dim and its block, and so do the dealer marks and the seats'
    /// role labels. A tutorial given up halfway leaves its dim up, and the round after it must not sit under it.
    /// </summary>
    public void GuideOver()
    {
        Node.SetActive(false);
        block.SetActive(false);
        eventBlock.SetActive(false);
        table?.ClearAllD();
        foreach (var seat in Seats.Computers)
            table?.ShowRoleLabel(seat, false);
        skipBtn.SetActive(false);
        nextGroup.SetActive(false);
    }

    /// <summary>
    /// Everything back as it was before the first rule, for a new tutorial match, after a skip or a quit: the rule that
    /// was waiting lets the game go, and its dim and block come down with it.
    /// </summary>
    public void GuideReset()
    {
        resets++;
        Time.Resume(this);
        block.SetActive(false);
        eventBlock.SetActive(false);
        nextAction = null;
        IsTyping = false;
        SafeKill(textSeq);
        SafeKill(groupFade);
        btnText.Text = "";
        centerInfoTxt.Text = "";
        text.Text = "";
        curStep = 0;
        ShowCounter();
        ResetButton();
        next.Interactable = false;
        SafeKill(trumpSeq);
        trump.AnchoredPosition = trumpPos;
        trump.SetActive(false);
        trumpGroup.Alpha = 0;
        Log.Info($"[Guide] Trump at {trump.AnchoredPosition}, alpha {trumpGroup.Alpha}");
        SafeKill(rankSeq);
        cardRankSort.Alpha = 0;
        cardRankSort.AnchoredPosition = rankPos;
        centerGroup.Alpha = 0;
        foreach (var seat in Seats.All)
        {
            table?.LiftSeat(seat, false);
            table?.LiftSeatPlate(seat, false);
        }
        table?.LiftTableCards(false);
        table?.LiftHand(false);
    }

    /// <summary>Takes the panel, its dim and its block away. Nothing calls it in play; a control may.</summary>
    public void Hide()
    {
        block.SetActive(false);
        eventBlock.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        next.Interactable = false;
        next.Clicked += Next;
        btnText.Text = Language("next");
    }

    // A rule holds the game only while the panel is on screen: a panel put away by a round that is no tutorial round, or
    // left behind by the table, takes its hold along.
    protected override void OnDisable()
    {
        next.ClearListeners();
        Time.Resume(this);
    }

    protected override void OnDestroy()
    {
        Time.Resume(this);
        foreach (var tween in (ReadOnlySpan<Tween?>)[textSeq, btnSeq, rankSeq, trumpSeq, groupFade, greenFade])
            SafeKill(tween);
    }

    private void Type(string value, Action? showComplete)
    {
        SafeKill(textSeq);
        text.Node.Size = text.Node.Size with { Y = MaxTextHeight };
        text.Text = value;
        float height = MathF.Ceiling(text.TextSize.Y) + 4;
        text.Text = "";
        text.Node.Size = text.Node.Size with { Y = height };
        group.Size = group.Size with { Y = height + chromeHeight };
        textSeq = text.TypeOut(value, TypingSeconds(value)).RealTime().OnComplete(() =>
        {
            IsTyping = false;
            EatRaycasterEvt.DispatchEvt(false);
            Shown(showComplete);
        });
    }

    private void Shown(Action? showComplete)
    {
        if (showComplete is not null)
            showComplete();
        else
            BtnActive(true);
    }

    private async Task AfterNext(int resetsAtPress)
    {
        await Wait.RealTime(NextWait);
        if (resetsAtPress != resets)
            return;
        var action = nextAction;
        nextAction = null;
        if (action is not null)
            action();
        else
            DefaultNext(true);
    }

    private void ShowCounter() => nextStep.Text = $"{curStep}/{totalStep}";

    private void ResetButton()
    {
        SafeKill(greenFade);
        SafeKill(btnSeq);
        greenImg.Color = Color.White;
        greenImg.Alpha = 0;
        glowImg.Alpha = 0;
        nextRT.Scale = Vector3.One;
    }
}
