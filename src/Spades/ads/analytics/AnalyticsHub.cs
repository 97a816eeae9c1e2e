using System.Globalization;
using Spades.Framework;

namespace Spades.Ads;

/// <summary>The one way to report an analytics event. Events wait until the service is ready, and are dropped if it never will be.</summary>
public sealed class AnalyticsHub : SceneSingleton<AnalyticsHub>
{
    // The readiness answer may come on another thread.
    private volatile AnalyticsApp? app;
    private volatile bool ready;
    private volatile bool failed;

    public bool inited => ready;

    /// <summary>The service has answered that it will not become ready.</summary>
    public bool HasFailed => failed;

    /// <param name="parameters">Names and values in turn. With an odd number of items nothing is sent.</param>
    public static void SendEvent(string key, params IReadOnlyList<object?>? parameters)
    {
        parameters ??= [];
        if (parameters.Count % 2 != 0)
            return;

        OrderedDictionary<string, string> map = [];
        for (int i = 0; i < parameters.Count; i += 2)
            map.Add(TextOf(parameters[i]), TextOf(parameters[i + 1]));
        if (Instance is { } hub)
            hub.StartRoutine(hub.InternalSendAnalytics(TextOf(key), map));
    }

    public bool GetHasInitState() => inited;

    protected override void OnWake()
    {
        base.OnWake();
        Init();
    }

    private static string TextOf(object? item) => (Convert.ToString(item, CultureInfo.CurrentCulture) ?? "").Replace('-', '_');

    private static void LogAnalytics(string key, OrderedDictionary<string, string> map) =>
        Log.Info($"[AnalyticsEvent][{key}] {{ {string.Concat(map.Select(pair => $"{pair.Key}={pair.Value} "))}}} ");

    private void Init() => CheckReadiness(OutsideServices.Instance.Analytics).Forget();

    private async Task CheckReadiness(IAnalyticsService service)
    {
        string answer;
        try
        {
            AnalyticsStatus status = await service.CheckReadinessAsync().ConfigureAwait(false);
            if (status == AnalyticsStatus.Available)
            {
                app = service.DefaultApp;
                ready = true;
                return;
            }
            answer = status.ToString();
        }
        catch (Exception error)
        {
            answer = error.Message;
        }
        failed = true;
        Log.Error($"The analytics service's dependencies were not resolved: {answer}");
    }

    private IEnumerator<Wait> InternalSendAnalytics(string key, OrderedDictionary<string, string> map)
    {
        while (app is null)
        {
            if (failed)
                yield break;
            yield return Wait.NextFrame();
        }

        LogAnalytics(key, map);
        IAnalyticsService service = OutsideServices.Instance.Analytics;
        ServiceCall.Try($"Sending {key}", () =>
        {
            if (map.Count == 0)
                service.LogEvent(key);
            else
                service.LogEvent(key, [.. map.Select(pair => new AnalyticsParameter(pair.Key, pair.Value))]);
        });
    }
}
