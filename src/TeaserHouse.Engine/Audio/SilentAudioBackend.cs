using TeaserHouse.Engine.Content;

namespace TeaserHouse.Engine.Audio;

/// <summary>
/// Plays nothing but keeps each voice for as long as its clip lasts, in real time: the backend of
/// the headless host, of tests, and of a machine without a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();

    public SilentAudioBackend() { }

    /// <summary>The world's form; lengths come from the clips themselves, so the content is not needed.</summary>
    public SilentAudioBackend(ContentLibrary content) : this() => _ = content;

    /// <summary>Voices that would still be heard.</summary>
    public int PlayingCount => _voices.Count(v => v.IsPlaying);

    public IAudioVoice Play(VoiceStart start)
    {
        var voice = new SilentVoice(start.Clip.FrameCount / (double)start.Clip.SampleRate, start.Loop, start.Volume);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        foreach (var v in _voices) v.Advance(realSeconds);
        _voices.RemoveAll(v => !v.IsPlaying);
    }

    public void Dispose()
    {
        foreach (var v in _voices) v.Stop();
        _voices.Clear();
    }
}
