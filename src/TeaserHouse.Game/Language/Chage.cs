/*
 * Turns a dialogue key into English or Vietnamese text and writes it to uiText. Awake registers
 * the one instance and reads the stored language; SetLanguage changes and saves it. Text already
 * on screen stays as it is until ChangeDialogue is called again.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Language;

/// <summary>A small two-language text lookup (English and Vietnamese) for texts that scene controls set.</summary>
public sealed class Chage : Component
{
    public static Chage? instance { get => World.Current.Singleton<Chage>(); set => World.Current.SetSingleton(value); }

    public Text? uiText;
    public string currentLanguage = "en";

    private readonly Dictionary<string, string> _english = new() { ["robot_basic_text"] = "Does a vacuum cleaner know how to eat rice?" };
    private readonly Dictionary<string, string> _vietnamese = new() { ["robot_basic_text"] = "máy hút bụi cũng biết ăn cơm à?" };

    public override void Awake()
    {
        // One for the whole run; a second copy removes itself.
        if (instance != null && instance != this)
        {
            // The instance property still points at the first copy, so this copy's OnDestroy
            // leaves the registration alone.
            World.Destroy(Node);
            return;
        }
        instance = this;
        currentLanguage = World.Prefs.GetString(PrefKeys.SelectedLanguage, "en");
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetLanguage(string language)
    {
        currentLanguage = language;
        World.Prefs.SetString(PrefKeys.SelectedLanguage, language);
        World.Prefs.Save();
    }

    public void ChangeDialogue(string key)
    {
        // Codes other than "vi" read the English table, so "fr" gives English.
        var table = currentLanguage == "vi" ? _vietnamese : _english;
        // An unknown key is shown as its own text, so the error below is reached only when the key
        // or its table entry is empty.
        var text = table.TryGetValue(key, out var t) ? t : key;
        if (string.IsNullOrEmpty(text))
        {
            World.Log.Error("Localized text not found for key: " + key);
            return;
        }
        if (uiText == null)
        {
            World.Log.Error($"the two-language text for '{key}' has no text to fill");
            return;
        }
        uiText.text = text;
    }
}
