using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Home;

/// <summary>
/// The score sheet after every round: each seat's or team's tricks over bid, nil, bags, penalty and round score, with
/// the running totals, for the round just played or an earlier one. The rows come in one by one, then Continue.
/// </summary>
public sealed class ScoreDialog : BaseDialog
{
    public const int TutorialTarget = 70;
    private const float LineRise = 10;

    public Node contentPanel = null!;
    public Label winTip = null!;
    public Button continueBtn = null!;
    public SheetView soloSheet = null!;
    public SheetView teamSheet = null!;

    private Action? onContinue;

    public int curRound { get; private set; }

    private static ScoreManager Sheet => ScoreManager.Instance;

    private static Game Match => Game.Instance;

    /// <summary>Tricks taken over tricks bid, such as "5/4".</summary>
    public static string GetPlayerTB(Player seat, int round)
    {
        SpadeScore score = Sheet.GetRoundScore(seat, round - 1);
        return $"{score.Make}/{score.Bid}";
    }

    /// <summary>A team's tricks over its bid; a partner who bid nil counts for neither.</summary>
    public static string GetTeamTB(int team, int round)
    {
        (Player first, Player second) = team == 0 ? (Player.Player, Player.Opponent2) : (Player.Opponent1, Player.Opponent3);
        SpadeScore a = Sheet.GetRoundScore(first, round - 1), b = Sheet.GetRoundScore(second, round - 1);
        return (a.Bid, b.Bid) switch
        {
            (0, 0) => "0/0",
            (0, _) => $"{b.Make}/{b.Bid}",
            (_, 0) => $"{a.Make}/{a.Bid}",
            _ => $"{a.Make + b.Make}/{a.Bid + b.Bid}",
        };
    }

    /// <summary>A round score in red below zero and in green from zero up.</summary>
    public static string Coloured(int score) =>
        score < 0 ? $"<color=#D1232A>{Number(score)}</color>" : $"<color=#1F9D48>{Number(score)}</color>";

    /// <summary>How the sheet makes room for a banner of height <paramref name="banner"/> on a canvas of height <paramref name="canvas"/>: its lift and scale.</summary>
    public static (float Lift, float Scale) BannerFit(float canvas, float banner)
    {
        float margin = (canvas - 1000) * 0.5f;
        if (margin >= banner)
            return (0, 1);
        if (2 * margin >= banner)
        {
            float room = 2 * margin - banner;
            return room < banner / 2 ? (banner / 2, 1) : (room, 0.95f);
        }
        return (banner / 2, 1 - (2 * (banner - 2 * margin) + 30) / 1000);
    }

    public void OnContinue(Action? action) => onContinue += action;

    public void Continue()
    {
        AppendAfterClose(onContinue);
        onContinue = null;
        Dismiss();
    }

    public void PreRound()
    {
        if (curRound <= 1)
            return;
        curRound--;
        FillAll();
    }

    public void PostRound()
    {
        if (curRound >= Sheet.CurrentRound)
            return;
        curRound++;
        FillAll();
    }

    /// <summary>Fills the sheet for the round just played and brings its rows in.</summary>
    public void Show()
    {
        gameContext.gameSpeed = 1;
        bool solo = Match.IsSolo;
        soloSheet.Node.SetActive(solo);
        teamSheet.Node.SetActive(!solo);
        curRound = Sheet.CurrentRound;
        FillAll();
        StartRoutine(Fade());
    }

    // Its own creation step: the sheet has no close button, so only Continue leaves it.
    protected override void OnCreated()
    {
        foreach (SheetView view in new[] { soloSheet, teamSheet })
        {
            view.preBtn.Clicked += PreRound;
            view.postBtn.Clicked += PostRound;
        }
        continueBtn.Clicked += Continue;
        if (AdStrategy.Instance.DisplayAd && AdStrategy.Instance.IsBannerLoaded())
        {
            (float lift, float scale) = BannerFit(GameDialogManager.canvansSize.Y, AdStrategy.Instance.GetSuggestBannerAdHeight());
            contentPanel.AnchoredPosition += new Vector2(0, lift);
            contentPanel.Scale = new Vector3(scale, scale, 1);
            AdStrategy.Instance.ShowBanner(true);
            Log.Info($"[AD_Thread]: banner showed ScoreDialog {Environment.CurrentManagedThreadId}");
        }
    }

    private void FillAll()
    {
        for (int row = 0; row < 4; row++)
            FillScoreData(row);
    }

    // The team sheet lists each team's partners together: the player with the partner, then the two opponents.
    private static readonly Player[] TeamOrder = [Player.Player, Player.Opponent2, Player.Opponent1, Player.Opponent3];

    private void FillScoreData(int row)
    {
        Player seat = (Player)((row + 3) % 4);
        Name(soloSheet, row, seat);
        Name(teamSheet, row, TeamOrder[row]);
        foreach (SheetView view in new[] { soloSheet, teamSheet })
        {
            AskYesNoDialog.SetOwnText(view.heading, $"{Language("ROUND")} {Number(Sheet.CurrentRound)}");
            view.roundText.Text = $"{Language("ROUND")} {Number(curRound)}";
            view.preBtn.Interactable = curRound > 1;
            view.postBtn.Interactable = curRound < Sheet.CurrentRound;
        }

        int round = curRound - 1;
        if (Match.IsSolo)
        {
            SpadeScore score = Sheet.GetRoundScore(seat, round);
            soloSheet.Fill(row, GetPlayerTB(seat, curRound), score.NilScore, score.RoundBags, -score.bagPenalty, score.RoundScore,
                Sheet.TotalBags(seat), Sheet.TotalScore(seat));
        }
        else if (row % 2 == 0)
        {
            int team = row / 2;
            teamSheet.Fill(team, GetTeamTB(team, curRound), Sheet.GetTeamNilScore(team, round), Sheet.GetTeamRoundBags(team, round),
                -Sheet.GetTeamBagPenalty(team, round), Sheet.GetTeamRoundScore(team, round), Sheet.GetTeamTotalBags(team), Sheet.GetTeamTotalScore(team));
        }
    }

    private static void Name(SheetView view, int row, Player seat)
    {
        TableAvatar? panel = SingleGameScene.Current?.singleGameSceneUI.GetAvatar(seat);
        view.names[row].Text = panel?.soloName.Text is { Length: > 0 } name ? name : seat == Player.Player ? GameData.Instance.PlayerName : "";
        view.heads[row].Sprite = panel?.avatarImg.Sprite ?? (seat == Player.Player ? GameTheme.Current.GetAvatar(GameData.Instance.PlayerAvatar) : null);
    }

    // On real time: the dim overlay holds the table's clock while the sheet is open.
    private IEnumerator<Wait> Fade()
    {
        continueBtn.Node.Alpha = 0;
        continueBtn.Node.SetActive(false);
        winTip.Node.SetActive(false);
        int target = Match.isTutorialDeal_2 ? TutorialTarget : Match.targetPoint;
        winTip.Text = LanFormat(Match.IsSolo ? "score_win_tip_solo" : "score_win_tip_team", target);
        HomeSounds.Play(HomeSounds.ScoreLine);
        yield return Wait.RealTime(0.3f);

        Node[] lines = (Match.IsSolo ? soloSheet : teamSheet).lines;
        foreach (Node line in lines)
        {
            line.Alpha = 0;
            line.AnchoredPosition += new Vector2(0, LineRise);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            Log.Info($"Score Line Fade{i}");
            lines[i].FadeTo(1, 0.5f).RealTime().For(lines[i]);
            lines[i].SlideYTo(lines[i].AnchoredPosition.Y - LineRise, 0.5f).RealTime().For(lines[i]);
            yield return Wait.RealTime(0.15f);
        }
        winTip.Node.SetActive(true);
        continueBtn.Node.SetActive(true);
        continueBtn.Interactable = false;
        continueBtn.Node.FadeTo(1, 0.5f).RealTime().For(this).OnComplete(() =>
        {
            continueBtn.Interactable = true;
            if (gameContext.fullAuto)
            {
                Log.Info("[FullAuto] 小局结束");
                Continue();
            }
        });
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One of the two sheets: its heading, its rows and the round it shows.</summary>
    public sealed class SheetView : Component
    {
        public Label heading = null!;
        public Label roundText = null!;
        public Button preBtn = null!;
        public Button postBtn = null!;
        public Label[] names = [];
        public Image[] heads = [];

        /// <summary>Per row of figures: tricks over bid, nil, round bags, penalty, round score, total bags, total.</summary>
        public Label[][] figures = [];

        /// <summary>The heading line and then the rows, which come in one by one.</summary>
        public Node[] lines = [];

        public void Fill(int row, string tb, int nil, int bags, int penalty, int roundScore, int totalBags, int total)
        {
            Label[] cells = figures[row];
            cells[0].Text = tb;
            cells[1].Text = Number(nil);
            cells[2].Text = Number(bags);
            cells[3].Text = Number(penalty);
            cells[4].Text = Coloured(roundScore);
            cells[5].Text = Number(totalBags);
            cells[6].Text = Number(total);
        }
    }
}
