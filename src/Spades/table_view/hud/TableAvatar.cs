using System.Globalization;
using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// A seat's panel: the face, the name, a plate with the tricks won over the bid and the bags, the turn light, the dealer
/// mark and the speech bubble that announces the bid. Solo matches show the solo plate, partnerships the team plate.
/// </summary>
public sealed class TableAvatar : GameComponent
{
    public const float Width = 300, Height = 196;

    /// <summary>A plate's width, the top edge it hangs from under the face, and its rows.</summary>
    private const float PlateWidth = 264, PlateTop = -14, PlatePadding = 4, RowHeight = 28, TextWidth = PlateWidth - 20;

    /// <summary>Two lines of the name at its smallest size, and the row of the bid figure, which stands out.</summary>
    private const float TwoLines = 60, FigureRow = 36;

    private static readonly Color[] BagColors =
    [
        Palette.Text, Color.Hex(0xC8F0A0), Color.Hex(0xFFE37A), Color.Hex(0xFFB35C), Color.Hex(0xFF7A50), Color.Hex(0xFF4B3E),
    ];

    private static readonly Color[] MoreBagColors =
    [
        Palette.Text, Color.Hex(0xD6F3B0), Color.Hex(0xC8F0A0), Color.Hex(0xFFE37A), Color.Hex(0xFFD05E), Color.Hex(0xFFB35C),
        Color.Hex(0xFF9752), Color.Hex(0xFF7A50), Color.Hex(0xFF4B3E),
    ];

    private Tween? dialogSeq, tween, appearSeq;

    public Player player { get; private set; }
    public Button btn { get; private set; } = null!;
    public Image avatarImg { get; private set; } = null!;
    public Image avatarBgImg { get; private set; } = null!;
    public Image avatarLightImg { get; private set; } = null!;
    public Shape soloBrandLightImg { get; private set; } = null!;
    public Shape teamBrandLightImg { get; private set; } = null!;
    public Image D { get; private set; } = null!;
    public Label soloMB { get; private set; } = null!;
    public Label teamMB { get; private set; } = null!;
    public Label soloName { get; private set; } = null!;
    public Label teamName { get; private set; } = null!;
    public Label soloTotalScore { get; private set; } = null!;
    public Image soloBagImage { get; private set; } = null!;
    public Label soloBag { get; private set; } = null!;
    public Node soloPanel { get; private set; } = null!;
    public Node teamPanel { get; private set; } = null!;
    public Node dialogPos { get; private set; } = null!;
    public Node dialogPanel { get; private set; } = null!;
    public Label dialogText { get; private set; } = null!;
    public Label playerType { get; private set; } = null!;
    public Node guideAvatar { get; private set; } = null!;
    public float duration_show { get; set; } = 0.3f;

    /// <summary>Where the dealer mark rests on the panel.</summary>
    public Vector3 DealerMarkPosition { get; private set; }

    /// <summary>The text of a plate while its seat has not bid: "bidding" during the bidding, else nothing.</summary>
    public static string defaultBidText => Game.Current?.gameStep == Game.GameStep.Bid ? Language("bidding") : "";

    /// <summary>Builds a seat's panel. The bubble opens towards the table's middle.</summary>
    public static TableAvatar Create(Player seat)
    {
        Color team = seat.Team() == 0 ? Palette.OurTeam : Palette.TheirTeam;
        var light = Image.Of("ui/glow").Named("TurnLight").Sized(220).Tinted(Palette.Gold).At(0, 38);
        var frame = Image.Of("ui/avatar_frame").Named("Frame").Sized(132).At(0, 38);
        var face = Image.Empty("Face").Sized(112).At(0, 38);
        // The tutorial's faces are fixed, so that its texts can speak of the same people every time.
        string guideFace = seat == Player.Player ? "B1" : Bot.TutorialAvatar((int)seat);
        var guide = new Node("GuideFace", Image.Of($"avatars/{guideFace}").Sized(112)).At(0, 38);
        var mark = Image.Of("icons/dealer").Named("Dealer").Sized(52).At(54, 82);

        Label Text(string name, TextStyle style, float width) => Ui.Text("", style).Named(name).Sized(width, RowHeight);
        // The name is what the player typed, shown as typed, on up to two lines across the whole plate.
        Label NameText() => Ui.Text("", TextStyle.Small.WithColor(Palette.Text)).Named("Name").Sized(TextWidth, TwoLines)
            .Styled(format => format with { Literal = true });
        var soloNameLabel = NameText();
        var soloMade = Text("MadeBid", TextStyle.Heading.WithSize(30).WithColor(Palette.Gold), TextWidth).Sized(TextWidth, FigureRow);
        var bagIcon = Image.Of("icons/bag").Named("BagIcon").Sized(26);
        var bagCount = Text("Bags", TextStyle.Heading.WithSize(26), 44).Aligned(TextAlign.Left);
        var total = Text("Total", TextStyle.Small.WithColor(Palette.Muted), 112);
        var soloLight = Shape.Of(Palette.Gold.WithAlpha(0), 22).Named("PlateLight");
        soloLight.Bordered(Palette.Gold, 4);
        var solo = Shape.Of(Palette.Panel.WithAlpha(0.92f), 20).Named("SoloPlate");
        solo.Bordered(Palette.PanelBorder, 2);
        solo.With(soloLight, soloNameLabel, soloMade, bagIcon, bagCount, total);

        var teamNameLabel = NameText();
        var teamMade = Text("MadeBid", TextStyle.Heading.WithSize(30).WithColor(Palette.Gold), TextWidth).Sized(TextWidth, FigureRow);
        var teamLight = Shape.Of(Palette.Gold.WithAlpha(0), 22).Named("PlateLight");
        teamLight.Bordered(Palette.Gold, 4);
        var teamPlate = Shape.Of(Palette.Panel.WithAlpha(0.92f), 20).Named("TeamPlate");
        teamPlate.Bordered(team, 3);
        teamPlate.With(teamLight, teamNameLabel, teamMade);

        var bubbleText = Ui.Text("", TextStyle.Ink.WithSize(30)).Named("BubbleText").Sized(200, 56);
        var bubble = Image.Of("ui/bubble").Named("Bubble").Sized(232, 88).With(bubbleText);
        // Beside the face, towards the table's middle, where no other seat's plate or bubble is: above the human's face
        // sits the left seat's plate, and below the top seat's the bid panel.
        Vector2 towards = seat switch
        {
            Player.Opponent1 => new Vector2(250, 40),
            Player.Opponent3 => new Vector2(-250, 40),
            _ => new Vector2(250, 30),
        };
        var bubbleTarget = new Node("BubblePos").Sized(10).At(towards.X, towards.Y);
        var role = Ui.Text("", TextStyle.Small).Named("Role").Sized(220, 34).At(0, 120);

        var button = Ui.Pressable("SeatButton", 140, 140).At(0, 38);
        var node = new Node($"Seat{(int)seat}", light, frame, face, guide, button.Node, solo, teamPlate, mark, bubbleTarget,
            bubble, role).Sized(Width, Height);
        var avatar = node.Add(new TableAvatar
        {
            player = seat,
            btn = button,
            avatarImg = face,
            avatarBgImg = frame,
            avatarLightImg = light,
            soloBrandLightImg = soloLight,
            teamBrandLightImg = teamLight,
            D = mark,
            soloMB = soloMade,
            teamMB = teamMade,
            soloName = soloNameLabel,
            teamName = teamNameLabel,
            soloTotalScore = total,
            soloBagImage = bagIcon,
            soloBag = bagCount,
            soloPanel = solo.Node,
            teamPanel = teamPlate.Node,
            dialogPos = bubbleTarget,
            dialogPanel = bubble.Node,
            dialogText = bubbleText,
            playerType = role,
            guideAvatar = guide,
            DealerMarkPosition = mark.Node.Position,
        });
        avatar.FitPlates();
        bubble.Node.Scale = Vector3.Zero;
        bubble.Node.Alpha = 0;
        guide.SetActive(false);
        mark.Node.SetActive(false);
        role.Alpha = 0;
        avatar.UpdateLight(false);
        return avatar;
    }

    public void Init()
    {
        bool guide = Game.Current?.isGuideGame == true;
        guideAvatar.SetActive(guide);
        avatarImg.Node.SetActive(!guide);
        avatarBgImg.Node.SetActive(!guide);
        bool solo = Game.Current?.IsSolo != false;
        soloPanel.SetActive(solo);
        teamPanel.SetActive(!solo);
        RoundClear();
    }

    public void RoundClear()
    {
        soloMB.Text = teamMB.Text = defaultBidText;
        UpdateLight(false);
    }

    public void GameClear()
    {
        soloTotalScore.Text = "0 Pt";
        soloBag.Text = "0";
        dialogSeq?.Kill();
        dialogPanel.Scale = Vector3.Zero;
        dialogPanel.AnchoredPosition = Vector2.Zero;
    }

    public void SetAvatar(Sprite? sprite) => avatarImg.Sprite = sprite;

    public void SetName(string name)
    {
        soloName.Text = teamName.Text = name;
        FitPlates();
    }

    /// <summary>
    /// Stacks each plate's rows under its top edge, the name taking a second line when it needs one: the solo plate has
    /// the name, the bid figure, and the bags beside the total; the team plate the name and the bid figure.
    /// </summary>
    private void FitPlates()
    {
        float nameHeight = NameHeight(soloName);
        float y = PlateHeight(soloPanel, soloBrandLightImg, nameHeight + FigureRow + RowHeight);
        soloName.Node.Size = new Vector2(TextWidth, nameHeight);
        soloName.Node.Position = new Vector3(0, y - (nameHeight / 2), 0);
        y -= nameHeight;
        soloMB.Node.Position = new Vector3(0, y - (FigureRow / 2), 0);
        y -= FigureRow + (RowHeight / 2);
        soloBagImage.Node.Position = new Vector3(-64, y, 0);
        soloBag.Node.Position = new Vector3(-26, y, 0);
        soloTotalScore.Node.Position = new Vector3(62, y, 0);

        nameHeight = NameHeight(teamName);
        y = PlateHeight(teamPanel, teamBrandLightImg, nameHeight + FigureRow);
        teamName.Node.Size = new Vector2(TextWidth, nameHeight);
        teamName.Node.Position = new Vector3(0, y - (nameHeight / 2), 0);
        teamMB.Node.Position = new Vector3(0, y - nameHeight - (FigureRow / 2), 0);
    }

    /// <summary>One row for a name that fits one line, two for a longer one.</summary>
    private static float NameHeight(Label name)
    {
        name.Node.Size = new Vector2(TextWidth, TwoLines);
        return name.Text.Length > 0 && name.TextSize.Y > RowHeight + 2 ? TwoLines : RowHeight;
    }

    /// <summary>Sizes a plate for its rows below the face, and gives back the top of its rows in the plate's space.</summary>
    private static float PlateHeight(Node plate, Shape light, float rows)
    {
        float height = rows + (2 * PlatePadding);
        plate.Size = new Vector2(PlateWidth, height);
        plate.Position = plate.Position with { Y = PlateTop - (height / 2) };
        light.Node.Size = new Vector2(PlateWidth + 8, height + 8);
        return (height / 2) - PlatePadding;
    }

    /// <summary>Nudges the side seats' plates towards the table's middle, less on taller screens.</summary>
    public void ResetPanel(bool left)
    {
        float t = Math.Clamp(((Screen.Height / Screen.Width) - 0.5f) * 8, 0, 1);
        (float a, float b) = left ? (-135f, -100f) : (135f, 100f);
        float x = a + ((b - a) * t);
        foreach (var plate in new[] { soloPanel, teamPanel })
            plate.Position = plate.Position with { X = x * 0.25f };
    }

    public void SetScore(int won, int bid, int lastBags, bool isPlayer)
    {
        int bags;
        if (bid == Game.NoBid)
        {
            soloMB.Text = teamMB.Text = defaultBidText;
            bags = lastBags;
        }
        else
        {
            soloMB.Text = teamMB.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", won, bid);
            bags = lastBags + Math.Max(won - bid, 0);
        }
        soloBag.Text = bags.ToString(CultureInfo.InvariantCulture);

        var game = Game.Current;
        if (!isPlayer || game is null || !game.IsSolo || RuleServices.Instance.InAIExperiment)
            return;
        Color color = bid == Game.NoBid ? BagColor(lastBags)
            : bid == Game.NilBid ? BagColor(bags >= 1 ? 5 : 0)
            : BagColor(bags);
        soloBagImage.TintTo(color, 0.8f);
        soloBag.TintTo(color, 0.8f);
    }

    public void SetSoloTotalScore(int score) => soloTotalScore.Text = $"{score} Pt";

    public void UpdateLight(bool light)
    {
        // Only the human's face glows; every seat's plate lights up.
        avatarLightImg.Enabled = light && player == Player.Player;
        soloBrandLightImg.Enabled = teamBrandLightImg.Enabled = light;
    }

    /// <summary>The bid announcement: the bubble pops out, holds a second and shrinks back.</summary>
    public void Say(string text)
    {
        dialogSeq?.Kill();
        dialogText.Text = text;
        dialogPanel.Alpha = 1;
        GameAudios.Live?.Play(GameAudios.BidResult, 1);
        Vector2 target = dialogPos.AnchoredPosition;
        dialogSeq = new Sequence()
            .Append(dialogPanel.ScaleTo(1, 0.2f))
            .Join(dialogPanel.SlideTo(target, 0.2f))
            .Interval(1)
            .Append(dialogPanel.ScaleTo(0, 0.3f))
            .Join(dialogPanel.SlideTo(Vector2.Zero, 0.3f))
            .Join(dialogPanel.FadeTo(0, 0.3f))
            .RealTime().For(this);
    }

    public void ShowTablePalel(bool show) => (Game.Current?.IsSolo != false ? soloPanel : teamPanel).SetActive(show);

    /// <summary>The round intro's entrance: the panel slides in from an offset while it fades in.</summary>
    public void Appear(float dx, float dy)
    {
        Vector2 home = Node.AnchoredPosition;
        Node.AnchoredPosition = home + new Vector2(dx, dy);
        Node.Alpha = 0;
        Node.SetActive(true);
        appearSeq?.Kill();
        appearSeq = new Sequence().Append(this.SlideTo(home, 0.5f)).Join(Node.FadeTo(1, 0.5f)).RealTime().For(this);
    }

    public void Show()
    {
        Node.SetActive(true);
        tween?.Kill();
        tween = Node.FadeTo(1, duration_show).RealTime();
    }

    public void Hide()
    {
        tween?.Kill();
        tween = Node.FadeTo(0, duration_show).RealTime();
    }

    public void ShowPlayerType(bool show) => playerType.FadeTo(show ? 1 : 0, show ? 0.5f : 0.1f).RealTime();

    /// <summary>The bag count's colour: warmer as the bags near the penalty.</summary>
    public static Color BagColor(int bags) => BagColorOf(bags, Game.Current?.penaltyBags ?? 5, BagColors, MoreBagColors);

    public static Color BagColorOf(int value, int threshold, Color[] bagColors, Color[] moreBagColors)
    {
        value = Math.Max(0, value);
        if (threshold == 8)
            return moreBagColors[Math.Min(value, moreBagColors.Length - 1)];
        value = Math.Min(value, bagColors.Length - 1);
        if (threshold == 5)
            return bagColors[value];
        return value switch
        {
            0 => bagColors[0],
            1 => bagColors[1],
            2 => bagColors[3],
            3 => bagColors[5],
            _ => bagColors[^1],
        };
    }

    protected override void OnEnable() => UpdateLight(false);
}
