using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Timing;

namespace TeaserHouse.Engine.Audio;

/// <summary>
/// The sound of a world: the backend, the clips, the master volume, and the sources that have
/// voices. Backend failures are logged once and cost only the sound; nothing here throws at the game.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly GameLog _log;
    private readonly List<AudioSource> _sounding = new();
    private double _syncedTime;
    private float _masterVolume = 1f;
    private bool _disposed;

    /// <summary>A system on its own clock with the content found next to the program.</summary>
    public AudioSystem(IAudioBackend backend, GameLog log)
        : this(backend, log, new ContentLibrary(ContentLibrary.FindContentRoot(), log), new GameClock()) { }

    /// <summary>A system that reads clips from the content and real time from the clock.</summary>
    public AudioSystem(IAudioBackend backend, GameLog log, ContentLibrary content, GameClock clock)
    {
        Backend = backend;
        _log = log;
        Clock = clock;
        Clips = new ClipLibrary(content, log);
        _syncedTime = clock.UnscaledTime;
    }

    public IAudioBackend Backend { get; }
    public ClipLibrary Clips { get; }

    /// <summary>The clock whose unscaled time the sound follows.</summary>
    public GameClock Clock { get; }

    /// <summary>Real seconds since the clock began.</summary>
    public double RealTime => Clock.UnscaledTime;

    /// <summary>The volume of everything played, 0 to 1; playing voices follow at once.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value)) return;
            _masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var s in _sounding) s.RefreshVolumes();
        }
    }

    /// <summary>Once a frame: lets the backend catch up with real time and drops voices that ended.</summary>
    public void Tick()
    {
        CatchUp();
        for (var i = 0; i < _sounding.Count; i++)
        {
            if (_sounding[i].PruneVoices()) continue;
            _sounding.RemoveAt(i--);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var s in _sounding.ToArray()) s.Stop();
        _sounding.Clear();
        Guard(Backend.Dispose);
        _disposed = true;
    }

    // ---- what sources use ------------------------------------------------------------------------

    internal IAudioVoice? StartVoice(AudioSource source, VoiceStart start)
    {
        if (_disposed) return null;
        // Voices already playing have aged by this frame's time before the new one begins.
        CatchUp();
        IAudioVoice? voice = null;
        Guard(() => voice = Backend.Play(start));
        if (voice != null && !_sounding.Contains(source)) _sounding.Add(source);
        return voice;
    }

    internal bool IsPlaying(IAudioVoice voice)
    {
        CatchUp();
        var playing = false;
        Guard(() => playing = voice.IsPlaying);
        return playing;
    }

    internal void SetVolume(IAudioVoice voice, float volume) => Guard(() => voice.Volume = volume);

    internal void StopVoice(IAudioVoice voice) => Guard(voice.Stop);

    private void CatchUp()
    {
        var now = Clock.UnscaledTime;
        if (now <= _syncedTime || _disposed) return;
        var elapsed = (float)(now - _syncedTime);
        _syncedTime = now;
        Guard(() => Backend.Update(elapsed));
    }

    private void Guard(Action action)
    {
        // A sound device may fail in any way; the game goes on without that sound.
        try { action(); }
        catch (Exception e) { _log.WarningOnce($"sound device failed: {e.GetType().Name}: {e.Message}"); }
    }
}
