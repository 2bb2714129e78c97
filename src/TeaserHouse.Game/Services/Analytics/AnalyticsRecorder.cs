using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Game.Services.Analytics;

/// <summary>
/// The analytics stand-in: keeps every event of the run in memory (for tests and scripts) and
/// appends it to a local JSON-lines file when one is given.
/// </summary>
public sealed class AnalyticsRecorder : IAnalyticsService, IEventRecord
{
    private readonly List<AnalyticsEvent> _sent = new();
    private readonly JsonLinesFile? _file;

    public AnalyticsRecorder(JsonLinesFile? file) => _file = file;

    public IReadOnlyList<AnalyticsEvent> Sent => _sent;

    public string? FilePath => _file?.Path;

    public IReadOnlyList<string> SentEventNames => _sent.Select(e => e.Name).ToList();

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var e = new AnalyticsEvent(name, parameters.ToArray());
        _sent.Add(e);
        _file?.Append(e);
    }

    public static AnalyticsRecorder InMemory() => new(null);

    public static AnalyticsRecorder ToFile(string path, long maxBytes, GameLog log) => new(new JsonLinesFile(path, maxBytes, log));
}
