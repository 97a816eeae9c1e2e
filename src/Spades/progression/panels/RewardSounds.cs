/*
 * Names the reward sound files and gives the panels one call to play them, so that no caller has
 * to check the sound setting itself.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The cues of the rewards, each played only while sound effects are on.</summary>
public static class RewardSounds
{
    public const string RoundWin = "round_win.mp3";
    public const string GameWin = "game_win.mp3";
    public const string CoinReceive = "_收集金币.wav";
    public const string DailyOpen = "每日奖励打开音效_缩混.mp3";
    public const string SpinStart = "spin-start.mp3";
    public const string SpinBackground = "spin-background.mp3";
    public const string SpinTick = "spin-onetime.mp3";
    public const string SpinReward = "spin-reward.mp3";
    public const string Fireworks = "礼花.mp3";
    public const string OneCoin = "金币收集(一颗).mp3";

    public static void Play(string cue)
    {
        // The manager is touched only once it is active; otherwise the cue is dropped, not kept
        // for later.
        if (GameData.Instance.SoundEffect && SoundManager.IsActive)
            SoundManager.Instance.PlaySoundEffect(cue);
    }
}
