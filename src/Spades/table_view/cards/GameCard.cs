/*
 * Holds a card object's pictures, the references to its tweens and the rules card it currently
 * stands for. Create builds the node tree once; after that SetCard binds a rules card and
 * UpdateSprite has to follow for the picture to change, since binding alone redraws nothing. The
 * look methods switch or tint the prepared pictures, and the scene data provider supplies the
 * panels between which the flights move the card. Handlers registered here are told of moves,
 * selection and release through the Notify methods.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// One of the table's 52 card objects: the picture of one rules card, its shadows and highlights, its touch handling
/// on the human's hand and its flights. The table binds it to a new card every round and never destroys it.
/// </summary>
public sealed partial class GameCard : GameComponent, ICardView
{
    public const float card_table_scale_old = 0.6f, card_table_scale_new = 0.64f;
    public const float player_card_scale_old = 0.6f, player_card_scale_new = 0.64f;
    public const float opponent_card_scale = 0.25f;
    public const float player_to_waste_duration = 0.3f, opponent_to_waste_duration = 0.3f, waste_to_opponent_duration = 0.65f;
    public const float player_card_adjust_duration = 0.35f, deal_to_opponent_duration = 0.32f;

    /// <summary>The card's size before any scale.</summary>
    public static readonly Vector2 CardSize = new(200, 280);

    /// <summary>
    /// A tilt about X in degrees. OpponentToWaste writes the same 38 into its starting pose, so the
    /// two have to change together.
    /// </summary>
    public static readonly Vector3 card_table_rotation = new(38, 0, 0);
    public static readonly Vector3 card_table_rotation_settlement = new(15.8f, 0, 0);

    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 1), NotBiggest = new(0.75f, 0.75f, 0.75f, 1);

    // Phase lengths of the spades-broken flight.
    private readonly float toCenterD = 0.2f, upD = 0.7f, fallD = 0.3f, boundD = 0.1f, fall2D = 0.1f, wiatD = 0.2f;

    // Replaced, never changed, when a handler comes or goes: a handler may do either while it is told of an event, and
    // the card's moves tell them as the player waits, which should cost the collector nothing.
    private IGameCardEventHandler[] gameCardEventHandlers = [];

    /// <summary>
    /// Worked out on every read, so it follows the theme: 0.64 * 1.1 = 0.704 for a new-theme user,
    /// otherwise 0.6 * 1.1 = 0.66.
    /// </summary>
    public static float card_table_scale => (IsNewThemeUser ? card_table_scale_new : card_table_scale_old) * 1.1f;

    public static float player_card_scale => IsNewThemeUser ? player_card_scale_new : player_card_scale_old;

    public static bool IsNewThemeUser => GameThemeStrategy.isNewThemeUser;

    /// <summary>
    /// Null until SetCard is called; the card then shows its back, or no picture when its face is
    /// asked for.
    /// </summary>
    public Card? card { get; private set; }

    public IGameSceneDataProvider? sceneDataProvider { get; private set; }

    /// <summary>The card has left the hand: touches are ignored.</summary>
    public bool discard { get; set; }

    public GameCardState state { get; set; }

    public Vector3 cardIdlePos { get; private set; }

    /// <summary>
    /// The play, collection or return to the hand now under way. Landing sets it back to null.
    /// </summary>
    public Tween? moveTween { get; private set; }

    /// <summary>
    /// Not cleared when an adjustment finishes, so a value here does not mean that the card is
    /// moving.
    /// </summary>
    public Tween? adjustTween { get; private set; }

    public Tween? flipTween { get; private set; }

    /// <summary>The picture of face or back; the touch target.</summary>
    public Image cardImg { get; private set; } = null!;

    public Image backImg { get; private set; } = null!;
    public Image frontImg { get; private set; } = null!;
    public Image hintImg { get; private set; } = null!;
    public Image frontHintImg { get; private set; } = null!;
    public Image meldImg { get; private set; } = null!;
    public Image meldCoverImg { get; private set; } = null!;
    public Shape settlementCoverImg { get; private set; } = null!;
    public Image shadowImg { get; private set; } = null!;
    public Image lieShadowImg { get; private set; } = null!;
    public Label stockRemainTxt { get; private set; } = null!;
    public FlipMesh flipMesh { get; private set; } = null!;

    /// <summary>
    /// False for no tween and also for one that has stopped but is still referenced. Adjustments
    /// and flips do not count.
    /// </summary>
    public bool IsPlayingMove => moveTween is { IsPlaying: true };

    /// <summary>Builds a card object, face down and hidden, with every picture it can show.</summary>
    public static GameCard Create(string name)
    {
        // Two shadows for two heights: this one is close under the card for lying flat, the next
        // is larger and further off for a raised card. ShowShadow swaps them.
        var lieShadow = Image.Of("ui/shadow").Named("LieShadow").Sized(232, 312).At(0, -8).Faded(0.45f);
        var shadow = Image.Of("ui/shadow").Named("Shadow").Sized(260, 336).At(10, -22).Faded(0.6f);
        var face = Image.Empty("Face").Sized(CardSize.X, CardSize.Y).Catching();
        var front = Image.Empty("Front").Sized(CardSize.X, CardSize.Y);
        var back = Image.Empty("Back").Sized(CardSize.X, CardSize.Y);
        // Turned away from the front. As both are made one-sided below, a turning card shows the
        // one or the other by the side it presents, with no sprite change in mid-flight.
        back.Node.EulerAngles = new Vector3(0, 180, 0);
        var hint = Image.Of("cards/glow").Named("Hint").Sized(244, 324).Tinted(Palette.Gold);
        var frontHint = Image.Of("cards/glow").Named("FrontHint").Sized(244, 324);
        var meld = Image.Empty("Meld").Sized(56, 56).At(Anchor.TopRight, -8, -8);
        var meldCover = Image.Empty("MeldCover").Sized(CardSize.X, CardSize.Y);
        var cover = Shape.Of(Palette.Dim, 14).Named("SettlementCover").Sized(CardSize.X, CardSize.Y);
        var remain = Ui.Text("", TextStyle.Figure).Named("StockRemain").Sized(160, 60).At(0, -100);
        var mesh = new Node("FlipMesh").Sized(CardSize.X, CardSize.Y).Add<FlipMesh>();

        // Children are drawn in this order, later ones on top: the shadows lie at the bottom and
        // the face covers front, back and flip mesh, so the two-sided look has to switch the face
        // off.
        var node = new Node(name, lieShadow, shadow, hint, back, front, mesh, face, meld, meldCover, cover, remain, frontHint)
            .Sized(CardSize.X, CardSize.Y);
        var gameCard = node.Add(new GameCard
        {
            cardImg = face,
            frontImg = front,
            backImg = back,
            hintImg = hint,
            frontHintImg = frontHint,
            meldImg = meld,
            meldCoverImg = meldCover,
            settlementCoverImg = cover,
            shadowImg = shadow,
            lieShadowImg = lieShadow,
            stockRemainTxt = remain,
            flipMesh = mesh,
        });
        front.OneSided = back.OneSided = true;
        // The face and the flat shadow are not in the list and stay enabled; the rest wait for the
        // method that shows them.
        foreach (var graphic in new Graphic[] { front, back, hint, frontHint, meld, meldCover, cover, remain, shadow })
            graphic.Enabled = false;
        mesh.Node.SetActive(false);
        return gameCard;
    }

    // Set-up.

    public void SetCard(Card card) => this.card = card;

    /// <summary>
    /// Despite the verb there is room for one provider: a second call replaces the first.
    /// </summary>
    public void AddGameSceneDataProvider(IGameSceneDataProvider provider) => sceneDataProvider = provider;

    /// <summary>
    /// Duplicates are not filtered: a handler added twice is told twice and has to be removed
    /// twice.
    /// </summary>
    public void AddCardEvtHandler(IGameCardEventHandler handler) => gameCardEventHandlers = [.. gameCardEventHandlers, handler];

    public void RemoveCardEvtHandler(IGameCardEventHandler handler)
    {
        // Finds the first entry, and an unknown handler changes nothing. Removing B from [A, B, C]
        // joins the slices [A] and [C] into a new array.
        int at = Array.IndexOf(gameCardEventHandlers, handler);
        if (at >= 0)
            gameCardEventHandlers = [.. gameCardEventHandlers[..at], .. gameCardEventHandlers[(at + 1)..]];
    }

    // Looks.

    public void UpdateSprite()
    {
        // A card object without a rules card compares null with true and so shows the back.
        if (card?.faceUp == true)
            SetFaceUpSprite();
        else
            SetBackSprite();
    }

    public void SetFaceUpSprite() => cardImg.Sprite = card is null ? null : CardFaces.Face(card);

    public void SetBackSprite() => cardImg.Sprite = CardFaces.Back;

    /// <summary>Shows the card's real face whatever its face state.</summary>
    public void SetFakerImage() => cardImg.Sprite = card is null ? null : CardFaces.Face(card.realSuit, card.realRank);

    public Sprite? GetCardSprite() => cardImg.Sprite;

    /// <summary>Meld marks mean nothing in Spades, so the theme has no picture for them and both stay off.</summary>
    public void UpdateMeld() => HideMeld();

    public void HideMeld() => meldImg.Enabled = meldCoverImg.Enabled = false;

    public void SetHint(bool on) => hintImg.Enabled = on;

    public void SetFrontHint(bool on)
    {
        // A fade-out still running would switch the glow off in its completion, even after a newer
        // call had switched it on, so it is stopped first.
        frontHintImg.KillTweens();
        if (on)
        {
            frontHintImg.Color = Color.White.WithAlpha(0);
            frontHintImg.Enabled = true;
            frontHintImg.FadeTo(1, 0.4f).RealTime();
        }
        else
        {
            // The glow stays enabled until the fade is over, as disabling it now would cut the
            // fade short.
            frontHintImg.FadeTo(0, 0.4f).RealTime().OnComplete(() => frontHintImg.Enabled = false);
        }
    }

    public void ShowSettlementCover() => settlementCoverImg.Enabled = true;

    public void HideSettlementCover() => settlementCoverImg.Enabled = false;

    public void SetDisableCard(bool disabled) => cardImg.Color = disabled ? Disabled : Color.White;

    public void SetDisableCardAnim(bool disabled) => cardImg.TintTo(disabled ? Disabled : Color.White, 0.7f).RealTime();

    public void SetIsBiggest(bool biggest)
    {
        // Stops an earlier tint, such as the 0.7 s one of SetDisableCardAnim, which would
        // otherwise go on writing the colour against this one.
        cardImg.KillTweens();
        cardImg.TintTo(biggest ? Color.White : NotBiggest, 0.15f);
    }

    public void SetInteractable(bool interactable) => cardImg.Node.CatchesInput = interactable;

    /// <summary>
    /// Leaves exactly one of the two shadows on. Where neither is wanted, as in WasteToOpponent,
    /// both are set directly.
    /// </summary>
    public void ShowShadow(bool raised)
    {
        shadowImg.Enabled = raised;
        lieShadowImg.Enabled = !raised;
    }

    public void ShowLieShadow(bool on) => lieShadowImg.Enabled = on;

    public void SetLieShadowAlpha(float alpha) => lieShadowImg.Alpha = alpha;

    public void Show(bool active)
    {
        if (Node.ActiveSelf != active)
            Node.SetActive(active);
    }

    public void SetPos(Vector3 position) => Node.Position = position;

    public void SetRotation(Vector3 degrees) => Node.EulerAngles = degrees;

    public void SetRotation(Quaternion rotation) => Node.Rotation = rotation;

    public void SetScale(Vector3 scale) => Node.Scale = scale;

    public void SetScale(float scale) => Node.Scale = new Vector3(scale);

    public void SetSize(Vector2 size) => Node.Size = size;

    public void SetAsFirstSibling() => Node.SendToBack();

    public void SetAsLastSibling() => Node.BringToFront();

    public void ShowStockRemainTxt(int count)
    {
        // The invariant culture keeps the number's form the same in every locale.
        stockRemainTxt.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stockRemainTxt.Enabled = true;
    }

    public void HideStockRemainTxt() => stockRemainTxt.Enabled = false;

    /// <summary>The two-sided look of a flip: the face on the front, the back behind it.</summary>
    private void ShowTwoSided()
    {
        // The face picture lies over both sides and would hide them. Its sprite is left alone, so
        // ClearTwoSided brings back the same picture by enabling it.
        cardImg.Enabled = false;
        backImg.Sprite = CardFaces.Back;
        frontImg.Sprite = card is null ? null : CardFaces.Face(card);
        backImg.Enabled = frontImg.Enabled = true;
    }

    private void ClearTwoSided()
    {
        cardImg.Enabled = true;
        backImg.Enabled = frontImg.Enabled = false;
    }

    /// <summary>
    /// The loop runs over the array it started with, so a handler added during the event first
    /// hears the next one, and a handler removed during it may still be told of this one. The other
    /// Notify methods work the same way.
    /// </summary>
    private void NotifyMove(Vector3 target, Tween? tween)
    {
        foreach (var handler in gameCardEventHandlers)
            handler.OnCardMove(this, target, tween);
    }

    private void NotifyMoveComplete()
    {
        foreach (var handler in gameCardEventHandlers)
            handler.OnMoveComplete(this);
    }

    private void NotifySelectChange(GameCard src)
    {
        foreach (var handler in gameCardEventHandlers)
            handler.OnSelectChange(src);
    }

    private void NotifyUp(GameCard held)
    {
        foreach (var handler in gameCardEventHandlers)
            handler.OnUpWithDrag(held);
    }

    /// <summary>
    /// Without a provider the current parent stands in, so a later SetParent leaves the card where
    /// it is. A card needs a provider or a parent before it flies; the same goes for HandPanel.
    /// </summary>
    private Node TablePanel => sceneDataProvider?.GetTableCardPanel() ?? Node.Parent!;

    private Node HandPanel => sceneDataProvider?.GetPlayerCardPanel() ?? Node.Parent!;

    /// <summary>
    /// Compares squared distance, so 1e-10 means points less than 0.00001 apart. This absorbs
    /// rounding; an offset of 0.001 still counts as a move.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The rotation as Euler angles each between 0 and 360.</summary>
    private Vector3 Euler360()
    {
        Vector3 e = Node.EulerAngles;
        return new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));

        // The remainder keeps the sign in C#, hence the second step: -30 stays -30, becomes 330
        // and remains 330, while 400 becomes 40, then 400, then 40 again.
        static float Wrap(float angle) => ((angle % 360) + 360) % 360;
    }

    // What the dealer draw sees of the card.

    Card? ICardView.card => card;

    /// <summary>
    /// An explicit interface member cannot be called by its simple name, so Flip() here reaches the
    /// card's own method and does not call itself. The members below rely on the same rule.
    /// </summary>
    void ICardView.Flip() => Flip();

    void ICardView.FlipAdv() => FlipAdv();

    void ICardView.FallAppear(Vector3 position) => FallAppear(position);

    void ICardView.MoveLocalTo(Vector3 position, float seconds) => MoveLocalTo(position, seconds);
}
