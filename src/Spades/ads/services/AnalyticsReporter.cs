namespace Spades.Ads;

/// <summary>The ads library's own way to the analytics service, for the impressions that it counts.</summary>
public sealed class AnalyticsReporter
{
    private readonly IAnalyticsService service = OutsideServices.Instance.Analytics;

    public void ReportImpression(string unitId) =>
        ServiceCall.Try("Reporting an impression", () => service.LogEvent("ad_impression", [new AnalyticsParameter("unit", unitId)]));
}
