using System.Globalization;
using System.Text.Json;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Preferences;

/// <summary>
/// Typed int, float and string values by key, kept in one JSON file (null file: memory only).
/// Every write goes out atomically; changes not saved explicitly go out at the end of the frame,
/// so a crash loses nothing. A file that cannot be read is set aside and the store starts empty.
/// Problems with the disk are logged, never thrown into the game.
/// </summary>
public sealed class PreferenceStore
{
    // After a failed write, frame-end flushes wait this long before trying again, so a full disk
    // does not mean a write attempt and an error line every frame. An explicit Save always tries.
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);

    private readonly GameLog _log;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _writable = true;
    private string? _lastWriteError;
    private DateTime _nextRetry = DateTime.MinValue;

    public PreferenceStore(string? file, GameLog log)
    {
        File = file;
        _log = log;
        if (file != null) Load(file);
    }

    public string? File { get; }

    /// <summary>Changes that are not on disk yet.</summary>
    public bool IsDirty => _dirty;

    // Values keep their type: reading a key with another type than it was written with gives the
    // absent value (an int is not read as a float nor the other way round), as a phone store does.
    public int GetInt(string key, int absent = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : absent;
    public float GetFloat(string key, float absent = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : absent;
    public string GetString(string key, string absent = "") => _values.TryGetValue(key, out var v) && v is string s ? s : absent;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes unsaved changes now.</summary>
    public void Save()
    {
        if (_dirty) Write();
    }

    /// <summary>Called at the end of every frame: writes what changed during it.</summary>
    public void FlushIfDirty()
    {
        if (_dirty && DateTime.UtcNow >= _nextRetry) Write();
    }

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Write()
    {
        if (File == null || !_writable) { _dirty = false; return; }
        try
        {
            AtomicFile.Write(File, PreferenceFile.Serialize(_values));
            _dirty = false;
            if (_lastWriteError != null) _log.Info($"preferences saved to {File} again");
            _lastWriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _nextRetry = DateTime.UtcNow + RetryPause;
            // One error line per kind of failure, not one per attempt.
            if (_lastWriteError != e.Message) _log.Error($"preferences could not be saved to {File}: {e.Message}");
            _lastWriteError = e.Message;
        }
    }

    private void Load(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!System.IO.File.Exists(file)) return;
            foreach (var (key, value) in PreferenceFile.Parse(System.IO.File.ReadAllText(file)))
                _values[key] = value;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            SetAside(file, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (System.IO.File.Exists(file)) SetAside(file, e.Message);
            else StayInMemory($"the preference folder of {file} cannot be used: {e.Message}");
        }
    }

    private void SetAside(string file, string problem)
    {
        _values.Clear();
        var aside = $"{file}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        try
        {
            System.IO.File.Move(file, aside);
            _log.Warning($"preferences in {file} could not be read ({problem}); the file was set aside as {aside} and the game starts with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing over a file we could not set aside would lose it for good.
            StayInMemory($"preferences in {file} could not be read ({problem}) nor set aside ({e.Message})");
        }
    }

    private void StayInMemory(string why)
    {
        _writable = false;
        _log.Error($"{why}; preferences are kept in memory only for this run");
    }
}
