using Spades.Framework;
using Spades.Table;

namespace Spades.Home;

/// <summary>The cues of the home screen and the dialogs, gated by the sound-effect setting.</summary>
internal static class HomeSounds
{
    public const string DialogShow = "_窗口_侧边栏开启.mp3";
    public const string DialogDismiss = "_窗口_侧边栏关闭.mp3";
    public const string PageTurn = "游戏首页翻页按钮点击.mp3";
    public const string ModeSwitch = "切换单双模式.mp3";
    public const string CoinReceive = "_收集金币.wav";
    public const string Bgm = "bgm.mp3";
    public const string ScoreLine = "小局结算逐条出现音效.mp3";
    public const string RoundWin = "round_win.mp3";
    public const string RoundLose = "round_lose.mp3";
    public const string GameWin = "game_win.mp3";
    public const string GameLose = "game_lose.mp3";
    public const string ScoreAppear = "_结算-分数出现.mp3";
    public const string ScoreCount = "_结算-分数累计2.mp3";
    public const string Confetti = "礼花.mp3";

    public static void Play(string cue, float volume = 1) => GameAudios.Live?.Play(cue, volume);

    /// <summary>Starts or stops the background music.</summary>
    public static void Music(bool on) => GameAudios.Live?.bgm(on);
}

/// <summary>The turn timer's countdown music, which a pause over the table silences.</summary>
internal static class CountdownMusic
{
    public static void Stop() => GameAudios.Live?.StopBgm(GameAudios.CountDownMusic);

    /// <summary>Plays it again when the turn timer is in its last seconds and sound effects are on.</summary>
    public static void ResumeIfDue()
    {
        if (SingleGameScene.Current is { isNearTime: true } && GameData.Instance.SoundEffect)
            GameAudios.Live?.PlayBgm(GameAudios.CountDownMusic);
    }
}
