using System.Text;
using System.Text.Json;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Game.Services.Analytics;

/// <summary>
/// Events appended one JSON object a line. When the file passes its size limit it becomes the
/// ".1" file (replacing the one before) and a fresh file starts, so at most twice the limit is kept.
/// A disk problem is logged once and the game goes on.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly long _maxBytes;
    private readonly GameLog _log;
    private bool _failed;

    public JsonLinesFile(string path, long maxBytes, GameLog log)
    {
        Path = path;
        _maxBytes = Math.Max(1024, maxBytes);
        _log = log;
    }

    public string Path { get; }

    public string OlderPath => System.IO.Path.ChangeExtension(Path, ".1" + System.IO.Path.GetExtension(Path));

    public void Append(AnalyticsEvent e)
    {
        try
        {
            var line = Encode(e) + "\n";
            RollOverIfFull(Encoding.UTF8.GetByteCount(line));
            File.AppendAllText(Path, line, new UTF8Encoding(false));
            _failed = false;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            if (!_failed) _log.Error($"analytics events cannot be written to {Path}: {x.Message}");
            _failed = true;
        }
    }

    private void RollOverIfFull(int adding)
    {
        var info = new FileInfo(Path);
        if (!info.Exists || info.Length + adding <= _maxBytes) return;
        File.Move(Path, OlderPath, overwrite: true);
    }

    public static string Encode(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTimeOffset.UtcNow.ToString("O"));
            w.WriteString("event", e.Name);
            w.WriteStartObject("params");
            foreach (var p in e.Parameters)
            {
                if (p.Number is { } n) w.WriteNumber(p.Name, n);
                else w.WriteString(p.Name, p.Text);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
