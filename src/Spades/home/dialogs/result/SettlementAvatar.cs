using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Home;

/// <summary>One player's card on the settlement: a face, a name, a base in the winning or losing colours, and the winner's badge with its stars.</summary>
public sealed class SettlementAvatar : GameComponent
{
    private const float InfoSeconds = 0.3f;
    private const float ChatSeconds = 0.5f;
    private const float ChatAlpha = 0.8f;

    public Node baseRtf = null!;
    public Image baseImg = null!;
    public Image avatarImg = null!;
    public Node glowImg = null!;
    public Label nameTxt = null!;
    public Node winnerRtf = null!;
    public Image[] stars = [];

    /// <summary>The speech bubble over the card, and its text.</summary>
    public Node opponentChatObj = null!;
    public Label opponentChatTxt = null!;

    public bool isPlayer { get; private set; }

    public bool winningSide { get; private set; }

    public void Setup(Player seat, bool onWinningSide)
    {
        isPlayer = seat == Player.Player;
        winningSide = onWinningSide;
        baseImg.Sprite = Catalogue.Sprite(onWinningSide ? "ui/tile_gold" : "ui/tile");
        glowImg.SetActive(onWinningSide);
        TableAvatar? panel = SingleGameScene.Current?.singleGameSceneUI.GetAvatar(seat);
        avatarImg.Sprite = isPlayer ? gameContext.gameTheme.GetAvatar(gameData.PlayerAvatar) : panel?.avatarImg.Sprite;
        nameTxt.Text = isPlayer ? gameData.PlayerName : panel?.soloName.Text ?? "";
        Init();
    }

    public void Init()
    {
        baseRtf.Alpha = 0;
        winnerRtf.SetActive(false);
        foreach (Image star in stars)
            star.Node.SetActive(false);
    }

    /// <summary>Brings the name and the winner's glow up together.</summary>
    public void ShowInfo(Action? onComplete) => new Sequence()
        .Append(glowImg.FadeTo(1, InfoSeconds))
        .Join(nameTxt.Node.FadeTo(1, InfoSeconds))
        .RealTime().For(this).OnComplete(onComplete);

    /// <summary>Lets the player say something in the card's bubble, when table chat is on.</summary>
    public void ShowOpponentChat(string text) => ShowChat(text, Player.Player, opponentChatObj, opponentChatTxt, 0);

    /// <summary>Fades a bubble in with its text, when table chat is on. The seat and duration are the caller's own.</summary>
    public void ShowChat(string text, Player seat, Node bubble, Label bubbleText, float duration)
    {
        if (!gameData.GameChat)
            return;
        GameAudios.Live?.chat_popup_show();
        bubbleText.Text = text;
        Image? picture = bubble.Get<Image>();
        picture?.Alpha = 0;
        bubbleText.Alpha = 0;
        bubble.SetActive(true);
        var fade = new Sequence().Append(bubbleText.FadeTo(1, ChatSeconds));
        if (picture is not null)
            fade.Join(picture.FadeTo(ChatAlpha, ChatSeconds));
        fade.RealTime().For(this);
    }

    public void Show(float delay, Action? onComplete) =>
        baseRtf.FadeTo(1, 0.4f).After(delay).RealTime().For(this).OnComplete(onComplete);

    public void ShowWinner(Action? onComplete)
    {
        winnerRtf.SetActive(true);
        winnerRtf.Alpha = 0;
        winnerRtf.Scale = new Vector3(1.25f);
        var sequence = new Sequence()
            .Append(winnerRtf.ScaleTo(1, 0.25f))
            .Join(winnerRtf.FadeTo(1, 0.25f).Eased(Ease.OutBounce))
            .Call(() =>
            {
                foreach (Image star in stars)
                {
                    star.Node.SetActive(true);
                    star.Alpha = 0;
                }
            });
        foreach (Image star in stars)
            sequence.Append(star.FadeTo(1, 0.1f));
        sequence.RealTime().For(this).OnComplete(onComplete);
    }
}
