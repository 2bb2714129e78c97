using Microsoft.Xna.Framework.Audio;
using TeaserHouse.Engine.Audio;

namespace TeaserHouse.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL Soft): each clip becomes a sound effect from its 16-bit PCM
/// samples, made once and kept; each play is a voice (a sound effect instance) at the volume
/// the audio system asks for, which already carries the master volume. Finished voices are let go.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private bool _paused;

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
                                       or InvalidOperationException or EntryPointNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    public int VoiceCount => _voices.Count;

    public IAudioVoice Play(VoiceStart start)
    {
        var instance = EffectOf(start.Clip).CreateInstance();
        instance.IsLooped = start.Loop;
        instance.Volume = Math.Clamp(start.Volume, 0f, 1f);
        if (!_paused) instance.Play();
        var voice = new Voice(instance, pendingStart: _paused);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].IsPlaying) continue;
            _voices[i].Release();
            _voices.RemoveAt(i--);
        }
    }

    /// <summary>Holds every voice where it is (the window is minimized), and lets them go on again.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _voices) v.SetPaused(paused);
    }

    public void Dispose()
    {
        foreach (var v in _voices) v.Release();
        _voices.Clear();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var known)) return known;
        var samples = clip.Samples;
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian) SwapBytes(bytes);
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _effects[clip] = effect;
        return effect;
    }

    private static void SwapBytes(byte[] b)
    {
        for (var i = 0; i + 1 < b.Length; i += 2) (b[i], b[i + 1]) = (b[i + 1], b[i]);
    }

    private sealed class Voice(SoundEffectInstance instance, bool pendingStart) : IAudioVoice
    {
        private bool _stopped;
        private bool _pendingStart = pendingStart;

        public float Volume
        {
            get => instance.IsDisposed ? 0f : instance.Volume;
            set { if (!instance.IsDisposed) instance.Volume = Math.Clamp(value, 0f, 1f); }
        }

        public bool IsPlaying => !_stopped && !instance.IsDisposed && (_pendingStart || instance.State != SoundState.Stopped);

        public void Stop()
        {
            _stopped = true;
            _pendingStart = false;
            if (!instance.IsDisposed) instance.Stop();
        }

        public void SetPaused(bool paused)
        {
            if (_stopped || instance.IsDisposed) return;
            if (paused && instance.State == SoundState.Playing) instance.Pause();
            else if (!paused && _pendingStart) { _pendingStart = false; instance.Play(); }
            else if (!paused && instance.State == SoundState.Paused) instance.Resume();
        }

        public void Release()
        {
            _stopped = true;
            if (instance.IsDisposed) return;
            instance.Stop();
            instance.Dispose();
        }
    }
}
