using System.Text.Json;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Game.Services;

/// <summary>
/// The game's own settings, a small settings.json in the data folder. Everything has a default,
/// so the file is optional; a file that cannot be read is reported and the defaults are used.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    private const long DefaultAnalyticsKilobytes = 512;

    /// <summary>Address of the remote configuration (http or https); none by default.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>Size at which the analytics file is rolled over.</summary>
    public long AnalyticsMaxKilobytes { get; init; } = DefaultAnalyticsKilobytes;

    public static GameSettings Default { get; } = new();

    public static GameSettings Load(string? dataFolder, GameLog log)
    {
        if (dataFolder == null) return Default;
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return Default;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            log.Error($"the settings file {path} cannot be used ({e.Message}); the defaults apply");
            return Default;
        }
    }

    public static GameSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
        var s = Default;
        if (root.TryGetProperty("remoteConfigUrl", out var url))
        {
            if (url.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) throw new FormatException("remoteConfigUrl is not a text");
            s = s with { RemoteConfigUrl = url.ValueKind == JsonValueKind.Null ? null : url.GetString() };
        }
        if (root.TryGetProperty("analyticsMaxKilobytes", out var kb))
        {
            if (!kb.TryGetInt64(out var n) || n <= 0) throw new FormatException("analyticsMaxKilobytes is not a positive whole number");
            s = s with { AnalyticsMaxKilobytes = n };
        }
        return s;
    }
}
