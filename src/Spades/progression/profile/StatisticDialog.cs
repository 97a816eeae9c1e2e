/*
 * Shows the saved profile and statistics and writes changes of name and avatar back to GameData.
 * OnCreated wires the buttons, builds one grid cell per avatar and starts with the grid and name
 * field hidden; OnShown opens the solo tab, which fills in the figures. A change is stored first
 * and then announced on the event bus, and the dialog's own listeners refresh picture and name
 * from GameData, so edits made in AvatarDialog arrive the same way.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Progression;

/// <summary>
/// The player's profile: name and avatar, which can be changed here, the level, the coins, and the statistics of each
/// mode in three tabs. The name is shown as typed, never read as markup, and clipped to its place.
/// </summary>
public sealed class StatisticDialog : BaseDialog
{
    private const int GridColumns = 4;
    private const float GridSeconds = 0.3f;

    public required Label nameText { get; init; }
    public required Button changeNameBtn { get; init; }
    public required TextField nameField { get; init; }
    public required Label coinText { get; init; }
    public required Image avatarImage { get; init; }
    public required Button editBtn { get; init; }
    public required Button avatarBtn { get; init; }
    /// <summary>
    /// Must be in the order of Game.SpadeMode, because positions and modes are cast into each
    /// other.
    /// </summary>
    public required Button[] tabs { get; init; }
    public required Node tabMarker { get; init; }
    public required Label modeCaption { get; init; }
    public required Label totalLast5 { get; init; }
    public required Label totalGameWins { get; init; }
    public required Label totalRoundPlayed { get; init; }
    public required Label totalNilSuccess { get; init; }
    public required Label totalHighestScore { get; init; }
    public required Label totalBidMet { get; init; }
    public required Label normalHighestScore { get; init; }
    public required Label normalAvgScore { get; init; }
    public required Label rankHighestRank { get; init; }
    public required Label rankCurrentRank { get; init; }
    public required Label commonWinRatio { get; init; }
    public required Label commonNilSuccess { get; init; }
    public required Label commonBidMet { get; init; }
    public required Node[] scoreRows { get; init; }
    public required Node[] rankRows { get; init; }
    public required Node avatarPanel { get; init; }
    public required ScrollView gridScroll { get; init; }
    public required Node gridContent { get; init; }
    public required Func<int, Node> cellTemplate { get; init; }
    public required Button cancelBtn { get; init; }

    public Game.SpadeMode mode { get; private set; } = Game.SpadeMode.Solo;
    /// <summary>
    /// Index of the marked cell; it stays 0 when no cell matches the saved avatar, so the grid then
    /// opens at the top.
    /// </summary>
    public int curSelectedAvatar { get; private set; }
    public List<Node> avatars { get; } = [];

    /// <summary>
    /// The one tween of the avatar panel, shared by opening and closing so that each can stop the
    /// other.
    /// </summary>
    private Tween? panelTween;

    private static SpadeStatistic Stats => SpadeStatistic.Instance;

    public void SetPlayerStatistic(Statistic? record)
    {
        nameText.Text = GameData.Instance.PlayerName;
        // Grouped by the current culture, unlike the statistics, which are formatted in the
        // invariant one.
        coinText.Text = GameData.Instance.CoinCount.ToString("N0", CultureInfo.CurrentCulture);
        avatarImage.Sprite = Avatars.Get(GameData.Instance.PlayerAvatar);
    }

    public void UpdateStatistic(Statistic? record)
    {
        string last = Stats.Last5GameResultValue;
        // Colours each letter of a text such as " W L"; the spaces pass through unchanged and keep
        // the results apart. The colour tags work because this row's label is built with markup
        // on.
        totalLast5.Text = last == "-" ? "-" : string.Concat(last.Select(letter => letter switch
        {
            'L' => "<color='#f50f0f'>L</color>",
            'W' => "<color='#30F10B'>W</color>",
            _ => letter.ToString(),
        }));
        totalGameWins.Text = Stats.GamesWonValue();
        totalRoundPlayed.Text = Stats.RoundCompleteValue();
        totalNilSuccess.Text = Stats.NilSuccessValue();
        totalHighestScore.Text = Stats.HightestScoreValue();
        totalBidMet.Text = Stats.BidMetValue();
        normalHighestScore.Text = Stats.HightestScoreValue(mode);
        normalAvgScore.Text = Stats.AverageScoreValue(mode);
        commonWinRatio.Text = Stats.GamesWonValue(mode);
        commonNilSuccess.Text = Stats.NilSuccessValue(mode);
        commonBidMet.Text = Stats.BidMetValue(mode);
        rankHighestRank.Text = "-";
        rankCurrentRank.Text = "-";
    }

    public void SetBotStatistic(Statistic? record) { }

    public void ShowTab(Game.SpadeMode tab)
    {
        // Set before UpdateStatistic runs, which reads it to pick the figures of the tab.
        mode = tab;
        modeCaption.SetKey(tab switch { Game.SpadeMode.Solo => "SOLO", Game.SpadeMode.Partner => "PARTNER", _ => "RANK" });
        bool rank = tab == Game.SpadeMode.Competition;
        foreach (Node row in scoreRows)
            row.SetActive(!rank);
        foreach (Node row in rankRows)
            row.SetActive(rank);
        tabMarker.AnchoredPosition = tabs[(int)tab].Node.AnchoredPosition;
        UpdateStatistic(null);
    }

    /// <summary>Opens the grid scrolled to the chosen avatar's row; a grid of one screen stays at its top.</summary>
    public void OpenGrid()
    {
        cancelBtn.Node.Scale = Vector3.One;
        avatarPanel.SetActive(true);
        gridContent.Get<Grid>()?.Arrange();
        // Integer division gives rows. With 24 faces the range is 23 / 4 - 2 = 3, so a face in row
        // 1 gives a value of 2/3 and an offset of a third of the scroll range; rows 3 to 5 scroll
        // to the end. Up to 12 faces the range is not above 0 and the offset is 0.
        int row = curSelectedAvatar / GridColumns, range = (avatars.Count - 1) / GridColumns - 2;
        float value = range <= 0 ? 1 : 1 - Math.Min((float)row / range, 1);
        gridScroll.Offset = (1 - value) * gridScroll.Range;
        // A closing tween still running must stop here, or its OnComplete would deactivate the
        // panel that has just been opened.
        panelTween?.Kill();
        panelTween = avatarPanel.ScaleTo(1, GridSeconds).Eased(Ease.OutBack).RealTime().For(this);
    }

    public void CloseGrid()
    {
        cancelBtn.Node.Scale = Vector3.Zero;
        panelTween?.Kill();
        panelTween = avatarPanel.ScaleTo(new Vector3(0, 0.01f, 0), GridSeconds).Eased(Ease.InBack).RealTime().For(this)
            .OnComplete(() => avatarPanel.SetActive(false));
    }

    public void ChooseAvatar(int index)
    {
        IReadOnlyList<Sprite> all = Avatars.All;
        if (index < 0 || index >= all.Count)
            return;
        // The old mark goes before the new one is set, so picking the current face again leaves it
        // marked.
        Select(curSelectedAvatar, false);
        Select(index, true);
        GameData.Instance.PlayerAvatar = Avatars.NameOf(all[index]);
        EventBusEx.Instance.Dispatch(new AvatarChangeEvt());
        CloseGrid();
    }

    /// <summary>
    /// Label and field take turns in one place. The field is refilled from GameData, so it starts
    /// from the saved name and not from text left by an earlier edit.
    /// </summary>
    public void StartNameEdit()
    {
        nameText.Node.SetActive(false);
        nameField.Node.SetActive(true);
        nameField.Text = GameData.Instance.PlayerName;
        nameField.Focus();
    }

    public void EndNameEdit(string text)
    {
        nameText.Text = text;
        nameText.Node.SetActive(true);
        nameField.Node.SetActive(false);
        GameData.Instance.PlayerName = text;
        EventBusEx.Instance.Dispatch(new PlayerNameChangeEvt());
    }

    public override void Dismiss()
    {
        panelTween?.Kill();
        base.Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        editBtn.Clicked += OpenPicker;
        changeNameBtn.Clicked += StartNameEdit;
        cancelBtn.Clicked += CloseGrid;
        avatarBtn.Clicked += OpenGrid;
        for (int i = 0; i < tabs.Length; i++)
        {
            // Declared inside the loop so that each handler keeps its own mode; if i were captured
            // directly, every handler would see tabs.Length by the time of a click.
            var tab = (Game.SpadeMode)i;
            tabs[i].Clicked += () => ShowTab(tab);
        }
        nameField.EditingEnded += EndNameEdit;
        EventBusEx.Instance.AddListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.AddListener<PlayerNameChangeEvt>(OnNameChange);

        IReadOnlyList<Sprite> all = Avatars.All;
        for (int i = 0; i < all.Count; i++)
        {
            int index = i;
            Node cell = cellTemplate(i);
            cell.Find("Image")!.Get<Image>()!.Sprite = all[i];
            gridContent.AddChild(cell);
            avatars.Add(cell);
            cell.Get<Button>()!.Clicked += () => ChooseAvatar(index);
            Select(i, Avatars.NameOf(all[i]) == GameData.Instance.PlayerAvatar);
        }
        // Rounds up to whole rows of 190, the cell of 170 plus its gap: 24 faces give (24 + 3) / 4
        // = 6 rows and a height of 6 * 190 + 20 = 1160. The width stays as laid out.
        gridContent.Size = gridContent.Size with { Y = (all.Count + GridColumns - 1) / GridColumns * 190f + 20 };
        nameText.Text = GameData.Instance.PlayerName;
        nameField.Node.SetActive(false);
        avatarPanel.SetActive(false);
        avatarPanel.Scale = new Vector3(0, 0.01f, 0);
        cancelBtn.Node.Scale = Vector3.Zero;
        SetPlayerStatistic(null);
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShowTab(Game.SpadeMode.Solo);
    }

    protected override void OnDestroy()
    {
        editBtn.Clicked -= OpenPicker;
        // The bus is reached through a shared instance, so a handler left on it would go on being
        // called for a destroyed dialog.
        EventBusEx.Instance.RemoveListener<AvatarChangeEvt>(OnAvatarChange);
        EventBusEx.Instance.RemoveListener<PlayerNameChangeEvt>(OnNameChange);
    }

    private static void OpenPicker() => Build<AvatarDialog>();

    /// <summary>
    /// Shows or hides a cell's frame and tick by scale. An index without a cell is ignored, so a
    /// cell must be in avatars before it is selected; curSelectedAvatar moves on selecting, not on
    /// clearing.
    /// </summary>
    private void Select(int index, bool selected)
    {
        if (index < 0 || index >= avatars.Count)
            return;
        float scale = selected ? 1 : 0;
        avatars[index].Find("Out")!.Scale = new Vector3(scale);
        avatars[index].Find("Select")!.Scale = new Vector3(scale);
        if (selected)
            curSelectedAvatar = index;
    }

    private void OnAvatarChange(AvatarChangeEvt evt) => avatarImage.Sprite = Avatars.Get(GameData.Instance.PlayerAvatar);

    private void OnNameChange(PlayerNameChangeEvt evt) => nameText.Text = GameData.Instance.PlayerName;
}
