using System.Collections;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Language;

/// <summary>
/// The display language: chosen from the region on a first start, re-applied from "LocaleKey" on
/// every start, and changed from the settings popup's list behind a covering animation.
/// </summary>
public sealed class LocalSelector : Component
{
    public static LocalSelector? ins { get => World.Current.Singleton<LocalSelector>(); set => World.Current.SetSingleton(value); }

    /// <summary>The selection marks of the language list, in list order.</summary>
    public Image?[] _selcet = new Image?[9];
    public int localkk;
    public bool active;
    public SkeletonView? BgAnimSetting;
    public UiController? ui;

    /// <summary>Wait before the marked language is applied, while the covering animation closes in.</summary>
    public float applyDelay = 1f;

    private UiController? Ui => ui ?? UiController.ins;

    public override void Awake()
    {
        ins = this;
        // Done at creation rather than on the first frame: this popup is hidden by then, and its
        // first frame would only come when the player first opens it.
        if (BgAnimSetting != null)
        {
            BgAnimSetting.Tracks.Complete += OnCoverComplete;
            BgAnimSetting.Node.SetActive(false);
        }
        PopActive();
        var k = World.Prefs.GetInt(PrefKeys.Locale);
        if (k == 0)
        {
            ChooseByRegion();
            return;
        }
        selec(k - 1);
        active = true;
        World.Localization.SelectByIndex(k - 1);
        active = false;
    }

    public override void OnDestroy()
    {
        if (BgAnimSetting != null) BgAnimSetting.Tracks.Complete -= OnCoverComplete;
        if (ins == this) ins = null;
    }

    private void ChooseByRegion()
    {
        var region = World.Localization.Region;
        var key = RegionLanguages.LocaleKeyFor(region);
        World.Prefs.SetInt(PrefKeys.Locale, key);
        selec(key - 1);
        SetLanguage(LanguageList.Codes[key - 1]);
    }

    /// <summary>A language button of the list: marks it; it is applied when the list closes.</summary>
    public void ChangeLocale(int localeID)
    {
        if (active) return;
        selec(localeID);
    }

    public void selec(int id)
    {
        for (var i = 0; i < _selcet.Length; i++) _selcet[i]?.Node.SetActive(i == id);
        localkk = id;
    }

    /// <summary>Applies the marked language behind the covering animation.</summary>
    public void aff()
    {
        // Marks are refused for the whole apply, the wait included, so the language stored is the one that was marked.
        active = true;
        if (BgAnimSetting != null)
        {
            BgAnimSetting.Node.SetActive(true);
            BgAnimSetting.Node.SetAsLastSibling();
            BgAnimSetting.Tracks.SetAnimation(1, "animation", false);
        }
        PopActive();
        World.Scheduler.StartRoutine(Apply(), this);
    }

    private IEnumerator Apply()
    {
        yield return Wait.Seconds(applyDelay);
        yield return World.Localization.WaitForInitialization;
        World.Localization.SelectByIndex(localkk);
        World.Prefs.SetInt(PrefKeys.Locale, localkk + 1);
        World.Prefs.Save();
        active = false;
    }

    public void SetLanguage(string languageCode)
    {
        if (!World.Localization.SelectByCode(languageCode))
            World.Log.Warning("Ngôn ngữ không tồn tại: " + languageCode);
    }

    /// <summary>Shows every popup and level scene, so all their texts take a new language.</summary>
    public void PopActive()
    {
        var u = Ui;
        if (u == null) return;
        foreach (var p in new[] { u.PopupHint, u.PopupOver, u.PopupPlay, u.PopupSetting, u.PopupWin }) p?.SetActive(true);
        u.Showplay2();
    }

    public void PopActive2()
    {
        var u = Ui;
        if (u == null) return;
        foreach (var p in new[] { u.PopupHint, u.PopupOver, u.PopupPlay, u.PopupWin }) p?.SetActive(false);
        u.Showplay3();
    }

    private void OnCoverComplete(TrackEntry entry)
    {
        BgAnimSetting?.Node.SetActive(false);
        PopActive2();
    }
}
