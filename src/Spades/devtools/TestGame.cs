using Spades.Framework;
using Spades.Home;
using Spades.Players;
using Spades.Rules;
using Spades.Table;

namespace Spades.DevTools;

/// <summary>
/// The developer's test game: starts a match from a typed deal with a chosen dealer, mode and target, fixes the
/// computer seats' bids, and steps the match's bet ratio. The inputs are read at every change, but a deal is only
/// dealt when it is whole: four hands of 13 cards that hold each card once, and a target above zero.
/// </summary>
public sealed class TestGame : GameComponent, IScriptedBids
{
    public static readonly int[] expRatios = [1, 3, 5, 10, 30, 50, 100];

    public required Button open { get; init; }
    public required Button close { get; init; }
    public required Node panel { get; init; }
    public required Toggle[] dealers { get; init; }
    public required TextField[] bids { get; init; }
    public required Toggle[] gameMode { get; init; }
    public required TextField targetScore { get; init; }
    public required TextField[] gameCards { get; init; }
    public required Button start { get; init; }
    public required Label status { get; init; }
    public required Button expLeft { get; init; }
    public required Button expRight { get; init; }
    public required Label expText { get; init; }

    public static TestGame? Instance => Shared<Slot>.Value.Game.OrNull();

    /// <summary>A test match has been started in this run. It stays so, and with it the bid override.</summary>
    public bool IsTestGame { get; private set; }

    public int expRatioIndex { get; private set; }
    public Player Dealer { get; private set; }
    public int[] Bids { get; private set; } = [TestDeal.NoBid, TestDeal.NoBid, TestDeal.NoBid, TestDeal.NoBid];
    public Game.SpadeMode Mode { get; private set; }
    public int TargetScore { get; private set; }

    /// <summary>The deck of the last whole deal, as the table takes it; none while the typed deal is not whole.</summary>
    public int[]? Cards { get; private set; }

    /// <summary>What keeps the typed deal from being dealt, if anything.</summary>
    public DealProblem? Problem { get; private set; }

    public int? BidFor(Player seat) => IsTestGame && Bids[(int)seat] != TestDeal.NoBid ? Bids[(int)seat] : null;

    protected override void OnWake()
    {
        if (Instance is null)
            Shared<Slot>.Value.Game = this;
        PlayerServices.Instance.ScriptedBids = this;
        panel.SetActive(false);
        open.OnClick(() => panel.SetActive(true));
        close.OnClick(() => panel.SetActive(false));
        foreach (Toggle toggle in dealers.Concat(gameMode))
            toggle.Changed += _ => UpdateValue();
        foreach (TextField field in bids.Concat(gameCards).Append(targetScore))
            field.Changed += _ => UpdateValue();
        start.OnClick(Start);
        expLeft.OnClick(() => StepRatio(-1));
        expRight.OnClick(() => StepRatio(1));
        expText.Text = Ratio(expRatioIndex);
        UpdateValue();
    }

    protected override void OnEnable() => panel.SetActive(false);

    protected override void OnDestroy()
    {
        if (PlayerServices.Instance.ScriptedBids == this)
            PlayerServices.Instance.ScriptedBids = null;
    }

    /// <summary>Reads every input again. Half-typed input is expected here: it only shows what is still missing.</summary>
    public void UpdateValue()
    {
        if (Array.FindIndex(dealers, toggle => toggle.IsOn) is var dealer and >= 0)
            Dealer = (Player)dealer;
        Bids = [.. bids.Select(field => TestDeal.ParseBid(field.Text))];
        if (Array.FindLastIndex(gameMode, toggle => toggle.IsOn) is var mode and >= 0)
            Mode = (Game.SpadeMode)mode;
        int? target = TestDeal.ParseTarget(targetScore.Text);
        TargetScore = target ?? 0;
        Cards = TestDeal.BuildDeck([.. gameCards.Select(field => field.Text)], Dealer, out DealProblem? problem);
        Problem = problem ?? (target is null ? new DealProblem("dev_err_target") : null);
        status.Text = Problem is null ? Language("dev_deal_ready") : Describe(Problem);
        status.Color = Problem is null ? Palette.Main : Palette.Gold;
    }

    public static string Describe(DealProblem problem) =>
        LanFormat(problem.Key, problem.Seat is { } seat ? Language(TestDeal.SeatKey(seat)) : "", problem.Detail);

    /// <summary>Deals the typed deal on the table, or, when it is not whole, says why and leaves everything as it was.</summary>
    public void Start()
    {
        UpdateValue();
        if (Problem is not null || Cards is not { } cards || gameContext.canvasController.OrNull()?.gameScene is not { } table)
        {
            if (Problem is not null)
                Toast(Describe(Problem), 2);
            return;
        }
        IsTestGame = true;
        panel.SetActive(false);
        HomeScene.Instance?.Hide();
        table.Show();
        Game game = table.game;
        game.CurrentDealer = Dealer;
        game.lastDealer = Dealer;
        game.TrickBeginner = Dealer.Next();
        table.ShowD(Dealer);
        table.NewTestGame(Mode, TargetScore, cards).Forget();
    }

    private void StepRatio(int step)
    {
        expRatioIndex = (expRatioIndex + step + expRatios.Length) % expRatios.Length;
        expText.Text = Ratio(expRatioIndex);
        gameContext.BetRatio = expRatios[expRatioIndex];
    }

    private static string Ratio(int index) => $"×{expRatios[index]}";

    private sealed class Slot
    {
        public TestGame? Game { get; set; }
    }
}
