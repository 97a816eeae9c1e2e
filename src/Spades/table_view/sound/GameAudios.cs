using Spades.Framework;

namespace Spades.Table;

/// <summary>
/// Every sound of the game by name: the short cues, gated by the sound-effect setting, and the one music channel with
/// the background music and the turn timer's count-down music.
/// </summary>
public sealed class GameAudios : SceneSingleton<GameAudios>
{
    public const string Bgm = "bgm.mp3", CountDownMusic = "倒计时(缓慢).mp3";

    public const string _card_added = "_发牌区洗牌3.mp3", _deal = "_开局发一张牌1.wav", _dialog_show = "_窗口_侧边栏开启.mp3";
    public const string _dialog_dismiss = "_窗口_侧边栏关闭.mp3", _coin_receive = "_收集金币.wav", _chat_popup_show = "_气泡1.mp3";
    public const string _round_win = "round_win.mp3", _round_lose = "round_lose.mp3", _game_win = "game_win.mp3";

    public const string PlayCard = "普通出牌.mp3", SpadeBrokenCardFly = "黑桃牌抬高打下.mp3", PlayCardSpadeBroken = "出牌(响亮).mp3";
    public const string SpadeBroken = "黑桃碎裂_大音量.mp3", CollectCard = "收牌-1.mp3", FlipShowHand = "牌背统一翻到牌面.mp3";
    public const string FlipDealer = "翻牌-选庄家.mp3", BidScore = "bid叫分框弹出.mp3", ClickBidable = "点击可以选取的bid按钮.mp3";
    public const string ClickUnbidable = "点击不可选取的bid按钮.mp3", BidResult = "Bid气泡弹出.mp3", ScoreLine = "小局结算逐条出现音效.mp3";
    public const string SwitchSpadeMode = "切换单双模式.mp3", SwitchHomePage = "游戏首页翻页按钮点击.mp3";
    public const string DailyReward = "每日奖励打开音效_缩混.mp3", SpinStart = "spin-start.mp3", SpinBackground = "spin-background.mp3";
    public const string SpinOnetime = "spin-onetime.mp3", SpinReward = "spin-reward.mp3", LiFlower = "礼花.mp3";
    public const string CollectCoin = "金币收集(一颗).mp3";

    /// <summary>The music list: the background music, then the turn timer's count-down music.</summary>
    public static readonly string[] _bgm = [Bgm, CountDownMusic];

    /// <summary>The one instance, or none before start-up has woken it.</summary>
    public static GameAudios? Live => IsActive ? Instance : null;

    /// <summary>Sound effects are switched on.</summary>
    public bool on { get; private set; } = true;

    public bool bgmOn { get; private set; }

    public int bgmIndex => 0;

    /// <summary>The music on the channel, or none.</summary>
    public string? music { get; private set; }

    public bool Play(string name, float volume)
    {
        if (!on || !SoundManager.IsActive)
            return false;
        SoundManager.Instance.PlaySoundEffect(name, volume);
        return true;
    }

    public bool PlayBgm(string name)
    {
        music = name;
        if (SoundManager.IsActive)
            SoundManager.Instance.SetBGM(true, name);
        return true;
    }

    public void StopBgm(string name)
    {
        music = null;
        if (SoundManager.IsActive)
            SoundManager.Instance.SetBGM(false, "");
    }

    public void bgm(bool on)
    {
        bgmOn = on;
        if (on)
            PlayBgm(_bgm[bgmIndex]);
        else
            StopBgm(_bgm[bgmIndex]);
    }

    public void card_added() => Play(_card_added, 1);

    public void deal() => Play(_deal, 1);

    public void dialog_show() => Play(_dialog_show, 1);

    public void menu_show() => Play(_dialog_show, 1);

    public void dialog_dismiss() => Play(_dialog_dismiss, 1);

    public void menu_hide() => Play(_dialog_dismiss, 1);

    public void coin_receive() => Play(_coin_receive, 1);

    public void chat_popup_show() => Play(_chat_popup_show, 1);

    public void round_win() => Play(_round_win, 1);

    public void round_lose() => Play(_round_lose, 1);

    public void game_win() => Play(_game_win, 1);

    protected override void OnWake()
    {
        base.OnWake();
        if (IsDuplicate)
            return;
        EventBusEx.Instance.AddListener<SoundEffectEvt>(OnSoundEffect);
    }

    protected override void OnStart()
    {
        on = GameData.Instance.SoundEffect;
        bgmOn = GameData.Instance.BGM;
        if (bgmOn)
            bgm(true);
    }

    protected override void OnDestroy() => EventBusEx.Instance.RemoveListener<SoundEffectEvt>(OnSoundEffect);

    private void OnSoundEffect(SoundEffectEvt evt)
    {
        on = GameData.Instance.SoundEffect;
        // The effects switch governs the count-down music only; the home music follows its own switch.
        if (!on && music == CountDownMusic)
            StopBgm(CountDownMusic);
    }
}
