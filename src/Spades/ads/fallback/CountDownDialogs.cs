using Spades.Framework;
using Spades.Home;
using static Spades.Ads.AdStrategy;

namespace Spades.Ads;

/// <summary>The looks of the two count-down dialogs, and how each placement announces its reward in them.</summary>
public static class CountDownDialogs
{
    private const int FreeCoins = 100;
    private const string MoreCoinsTitle = "rewarded_interstitial_ad_dialog_title_more_coins";

    public static void Register()
    {
        BaseDialog.Register<RewardedInterstitialAdDialog>(() => Build(new RewardedInterstitialAdDialog()));
        BaseDialog.Register<RewardedUndoInterAdDialog>(() => Build(new RewardedUndoInterAdDialog()));
    }

    /// <summary>Whether the placement may fall back on a rewarded interstitial.</summary>
    public static bool Offers(RewardVideoType type) => Announcement(type) is not null;

    /// <summary>
    /// Opens the count-down for the placement; the dialog answers <paramref name="onResult"/> once. While the count-down
    /// of that kind is already open, or there is nowhere to open it, the answer is false at once.
    /// </summary>
    public static void Open(RewardVideoType type, Action<bool> onResult, Action? onAdShowed = null)
    {
        var (title, message, picture) = Announcement(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "It takes a rewarded video only.");
        bool undo = type == RewardVideoType.undo;
        if (GameDialogManager.Instance.OrNull() is null
            || (undo ? BaseDialog.IsOpen<RewardedUndoInterAdDialog>() : BaseDialog.IsOpen<RewardedInterstitialAdDialog>()))
        {
            onResult(false);
            return;
        }

        Register();
        if (undo)
            BaseDialog.Build<RewardedUndoInterAdDialog>(Fill);
        else
            BaseDialog.Build<RewardedInterstitialAdDialog>(Fill);

        void Fill(RewardedInterstitialAdDialog dialog)
        {
            dialog.titleTxt.SetKey(title);
            dialog.msgTxt.Text = GameComponent.LanFormat(message, FreeCoins);
            dialog.picture.Sprite = Catalogue.Sprite(picture);
            (dialog.rewardVideoType, dialog.onReward) = (type, onResult);
            dialog.onAdShowed += onAdShowed;
        }
    }

    /// <summary>How a placement presents its reward; null for those that take a rewarded video only.</summary>
    private static (string Title, string Message, string Picture)? Announcement(RewardVideoType type) => type switch
    {
        RewardVideoType.free_100 or RewardVideoType.insufficient_coins or RewardVideoType.game_coins =>
            (MoreCoinsTitle, "rewarded_interstitial_ad_dialog_msg_more_coins", "rewards/coins_3"),
        RewardVideoType.freeCoin_hourly or RewardVideoType.level_Bonus or RewardVideoType.daily_double_coins =>
            (MoreCoinsTitle, "more_coin_double_content", "rewards/bag_large"),
        RewardVideoType.double_coins =>
            ("rewarded_interstitial_ad_dialog_title_win_double", "rewarded_interstitial_ad_dialog_msg_win_double", "rewards/chest_open"),
        RewardVideoType.lucky_deck_initial =>
            ("rewarded_interstitial_ad_dialog_title_lucky_draw", "rewarded_interstitial_ad_dialog_msg_lucky_draw", "rewards/gift"),
        RewardVideoType.undo => ("more_undo_title", "more_undo_content", "rewards/undo_token"),
        _ => null,
    };

    /// <summary>The picture at the left, the message and the count-down at the right, the cancel link below. No close button.</summary>
    private static Node Build(RewardedInterstitialAdDialog dialog)
    {
        Image picture = Image.Of("rewards/coins_3").Sized(220).At(-350, 30);
        Label message = Ui.Text("", TextStyle.Body.WithSize(38)).Named("Message").Sized(620, 200).At(130, 70);
        Label countDown = Ui.Text("", TextStyle.Heading.WithSize(40)).Tinted(Palette.Gold).Named("CountDown").Sized(620, 64).At(130, -70);
        Label cancel = Ui.Caption("ad_no_thanks", TextStyle.Body.WithSize(34)).Named("AdCancel").Sized(420, 64).At(Anchor.Bottom, 0, 70);
        DialogFrame frame = Ui.DialogFrame(dialog.GetType().Name, MoreCoinsTitle, 1100, 600, picture, message, countDown, cancel).WithoutClose();

        (dialog.titleTxt, dialog.msgTxt, dialog.countDownTxt, dialog.picture) = (frame.Title, message, countDown, picture);
        dialog.cancelBtn = cancel.Node.Add<MultipleLinkButton>();
        frame.Node.Add(dialog);
        frame.Node.Add<ExtendAnima>();
        return frame.Node;
    }
}
