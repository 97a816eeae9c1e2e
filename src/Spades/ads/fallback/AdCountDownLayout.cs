/*
 * Builds the node tree of a count-down dialog and attaches the dialog component to it. Title and
 * message start empty for the caller to fill, while the dialog's own routine writes the
 * count-down.
 */
using Spades.Framework;
using Spades.Home;

namespace Spades.Ads;

/// <summary>The reward in its glow, what it is for, the count-down, and a link as the only way out.</summary>
internal static class AdCountDownLayout
{
    public static T Build<T>(string picture) where T : AdCountDownDialog, new()
    {
        Image reward = Image.Of(picture).Sized(260, 230).At(0, 150);
        Label message = Ui.Text("", TextStyle.Body.WithSize(36)).Sized(760, 110).At(0, -40);
        Label countDown = Ui.Text("", TextStyle.Button.WithSize(34)).Sized(500, 70).At(34, 0);
        // The frame has no close button, so this label, made a link below, is what the player
        // cancels with.
        Label cancel = Ui.Caption("ad_no_thanks", TextStyle.Body.WithColor(Palette.Muted)).Named("AdOfferCancel").Sized(440, 76).At(0, -272);

        DialogFrame frame = Ui.DialogFrame(typeof(T).Name, "", 900, 700,
            Image.Of("ui/glow").Tinted(Palette.Gold).Faded(0.45f).Sized(420).At(0, 150),
            reward,
            message,
            Shape.Of(Palette.Night, 42).Bordered(Palette.Video, 3).Sized(640, 84).At(0, -164).With(
                Ui.Icon("video", 46).Tinted(Palette.Gold).At(Anchor.Left, 34),
                countDown),
            cancel).WithoutClose();

        frame.Node.Add<ExtendAnima>();
        // The initializer runs before the outer Add, so the dialog already holds its views,
        // cancelBtn included, when it joins the node.
        return frame.Node.Add(new T
        {
            titleTxt = frame.Title,
            msgTxt = message,
            countDownTxt = countDown,
            rewardImg = reward,
            cancelBtn = cancel.Node.Add<MultipleLinkButton>(),
        });
    }
}
