using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Audio;

/// <summary>
/// Plays clips from a screen object. The volume heard is volume × master volume, or 0 when muted.
/// Sound runs in real time, so it goes on while the game clock is stopped. A source that is hidden,
/// disabled or destroyed goes quiet and cannot play until it is shown again.
/// </summary>
public sealed class AudioSource : Component
{
    private PlayingVoice? _main;
    private List<PlayingVoice> _oneShots = new();
    private float _volume = 1f;
    private bool _mute;
    private bool _autoPlayed;
    private AudioSystem? _audio;

    /// <summary>The clip's name under content/audio, such as "background".</summary>
    public string? clip { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Whether <see cref="Play"/> loops; takes effect at the next Play.</summary>
    public bool loop { get; set; }

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>Play the clip when the source is created (or first shown, if it was created hidden).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The loaded clip of <see cref="clip"/>; null when unset or missing.</summary>
    public AudioClip? LoadedClip => Audio.Clips.Get(clip);

    /// <summary>Whether the clip or any one-shot is still heard (muted counts as playing).</summary>
    public bool isPlaying => IsHeard(_main) || _oneShots.Any(IsHeard);

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it does not play.</summary>
    public float time
    {
        get
        {
            if (_main == null || !IsHeard(_main)) return 0f;
            var elapsed = Audio.RealTime - _main.StartedAt;
            var length = _main.Clip.Length;
            if (_main.Loop) return length > 0 ? (float)(elapsed % length) : 0f;
            return (float)Math.Min(elapsed, length);
        }
    }

    /// <summary>Plays the clip from its start, replacing what Play started before; one-shots go on.</summary>
    public void Play()
    {
        StopMain();
        var c = LoadedClip;
        if (c == null || !CanPlay()) return;
        _main = Start(c, 1f, loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever plays; nothing for no clip.</summary>
    public void PlayOneShot(string? clipName, float volumeScale = 1f) =>
        PlayOneShot(Audio.Clips.Get(clipName), volumeScale);

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay()) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        var voice = Start(oneShot, scale, false, oneShot: true);
        if (voice != null) _oneShots.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots) Audio.StopVoice(v.Voice);
        _oneShots.Clear();
    }

    public override void Awake()
    {
        if (IsActiveAndEnabled) AutoPlay();
    }

    public override void Start() => AutoPlay();

    public override void OnDestroy() => Stop();

    public override Component CloneFor(SceneNode target)
    {
        var copy = (AudioSource)base.CloneFor(target);
        copy._main = null;
        copy._oneShots = new List<PlayingVoice>();
        copy._autoPlayed = false;
        copy._audio = null;
        return copy;
    }

    // ---- kept up by the audio system -------------------------------------------------------------

    internal void RefreshVolumes()
    {
        if (_main == null && _oneShots.Count == 0) return;
        if (_main != null) Audio.SetVolume(_main.Voice, VolumeHeard(_main.VolumeScale));
        foreach (var v in _oneShots) Audio.SetVolume(v.Voice, VolumeHeard(v.VolumeScale));
    }

    /// <summary>Silences a source that can no longer be heard and forgets ended voices; false when none is left.</summary>
    internal bool PruneVoices()
    {
        if (!IsActiveAndEnabled) Stop();
        if (_main != null && !IsHeard(_main)) _main = null;
        _oneShots.RemoveAll(v => !IsHeard(v));
        return _main != null || _oneShots.Count > 0;
    }

    private void AutoPlay()
    {
        if (!playOnAwake || _autoPlayed || string.IsNullOrEmpty(clip)) return;
        _autoPlayed = true;
        Play();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        World.Log.WarningOnce($"audio source on '{Node.Path}' is hidden or disabled and cannot play");
        return false;
    }

    private PlayingVoice? Start(AudioClip c, float scale, bool looping, bool oneShot)
    {
        var voice = Audio.StartVoice(this, new VoiceStart(c, VolumeHeard(scale), looping, oneShot, Node.Path));
        return voice == null ? null : new PlayingVoice(voice, c, scale, looping, Audio.RealTime);
    }

    private void StopMain()
    {
        if (_main != null) Audio.StopVoice(_main.Voice);
        _main = null;
    }

    // The system of the world the source first played in; its voices live there.
    private AudioSystem Audio => _audio ??= World.Audio;

    private float VolumeHeard(float scale) => _mute ? 0f : Math.Clamp(_volume * scale * Audio.MasterVolume, 0f, 1f);

    private bool IsHeard(PlayingVoice? v) => v != null && Audio.IsPlaying(v.Voice);
}
