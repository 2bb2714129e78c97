/*
 * Links the volume slider to the audio master volume and the saved preference. Start loads the
 * preference into the slider, and from then on each change runs ChangeVolume, which writes both.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Audio;

/// <summary>The settings popup's volume slider: it sets the master volume at once and keeps it.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? ins { get => World.Current.Singleton<SoundManager>(); set => World.Current.SetSingleton(value); }

    public Slider? volumeSlider;

    public override void Awake() => ins = this;

    public override void Start()
    {
        // Saves full volume on first use, even when there is no slider.
        if (!World.Prefs.HasKey(PrefKeys.MusicVolume)) World.Prefs.SetFloat(PrefKeys.MusicVolume, 1f);
        if (volumeSlider == null) return;
        // Set silently and before the listener is added, so loading does not count as a change.
        volumeSlider.SetValueWithoutNotify(World.Prefs.GetFloat(PrefKeys.MusicVolume, 1f));
        volumeSlider.onValueChanged.AddListener(_ => ChangeVolume());
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void ChangeVolume()
    {
        if (volumeSlider == null) return;
        World.Audio.MasterVolume = volumeSlider.value;
        World.Prefs.SetFloat(PrefKeys.MusicVolume, volumeSlider.value);
    }
}
