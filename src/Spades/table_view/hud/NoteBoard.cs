/*
 * Switches one node between a thumbnail and a detail view, both filled from the same played cards.
 * UpdateGame hands the lists to four NoteBoardGrid objects, which reuse NoteBoardItem cells to
 * draw the cards and their marks. ShowThumbnail, ShowDetail and Hide set both views, the cover and
 * the continue hint together, and the buttons call the first two. The pause goes through one flag,
 * holding: SetPaused sets it, and Hold turns it into Time.Pause or Time.Resume.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// The card record board: the cards the human has played this round. A small thumbnail stays on the table; the detail
/// view, behind a dimming cover, shows them all and holds game time still while it is open.
/// </summary>
public sealed class NoteBoard : GameComponent
{
    public Node thumbnailBoard { get; private set; } = null!;
    public Button zoomInBtn { get; private set; } = null!;
    public Button thumbnailBgBtn { get; private set; } = null!;
    public NoteBoardGrid thumbnailWasteGrid { get; private set; } = null!;
    public NoteBoardGrid thumbnailOpponentHoldsGrid { get; private set; } = null!;
    public Node detailBoard { get; private set; } = null!;
    public Button zoomOutBtn { get; private set; } = null!;
    public NoteBoardGrid detailWasteGrid { get; private set; } = null!;
    public NoteBoardGrid detailOpponentHoldsGrid { get; private set; } = null!;
    public Button maskBtn { get; private set; } = null!;
    public Node maskImg { get; private set; } = null!;
    public Label continueHintTxt { get; private set; } = null!;

    /// <summary>
    /// Says that the detail view wants time held, not that it is held: Hold also asks that the
    /// component is running.
    /// </summary>
    private bool holding;

    /// <summary>The board is on the table, in either view.</summary>
    public bool IsShowing => Node.IsActive && Enabled;

    /// <summary>
    /// Reads the two nodes' own flags, whereas IsShowing also depends on Enabled.
    /// </summary>
    public bool IsDetail => detailBoard.ActiveSelf && Node.ActiveSelf;

    /// <summary>
    /// Builds both views and hides the whole node, so nothing shows until ShowThumbnail or
    /// ShowDetail is called. The grids of held cards are hidden too, though UpdateGame still fills
    /// them.
    /// </summary>
    public static NoteBoard Create()
    {
        var thumbWaste = NoteBoardGrid.Create("ThumbPlayed", thumbnail: true, columns: 3);
        var thumbHeld = NoteBoardGrid.Create("ThumbHeld", thumbnail: true, columns: 3);
        var zoomIn = Ui.IconButton("ZoomIn", "plus", 64).At(Anchor.TopRight, -14, -14);
        var thumbBg = Ui.Pressable("ThumbnailBg", 340, 200, Ui.Tile(340, 200).Stretch());
        var thumb = new Node("Thumbnail", thumbBg.Node,
            Ui.Caption("note_board_title", TextStyle.Small.WithColor(Palette.Ink)).Sized(240, 34).At(Anchor.TopLeft, 20, -16).Aligned(TextAlign.Left),
            thumbWaste.Node.At(0, -20), thumbHeld.Node.Hidden(), zoomIn.Node).Sized(340, 200);

        var detailWaste = NoteBoardGrid.Create("DetailPlayed", thumbnail: false, columns: 7);
        var detailHeld = NoteBoardGrid.Create("DetailHeld", thumbnail: false, columns: 7);
        var zoomOut = Ui.IconButton("ZoomOut", "close", 80).At(Anchor.TopRight, -20, -20);
        var hint = Ui.Caption("note_board_continue", TextStyle.Small).Sized(900, 40).At(Anchor.Bottom, 0, 28);
        var detail = Ui.Panel("Detail", 1100, 640,
            Ui.Caption("note_board_title", TextStyle.Title.WithSize(48)).Sized(800, 72).At(Anchor.Top, 0, -28),
            Ui.Caption("note_board_played", TextStyle.Small).Sized(800, 36).At(Anchor.Top, 0, -100),
            detailWaste.Node.At(0, 10), detailHeld.Node.Hidden(), zoomOut.Node, hint.Node).Node;
        // Far larger than the views, so that it still covers the table around the detail view once
        // CentreDetail has moved it. Its button makes a tap beside the panel return to the
        // thumbnail.
        var mask = Shape.Of(Palette.Dim).Named("Mask").Sized(4000, 3000);
        var maskButton = mask.Node.Catching().Add<Button>();

        var node = new Node("NoteBoard", mask.Node, detail, thumb).Sized(340, 200);
        var board = node.Add(new NoteBoard
        {
            thumbnailBoard = thumb,
            zoomInBtn = zoomIn,
            thumbnailBgBtn = thumbBg,
            thumbnailWasteGrid = thumbWaste,
            thumbnailOpponentHoldsGrid = thumbHeld,
            detailBoard = detail,
            zoomOutBtn = zoomOut,
            detailWasteGrid = detailWaste,
            detailOpponentHoldsGrid = detailHeld,
            maskBtn = maskButton,
            maskImg = mask.Node,
            continueHintTxt = hint,
        });
        node.SetActive(false);
        return board;
    }

    /// <summary>Where the detail view sits relative to the thumbnail: the middle of the screen.</summary>
    public void CentreDetail(Vector3 boardPosition)
    {
        // Children are placed relative to the board, so the negated position cancels the board's
        // own offset: with the board at (500, -300) the detail view goes to (-500, 300), which
        // adds up to (0, 0).
        detailBoard.Position = -boardPosition;
        maskImg.Position = -boardPosition;
    }

    public void ShowThumbnail()
    {
        SetPaused(false);
        Node.SetActive(true);
        thumbnailBoard.SetActive(true);
        detailBoard.SetActive(false);
        maskImg.SetActive(false);
        continueHintTxt.Node.SetActive(false);
    }

    public void ShowDetail()
    {
        // Set before the node is activated: if the board was inactive, Hold cannot pause yet, but
        // OnEnable calls it again and finds the flag raised.
        SetPaused(true);
        Log.Info("TimeScale0");
        Node.SetActive(true);
        thumbnailBoard.SetActive(false);
        detailBoard.SetActive(true);
        maskImg.SetActive(true);
        continueHintTxt.Node.SetActive(true);
    }

    /// <summary>
    /// Switches the views off along with the node, so activating the node alone brings neither
    /// back; one of the Show methods has to choose.
    /// </summary>
    public void Hide()
    {
        SetPaused(false);
        thumbnailBoard.SetActive(false);
        detailBoard.SetActive(false);
        maskImg.SetActive(false);
        continueHintTxt.Node.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>
    /// Refreshes all four grids whichever view is open, so switching views needs no refill.
    /// </summary>
    public void UpdateGame(Game game)
    {
        var played = game.waste;
        var marks = game.GetWasteTypes();
        var held = game.GetOpponentCardsVisible();
        // The thumbnail takes the last three cards. With 5 played, from is 2 and cards 2 to 4 are
        // shown; with 2 played it is 0 and both are. Cards and marks skip the same number, which
        // keeps each mark with its card.
        int from = Math.Max(0, played.Count - 3);
        thumbnailWasteGrid.Fill(played.Skip(from).ToList(), marks.Skip(from).ToList());
        thumbnailOpponentHoldsGrid.Fill(held.Skip(Math.Max(0, held.Count - 3)).ToList(), null);
        detailWasteGrid.Fill(played, marks);
        detailOpponentHoldsGrid.Fill(held, null);
    }

    protected override void OnWake()
    {
        zoomInBtn.Clicked += ShowDetail;
        thumbnailBgBtn.Clicked += ShowDetail;
        zoomOutBtn.Clicked += ShowThumbnail;
        maskBtn.Clicked += ShowThumbnail;
    }

    // The hold is the open detail view's while it is on screen. A table left behind it, as when the match ends or is
    // quit, ends the hold for good: when the table comes back, it is for another deal, which must not wait on the view.
    protected override void OnEnable() => Hold();

    protected override void OnDisable()
    {
        holding = false;
        Time.Resume(this);
    }

    /// <summary>
    /// Takes back the handlers added in OnWake and releases the hold, so time is not left paused
    /// for an object that is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        zoomInBtn.Clicked -= ShowDetail;
        thumbnailBgBtn.Clicked -= ShowDetail;
        zoomOutBtn.Clicked -= ShowThumbnail;
        maskBtn.Clicked -= ShowThumbnail;
        SetPaused(false);
    }

    /// <summary>The detail view holds game time; leaving it lets go of that hold, whatever else holds time.</summary>
    private void SetPaused(bool paused)
    {
        holding = paused;
        Hold();
    }

    /// <summary>
    /// Works out the pause afresh from the flag and the running state, so it can be called at any
    /// time, even with no pause to release. The hold is taken and released under this object as its
    /// key.
    /// </summary>
    private void Hold()
    {
        if (holding && IsRunning)
            Time.Pause(this);
        else
            Time.Resume(this);
    }
}

/// <summary>A grid of the board's cells, which grows as cards come and never shrinks.</summary>
public sealed class NoteBoardGrid : GameComponent
{
    /// <summary>
    /// Cell i shows card i of the last Fill. Cells beyond that list's length stay here, hidden, for
    /// reuse.
    /// </summary>
    private readonly List<NoteBoardItem> cells = [];

    public bool thumbnail { get; private set; }

    public int CellCount => cells.Count;

    public IReadOnlyList<NoteBoardItem> Cells => cells;

    public static NoteBoardGrid Create(string name, bool thumbnail, int columns)
    {
        var grid = Grid.Of(columns, new Vector2(NoteBoardItem.Width, NoteBoardItem.Height), 12).Named(name);
        // Scales the whole grid rather than its cells: three cells of 110 make 330, or 247.5 at
        // 0.75, which fits the thumbnail's width of 340.
        if (thumbnail)
            grid.Node.Scale = new Vector3(0.75f);
        return grid.Node.Add(new NoteBoardGrid { thumbnail = thumbnail });
    }

    /// <summary>
    /// Shows the cards in list order. After 7 cards, a list of 4 reuses cells 0 to 3 and leaves 4
    /// to 6 hidden; an empty list hides them all. Null marks mean that no card gets a line.
    /// </summary>
    public void Fill(List<Card> cards, List<WasteType>? marks)
    {
        while (cells.Count < cards.Count)
        {
            var cell = NoteBoardItem.Create();
            Node.AddChild(cell.Node);
            cells.Add(cell);
        }
        // Hiding everything first clears the cells left over from a longer list.
        foreach (var cell in cells)
            cell.Node.SetActive(false);
        for (int i = 0; i < cards.Count; i++)
        {
            cells[i].Node.SetActive(true);
            cells[i].SetCard(cards[i].suit, cards[i].rank);
            // A marks list shorter than the cards is allowed: the cards past its end count as
            // unmarked.
            var mark = marks is not null && i < marks.Count ? marks[i] : WasteType.None;
            // Both lines are set on every fill, because a reused cell would otherwise keep the
            // mark of its former card.
            cells[i].overLineImg.Node.SetActive(marks is not null && mark == WasteType.DiscardByOpponent);
            cells[i].underLineImg.Node.SetActive(marks is not null && mark == WasteType.DiscardByPlayer);
        }
    }
}

/// <summary>One cell of the board: a card's rank in its suit's colour over the suit's picture.</summary>
public sealed class NoteBoardItem : GameComponent
{
    public const float Width = 110, Height = 140;

    /// <summary>
    /// SetCard indexes this by the suit's number, so the order must match the values of Suit.
    /// </summary>
    private static readonly string[] SuitSprites = ["suits/heart", "suits/club", "suits/diamond", "suits/spade"];

    public Image suitImg { get; private set; } = null!;
    public Label rankTxt { get; private set; } = null!;
    public Shape overLineImg { get; private set; } = null!;
    public Shape underLineImg { get; private set; } = null!;

    public static NoteBoardItem Create()
    {
        var bg = Ui.Sheet(Width, Height).Named("Background");
        var rank = Ui.Text("", TextStyle.Figure.WithSize(50)).Named("Rank").Sized(Width - 10, 64).At(0, 30);
        var suit = Image.Empty("Suit").Sized(52, 56).At(0, -30);
        // The lines mirror each other, 8 units inside the edges: half of 140 less 8 puts them at
        // 62 and -62.
        var over = Shape.Of(Palette.TheirTeam, 3).Named("Over").Sized(Width - 20, 6).At(0, (Height / 2) - 8);
        var under = Shape.Of(Palette.OurTeam, 3).Named("Under").Sized(Width - 20, 6).At(0, -(Height / 2) + 8);
        var node = new Node("Cell", bg.Node, rank.Node, suit.Node, over.Node, under.Node).Sized(Width, Height);
        return node.Add(new NoteBoardItem { suitImg = suit, rankTxt = rank, overLineImg = over, underLineImg = under });
    }

    /// <summary>
    /// The ace is rank 1. Ranks without a letter are written as numbers, so 10 gives "10" and 14
    /// would give "14", not an ace.
    /// </summary>
    public static string RankText(int rank) => rank switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Replaces picture, text and both colours, so nothing of a reused cell's last card remains.
    /// The two lines are left to Fill.
    /// </summary>
    public void SetCard(Suit suit, int rank)
    {
        suitImg.Sprite = Catalogue.Sprite(SuitSprites[(int)suit]);
        rankTxt.Text = RankText(rank);
        var colour = suit is Suit.HEARTS or Suit.DIAMONDS ? Palette.RedSuit : Palette.BlackSuit;
        rankTxt.Color = colour;
        suitImg.Color = colour;
    }
}
