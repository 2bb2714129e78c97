using Microsoft.Xna.Framework.Audio;
using TeaserHouse.Engine.Audio;

namespace TeaserHouse.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL Soft): clips read from WAV files into sound effects, kept per
/// file; each play is a voice with its own volume and loop flag; the master volume scales all.
/// Finished voices are let go every tick.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<string, SoundEffect> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private int _nextVoice = 1;
    private float _master = 1f;

    private MonoGameAudioBackend() { }

    /// <summary>Opens the sound device; null, with the reason, when there is none.</summary>
    public static MonoGameAudioBackend? TryOpen(out string? problem)
    {
        problem = null;
        try
        {
            // The first sound effect opens the device; a silent one tells whether there is one.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                       or InvalidOperationException or EntryPointNotFoundException or InstancePlayLimitException)
        {
            problem = e.Message;
            return null;
        }
    }

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            SoundEffect.MasterVolume = _master;
        }
    }

    /// <summary>The clip of a WAV file (read once); its length in seconds is <see cref="SoundEffect.Duration"/>.</summary>
    public SoundEffect Clip(string wavPath)
    {
        if (_clips.TryGetValue(wavPath, out var known)) return known;
        var wav = WavFile.Read(wavPath);
        var clip = new SoundEffect(wav.Pcm16, wav.SampleRate, wav.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _clips[wavPath] = clip;
        return clip;
    }

    /// <summary>Starts a voice; its id for stopping it and asking whether it still plays.</summary>
    public int Play(string wavPath, float volume = 1f, bool loop = false)
    {
        var instance = Clip(wavPath).CreateInstance();
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.IsLooped = loop;
        instance.Play();
        var id = _nextVoice++;
        _voices[id] = instance;
        return id;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.State != SoundState.Stopped;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Stop();
        v.Dispose();
    }

    /// <summary>Holds every voice where it is (the window was minimized) and lets them go on again.</summary>
    public void PauseAll() { foreach (var v in _voices.Values) if (v.State == SoundState.Playing) v.Pause(); }
    public void ResumeAll() { foreach (var v in _voices.Values) if (v.State == SoundState.Paused) v.Resume(); }

    /// <summary>Lets go of voices that have finished.</summary>
    public void Tick()
    {
        List<int>? done = null;
        foreach (var (id, v) in _voices)
            if (v.State == SoundState.Stopped) (done ??= new()).Add(id);
        if (done == null) return;
        foreach (var id in done) { _voices[id].Dispose(); _voices.Remove(id); }
    }

    public int VoiceCount => _voices.Count;

    public void Dispose()
    {
        foreach (var v in _voices.Values) { v.Stop(); v.Dispose(); }
        _voices.Clear();
        foreach (var c in _clips.Values) c.Dispose();
        _clips.Clear();
    }
}
