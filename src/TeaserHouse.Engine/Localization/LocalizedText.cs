using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Localization;

/// <summary>
/// Fills the <see cref="Text"/> on its node with an entry of a string table in the selected
/// language, at the first frame, when re-keyed or refreshed, and when the language changes.
/// </summary>
public sealed class LocalizedText : Component
{
    private LocalizationService? _listeningTo;

    public string table { get; set; } = "";
    public string key { get; set; } = "";

    public override void Awake()
    {
        // Listen from creation, so a text on a screen that is hidden now is right when it is shown.
        _listeningTo = World.Localization;
        _listeningTo.LanguageChanged += OnLanguageChanged;
    }

    public override void Start() => RefreshString();

    public void SetEntry(string entryKey)
    {
        key = entryKey;
        RefreshString();
    }

    public void SetTable(string tableName)
    {
        table = tableName;
        RefreshString();
    }

    /// <summary>The entry's text in the selected language ("" while no key is set).</summary>
    public string GetLocalizedString() => string.IsNullOrEmpty(key) ? "" : World.Localization.GetString(table, key);

    /// <summary>Puts the entry's current text into the node's text; nothing happens while no key is set.</summary>
    public void RefreshString()
    {
        if (!Awoken || string.IsNullOrEmpty(key)) return;
        var target = Node.GetComponent<Text>();
        if (target == null)
        {
            World.Log.WarningOnce($"the localized text on '{Node.Path}' has no text to fill");
            return;
        }
        target.text = GetLocalizedString();
    }

    public override void OnDestroy()
    {
        if (_listeningTo != null) _listeningTo.LanguageChanged -= OnLanguageChanged;
        _listeningTo = null;
    }

    public override Component CloneFor(SceneNode target)
    {
        var copy = (LocalizedText)base.CloneFor(target);
        copy._listeningTo = null;
        return copy;
    }

    private void OnLanguageChanged(string language) => RefreshString();
}
