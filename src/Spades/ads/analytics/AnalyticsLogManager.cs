/*
 * Sends events to the analytics service and can echo each one to the log. Init starts a readiness
 * check, which alone sets app, and app then gates the sends. Immediate calls test it once, while
 * the delayed ones run as routines that test it each frame and then go through the same immediate
 * methods.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>
/// An earlier wrapper of the analytics service, which the game doesn't start. Before the service is ready its
/// immediate sends are dropped and its delayed sends wait.
/// </summary>
public sealed class AnalyticsLogManager : FoundSingleton<AnalyticsLogManager>
{
    /// <summary>
    /// Nothing here adds to it, so events sent with a list but no info are traced with empty
    /// braces.
    /// </summary>
    private readonly Dictionary<string, string> infoDic = [];
    private AnalyticsApp? app;

    public bool showLog { get; set; } = true;

    private static IAnalyticsService Service => OutsideServices.Instance.Analytics;

    private bool inited => app is not null;

    public void InitializeAnalytics() => Service.SetCollectionEnabled(true);

    public bool GetHasInitState() => inited;

    public void AnalyticsLog(string name)
    {
        if (!inited)
            return;
        Service.LogEvent(name);
        Trace(name);
    }

    public void AnalyticsLog(string name, string parameterName, string parameterValue)
    {
        if (!inited)
            return;
        Service.LogEvent(name, [new AnalyticsParameter(parameterName, parameterValue)]);
        Trace($"{name} {{{parameterName}:{parameterValue}}}");
    }

    public void AnalyticsLog(string name, IReadOnlyList<AnalyticsParameter> parameters) => AnalyticsLog(infoDic, name, parameters);

    /// <param name="info">Goes into the debug line only.</param>
    public void AnalyticsLog(IReadOnlyDictionary<string, string> info, string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        SendList(info, name, null, parameters);

    public void AnalyticsLogDelay(string name) => StartRoutine(DelayLog(() => AnalyticsLog(name)));

    public void AnalyticsLogDelay(string name, string parameterName, string parameterValue) =>
        StartRoutine(DelayLog(() => AnalyticsLog(name, parameterName, parameterValue)));

    /// <summary>
    /// The waiting routine holds references to info and parameters, so a caller that alters them
    /// before the send alters what is sent and logged.
    /// </summary>
    public void AnalyticsLogDelay(
        IReadOnlyDictionary<string, string> info, string name, Action? onSent, IReadOnlyList<AnalyticsParameter> parameters) =>
        StartRoutine(DelayLog(() => SendList(info, name, onSent, parameters)));

    protected override void Init() => CheckDependencies().Forget();

    private async Task CheckDependencies()
    {
        try
        {
            Service.SetDebugLogging(true);
            Task<AnalyticsStatus> check = Service.CheckReadinessAsync();
            // The code after this sets app, which the routines poll. If the check has failed, the
            // exception ends up in the catch below and app stays null.
            await check.OnMainThread();
            if (check.Result == AnalyticsStatus.Available)
                app = Service.DefaultApp;
            else
                Log.Error($"[AnalyticsLog] the service is not available: {check.Result}");
        }
        catch (Exception error)
        {
            Log.Error($"[AnalyticsLog] the service could not be started: {error.Message}");
        }
    }

    /// <summary>
    /// Readiness is tested before the first yield, so no frame is lost when the service is ready
    /// already.
    /// </summary>
    private IEnumerator<Wait> DelayLog(Action send)
    {
        while (!inited)
            yield return Wait.NextFrame();
        send();
    }

    /// <summary>
    /// onSent runs only after the event has been handed to the service; a dropped event never calls
    /// it.
    /// </summary>
    private void SendList(IReadOnlyDictionary<string, string> info, string name, Action? onSent, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!inited)
            return;
        Service.LogEvent(name, parameters);
        onSent?.Invoke();
        Trace($"{name} {{{string.Concat(info.Select(pair => $"{pair.Key}: {pair.Value}, "))}}}");
    }

    /// <summary>
    /// showLog silences only these lines. Errors from the readiness check are logged regardless.
    /// </summary>
    private void Trace(string line)
    {
        if (showLog)
            Log.Info($"[AnalyticsLog] {line}");
    }
}
