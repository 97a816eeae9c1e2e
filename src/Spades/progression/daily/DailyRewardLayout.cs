/*
 * Builds the node tree of the seven-day reward and hands its parts to DailyRewardDialog, which
 * does the moving and paying. Build lays out the tiles from Tile, the hidden reveal page, the coin
 * bar and the coins from Flying, then adds the dialog component to the frame with references to
 * them. The reveal's coin and bag start empty because the dialog copies their pictures and figures
 * from the tapped tile. Sizes and places set here also feed the dialog's scaling and button
 * placing.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The look of the seven-day reward: four days above three, each with its coins and bag, and the reveal page over them.</summary>
public static class DailyRewardLayout
{
    /// <summary>
    /// Tied to the dialog's timing: CollectCoin waits 0.1 seconds per pair plus 2 more, while the
    /// count-up ends 2.5 seconds after the first launch. Five pairs match; three would close the
    /// dialog at 2.3, before the count is done.
    /// </summary>
    private const int FlyingPairs = 5;
    /// <summary>
    /// Rows 330 apart leave 30 between tiles 300 high; four tiles with gaps of 32 take 1376 of the
    /// frame's 1560.
    /// </summary>
    private const float TileWidth = 320, TileHeight = 300;

    // The two rows of days, centred in the room that the title ribbon leaves.
    private const float TopRowY = 136, BottomRowY = -194;

    public static Node Build()
    {
        var tiles = new DayTile[DailySignIn.Days];
        for (int k = 0; k < tiles.Length; k++)
        {
            // Steps of 352 centred on zero: the top row runs from -528 to 528, the bottom one
            // stands at -352, 0 and 352.
            float x = k < 4 ? (k - 1.5f) * (TileWidth + 32) : (k - 5) * (TileWidth + 32);
            tiles[k] = Tile(k).At(x, k < 4 ? TopRowY : BottomRowY);
        }
        // One parent for the tiles lets the dialog scale and fade them together.
        Node signIn = new Node("SignIn", tiles.Select(tile => tile.Node)).Stretch();

        Image coin = Image.Empty("RevealCoins").Sized(190);
        Image bag = Image.Empty("RevealBag").Sized(190);
        Label coinText = Ui.Text("", TextStyle.Coins.WithSize(48)).Sized(220, 64).At(0, -130);
        Label bagText = Ui.Text("", TextStyle.Coins.WithSize(48)).Sized(220, 64).At(0, -130);
        // As children, the figures follow their pictures through the reveal's moves and scaling.
        coin.Node.With(coinText.Node);
        bag.Node.With(bagText.Node);
        // The plus stands in the bright middle of the rays: on its own dark disc it reads as a sign, not as a ray.
        Node plus = Image.Of("ui/round_button").Named("RevealPlus").Sized(80).With(Ui.Icon("plus", 52).Tinted(Palette.Gold)).Node;
        Node rays = Image.Of("rewards/rays").Named("Rays").Sized(1100).At(0, 40).Node;
        Particles sparkles = RewardEffects.Sparkles("CoinEffect", 760, 260, count: 40, perSecond: 14);
        // The dialog gets the rays node as coinEffectTF, so growing it from zero scales the
        // sparkles too.
        rays.With(sparkles.Node);
        Button collect = Ui.Button("DailyCollect", "collect", ButtonKind.Main, 380, 104).At(-220, 0);
        Button twice = Ui.Button("DailyDouble", "double", ButtonKind.Video, 380, 104).At(220, 0);
        Node buttons = new Node("DailyButtons", collect.Node, twice.Node).Sized(900, 110).At(Anchor.Bottom, 0, 70);
        Node reveal = new Node("RewardPage", rays, coin.Node, plus, bag.Node, buttons).Stretch().Hidden();

        Node topBar = RewardTopBar.Build(out Label coinNums, out Node topBarCoin).At(Anchor.BottomLeft, 48, 28);
        Node[] coinCoins = Flying("CoinCoin"), bagCoins = Flying("BagCoin");
        // Shares the rays' centre at (0, 40), so a coin set to position zero starts its flight
        // from there.
        Node flights = new Node("Flights", coinCoins).With(bagCoins).Sized(10).At(0, 40).OnLayer(Layers.Effects);

        DialogFrame frame = Ui.DialogFrame("DailyRewardDialog", "daily_reward_title", 1560, 900, signIn, reveal, topBar, flights);
        frame.Node.Add(new DailyRewardDialog
        {
            defaultCloseBtn = frame.Close,
            tiles = tiles,
            signIn = signIn,
            rewerdPage = reveal,
            rewardCoin = coin.Node,
            rewardPlus = plus,
            rewardBag = bag.Node,
            rewardCoinImage = coin,
            rewardBagImage = bag,
            rewardCoinText = coinText,
            rewardBagText = bagText,
            coinEffectTF = rays,
            coinEffect = sparkles,
            collect = collect,
            dbCollect = twice,
            buttonsCanvasGroup = buttons,
            coinCoins = coinCoins,
            bagCoins = bagCoins,
            topBar = topBar,
            topBarCoin = topBarCoin,
            coinNums = coinNums,
        });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    private static DayTile Tile(int day)
    {
        Label title = Ui.Text("", TextStyle.Heading.WithSize(34)).Named("DayTitle").Sized(TileWidth - 40, 52).At(Anchor.Top, 0, -14);
        // Indexes 0 and 1 get the first picture, 2 and 3 the second, 4 to 6 the third; the bag
        // changes once, at index 4.
        Image coins = Image.Of(day < 2 ? "rewards/coins_1" : day < 4 ? "rewards/coins_2" : "rewards/coins_3").Named("DayCoins").Sized(110).At(-85, 6);
        Image bag = Image.Of(day < 4 ? "rewards/bag_small" : "rewards/bag_large").Named("DayBag").Sized(110).At(85, 6);
        Image plus = Ui.Icon("plus", 40).Named("DayPlus").At(0, 6);
        Label coinText = Ui.Text("", TextStyle.Coins.WithSize(32)).Sized(130, 44).At(-85, -86);
        Label bagText = Ui.Text("", TextStyle.Coins.WithSize(32)).Sized(130, 44).At(85, -86);
        Node light = Image.Of("ui/glow").Named("DayGlow").Sized(TileWidth + 200, TileHeight + 200).Tinted(Palette.Gold).Node;
        Node tap = Ui.Icon("tap", 80).Named("DayTap").At(Anchor.BottomRight, 24, -24).Hidden().Node;
        Node uncollected = Ui.Tile(TileWidth, TileHeight).Named("Plain").Stretch().Node;
        Node due = Ui.Tile(TileWidth, TileHeight, gold: true).Named("Due").Stretch().Node;
        Node mask = Shape.Of(Palette.Night, 24).Named("DayMask").Stretch().Node;
        Node token = Image.Of("rewards/check_badge").Named("DayDone").Sized(120).At(0, 10).Node;
        // The order sets the layers: the glow comes first, behind the tile, and the mask after the
        // figures, so that it covers them.
        Button button = Ui.Pressable($"Day{day + 1}", TileWidth, TileHeight, light, uncollected, due, title, coins, plus, bag, coinText, bagText, mask, token, tap);
        return button.Node.Add(new DayTile
        {
            button = button,
            uncollectBG = uncollected,
            collectBG = due,
            plusImage = plus,
            plus = plus.Node,
            coinLight = light,
            dailyMask = mask,
            collectedToken = token,
            coinImage = coins,
            bagImage = bag,
            rewardCoinText = coinText,
            rewardBagText = bagText,
            title = title,
            tapHint = tap,
        });
    }

    /// <summary>
    /// The coins stay hidden until CollectCoin launches them pair by pair.
    /// </summary>
    private static Node[] Flying(string name) =>
        [.. Enumerable.Range(0, FlyingPairs).Select(i => Image.Of("rewards/coin").Named($"{name}{i}").Sized(72).Hidden().Node)];
}
