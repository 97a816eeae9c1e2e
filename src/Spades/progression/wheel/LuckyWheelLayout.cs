/*
 * Builds the node tree of the wheel dialog and hands its parts to a LuckyWheelDialog component,
 * which does the moving. Build makes the wheel, using Slot for the twelve prizes and Bulbs for the
 * two sets of lights, then the spin button, the top bar, the prize page and the flying coins.
 * PrizePage returns its nodes in a PrizeParts record so that Build can wire them up. Parts that
 * the dialog brings in later are built in their starting state: hidden, transparent or at scale
 * zero.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The look of the lucky wheel: the wheel with its lit rim and pointer at the left, the spin button at the right, the prize page over both.</summary>
public static class LuckyWheelLayout
{
    /// <summary>
    /// The face, the pointer, the bulbs and the light behind are measured from this, so they follow
    /// when it changes; the hub, ring and glow have sizes of their own.
    /// </summary>
    private const float WheelSize = 700;
    /// <summary>
    /// Coin i has its glint and its burst at the same index, so the three arrays must stay equally
    /// long.
    /// </summary>
    private const int FlyingCoins = 6;
    private const float FlightSeconds = 1.5f;

    public static Node Build()
    {
        var items = new WheelItem[WheelPrizes.SlotCount];
        // The slots hang on this node, 640 across, and turn with it; the rim, bulbs, hub and
        // pointer are its siblings in the wheel and stay still while the face turns.
        Node face = new Node("WheelFace", Image.Of("rewards/wheel_face").Stretch().Node).Sized(WheelSize - 60);
        for (int i = 0; i < items.Length; i++)
            items[i] = Slot(face, i);
        Node purple = Bulbs("PurpleLight", 0, Palette.Video), green = Bulbs("GreenLight", 1, Palette.Main);
        Image ring = Image.Of("ui/ring").Named("SpinRing").Sized(300);
        Image glow = Image.Of("ui/glow").Named("SpinGlow").Sized(360);
        // The ring starts at scale zero and the glow clear, so neither is seen until the dialog
        // animates them.
        ring.Node.Scale = Vector3.Zero;
        glow.Color = Color.Clear;
        // Centred at y = 700 / 2 − 10 = 340, at the top of the wheel, which is where slot 0 stands
        // while the face is unturned.
        Node pointer = Image.Of("rewards/wheel_pointer").Named("Pointer").Sized(100, 140).At(0, WheelSize / 2 - 10).Node;
        Node wheel = new Node("Wheel", Image.Of("rewards/wheel_rim").Stretch().Node, face, purple, green,
            Image.Of("rewards/wheel_hub").Sized(170).Node, glow.Node, ring.Node, pointer).Sized(WheelSize).At(-300, -20);
        // Shares the wheel's centre but is not its child, so it can stay dark while the wheel
        // fades in and then come up on its own.
        Node light = Image.Of("ui/glow").Named("WheelLight").Sized(WheelSize + 380).Tinted(Palette.Gold.WithAlpha(0.6f)).At(-300, -20).Node;

        Label caption = Ui.Caption("wheel_spin_free", TextStyle.Button.WithSize(44)).Sized(360, 90);
        // Built with the look of a free spin; UpdateSpinButton changes sprite and caption to suit
        // the payment.
        Image buttonFace = Image.Of("ui/button_green").Named("Face").Stretch();
        // The spin that costs a video says so with the same mark as every other video button; it shows only then.
        Node videoMark = Ui.Icon("video", 56).Tinted(TextStyle.Button.Color).Named("VideoMark").At(0, 3).Node;
        videoMark.Add(new IconAndText { Icon = videoMark, Label = caption, Gap = 14 });
        // Matches the free look above. UpdateSpinButton compares this state with the one it needs
        // and acts on a difference.
        videoMark.SetActive(false);
        Button spin = Ui.Pressable("Spin", 420, 130, buttonFace.With(caption.At(0, 3), videoMark)).At(380, -150);
        Particles spinSparks = RewardEffects.Sparkles("SpinSparks", 420, 130);
        spin.Node.With(spinSparks.Node);
        Label hint = Ui.Caption("wheel_hint", TextStyle.Body).Sized(520, 200).At(380, 120);
        Node icon = Image.Of("rewards/wheel_icon").Sized(150).At(380, 300).Node;

        Node topBar = RewardTopBar.Build(out Label coinNums, out Node topBarCoin).At(Anchor.BottomRight, -48, 28);

        PrizeParts prize = PrizePage();
        var glints = new Particles[FlyingCoins];
        var bursts = new Particles[FlyingCoins];
        // The glints and bursts are filled as a side effect of the Select. The collection
        // expression runs it to the end at once, so both arrays are complete before the dialog
        // receives them.
        Node[] coins = [.. Enumerable.Range(0, FlyingCoins).Select(i =>
        {
            glints[i] = RewardEffects.Glint("Glint", 80, FlightSeconds);
            bursts[i] = RewardEffects.Sparkles("Burst", 80, 80, count: 10);
            return Image.Of("rewards/coin").Named($"WheelCoin{i}").Sized(80).With(glints[i].Node, bursts[i].Node).Hidden().Node;
        })];
        // One stretched parent on the effects layer, so the coins can fly from the prize page to
        // the top bar without being bound to either.
        Node flights = new Node("Flights", coins).Stretch().OnLayer(Layers.Effects);

        DialogFrame frame = Ui.DialogFrame("LuckyWheelDialog", "lucky_wheel_title", 1560, 920, light, wheel, icon, hint, spin.Node, topBar, prize.Page, flights);
        // Added after the parts exist because they are required at creation: a new required part
        // of the dialog won't compile until it is set here.
        frame.Node.Add(new LuckyWheelDialog
        {
            defaultCloseBtn = frame.Close,
            spinButton = spin,
            spinFace = buttonFace,
            spinCaption = caption,
            spinVideoMark = videoMark,
            wheelRt = wheel,
            bgLight = light,
            wheelFaceRT = face,
            items = items,
            pointerRt = pointer,
            purpleLight = purple,
            greenLight = green,
            spinBGEffect_Circle = ring,
            BCECenter = glow,
            btnClickPs = spinSparks,
            coinPage = prize.Page,
            coinPageBg = prize.Bg,
            coinPageTitleCG = prize.Title,
            collectTextCG = prize.Text,
            coin = prize.Coin,
            rewardNumText = prize.Amount,
            collect = prize.Collect,
            coinHeap = prize.Heap,
            coinHeapTop = prize.HeapTop,
            coinPS = prize.Sparkles,
            collectOpenPs = prize.Confetti,
            rewardCoins = coins,
            rewardCoinPSs = glints,
            burstPSs = bursts,
            topBar = topBar,
            topBarCoin = topBarCoin,
            coinNums = coinNums,
        });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    /// <summary>Slot i stands 30 × i degrees counter-clockwise from the pointer, its figure reading outwards.</summary>
    private static WheelItem Slot(Node face, int i)
    {
        // Zero degrees is straight up and the angle grows counter-clockwise, hence the minus
        // before the sine below. Slot 1 stands at 30°, x = −105.6 and y = 182.9; slot 3 at 90°, x
        // = −211.2 and y = 0.
        float degrees = WheelPrizes.SlotDegrees * i, radians = degrees * MathF.PI / 180;
        float radius = (WheelSize - 60) / 2;
        // Mask and hit are images the size of the whole face, turned by the slot's angle about the
        // centre, not placed at the slot. The mask darkens a won slot; the hit image starts clear
        // and is coloured for the blink.
        Image mask = Image.Of("rewards/wheel_slot").Named("Mask").Stretch().Tinted(Color.Black.WithAlpha(0.55f));
        Image hit = Image.Of("rewards/wheel_slot").Named("Hit").Stretch().Tinted(Color.Clear);
        Node overlay = new Node($"SlotOverlay{i}", mask.Node, hit.Node).Sized(WheelSize - 60).Rotated(degrees);
        Label value = Ui.Text("", TextStyle.Figure.WithSize(40).Outlined()).Named("Value").Sized(150, 56);
        Node done = Image.Of("rewards/check_badge").Named("Won").Sized(64).At(0, -56).Node;
        // The label sits at 0.66 of the 320 radius, 211.2 from the centre, and is turned by the
        // same angle as its overlay so the two stay in line.
        Node label = new Node($"Slot{i}", Image.Of("rewards/coin").Sized(54).At(0, 52).Node, value.Node, done)
            .Sized(150, 170).At(-MathF.Sin(radians) * radius * 0.66f, MathF.Cos(radians) * radius * 0.66f).Rotated(degrees);
        face.With(overlay, label);
        // The component lives on the label but also drives the mask and hit image, which lie in
        // the overlay beside it.
        return label.Add(new WheelItem { rewardValue = value, collected = done, mask = mask.Node, hitMask = hit });
    }

    /// <summary>Bulbs around the rim at every other place, so that the two sets take turns.</summary>
    private static Node Bulbs(string name, int offset, Color color)
    {
        // Offset 0 takes places 0, 2, 4 to 10 and offset 1 takes 1, 3, 5 to 11, six bulbs in each
        // set.
        Node[] bulbs = [.. Enumerable.Range(0, WheelPrizes.SlotCount).Where(k => k % 2 == offset).Select(k =>
        {
            // The 15 degrees put the bulbs midway between slots, which stand at multiples of 30.
            // Bulb 0 is at 15° from the right: with a radius of 332, x = 320.7 and y = 85.9.
            float radians = (15 + 30 * k) * MathF.PI / 180;
            return Image.Of("rewards/wheel_bulb_on").Sized(48).Tinted(Color.Lerp(Color.White, color, 0.35f))
                .At(MathF.Cos(radians) * (WheelSize / 2 - 18), MathF.Sin(radians) * (WheelSize / 2 - 18)).Node;
        })];
        return new Node(name, bulbs).Stretch();
    }

    private sealed record PrizeParts(
        Node Page, Node Bg, Node Title, Node Text, Node Coin, Label Amount, Button Collect, Node[] Heap, Node[] HeapTop, Particles Sparkles, Particles Confetti);

    private static PrizeParts PrizePage()
    {
        Node bg = Shape.Of(Palette.Night, 28).Named("PrizeBg").Stretch().Catching().Node;
        Node rays = Image.Of("rewards/rays").Sized(900).At(0, 60).Node;
        float[] heapAt = [-170, 0, 170];
        Node[] heap = [.. heapAt.Select((x, k) => Image.Of(k == 1 ? "rewards/coins_2" : "rewards/coins_1").Named($"Heap{k}").Sized(130).At(x, -90).Node)];
        // The small coins are spread 22 further out than their heaps and 12 higher: x = −192, 0
        // and 192 over heaps at −170, 0 and 170.
        Node[] heapTop = [.. heapAt.Select((x, k) => Image.Of("rewards/coin").Named($"HeapTop{k}").Sized(42).At(x + (k - 1) * 22, -78).Node)];
        Node coin = Image.Of("rewards/coins_3").Named("PrizeCoin").Sized(260).At(0, 90).Node;
        Particles sparkles = RewardEffects.Sparkles("PrizeSparkles", 320, 260, count: 36);
        sparkles.Node.At(0, 90);
        Particles confetti = RewardEffects.Confetti("PrizeConfetti", 1100, count: 70);
        confetti.Node.At(Anchor.Bottom, 0, 60);
        // The coin starts at scale zero, and the title and text at alpha 0, so showing the page
        // doesn't reveal them before their own animation.
        coin.Scale = Vector3.Zero;
        Label won = Ui.Caption("wheel_you_won", TextStyle.Title.WithSize(60)).Sized(800, 90);
        Node title = new Node("PrizeTitle", won.Node).Sized(800, 90).At(0, 380);
        title.Alpha = 0;
        Label amount = Ui.Text("", TextStyle.Coins.WithSize(72)).Named("PrizeAmount").Sized(400, 100);
        // The coin picture and the amount share this parent, so one alpha fades both.
        Node text = new Node("PrizeText", Image.Of("rewards/coin").Sized(90).At(-160, 0).Node, amount.At(40, 0).Node).Sized(600, 110).At(0, -310);
        text.Alpha = 0;
        Button collect = Ui.Button("WheelCollect", "collect", ButtonKind.Main, 400, 104).At(Anchor.Bottom, 0, 60);
        Node page = new Node("PrizePage", bg, rays, coin).With(heap).With(heapTop).With(sparkles.Node, confetti.Node, title, text, collect.Node).Stretch().Hidden();
        return new PrizeParts(page, bg, title, text, coin, amount, collect, heap, heapTop, sparkles, confetti);
    }
}
