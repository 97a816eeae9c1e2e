using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Ads;

/// <summary>A file of bounded size in the data folder, with one event as a JSON object on each line.</summary>
internal sealed class EventJournal(string fileName)
{
    private const int MaxBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly RollingFile file = new(DataFolder.PathOf(fileName), MaxBytes);
    private readonly TimeProvider clock = App.Host.WallClock;

    public void Append(string name, IEnumerable<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (AnalyticsParameter parameter in parameters)
            values[parameter.Name] = parameter.Value;
        var line = new JsonObject { ["time"] = clock.GetUtcNow().UtcDateTime, ["event"] = name, ["parameters"] = values };
        file.AppendLine(line.ToJsonString(Readable));
    }
}
