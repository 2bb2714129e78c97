/*
 * Adds Anim to the button's click event in Awake, using the button on its own node when none was
 * assigned.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;

namespace TeaserHouse.Game.Effects;

/// <summary>A short bounce and a click sound on every press of its button.</summary>
public sealed class AnimBTN : Component
{
    public Button? btn;
    public Vector3 upScale = new(1.2f, 1.2f, 1);

    public override void Awake()
    {
        btn ??= Node.GetComponent<Button>();
        btn?.onClick.AddListener(Anim);
    }

    public void Anim()
    {
        var audio = AudioManager.ins;
        audio?.PlayClicks(audio.click);
        Node.ScaleTo(upScale, 0.1f);
        // Waits out the first tween's 0.1 seconds and reads its start value only then, so it
        // shrinks from the enlarged scale.
        Node.ScaleTo(Vector3.One, 0.1f).SetDelay(0.1f);
    }
}
