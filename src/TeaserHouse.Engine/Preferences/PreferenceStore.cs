using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Preferences;

/// <summary>Typed int, float and string values by key, kept in one file. (Stub: memory only.)</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new();

    public PreferenceStore(string? file, GameLog log)
    {
        File = file;
        _ = log;
    }

    public string? File { get; }

    public int GetInt(string key, int absent = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : absent;
    public float GetFloat(string key, float absent = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : absent;
    public string GetString(string key, string absent = "") => _values.TryGetValue(key, out var v) && v is string s ? s : absent;
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void Save() { }
    public void FlushIfDirty() { }
}
