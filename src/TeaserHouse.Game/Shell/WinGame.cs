/*
 * Plays the win popup as a chain in which each finished animation starts the next. WinGameStart
 * resets the popup and grows the frame. When the frame is full size, Celebrate spawns a copy of
 * the celebration and grows the diamond icon, whose end sets _countStart and so lets Update count
 * up to 10. The end of a celebration or cup animation reaches OnCelebrationEnd, which shows bt3
 * and, on the third counted win, may open the spin offer. CloseWinGame shrinks the frame and the
 * cup.
 */
using System.Globalization;
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Effects;

namespace TeaserHouse.Game.Shell;

/// <summary>The win popup: pop-in, buttons sliding in, the next level's picture, the celebration and the diamond count-up.</summary>
public sealed class WinGame : Component
{
    public static WinGame? ins { get => World.Current.Singleton<WinGame>(); set => World.Current.SetSingleton(value); }

    public SceneNode? fr;
    public Image? BgBlack, iconBase, iconkimcuong, cuppp;
    /// <summary>
    /// One slot more than there are levels, because ShowNextLevel indexes it with the finished
    /// level plus one.
    /// </summary>
    public string?[] icon = new string?[LevelTable.Count + 1];
    public Text? textTitle, numberText;
    public SkeletonView? icond, animCup, animCuphaoquang;
    public Button? bt1, bt2, bt3;
    public SceneNode? celebrationTemplate, parentTransform, currentInstance;
    /// <summary>
    /// Seconds for each scaling step. The frame and the diamond icon grow one after the other, so
    /// at 3 the count-up begins about 6 seconds after WinGameStart.
    /// </summary>
    public float tweenTime = 3f;
    public float duration = 1f;

    /// <summary>
    /// Game time at which the count-up began; null means that no count is running and Update does
    /// nothing.
    /// </summary>
    private double? _countStart;

    public override void Awake() => ins = this;

    public override void Start()
    {
        if (animCup != null) animCup.Tracks.Complete += OnCelebrationEnd;
        animCuphaoquang?.Node.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (animCup != null) animCup.Tracks.Complete -= OnCelebrationEnd;
        // Cleared only while it still points here, so a newer popup that has registered itself
        // stays reachable.
        if (ins == this) ins = null;
    }

    public void WinGameStart(int iconID)
    {
        // A count left from an earlier win must stop here, or Update would write over the blanked
        // number.
        _countStart = null;
        if (numberText != null) numberText.text = "";
        if (GameManager.ins is { } gm) gm.hintasassss++;
        // The copy from the previous win is removed first, since Celebrate overwrites
        // currentInstance and the old node would stay in the scene.
        if (currentInstance != null)
        {
            animCuphaoquang?.Node.SetActive(false);
            World.Destroy(currentInstance);
            currentInstance = null;
        }
        cuppp?.Node.SetActive(false);
        if (BgBlack != null) BgBlack.alpha = 0.9f;
        // The growing tweens run from the current scale to one, so without this reset a second win
        // would show no growth.
        foreach (var n in new[] { fr, iconkimcuong?.Node, icond?.Node }) if (n != null) n.LocalScale = Vector3.Zero;
        iconkimcuong?.Node.SetActive(true);
        icond?.Node.SetActive(true);
        SlideIn(bt1, 950, 230);
        SlideIn(bt2, -950, -230);
        fr?.ScaleTo(Vector3.One, tweenTime).SetEase(Ease.InOutSine).OnComplete(Celebrate);
        bt3?.Node.SetActive(false);
        ShowNextLevel(iconID + 1);
        icond?.Node.SetActive(false);
    }

    private static void SlideIn(Button? b, float fromX, float toX)
    {
        // The start position is set before the node is shown, so the button does not flash at its
        // old place. Both buttons share the height -872 and come from opposite sides.
        if (b == null) return;
        b.Node.AnchoredPosition = new Vector2(fromX, -872);
        b.Node.SetActive(true);
        b.Node.AnchorTo(new Vector2(toX, -872), 0.8f).SetEase(Ease.OutBounce);
    }

    private void ShowNextLevel(int k)
    {
        // With 10 levels, finishing level index 9 gives k = 10: slot 10 still exists for a
        // picture, and the test below changes the title as no level follows.
        if (iconBase != null && k >= 0 && k < icon.Length && icon[k] != null) iconBase.sprite = icon[k];
        if (k > LevelTable.Count - 1 && textTitle != null)
        {
            // The title becomes the coming-soon line, in the player's language.
            var loc = textTitle.Node.GetComponent<LocalizedText>();
            if (loc != null) loc.SetEntry("Comingsoon");
            else textTitle.text = World.Localization.GetString("UI", "Comingsoon");
        }
        iconBase?.Node.SetActive(true);
        textTitle?.Node.SetActive(true);
    }

    private void Celebrate()
    {
        if (celebrationTemplate != null)
        {
            currentInstance = World.Instantiate(celebrationTemplate, parentTransform);
            currentInstance.SetActive(true);
            currentInstance.AnchoredPosition = Vector2.Zero;
            currentInstance.LocalScale = Vector3.One;
            var anim = currentInstance.GetComponent<SkeletonView>();
            if (anim == null) World.Log.Error("the celebration copy has no skeletal animation");
            else
            {
                anim.Tracks.SetAnimation(0, "animation", false);
                anim.Tracks.Complete += OnCelebrationEnd;
            }
        }
        // The start time is taken when the icon has reached full size, not when the tween is
        // created. Without an icon the count never starts and the number stays blank.
        iconkimcuong?.Node.ScaleTo(Vector3.One, tweenTime).SetEase(Ease.InOutSine).OnComplete(() => _countStart = World.Time.Time);
        icond?.Node.ScaleTo(Vector3.One, tweenTime).SetEase(Ease.InOutSine).OnComplete(() => Scale2.ins?.StartScaleEffect());
    }

    public override void Update()
    {
        if (_countStart == null || numberText == null) return;
        var t = World.Time.Time - _countStart.Value;
        // A duration of zero goes straight to the final value, so the division below is never
        // reached with it.
        if (t < duration)
        {
            // Runs from 1 to 10. Halfway, 1 + 9 * 0.5 = 5.5, which rounds to 6.
            var v = Math.Round(1 + 9 * Math.Min(t / duration, 1), MidpointRounding.ToEven);
            numberText.text = v.ToString("0", CultureInfo.InvariantCulture);
        }
        else
        {
            numberText.text = "10";
            _countStart = null;
        }
    }

    /// <summary>
    /// Handles both the cup and the spawned copy, so it can run more than once for one win.
    /// </summary>
    private void OnCelebrationEnd(TrackEntry entry)
    {
        bt3?.Node.SetActive(true);
        animCuphaoquang?.Node.SetActive(true);
        if (bt3?.Node.GetComponent<Image>() is { } img) img.alpha = 1f;
        var gm = GameManager.ins;
        if (gm is { rwAOD: true, hintasassss: 3 })
        {
            // Zeroed before the offer opens, so a second completion for the same win finds 0
            // instead of 3 and does not open it again.
            gm.hintasassss = 0;
            SpinOffer.Open();
        }
    }

    public void CloseWinGame()
    {
        Scale2.ins?.StopScaleEffect();
        if (fr != null)
        {
            // The swell to 1.2 and the shrink each last tweenTime. The background goes between
            // them, after 3 of the 6 seconds at the default; the cup's sequence runs alongside
            // independently.
            var seq = World.Tweens.Sequence();
            seq.Append(fr.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), tweenTime).SetEase(Ease.InOutSine));
            seq.AppendCallback(() => { BgBlack?.Node.SetActive(false); bt3?.Node.SetActive(false); });
            seq.Append(fr.ScaleTo(Vector3.Zero, tweenTime).SetEase(Ease.InOutSine));
        }
        if (animCup != null)
        {
            var cup = World.Tweens.Sequence();
            cup.Append(animCup.Node.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), tweenTime).SetEase(Ease.InOutSine));
            cup.Append(animCup.Node.ScaleTo(Vector3.Zero, tweenTime).SetEase(Ease.InOutSine));
        }
    }
}
