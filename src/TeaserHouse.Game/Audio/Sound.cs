/*
 * Pulses the button's scale with an endless yoyo tween and plays the clip from the tween's step
 * callback. Start creates the audio source, then starts the pulse; StartScaleEffect and
 * StopScaleEffect can restart and end it later.
 */
using System.Numerics;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;

namespace TeaserHouse.Game.Audio;

/// <summary>A button that pulses and plays a sound at every beat.</summary>
public sealed class Sound : Component
{
    public SceneNode? button;
    public string? soundEffect;
    public float duration = 0.5f;
    public Vector3 enlargedScale = new(1.2f, 1.2f, 1.2f);

    private AudioSource? _source;
    private Tween? _pulse;

    public override void Start()
    {
        _source = Node.AddComponent<AudioSource>();
        _source.clip = soundEffect;
        _source.playOnAwake = false;
        StartScaleEffect();
    }

    public void StartScaleEffect()
    {
        // Ends the earlier pulse first, so two tweens do not drive the same scale.
        _pulse?.Kill();
        if (button == null) return;
        // Each pass lasts duration seconds, so at 0.5 the sound comes at 0.5 when enlarged and at
        // 1.0 when back.
        _pulse = button.ScaleTo(enlargedScale, duration).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => _source?.Play());
    }

    public void StopScaleEffect()
    {
        _pulse?.Kill();
        _pulse = null;
        // A pulse can be killed halfway, so the scale is put back by hand.
        if (button != null) button.LocalScale = Vector3.One;
    }
}
