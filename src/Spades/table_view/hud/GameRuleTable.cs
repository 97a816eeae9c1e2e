/*
 * Builds a solo board and a partnership board under one node, and Init shows the one that fits the
 * current game. Create makes the labels once; Init writes the match's rules into the chosen board,
 * and SetTeamScores and SetTeamBag write the running totals. Position and opacity are handled
 * apart: Pop and Push slide the node between the two x values of InOut, while Show and Hide fade
 * it. Init has to run once the current game is set, because it and InOut read Game.Current and
 * take a missing game for a solo one.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The rule board: the match's losing and winning scores, the bag threshold and its penalty, and in partnership the two
/// teams' totals and bags. It slides in while the human bids and out when the bid is confirmed.
/// </summary>
public sealed class GameRuleTable : Component
{
    public const float Width = 340;

    /// <summary>
    /// The rows' height, and the tallest board's: the partnership board fits between the coin balance and the right
    /// seat's face.
    /// </summary>
    private const float RowHeight = 42, Height = 268;

    /// <summary>
    /// Holds the running fade, so that Show and Hide can cancel one another. The slides of Pop and
    /// Push are not kept here, and a fade leaves them running.
    /// </summary>
    private Tween? tween;

    public Node soloRuleBoard { get; private set; } = null!;
    public Node teamRuleBoard { get; private set; } = null!;
    public Label soloTarget { get; private set; } = null!;
    public Label soloBagNum { get; private set; } = null!;
    public Label soloPenalty { get; private set; } = null!;
    public Label teamTarget { get; private set; } = null!;
    public Label teamBagNum { get; private set; } = null!;
    public Label teamPenalty { get; private set; } = null!;
    public Label blueTeamScore { get; private set; } = null!;
    public Label redTeamScore { get; private set; } = null!;
    public Image blueBagImage { get; private set; } = null!;
    public Label blueTotalBag { get; private set; } = null!;
    public Label redTotalBag { get; private set; } = null!;

    /// <summary>The board's x when hidden and when shown.</summary>
    public float[] soloInOutPos { get; set; } = [1180, 760];

    /// <summary>
    /// Index 0 is the hidden x and index 1 the shown one, the order that Push and Pop rely on.
    /// </summary>
    public float[] teamInOutPos { get; set; } = [1180, 760];

    public static GameRuleTable Create()
    {
        Node Row(string icon, string key, out Label value)
        {
            value = Ui.Text("", TextStyle.Heading.WithSize(30).WithColor(Palette.Gold)).Named("Value").Sized(150, 44)
                .Aligned(TextAlign.Right).At(Anchor.Right, -20, 0);
            var caption = Ui.Caption(key, TextStyle.Small.WithColor(Palette.Text)).Sized(150, 44).Aligned(TextAlign.Left)
                .At(Anchor.Left, 64, 0);
            return new Node(key, Ui.Icon(icon, 36).Tinted(Palette.Gold).At(Anchor.Left, 20, 0), caption, value.Node).Sized(Width, RowHeight);
        }

        // Three rows of 42 take 126 of the plain board's height of 160. With the team block of 112
        // they take 238, so a board given extra content uses the full 268.
        Node Board(string name, out Label target, out Label bags, out Label penalty, params SceneObject[] more) =>
            Ui.Panel(name, Width, more.Length > 0 ? Height : 160,
                Line.Column(4, [Row("target", "rule_target", out target), Row("bag", "bags", out bags),
                    Row("flag", "rule_penalty", out penalty), .. more])).Node;

        var blue = Ui.Text("0", TextStyle.Figure.WithColor(Palette.OurTeam)).Named("BlueScore").Sized(150, 56);
        var red = Ui.Text("0", TextStyle.Figure.WithColor(Palette.TheirTeam)).Named("RedScore").Sized(150, 56);
        // Kept in a variable, unlike the red icon, because SetTeamBag and Clear colour it later.
        var blueBagIcon = Image.Of("icons/bag").Named("BlueBagIcon").Sized(30);
        var blueBags = Ui.Text("0", TextStyle.Heading.WithSize(28)).Named("BlueBags").Sized(60, 36);
        var redBags = Ui.Text("0", TextStyle.Heading.WithSize(28)).Named("RedBags").Sized(60, 36);
        var scores = new Node("Teams",
            Ui.Divider(Width - 40).At(0, 52),
            Ui.Caption("us", TextStyle.Small.WithColor(Palette.OurTeam)).Sized(150, 30).At(-80, 31),
            Ui.Caption("them", TextStyle.Small.WithColor(Palette.TheirTeam)).Sized(150, 30).At(80, 31),
            blue.Node.At(-80, -3), red.Node.At(80, -3),
            blueBagIcon.Node.At(-100, -38), blueBags.Node.At(-60, -38),
            Image.Of("icons/bag").Named("RedBagIcon").Sized(30).At(60, -38), redBags.Node.At(100, -38)).Sized(Width, 112);

        var solo = Board("SoloRules", out var soloTarget, out var soloBags, out var soloPenalty);
        var team = Board("TeamRules", out var teamTarget, out var teamBags, out var teamPenalty, scores);
        var node = new Node("RuleBoard", solo, team).Sized(Width, Height);
        return node.Add(new GameRuleTable
        {
            soloRuleBoard = solo,
            teamRuleBoard = team,
            soloTarget = soloTarget,
            soloBagNum = soloBags,
            soloPenalty = soloPenalty,
            teamTarget = teamTarget,
            teamBagNum = teamBags,
            teamPenalty = teamPenalty,
            blueTeamScore = blue,
            redTeamScore = red,
            blueBagImage = blueBagIcon,
            blueTotalBag = blueBags,
            redTotalBag = redBags,
        });
    }

    /// <summary>
    /// Fills the visible board's labels and leaves the other board's text as it was. With no
    /// current game it shows the solo board with "0/0" and a threshold of 5.
    /// </summary>
    public void Init()
    {
        var game = Game.Current;
        bool solo = game?.IsSolo != false;
        soloRuleBoard.SetActive(solo);
        teamRuleBoard.SetActive(!solo);
        (Label target, Label bags, Label penalty) = solo ? (soloTarget, soloBagNum, soloPenalty) : (teamTarget, teamBagNum, teamPenalty);
        int threshold = game?.penaltyBags ?? 5;
        target.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", game?.targetLosePoint ?? 0, game?.targetPoint ?? 0);
        bags.Text = threshold.ToString(CultureInfo.InvariantCulture);
        // Ten points for each bag of the threshold: 5 gives "-50 Pt." and 10 gives "-100 Pt.". In
        // the AI experiment the text is fixed, whatever the threshold.
        penalty.Text = RuleServices.Instance.InAIExperiment
            ? "-50 Pt."
            : string.Format(CultureInfo.InvariantCulture, "-{0} Pt.", threshold * 10);
        // Comes last because the mode may have changed, and with it the pair of positions that
        // InOut returns.
        PlaceHidden();
    }

    /// <summary>
    /// Moves the node but neither activates it nor changes its alpha; those belong to Show. The
    /// easing overshoots the target a little before it settles.
    /// </summary>
    public void Pop() => Node.MoveXTo(InOut[1], 0.5f).Eased(Ease.OutBack).For(this);

    /// <summary>
    /// Runs onComplete when the slide out has ended, so the caller can wait for the board to be
    /// gone.
    /// </summary>
    public void Push(Action? onComplete) => Node.MoveXTo(InOut[0], 0.5f).Eased(Ease.OutBack).For(this).OnComplete(onComplete);

    public void Show()
    {
        Node.SetActive(true);
        tween?.Kill();
        tween = Node.FadeTo(1, 0.3f).RealTime();
    }

    /// <summary>
    /// Fades to zero but leaves the node active and in place, so OnEnable's reset of the position
    /// does not come from here.
    /// </summary>
    public void Hide()
    {
        tween?.Kill();
        tween = Node.FadeTo(0, 0.3f).RealTime();
    }

    public void SetTeamScores(int blue, int red)
    {
        blueTeamScore.Text = blue.ToString(CultureInfo.InvariantCulture);
        redTeamScore.Text = red.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Team 1 is red and gets its text alone; any other value is taken as blue. Blue's icon and
    /// count are also tinted, except without a game, during bidding or in the AI experiment, where
    /// they keep their colour.
    /// </summary>
    public void SetTeamBag(int team, int bags)
    {
        var text = bags.ToString(CultureInfo.InvariantCulture);
        if (team == 1)
        {
            redTotalBag.Text = text;
            return;
        }
        blueTotalBag.Text = text;
        var game = Game.Current;
        if (game is null || game.gameStep == Game.GameStep.Bid || RuleServices.Instance.InAIExperiment)
            return;
        // The two seats' bids are added up. With a sum above zero the colour follows the count, so
        // 2 bags give BagColor(2); with a sum of zero a single bag is already coloured as 5.
        bool bid = game.bidValues[(int)Player.Player] + game.bidValues[(int)Player.Opponent2] > 0;
        Color color = bid ? BagColor(bags) : BagColor(bags >= 1 ? 5 : 0);
        blueBagImage.TintTo(color, 0.8f);
        blueTotalBag.TintTo(color, 0.8f);
    }

    /// <summary>
    /// Also zeroes the two threshold labels that Init fills, so Init has to run afterwards for them
    /// to show the threshold again. Targets and penalties keep their text.
    /// </summary>
    public void Clear()
    {
        foreach (var label in new[] { blueTeamScore, redTeamScore, blueTotalBag, redTotalBag, soloBagNum, teamBagNum })
            label.Text = "0";
        blueBagImage.Color = blueTotalBag.Color = Color.White;
    }

    /// <summary>The team's bag count in the seat plates' colours, the threshold of 8 with its longer palette too.</summary>
    public static Color BagColor(int bags) => TableAvatar.BagColor(bags);

    /// <summary>
    /// Each activation starts from the hidden x, so Pop is needed to bring the board into view.
    /// </summary>
    protected override void OnEnable() => PlaceHidden();

    private float[] InOut => Game.Current?.IsSolo != false ? soloInOutPos : teamInOutPos;

    /// <summary>
    /// Jumps without a tween and replaces x alone, keeping the node's other coordinates.
    /// </summary>
    private void PlaceHidden() => Node.Position = Node.Position with { X = InOut[0] };
}
