/*
 * Drives one endless scale tween on a button. StartScaleEffect kills an active tween before making
 * the next, so two never pull on the same scale, and StopScaleEffect sets the scale to exactly
 * one, whatever it was before the start.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;

namespace TeaserHouse.Game.Effects;

/// <summary>A looping there-and-back scale that draws the eye to a button.</summary>
public abstract class ScalePulse : Component
{
    public SceneNode? button;
    public float duration;
    public Vector3 enlargedScale;
    public Tween? scaleTween;

    protected ScalePulse(float duration, Vector3 enlargedScale)
    {
        this.duration = duration;
        this.enlargedScale = enlargedScale;
    }

    public void StartScaleEffect()
    {
        if (scaleTween is { IsActive: true }) scaleTween.Kill();
        // Without a button the old tween is already dead and no new one starts.
        if (button == null) return;
        scaleTween = button.ScaleTo(enlargedScale, duration).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopScaleEffect()
    {
        if (scaleTween is { IsActive: true }) scaleTween.Kill();
        scaleTween = null;
        if (button != null) button.LocalScale = Vector3.One;
    }
}
