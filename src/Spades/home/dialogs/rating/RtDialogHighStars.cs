/*
 * Plays a star animation when shown, then takes a rating. A choice below five reveals the feedback
 * button and leaves the prompt open; five records the answer, starts Review and dismisses. Review
 * is a routine of this component, so DestroyDialog hides the node at once but leaves it alive
 * while reviewing is set. The flags reviewing and closed settle which side destroys it: whichever
 * of DestroyDialog and Review finishes last.
 */
using Spades.Ads;
using Spades.Framework;

namespace Spades.Home;

/// <summary>
/// The five-star prompt after a won match. Five stars start the store's review, with the rating page as the fallback;
/// fewer offer a feedback mail. Closed, it hides at once and is destroyed when its review has ended.
/// </summary>
public sealed class RtDialogHighStars : RtDialogBase
{
    /// <summary>
    /// Key of the saved count of answers, which Answer raises and sends along with each one.
    /// </summary>
    public const string AnsweredKey = "Popover-Rate";

    public Image[] starImgs = [];
    public Node divideImage = null!;
    public Button[] starBtns = [];
    public Button cancelBtn = null!;
    public Button feedBackBtn = null!;
    public Label cancelText = null!;
    public Node starsCanvasGroup = null!;
    public EmotionAnime emotionAnime = null!;

    private readonly List<Tween> allTweens = [];
    private Action? onRtFinishAction;
    private Routine? animaRoutine;
    private bool reviewing;
    private bool closed;

    public int stars { get; private set; }

    public void AddCloseListener(Action? action)
    {
        onRtFinishAction = action;
        AppendAfterClose(action);
    }

    /// <summary>Hides the prompt at once; it stays until a review it started has ended, and then goes.</summary>
    public override void DestroyDialog()
    {
        closed = true;
        Node.Scale = Vector3.Zero;
        Node.Position = new Vector3(-2000, -2000, 0);
        emotionAnime.StopEmotionAnime();
        RunAfterClose();
        // A node kept alive for its review would still count as a dimmer, since the manager drops
        // just dead dialogs by itself; the overlay would stay up.
        if (dim)
            Dialogs.OrNull()?.DecideBlackOverlay(-1, this);
        Release(Node.Name);
        SendDialogEvent(false);
        if (!reviewing)
            Node.Destroy();
    }

    public void OpenReview()
    {
        // Set before the outcome is known, so a failed review still counts as rated.
        RtStrategy.Instance.SetHasRated(true);
        // Must be set before Dismiss, or DestroyDialog would destroy the node with the review
        // still running.
        reviewing = true;
        StartRoutine(Review());
    }

    protected override void OnShown()
    {
        base.OnShown();
        stars = 0;
        animaRoutine = StartRoutine(StarAnimation());
        emotionAnime.PlayEmotionAnime();
    }

    protected override void OnHidden() => StopStarAnimation();

    protected override void OnStarted()
    {
        cancelBtn.Clicked += OnCancelBtnClick;
        for (int i = 0; i < starBtns.Length; i++)
        {
            // A copy for each handler: the loop's i is shared and ends at 5, so i + 1 read at the
            // press would give 6 for every star.
            int chosen = i + 1;
            starBtns[i].Clicked += () =>
            {
                stars = chosen;
                UpdateUI();
            };
        }
        feedBackBtn.Clicked += OnFeedBackBtnClick;
        AskYesNoDialog.SetOwnText(cancelText, Language("Not_now"));
        divideImage.SetActive(false);
        feedBackBtn.Node.SetActive(false);
    }

    private void UpdateUI()
    {
        for (int i = 0; i < starImgs.Length; i++)
        {
            // With three stars chosen, images 0 to 2 show and 3 and 4 hide. Scale and alpha are
            // reset because StarAnimation changes both.
            starImgs[i].Node.SetActive(i < stars);
            starImgs[i].Node.Scale = Vector3.One;
            starImgs[i].Alpha = 1;
        }
        if (stars < 5)
        {
            AskYesNoDialog.SetOwnText(cancelText, Language("cancel"));
            divideImage.SetActive(true);
            feedBackBtn.Node.SetActive(true);
            return;
        }
        Answer("5star");
        OpenReview();
        Dismiss();
    }

    private void OnCancelBtnClick()
    {
        // A visible divider means that fewer than five stars were chosen earlier; while it is
        // hidden, nothing has been chosen yet.
        Answer(divideImage.ActiveSelf ? "cancel" : "notnow");
        Dismiss();
    }

    private void OnFeedBackBtnClick()
    {
        Answer("feedback");
        // Taken now, since the action runs later, from RunAfterClose.
        int chosen = stars;
        AppendAfterClose(() =>
        {
            RtStrategy.Instance.SetHasRated(true);
            DoSuggest(chosen);
        });
        Dismiss();
    }

    private static void Answer(string answer)
    {
        // With nothing stored, the first answer is sent as 1 and then saved.
        int count = PersistenceData.GetInt(AnsweredKey, 0) + 1;
        AnalyticsHub.SendEvent("Popover_Rate", "Pare_1", answer, "Pare_2", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PersistenceData.SetInt(AnsweredKey, count);
        PersistenceData.Save();
    }

    /// <summary>
    /// Waits frame by frame for the request and then the launch. An error in either, or a request
    /// without info, opens the rating page through DoRate.
    /// </summary>
    private IEnumerator<Wait> Review()
    {
        IReviewManager manager = OutsideServices.Instance.Review.CreateManager();
        ReviewOperation request = manager.RequestReviewFlow();
        while (!request.IsDone)
            yield return Wait.NextFrame();
        if (request.Error != ReviewErrorCode.NoError)
        {
            DoRate();
            Log.Error($"1.reviewRequest:{request.Error}!!!!!!!!!!!");
        }
        else if (request.Info is null)
        {
            DoRate();
            Log.Error("rm或reviewInfo为空!!!!!!!!!!!");
        }
        else
        {
            ReviewOperation launch = manager.LaunchReviewFlow(request.Info);
            while (!launch.IsDone)
                yield return Wait.NextFrame();
            if (launch.Error != ReviewErrorCode.NoError)
            {
                DoRate();
                Log.Error($"2.reviewRequest:{request.Error}!!!!!!!!!");
            }
            else
            {
                Log.Info("open review over !");
            }
        }
        reviewing = false;
        if (closed)
            Node.Destroy();
    }

    // All of it runs on real time: over the paused table the stars would otherwise stand still half drawn.
    private IEnumerator<Wait> StarAnimation()
    {
        starsCanvasGroup.InputEnabled = false;
        yield return Wait.RealTime(0.3f);
        foreach (Image star in starImgs)
        {
            star.Node.KillTweens();
            star.Node.SetActive(true);
            star.Color = Color.White;
            star.Node.Scale = Vector3.Zero;
        }
        cancelBtn.Interactable = false;
        yield return Wait.RealTime(0.1f);

        // Each star takes 0.15 seconds, a pause and two scale steps of 0.05, one star after
        // another: five make 0.75, the wait below.
        var popIn = new Sequence();
        foreach (Image star in starImgs)
            popIn.Interval(0.05f).Append(star.Node.ScaleTo(1.3f, 0.05f)).Append(star.Node.ScaleTo(1, 0.05f));
        allTweens.Add(popIn.RealTime().For(this));
        yield return Wait.RealTime(0.75f);

        // The stars pulse together for 0.15 + 0.3 + 0.15 = 0.6 seconds, again the length of the
        // wait that follows.
        foreach (Image star in starImgs)
        {
            allTweens.Add(new Sequence().Append(star.Node.ScaleTo(0.9f, 0.15f)).Append(star.Node.ScaleTo(1.1f, 0.3f))
                .Append(star.Node.ScaleTo(1, 0.15f)).RealTime().For(this));
        }
        yield return Wait.RealTime(0.6f);

        foreach (Image star in starImgs)
            allTweens.Add(star.FadeTo(0, 0.2f).RealTime().For(this));
        yield return Wait.RealTime(0.2f);

        foreach (Image star in starImgs)
        {
            // White brings back the alpha that the fade took to 0.
            star.Color = Color.White;
            star.Node.SetActive(false);
        }
        cancelBtn.Interactable = true;
        starsCanvasGroup.InputEnabled = true;
        if (gameContext.fullAuto)
            OnCancelBtnClick();
    }

    private void StopStarAnimation()
    {
        // The routine stops first, so that it can't add tweens after the list is cleared. Fades
        // run on the image and scaling on its node, so the loop kills both kinds.
        animaRoutine = SafeStopRoutine(animaRoutine);
        allTweens.ForEach(static tween => tween.Kill());
        foreach (Image star in starImgs)
        {
            star.Node.KillTweens();
            Tween.KillAllOf(star);
        }
        allTweens.Clear();
    }
}
