using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.SpinWheel;

/// <summary>The wheel popup: slides the wheel in after the third win, and out after the prize or without a spin.</summary>
public sealed class SpinPopup : Component, ISpinPopup
{
    public static SpinPopup? ins { get => World.Current.Singleton<SpinPopup>(); set => World.Current.SetSingleton(value); }

    public static readonly Vector2 Parked = new(-3201, -2903);

    public SceneNode? spinPopup, vongquay, btvongquay, bgvongquay, closecongquay;

    /// <summary>The spin button as the popup animates it: its picture, and the label under it.</summary>
    public Button? btvongquay111;
    public Text? spinLabel;

    public override void Awake()
    {
        ins = this;
        World.SetSingleton<ISpinPopup>(this);
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
        if (World.Singleton<ISpinPopup>() == this) World.SetSingleton<ISpinPopup>(null);
    }

    public void ShowSpinPopup() => btRotation();

    /// <summary>Whether the wheel is up on the screen (or on its way).</summary>
    public bool IsOpen => spinPopup is { ActiveSelf: true } && spinPopup.AnchoredPosition == Vector2.Zero;

    public void btRotation()
    {
        if (btvongquay111 != null)
        {
            btvongquay111.interactable = true;
            btvongquay111.Node.LocalScale = Vector3.One;
        }
        vongquay?.SetActive(false);
        btvongquay?.SetActive(true);
        bgvongquay?.SetActive(true);
        closecongquay?.SetActive(false);
        if (spinPopup != null) spinPopup.AnchoredPosition = Vector2.Zero;
        if (vongquay != null) vongquay.AnchoredPosition = new Vector2(0, 2000);
        spinPopup?.SetActive(true);
        vongquay?.SetActive(true);
        SetButtonAlpha(0);
        btvongquay111?.Node.SetActive(true);
        if (vongquay == null) return;
        vongquay.AnchorTo(Vector2.Zero, 0.8f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            closecongquay?.SetActive(true);
            FadeButton(1f, 0.5f);
        });
    }

    /// <summary>Closes the wheel without a spin.</summary>
    public void CloseSpin()
    {
        closecongquay?.SetActive(false);
        if (btvongquay111 != null) btvongquay111.interactable = false;
        SetButtonAlpha(1);
        var labelFade = FadeButton(0f, 0.5f);
        void SlideAway() => vongquay?.AnchorTo(new Vector2(0, -3000), 0.8f).SetEase(Ease.OutBounce).OnComplete(Park);
        if (labelFade != null) labelFade.OnComplete(SlideAway);
        else SlideAway();
    }

    /// <summary>After the prize: the button swells and shrinks, the wheel flies up, the button fades.</summary>
    public void CloseAndShrinkPopup()
    {
        if (btvongquay111 != null) btvongquay111.interactable = false;
        closecongquay?.SetActive(false);
        SetButtonAlpha(1);
        var seq = World.Tweens.Sequence();
        if (btvongquay111 != null)
        {
            var b = btvongquay111.Node;
            seq.Append(b.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.5f).SetEase(Ease.OutBack));
            seq.Append(b.ScaleTo(new Vector3(0.8f, 0.8f, 1), 0.5f).SetEase(Ease.OutBack));
        }
        if (vongquay != null) seq.Append(vongquay.AnchorTo(new Vector2(0, 2000), 0.8f).SetEase(Ease.OutBounce));
        var picture = ButtonImage;
        if (picture != null) seq.Append(picture.FadeTo(0, 0.5f));
        if (spinLabel != null)
        {
            if (picture != null) seq.Join(spinLabel.FadeTo(0, 0.5f));
            else seq.Append(spinLabel.FadeTo(0, 0.5f));
        }
        seq.AppendCallback(Park);
    }

    private void Park()
    {
        if (spinPopup != null) spinPopup.AnchoredPosition = Parked;
        vongquay?.SetActive(false);
        btvongquay?.SetActive(false);
        bgvongquay?.SetActive(false);
    }

    private Image? ButtonImage => btvongquay111?.Node.GetComponent<Image>();

    private void SetButtonAlpha(float a)
    {
        if (ButtonImage is { } img) img.alpha = a;
        if (spinLabel != null) spinLabel.alpha = a;
    }

    /// <summary>Fades the button's picture and label; the label's tween is returned (the picture's when there is no label).</summary>
    private Tween? FadeButton(float to, float seconds)
    {
        var picture = ButtonImage?.FadeTo(to, seconds);
        var label = spinLabel?.FadeTo(to, seconds);
        return label ?? picture;
    }
}
