namespace TeaserHouse.Engine.Audio;

/// <summary>A voice that makes no sound but ends when its clip would have.</summary>
internal sealed class SilentVoice(double length, bool loop, float volume) : IAudioVoice
{
    private double _remaining = length;
    private bool _stopped;

    public float Volume { get; set; } = volume;
    public bool IsPlaying => !_stopped && (loop || _remaining > 0);

    public void Stop() => _stopped = true;

    public void Advance(double realSeconds)
    {
        if (!loop) _remaining -= realSeconds;
    }
}
