/*
 * Builds the node trees of two dialogs in code and hands their parts to the components that run
 * them. Each method lays out its pieces, wraps them in a shared frame, adds the dialog component
 * to the frame's node and returns that node. Texts that depend on state start empty, and the
 * dialog components fill them once they start.
 */
using Spades.Ads;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The looks of the free-coin dialog and the not-enough-coins offer, in the shared dialog frame.</summary>
public static class FreeCoinLayouts
{
    public static Node FreeCoin()
    {
        Image ring = Image.Of("ui/ring").Named("Ring").Sized(400).Tinted(Palette.Gold);
        ring.FillMode = FillMode.Clockwise;
        Image track = Image.Of("ui/ring").Named("RingTrack").Sized(400).Tinted(Palette.Night.WithAlpha(0.7f));
        Image pig = Image.Of(PigOrSheepUitls.Picture(full: false)).Named("Pig").Sized(250).At(0, 10);
        // The order matters: SetCoinState shows the first images of this array, so at a ratio of
        // 0.5 only coins_1 is visible, and all three at 1.
        Image[] pile = [Image.Of("rewards/coins_1").Sized(120).At(-120, -110), Image.Of("rewards/coins_2").Sized(130).At(125, -110), Image.Of("rewards/coins_3").Sized(140).At(0, -140)];
        Label floating = Ui.Text("", TextStyle.Figure.WithSize(40).WithColor(Palette.Gold)).Named("TimeTaken").Sized(300, 56);
        // The floating label sits in its own "Float" node because TextAnime resets the label's
        // position to zero and slides it to 100. The wrapper keeps that movement relative to a
        // point 150 above the dial's centre.
        Node dial = new Node("Dial", track.Node, ring.Node, pig.Node).With(pile).With(new Node("Float", floating.Node).Sized(300, 56).At(0, 150)).Sized(420).At(-230, 40);

        Label time = Ui.Text("", TextStyle.Figure.WithSize(52)).Named("FreeCoinCountDown").Sized(420, 72);
        Label amount = Ui.Text("", TextStyle.Coins.WithSize(60)).Named("FreeCoinAmount").Sized(260, 80);
        Image coin = Image.Of("rewards/coin").Named("FreeCoinCoin").Sized(88);
        Node info = new Node("Info",
            Ui.Caption("free_coins_ready_in", TextStyle.Small).Named("ReadyIn").Sized(440, 44).At(0, 150).Node,
            Ui.Pill(440, 88).At(0, 90).With(time.Stretch()).Node,
            new Node("Amount", coin.At(-120, 0).Node, amount.At(60, 0).Node).Sized(440, 100).At(0, -40)).Sized(460, 360).At(260, 40);

        // This X does not last: on start the dialog puts the button at minus the video button's X,
        // or at 0 when no video is available. Moving the video button therefore moves this one
        // too.
        Button collect = Ui.Button("FreeCoinCollect", "collect", ButtonKind.Main, 380, 104).At(-210, 0);
        Button video = Ui.Button("FreeCoinDouble", "double", ButtonKind.Video, 380, 104).At(210, 0);
        Node buttons = new Node("Buttons", collect.Node, video.Node).Sized(900, 110).At(Anchor.Bottom, 0, 70);

        Node balanceLabel = Ui.CoinLabel(out _, 40);
        Node balance = Ui.Pill(320, 76).Named("Balance").With(balanceLabel.Sized(280, 56)).At(Anchor.BottomLeft, 40, 40).Node;

        // GetPanelScale shrinks this frame's node as the panel, so everything passed in here
        // scales with it.
        DialogFrame frame = Ui.DialogFrame("FreeCoinDialog", "income_title", 1200, 820, dial, info, buttons, balance);
        CoinCountView view = CoinCountView.On(balanceLabel, frame.Node);
        // The component finds its caption by the name "ReadyIn", so a rename must be made in both
        // places. The balance goes in as topRightObj although it is anchored bottom left; it stays
        // hidden until a video or a payout starts.
        var dialog = new FreeCoinDialog
        {
            defaultCloseBtn = frame.Close,
            coinCountView = view,
            pigBtnView = pig.Node.Add<VideoBtnView>(),
            btnCanvasGroup = buttons,
            topRightObj = balance,
            videoBtnObj = video.Node,
            collectBtnObj = collect.Node,
            rewardCoinRect = coin.Node,
            animeText = floating,
            panelRect = frame.Node,
            countDownImage = ring,
            countDownText = time,
            coinText = amount,
            coinImages = pile,
            readyIn = info.Find("ReadyIn"),
        };
        frame.Node.Add(dialog);
        collect.Clicked += dialog.OnCollectBtnClick;
        video.Clicked += dialog.OnRewardBtnClick;
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    public static Node GetCoin()
    {
        Image art = Image.Of("rewards/coins_3").Sized(220).At(-330, 40);
        Label message = Ui.Text("", TextStyle.Body.WithSize(38)).Named("Content").Sized(620, 240).At(150, 40);
        Button watch = Ui.Button("GetCoinWatch", "watch_video", ButtonKind.Video, 420, 104).At(Anchor.Bottom, 0, 64);
        DialogFrame frame = Ui.DialogFrame("GetCoinDialog", "not_enough_coins_title", 1100, 600, art, message, watch);
        // The watch button gets no handler here, since GetCoinDialog attaches its own on start.
        // The message is written then too, so rewardCoinCount has to be set before that.
        frame.Node.Add(new GetCoinDialog { defaultCloseBtn = frame.Close, watchBtn = watch, msgTxt = message });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }
}
