/*
 * Routes the game's sounds to separate sources so that one kind can be stopped without the others.
 * Music starts in Start, effects replace each other on SFXSource, clicks are one-shots on
 * ClickSFX, and two further sources each loop a clip at a fixed volume. Awake publishes the
 * component through ins, which callers use to reach it. A missing source or clip name makes the
 * play methods return silently.
 */
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Audio;

/// <summary>The game's five audio sources and all its clips (by name), and the four ways to play an effect.</summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// Stored per world rather than in a static field, so it follows World.Current.
    /// </summary>
    public static AudioManager? ins { get => World.Current.Singleton<AudioManager>(); set => World.Current.SetSingleton(value); }

    public AudioSource? musicSource, SFXSource, ClickSFX, ClickSFX2, ClickSFX3;
    public string background = "background", lvcomplete = "lvcomplete", click = "click", collect_item = "collect_item", ding = "ding", tach = "tach";
    public string[] level1 = Array.Empty<string>(), level3 = Array.Empty<string>(), level4 = Array.Empty<string>(), level5 = Array.Empty<string>(),
        level8 = Array.Empty<string>(), level9 = Array.Empty<string>(), level10 = Array.Empty<string>(), level11 = Array.Empty<string>(),
        level12 = Array.Empty<string>(), level13 = Array.Empty<string>(), level15 = Array.Empty<string>(), level17 = Array.Empty<string>(),
        level25 = Array.Empty<string>(), level26 = Array.Empty<string>();

    public override void Awake()
    {
        ins = this;
        // Restores the saved volume before Start plays the music; with nothing saved, the volume
        // is left as it is.
        if (World.Prefs.HasKey(PrefKeys.MusicVolume)) World.Audio.MasterVolume = World.Prefs.GetFloat(PrefKeys.MusicVolume);
    }

    public override void Start()
    {
        if (musicSource == null) return;
        musicSource.clip = background;
        musicSource.Play();
    }

    public override void OnDestroy()
    {
        // Clears the entry only if it is still this one, so a replacement that has already
        // registered is kept.
        if (ins == this) ins = null;
    }

    public void SetMusicMuted(bool muted)
    {
        if (musicSource != null) musicSource.mute = muted;
    }

    /// <summary>Plays an effect on its own source, cutting off the one there; the callback runs after the clip's length.</summary>
    public void PlaySFX(string? clip, Action? callback)
    {
        // Returning here also skips the callback, so a caller must not rely on it when the clip is
        // null.
        if (SFXSource == null || clip == null) return;
        StopIfPlaying(SFXSource);
        SFXSource.clip = clip;
        SFXSource.Play();
        // A clip that is not found counts as length 0, so its callback is scheduled without a
        // wait.
        var length = World.Audio.Clips.Get(clip)?.Length ?? 0f;
        // The delayed call is not tied to the source: stopping or replacing the effect does not
        // cancel it.
        World.Scheduler.Delay(length, () => callback?.Invoke());
    }

    public void StopSFX() => StopIfPlaying(SFXSource);

    public void PlayClicks(string? clip)
    {
        if (clip == null || ClickSFX == null) return;
        // Played as a one-shot, so the source's own clip is not replaced.
        ClickSFX.PlayOneShot(clip);
    }

    public void StopClickstd() => StopIfPlaying(ClickSFX);

    public void PlayClicks2(string? clip) => PlayLooping(ClickSFX2, clip, 0.6f);
    public void PlayClicks3(string? clip) => PlayLooping(ClickSFX3, clip, 0.2f);

    public void StopClicks2() => StopIfPlaying(ClickSFX2);

    public void StopClicks3() => StopIfPlaying(ClickSFX3);

    private static void StopIfPlaying(AudioSource? source)
    {
        if (source is { isPlaying: true }) source.Stop();
    }

    private static void PlayLooping(AudioSource? source, string? clip, float volume)
    {
        if (clip == null || source == null) return;
        source.clip = clip;
        // The clip repeats until StopClicks2 or StopClicks3 stops its source.
        source.loop = true;
        source.volume = volume;
        source.Play();
    }

    /// <summary>Clip i of a level's array, or null when the array is shorter.</summary>
    public static string? Clip(string[] array, int i) => i >= 0 && i < array.Length ? array[i] : null;
}
