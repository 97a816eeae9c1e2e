using System.Diagnostics;
using System.Globalization;

namespace Spades.Framework;

/// <summary>The base of the game's views and controllers, with shortcuts to the context, the profile, texts and the toast.</summary>
public abstract partial class GameComponent : EasyComponent
{
    public GameContext gameContext => GameContext.Instance;

    public GameData gameData => GameData.Instance;

    /// <summary>The text of a key in the player's language.</summary>
    public static string Language(string key) => GameContext.Language[key];

    /// <summary>The text of a key with its {0}, {1} … filled in.</summary>
    public static string LanFormat(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Language(key), values);

    public static void Toast(string text, float seconds) => GameContext.gameToast?.ShowMsg(text, seconds);

    public static void LanToast(string key, float seconds) => Toast(Language(key), seconds);

    /// <summary>Has the main thread run an action in its next frame. Any thread may call this.</summary>
    public static void RunOnMainLoop(Action? action) => GameContext.callbackTaks.Append(action);

    /// <summary>Wraps an action for a service that calls back on another thread.</summary>
    public static Action RunOnMainLoopAction(Action? action)
    {
        Log.Info($"RunOnMainLoopAction: queue missing {!GameContext.HasTaskQueue}");
        return GameContext.callbackTaks.AppendToMainLoopTasks(action);
    }

    public static void SafeKill(Tween? tween, bool complete = false)
    {
        if (tween is { IsPlaying: true })
            tween.Kill(complete);
    }

    public static void PLog(object? message) => Log.Info($"{message}");

    [Conditional("DEBUG")]
    public static void DevLog(object? message) => PLog(message);

    /// <summary>Calls in the next frame.</summary>
    public void RunACor(Action? action) => CallAfter(Wait.NextFrame(), action);
}
