/*
 * Opens the settings popup and slides the language list in and out over it. BTNN records the
 * stored language in startG and marks it through LocalSelector; taps then move the mark, and
 * Closed compares the two to decide whether to apply a change. BTNN therefore has to run before
 * BTNNCll.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Language;

/// <summary>The settings popup's panels: the main panel (volume, language) and the language list that slides over it.</summary>
public sealed class Setting : Component
{
    public static Setting? ins { get => World.Current.Singleton<Setting>(); set => World.Current.SetSingleton(value); }

    public SceneNode? _pop1, _pop2;
    public Image? _BG1, _BG2;
    public Button? _Bt1, _Bt2;
    public Text? _txt1, _txt2;
    public int startG;
    public UiController? ui;

    public override void Awake() => ins = this;

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void SetingOpen()
    {
        HidePanels();
        foreach (var n in new[] { _Bt1?.Node, _Bt2?.Node, _txt1?.Node, _txt2?.Node }) n?.SetActive(true);
        _pop1?.SetActive(true);
        _BG1?.Node.SetActive(true);
        if (_pop1 == null) return;
        _pop1.LocalScale = Vector3.Zero;
        _pop1.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Switches the panels off without going through Closed, so a changed language mark is not
    /// applied on this path.
    /// </summary>
    public void HidePanels()
    {
        foreach (var n in new[] { _pop1, _pop2, _BG1?.Node, _BG2?.Node }) n?.SetActive(false);
    }

    /// <summary>Opens the language list with the stored language marked.</summary>
    public void BTNN()
    {
        _pop2?.SetActive(true);
        _BG2?.Node.SetActive(true);
        // The store holds index + 1: a stored 3 marks entry 2, and an unset 0 gives -1, which
        // marks nothing.
        var id = World.Prefs.GetInt(PrefKeys.Locale) - 1;
        LocalSelector.ins?.selec(id);
        startG = id;
        if (_BG2 != null)
        {
            // Takes the main backdrop's colour at zero alpha, so the fade starts from nothing.
            _BG2.color = (_BG1?.color ?? _BG2.color).WithAlpha(0);
            _BG2.FadeTo(0.8f, 0.3f);
        }
        if (_pop2 == null) return;
        // Starts above its resting place, runs past it to -100, then settles at 0.
        _pop2.AnchoredPosition = new Vector2(0, 1600);
        var seq = World.Tweens.Sequence();
        seq.Append(_pop2.AnchorTo(new Vector2(0, -100), 0.4f));
        seq.Append(_pop2.AnchorTo(Vector2.Zero, 0.4f));
    }

    /// <summary>Closes the language list; a changed mark is applied then.</summary>
    public void BTNNCll()
    {
        _BG2?.FadeTo(0, 0.8f);
        if (_pop2 == null)
        {
            // With no panel there is no slide to wait for, but the mark still has to be checked.
            Closed();
            return;
        }
        _pop2.AnchorTo(new Vector2(0, -2100), 0.4f).OnComplete(Closed);
    }

    private void Closed()
    {
        _pop2?.SetActive(false);
        _BG2?.Node.SetActive(false);
        var selector = LocalSelector.ins;
        // Opened on index 2 and closed on 5, the list calls aff, which stores 6; closed on 2
        // again, it skips the covering animation.
        if (selector != null && selector.localkk != startG) selector.aff();
    }
}
