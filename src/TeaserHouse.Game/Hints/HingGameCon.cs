using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Hints;

/// <summary>The text of the hint popup's text panel: a string table entry re-keyed by each hint request.</summary>
public sealed class HingGameCon : Component
{
    public static HingGameCon? ins { get => World.Current.Singleton<HingGameCon>(); set => World.Current.SetSingleton(value); }

    public LocalizedText? localizedLine;

    // The panel never shows an empty binding, even before the first hint. This is done at creation,
    // not on the first frame: the popup is hidden then, and a first frame that comes only when it
    // first opens would replace the text the hint request has just chosen.
    public override void Awake()
    {
        ins = this;
        ChangeDialogue(HintKeyTable.FirstKey);
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void ChangeDialogue(string key)
    {
        if (localizedLine == null)
        {
            World.Log.Error("the hint text has no localized string binding");
            return;
        }
        localizedLine.SetEntry(key);
        localizedLine.RefreshString();
    }

    public void OnChangeLanguage(int languageIndex) => World.Localization.SelectByIndex(languageIndex);

    /// <summary>The key bound now.</summary>
    public string? CurrentKey => localizedLine?.key;
}
