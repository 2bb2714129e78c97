using System.Text.Json;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Timing;

namespace TeaserHouse.Engine.Localization;

/// <summary>
/// The display languages, the selected one, its string tables (content/strings/&lt;code&gt;.json,
/// read when first needed and kept) and the device region. Lookups never fail: a missing text
/// shows as "[key]" and is logged once.
/// </summary>
public sealed class LocalizationService
{
    private readonly World _world;
    private readonly GameLog _log;
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _tablesByLanguage = new(StringComparer.Ordinal);
    private int _selected = LanguageList.IndexOf(LanguageList.Default);

    public LocalizationService(World world, string? region)
    {
        _world = world;
        _log = world.Log;
        Region = DeviceRegion.Detect(region, _log);
        // Lookups work at once (tables load on demand); the facility counts as ready on the first
        // frame, once the language chosen at creation has its tables in memory.
        world.Scheduler.Delay(0, CompleteInitialization, realTime: true);
    }

    /// <summary>The device region, two upper-case letters.</summary>
    public string Region { get; }

    /// <summary>Language codes in the game's order; an index into this list is what the game stores.</summary>
    public IReadOnlyList<string> Languages => LanguageList.Codes;

    public int SelectedIndex => _selected;
    public string SelectedLanguage => LanguageList.Codes[_selected];

    /// <summary>Raised with the new code when the selected language changes.</summary>
    public event Action<string>? LanguageChanged;

    public bool InitializationDone { get; private set; }

    /// <summary>For a stepped routine: <c>yield return Localization.WaitForInitialization;</c></summary>
    public Wait WaitForInitialization => Wait.Until(() => InitializationDone);

    /// <summary>Selects the language at an index of <see cref="Languages"/>; false (with a warning) when there is none.</summary>
    public bool SelectByIndex(int index)
    {
        if (index < 0 || index >= LanguageList.Codes.Count)
        {
            _log.Warning($"there is no language at index {index}; the language stays '{SelectedLanguage}'");
            return false;
        }
        if (index == _selected) return true;
        _selected = index;
        AnnounceChange();
        return true;
    }

    /// <summary>Selects the language with a code such as "vi"; false when no language has it (the caller says why).</summary>
    public bool SelectByCode(string code)
    {
        var index = LanguageList.IndexOf(code?.ToLowerInvariant());
        return index >= 0 && SelectByIndex(index);
    }

    public string GetString(string table, string key) => GetString(table, key, SelectedLanguage);

    /// <summary>The text of an entry in a language, or "[key]" (logged once) when it has none.</summary>
    public string GetString(string table, string key, string language)
    {
        if (TryGetText(table, key, language, out var text)) return text;
        _log.WarningOnce($"no text for '{table}/{key}' in language '{language}'");
        return $"[{key}]";
    }

    public bool HasString(string table, string key, string? language = null) =>
        TryGetText(table, key, language ?? SelectedLanguage, out _);

    private bool TryGetText(string table, string key, string language, out string text)
    {
        text = "";
        var tables = TablesOf(language);
        return tables != null && tables.TryGetValue(table, out var entries) && entries.TryGetValue(key, out text!);
    }

    private void CompleteInitialization()
    {
        TablesOf(SelectedLanguage);
        InitializationDone = true;
    }

    private void AnnounceChange()
    {
        var code = SelectedLanguage;
        if (LanguageChanged == null) return;
        // One failing listener must not keep the others on the old language.
        foreach (var listener in LanguageChanged.GetInvocationList().Cast<Action<string>>())
        {
            try { listener(code); }
            catch (Exception e) { _log.Error($"a listener of the language change to '{code}' failed: {e}"); }
        }
    }

    // Only the listed codes ever become file names, so no outside text can point the lookup at another file.
    private Dictionary<string, Dictionary<string, string>>? TablesOf(string language)
    {
        if (LanguageList.IndexOf(language) < 0)
        {
            _log.WarningOnce($"'{language}' is not one of the game's languages");
            return null;
        }
        if (!_tablesByLanguage.TryGetValue(language, out var tables))
            _tablesByLanguage[language] = tables = Load(language);
        return tables;
    }

    private Dictionary<string, Dictionary<string, string>> Load(string language)
    {
        var file = _world.Content.PathOf($"strings/{language}.json");
        try
        {
            if (!File.Exists(file))
            {
                _log.Warning($"no strings for language '{language}': {file} does not exist");
                return new();
            }
            var result = StringTableFile.Parse(File.ReadAllText(file));
            if (result.Problems.Count > 0)
                _log.Error($"string file {file}: {result.Problems.Count} entries skipped ({string.Join("; ", result.Problems.Take(5))})");
            return result.Tables;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _log.Error($"string file {file} cannot be used: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"string file {file} cannot be read: {e.Message}");
        }
        return new();
    }
}
