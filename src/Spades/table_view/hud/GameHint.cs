using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>The hint banner over the human's hand: one short hint at a time, rising in and fading out.</summary>
public sealed class GameHint : Component
{
    /// <summary>The banner's height over its node when it has risen in.</summary>
    public const float RisenY = -50;

    private Tween? seq;

    public Node trans { get; private set; } = null!;
    public Label text { get; private set; } = null!;
    public Label subInfo { get; private set; } = null!;
    public bool playing { get; private set; }

    /// <summary>Counts the seconds of the dealer draw down on the second line while the human picks.</summary>
    public SelectDealerHintCountDown pickCountDown { get; private set; } = null!;

    public static GameHint Create()
    {
        var main = Ui.Text("", TextStyle.Body).Named("HintText").Sized(1040, 56);
        var sub = Ui.Text("", TextStyle.Small.WithColor(Palette.Gold)).Named("HintSub").Sized(1040, 34).At(0, -24);
        var pick = new Node("PickCountDown").Sized(10).Add(new SelectDealerHintCountDown { hint = sub });
        pick.Node.SetActive(false);
        // The pill lets the table show through; doubled, it keeps the words clear over the hand's cards too.
        var backing = Image.Of("ui/pill").Named("Backing").Sized(1120, 96).Tinted(Palette.Panel.WithAlpha(0.94f));
        var banner = Image.Of("ui/pill").Named("Banner").Sized(1120, 96).Tinted(Palette.Panel.WithAlpha(0.94f)).With(backing, main, sub, pick.Node);
        var node = new Node("Hint", banner).Sized(1120, 200);
        var hint = node.Add(new GameHint { trans = banner.Node, text = main, subInfo = sub, pickCountDown = pick });
        banner.Node.SetActive(false);
        return hint;
    }

    public void ShowHint(string hintInfo, float holdTime, Action? update, string subInfo)
    {
        if (playing || Game.Current?.isGuideGame == true)
            return;
        pickCountDown.Node.SetActive(false);
        SetSub(subInfo);
        seq?.Kill();
        trans.SetActive(true);
        playing = true;
        text.Text = hintInfo;
        trans.Position = new Vector3(0, -70, 0);
        trans.Alpha = 0;
        var sequence = new Sequence().Append(trans.MoveYTo(RisenY, 0.5f)).Join(trans.FadeTo(1, 0.5f));
        if (holdTime >= 0)
        {
            sequence.Interval(Math.Max(0, holdTime - 0.5f))
                .Append(trans.MoveYTo(-30, 0.5f)).Join(trans.FadeTo(0, 0.5f))
                .OnComplete(() =>
                {
                    trans.SetActive(false);
                    playing = false;
                });
        }
        seq = sequence.OnUpdate(update).For(this);
    }

    /// <summary>Counts the second line down from that many seconds, for a hint that is showing.</summary>
    public void StartCountDown(int seconds)
    {
        if (!playing)
            return;
        pickCountDown.times = seconds;
        pickCountDown.Node.SetActive(false);
        pickCountDown.Node.SetActive(true);
    }

    public void UpdateHint(string hint, string subInfoText)
    {
        if (Game.Current?.isGuideGame == true)
            return;
        text.Text = hint;
        SetSub(subInfoText);
    }

    public void HideHint()
    {
        seq?.Kill();
        pickCountDown.Node.SetActive(false);
        trans.SetActive(false);
        playing = false;
    }

    private void SetSub(string value)
    {
        subInfo.Node.SetActive(!string.IsNullOrEmpty(value));
        subInfo.Text = value;
        text.Node.Position = new Vector3(0, string.IsNullOrEmpty(value) ? 0 : 16, 0);
    }
}
