/*
 * Builds the node trees of the two rating dialogs and registers them with BaseDialog. Both start
 * from Face, which returns the face node and its EmotionAnime; HighStars hands that component to
 * RtDialogHighStars, which plays and stops it. Index i means star i + 1 in both star arrays, and
 * the dialog relies on that order.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The two rating dialogs: the five-star prompt with its face and stars, and the plain rate-us question.</summary>
public static class RatingLayouts
{
    private const float StarSize = 128;
    private const float StarGap = 150;

    public static void Register()
    {
        BaseDialog.Register<RtDialogHighStars>(HighStars);
        BaseDialog.Register<RtNormalDialog>(Normal);
    }

    private static Node HighStars()
    {
        (Node face, EmotionAnime emotion) = Face();
        Image[] filled = new Image[5];
        Button[] buttons = new Button[5];
        for (int i = 0; i < 5; i++)
        {
            // The filled star lies over the empty one inside the button and starts hidden; the
            // dialog shows a choice by switching these on.
            filled[i] = Image.Of("rewards/star_on").Named("Filled").Sized(StarSize).Hidden();
            // Centres run from -300 to 300 in steps of 150, which leaves 22 between stars of 128.
            buttons[i] = Ui.Pressable($"Star{i + 1}", StarSize, StarSize, Image.Of("rewards/star_off").Stretch(), filled[i].Node)
                .At((i - 2) * StarGap, 0);
        }
        // The dialog switches input for all five stars through this one node, its
        // starsCanvasGroup.
        Node starRow = new Node("Stars", buttons).Sized(5 * StarGap, StarSize).At(0, -90);

        Button cancel = Ui.Button("RateCancel", "Not_now", ButtonKind.Quiet, 360, 96).At(Anchor.Bottom, 0, 56);
        // At 360 wide and 200 to the right, this button would overlap the centred cancel button by
        // 160; when it shows, cancel moves to -200 and 40 remains between them for the divider.
        Button feedback = Ui.Button("RateFeedback", "rate_feedback", ButtonKind.Second, 360, 96, icon: "mail").At(Anchor.Bottom, 200, 56);
        Shape divider = Shape.Of(Palette.PanelBorder).Named("RateDivider").Sized(3, 80).At(Anchor.Bottom, 0, 64);
        Label question = Ui.Caption("rate_stars_msg", TextStyle.Body.WithSize(36)).Sized(880, 100).At(0, 60);

        DialogFrame frame = Ui.DialogFrame("RtDialogHighStars", "rate_title", 1120, 860, face.At(Anchor.Top, 0, -110), question, starRow, divider, cancel, feedback);
        // Hidden so that closing goes through cancel, feedback or five stars, each of which
        // records its answer.
        frame.Close.Node.SetActive(false);
        frame.Node.Add(new RtDialogHighStars
        {
            starImgs = filled,
            divideImage = divider.Node,
            starBtns = buttons,
            cancelBtn = cancel,
            feedBackBtn = feedback,
            cancelText = cancel.Caption(),
            starsCanvasGroup = starRow,
            emotionAnime = emotion,
        });
        // With feedback offered, the two answers stand side by side.
        feedback.Node.Add(new FollowVisibility { Target = cancel.Node, WhenShownX = -200, WhenHiddenX = 0 });
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }

    private static Node Normal()
    {
        (Node face, EmotionAnime emotion) = Face();
        Label message = Ui.Caption("rate_us_msg", TextStyle.Body.WithSize(38)).Sized(860, 160).At(0, -40);
        Button sure = Ui.Button("RateSure", "rate_us_btn", ButtonKind.Gold, 420, 104, icon: "star").At(Anchor.Bottom, 0, 60);
        DialogFrame frame = Ui.DialogFrame("RtNormalDialog", "rate_title", 1040, 760, face.At(Anchor.Top, 0, -110), message, sure);
        frame.Node.Add(new RtNormalDialog { defaultCloseBtn = frame.Close, sureBtn = sure });
        frame.Node.Add<ExtendAnima>();
        emotion.Enabled = true;
        return frame.Node;
    }

    /// <summary>The round face with its eyes, brows and waving hands.</summary>
    private static (Node, EmotionAnime) Face()
    {
        Node Eye(string name, float x) => Image.Of("rating/eye").Named(name).Sized(52).At(x, 4).Node;
        // EmotionAnime's upper brow position is this same 37.4, so the two have to change
        // together.
        Node Brow(string name, string art, float x) => Image.Of(art).Named(name).Sized(46, 25).At(x, 37.4f).Node;
        Node eyeLeft = Eye("EyeLeft", -40), eyeRight = Eye("EyeRight", 40);
        Node browLeft = Brow("BrowLeft", "rating/brow_left", -40), browRight = Brow("BrowRight", "rating/brow_right", 40);
        Node handLeft = Image.Of("rating/hand_left").Named("HandLeft").Sized(68, 76).At(-122, -62).Node;
        Node handRight = Image.Of("rating/hand_right").Named("HandRight").Sized(68, 76).At(122, -62).Node;
        Node face = new Node("Face", Image.Of("rating/face").Stretch(), eyeLeft, eyeRight, browLeft, browRight, handLeft, handRight).Sized(200);
        // PlayEmotionAnime uses these six without a null check, so each must be set; the tears are
        // optional and left out.
        EmotionAnime emotion = face.Add(new EmotionAnime
        {
            eyeLeft = eyeLeft,
            eyeRight = eyeRight,
            browLeft = browLeft,
            browRight = browRight,
            handLeft = handLeft,
            handRight = handRight,
        });
        return (face, emotion);
    }
}
