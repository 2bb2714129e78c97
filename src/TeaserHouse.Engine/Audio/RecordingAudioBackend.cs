/*
 * Leaves playback to an inner silent backend, so voices end after their clip's length, and notes
 * each start with the seconds summed from Update.
 */
namespace TeaserHouse.Engine.Audio;

/// <summary>A silent backend that remembers every sound started, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _silent = new();
    private readonly List<RecordedSound> _starts = new();

    public IReadOnlyList<RecordedSound> Starts => _starts;

    /// <summary>Real seconds seen through <see cref="Update"/>.</summary>
    public double Time { get; private set; }

    public int PlayingCount => _silent.PlayingCount;

    public IReadOnlyList<RecordedSound> StartsOf(string clip) => _starts.Where(s => s.Clip == clip).ToList();

    /// <summary>
    /// Forgets the recorded starts only; Time and the voices still playing go on.
    /// </summary>
    public void Clear() => _starts.Clear();

    public IAudioVoice Play(VoiceStart start)
    {
        var voice = _silent.Play(start);
        // Volume is kept as it was at the start; later changes show only on the voice.
        _starts.Add(new RecordedSound(start.Clip.Name, start.Volume, start.Loop, start.OneShot, Time, start.Source, voice));
        return voice;
    }

    public void Update(float realSeconds)
    {
        Time += realSeconds;
        _silent.Update(realSeconds);
    }

    public void Dispose() => _silent.Dispose();
}
