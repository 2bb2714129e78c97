using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Audio;

/// <summary>
/// Clips by name from content/audio/&lt;name&gt;.wav, loaded once and kept. A clip that is missing
/// or cannot be read is one warning and null, every time it is asked for.
/// </summary>
public sealed class ClipLibrary
{
    private readonly ContentLibrary _content;
    private readonly GameLog _log;
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public ClipLibrary(ContentLibrary content, GameLog log)
    {
        _content = content;
        _log = log;
    }

    /// <summary>The file of a clip name such as "click" or "voices/l14_01".</summary>
    public string PathOf(string name) => _content.PathOf($"audio/{name}.wav");

    /// <summary>The clip of that name; null (and one warning) when it is missing or broken, null quietly for no name.</summary>
    public AudioClip? Get(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (_clips.TryGetValue(name, out var known)) return known;
        var clip = Load(name);
        _clips[name] = clip;
        return clip;
    }

    private AudioClip? Load(string name)
    {
        if (!IsPlainName(name))
        {
            _log.WarningOnce($"audio clip name '{name}' is not a plain name under content/audio");
            return null;
        }
        var file = PathOf(name);
        if (!File.Exists(file))
        {
            _log.WarningOnce($"audio clip '{name}' is missing: {file}");
            return null;
        }
        try { return AudioClip.Load(name, file); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.WarningOnce($"audio clip '{name}' cannot be read: {e.Message}");
            return null;
        }
    }

    // Names come from scene data; they must stay inside the audio folder.
    private static bool IsPlainName(string name) =>
        !Path.IsPathRooted(name) &&
        !name.Contains('\\') && !name.Contains(':') &&
        !name.Any(char.IsControl) &&
        name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
}
