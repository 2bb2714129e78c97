using System.Globalization;
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Hints;
using TeaserHouse.Game.Language;
using TeaserHouse.Game.Services;
using TeaserHouse.Game.Services.Analytics;
using TeaserHouse.Game.SpinWheel;

namespace TeaserHouse.Game.Shell;

// The hint purse and its popup, the hint dispatch, the spin and settings controls, and the analytics events.
public sealed partial class UiController : ILevelAnalytics, IHintHighlights
{
    public const int HintPrice = 150;

    public Image? bgHint;
    public SceneNode? obhint;
    public Image? hint1, hint2;

    /// <summary>Pop-in time of the hint popup's panels.</summary>
    public float duration = 0.5f;

    /// <summary>The "not enough diamonds" notice, copied under <see cref="parentCanvas"/> for every shortage.</summary>
    public SceneNode? notice;
    public float moveDistance = 3f;
    public SceneNode? parentCanvas;
    public Tween? fadeTween;
    public int hintClickCount;
    public AdsScript? Am;

    private IRewardedAds? AdCoordinator => Am ?? GameServices.Ads;

    /// <summary>Makes the analytics events and the hint highlights reachable for the shell and the levels (unless a test put its own there).</summary>
    private void RegisterHintHooks()
    {
        if (World.Singleton<ILevelAnalytics>() == null) World.SetSingleton<ILevelAnalytics>(this);
        if (World.Singleton<IHintHighlights>() == null) World.SetSingleton<IHintHighlights>(this);
        if (World.Singleton<IBackKey>() == null) World.SetSingleton<IBackKey>(new BackKey(this));
    }

    // ---- hint purse ---------------------------------------------------------------------------

    /// <summary>The counted hint control: spend one hint and show the hint.</summary>
    public void btHint2_number()
    {
        if (World.Prefs.GetInt(PrefKeys.HintTutorialDone) == 0)
        {
            World.Prefs.SetInt(PrefKeys.HintTutorialStep, 1);
            World.Prefs.SetInt(PrefKeys.HintTutorialDone, 1);
            HowPlay3.ins?.CLHow3();
        }
        numberDia2 = StoredHints();
        dataHInt();
        if (GameManager.ins?.hint == true) World.Log.Debug("hinttttt");
        else OpenHintPopup(0.4f);
        if (numberDia2 >= 1)
        {
            numberDia2--;
            World.Prefs.SetInt(PrefKeys.Hints, numberDia2);
            ShowPurse();
            ShowBarCount(numberDia2);
        }
        ShowBarControl(numberDia2 > 0);
    }

    /// <summary>The advertisement hint control: a rewarded advertisement, then the hint free of charge.</summary>
    public void btHint1_reward() => AdCoordinator?.ShowRewardedAd(adsRW);

    /// <summary>One control for both states: spend a hint, or offer an advertisement when the purse is empty.</summary>
    public void ShowPopupHint()
    {
        numberDia2 = StoredHints();
        dataHInt();
        if (GameManager.ins?.btnAds != true)
        {
            AdCoordinator?.ShowRewardedAd(adsRW);
            return;
        }
        if (GameManager.ins?.hint == true)
        {
            World.Log.Debug("hinttttt");
            return;
        }
        if (numberDia2 <= 0)
        {
            hint2?.Node.SetActive(true);
            hint1?.Node.SetActive(false);
        }
        else
        {
            numberDia2--;
            World.Prefs.SetInt(PrefKeys.Hints, numberDia2);
            ShowPurse();
            ShowBarCount(numberDia2);
        }
        OpenHintPopup(duration);
    }

    /// <summary>The reward of a hint advertisement: show the hint.</summary>
    public void adsRW()
    {
        dataHInt();
        if (GameManager.ins?.hint == true)
        {
            World.Log.Debug("hinttttt");
            return;
        }
        OpenHintPopup(duration);
    }

    public void HidePopupHInt()
    {
        if (PopupHint == null) return;
        PopupHint.SetActive(false);
        Park(PopupHint, posHint);
    }

    /// <summary>The exchange control: 150 diamonds for one hint, or the shortage notice.</summary>
    public void addHint()
    {
        if (numberDia >= HintPrice)
        {
            numberDia -= HintPrice;
            numberDia2 += 1;
            World.Prefs.SetInt(PrefKeys.Diamonds, numberDia);
            World.Prefs.SetInt(PrefKeys.Hints, numberDia2);
            ShowPurse();
            return;
        }
        if (parentCanvas == null)
        {
            World.Log.Error("Parent canvas is not assigned.");
            return;
        }
        if (notice == null)
        {
            World.Log.Error("the shortage notice has no template");
            return;
        }
        var copy = World.Instantiate(notice, parentCanvas);
        copy.SetActive(true);
        copy.AnchoredPosition = Vector2.Zero;
        copy.AnchorTo(new Vector2(0, 300 * moveDistance), 2f).SetEase(Ease.OutQuint).OnComplete(() => World.Destroy(copy));
    }

    /// <summary>Credits the last spin prize: amounts above 9 are diamonds, the others hints.</summary>
    public void Gameadds()
    {
        var q = GameManager.ins?.quatang ?? 0;
        if (q > 9)
        {
            numberDia += q;
            World.Prefs.SetInt(PrefKeys.Diamonds, numberDia);
        }
        else
        {
            numberDia2 += q;
            World.Prefs.SetInt(PrefKeys.Hints, numberDia2);
        }
        ShowPurse();
    }

    // A negative stored count is an empty purse, never a hint to spend.
    private int StoredHints() => Math.Max(0, World.Prefs.GetInt(PrefKeys.Hints));

    private static void ShowBarCount(int hints)
    {
        var count = PlayUI.ins?.hinttttttt;
        if (count != null) count.text = hints.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The counted control while the purse holds a hint, else the advertisement control.</summary>
    private static void ShowBarControl(bool counted)
    {
        var bar = PlayUI.ins;
        bar?.hint2?.Node.SetActive(counted);
        bar?.hint1?.Node.SetActive(!counted);
        if (GameManager.ins is { } gm) gm.btnAds = counted;
    }

    private void OpenHintPopup(float popIn)
    {
        if (PopupHint != null)
        {
            PopupHint.AnchoredPosition = Vector2.Zero;
            PopupHint.SetActive(true);
        }
        if (bgHint != null)
        {
            bgHint.Node.SetActive(true);
            bgHint.alpha = 0;
            bgHint.FadeTo(0.8f, 0.5f);
        }
        if (obhint != null)
        {
            obhint.LocalScale = Vector3.Zero;
            obhint.ScaleTo(Vector3.One, popIn).SetEase(Ease.OutBack);
        }
    }

    // ---- hint dispatch ------------------------------------------------------------------------

    /// <summary>Turns the level being played into its hint: a text, the second panel, or a blinking marker.</summary>
    public void dataHInt()
    {
        analyticsLogHint();
        var gm = GameManager.ins;
        var p = pastSimple;
        if (HintG.MethodFor(p) is { } method)
        {
            if (HintG.ins != null) method(HintG.ins);
            ShowPanel(text: true);
            if (gm != null) gm.hint = false;
            return;
        }
        if (p == 4)
        {
            ShowPanel(text: false);
            if (gm != null) gm.hint = false;
            return;
        }
        var steps = StagedSteps(p);
        if (steps == 0) return;
        for (var k = 1; k <= steps; k++)
        {
            if (gm?.LevelFlag(k) == true) continue;
            StartFadeEffect(k - 1);
            break;
        }
        ShowPanel(text: true);
        if (gm != null) gm.hint = true;
    }

    /// <summary>How many steps the staged hint of a menu position has (0: it has none).</summary>
    public static int StagedSteps(int position) => position switch { 3 => 6, 7 => 12, 10 => 8, _ => 0 };

    private void ShowPanel(bool text)
    {
        hint1?.Node.SetActive(text);
        hint2?.Node.SetActive(!text);
    }

    private Image?[]? MarkersOfCurrentLevel() =>
        StagedSteps(pastSimple) == 0 ? null : (LevelControllers.At(pastSimple) as IStagedHintLevel)?.img22;

    public void StartFadeEffect(int id)
    {
        World.Log.Debug(id.ToString(CultureInfo.InvariantCulture));
        var marker = MarkerAt(id);
        if (marker == null) return;
        // Only one blink per marker: a second request for the same step must not leave a loop behind.
        World.Tweens.Kill(marker);
        marker.Node.SetActive(true);
        marker.alpha = 0;
        fadeTween = marker.FadeTo(1f, 1f).OnComplete(() => fadeTween = marker.FadeTo(0f, 1f).SetLoops(-1, LoopType.Yoyo));
    }

    public void StopFadeEffect(int id)
    {
        if (fadeTween == null) return;
        var marker = MarkerAt(id);
        if (marker == null) return;
        fadeTween.Kill();
        World.Tweens.Kill(marker);
        marker.Node.SetActive(false);
        marker.alpha = 1;
    }

    private Image? MarkerAt(int id)
    {
        var markers = MarkersOfCurrentLevel();
        if (markers == null) return null;
        if (id < 0 || id >= markers.Length)
        {
            World.Log.Error($"level {pastSimple} has no hint marker {id}");
            return null;
        }
        return markers[id];
    }

    // ---- spin wheel ---------------------------------------------------------------------------

    /// <summary>The spin button: one rewarded advertisement per level start, and the wheel turns when it is watched.</summary>
    public void RWSpin()
    {
        var gm = GameManager.ins;
        if (gm?.rwspin == true) return;
        analyticsLogHint2();
        if (gm != null)
        {
            gm.quatang = 0;
            gm.rwspin = true;
        }
        AdCoordinator?.ShowRewardedAd(() => Spin.ins?.RotateZ1());
    }

    public void closeX() => SpinPopup.ins?.CloseSpin();

    // ---- settings popup -----------------------------------------------------------------------

    public void ShowPopupSetting()
    {
        var gm = GameManager.ins;
        if (gm?.paused == true) return;
        SetLevelListScrolling(false);
        if (gm != null) gm.paused = true;
        if (PopupSetting != null)
        {
            PopupSetting.AnchoredPosition = Vector2.Zero;
            PopupSetting.SetActive(true);
        }
        Setting.ins?.SetingOpen();
    }

    public void HidePopupSetting()
    {
        if (GameManager.ins is { } gm) gm.paused = false;
        SetLevelListScrolling(true);
        Park(PopupSetting, posSetting);
        Setting.ins?.HidePanels();
        foreach (var p in new[] { PopupHint, PopupOver, PopupPlay, PopupSetting, PopupWin }) Hide(p);
        Showplay3();
    }

    private static void SetLevelListScrolling(bool on)
    {
        var list = LevelManager.ins?.scrollView;
        if (list != null) list.Enabled = on;
    }

    // ---- analytics ----------------------------------------------------------------------------

    public void analyticsLog2(int position)
    {
        SendLevelUp(position);
        LogAllUsersProgress2(position);
    }

    public void analyticsLog(int position)
    {
        SendLevelUp(position);
        LogAllUsersProgress(position);
    }

    public void LogAllUsersProgress2(int level) => SendProgress("Lev_", level);

    public void LogAllUsersProgress(int level) => SendProgress("hoanthanhLev_", level);

    public void analyticsLogHint()
    {
        hintClickCount++;
        GameServices.AnalyticsService.LogEvent("hint_click",
            AnalyticsParameter.Of("hint_name", "Hint_Button"), AnalyticsParameter.Of("click_count", hintClickCount));
        LogClicks();
    }

    public void analyticsLogHint2()
    {
        hintClickCount++;
        GameServices.AnalyticsService.LogEvent("Rotaition",
            AnalyticsParameter.Of("RotaitionQ", "RotaitionB"), AnalyticsParameter.Of("click_count", hintClickCount));
        LogClicks();
    }

    private void LogClicks() => World.Log.Debug($"Hint button clicked {hintClickCount} times");

    private void SendLevelUp(int position) =>
        GameServices.AnalyticsService.LogEvent(AnalyticsNames.LevelUp,
            AnalyticsParameter.Of(AnalyticsNames.Character, PlayerId.Of(World.Prefs)), AnalyticsParameter.Of(AnalyticsNames.Level, position));

    // Every menu position up to 30 has an event of its own.
    private static void SendProgress(string prefix, int level)
    {
        for (var n = 1; n <= 30; n++)
            if (n == level) GameServices.AnalyticsService.LogEvent(prefix + n.ToString(CultureInfo.InvariantCulture), AnalyticsParameter.Of("level_number", 1));
    }
}
