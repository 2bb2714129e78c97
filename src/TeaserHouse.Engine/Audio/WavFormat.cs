namespace TeaserHouse.Engine.Audio;

/// <summary>What a WAV file's header says: 16-bit PCM at a rate, mono or stereo, and where the samples lie.</summary>
public readonly record struct WavFormat(int SampleRate, int Channels, long DataOffset, long DataLength)
{
    public int BytesPerFrame => Channels * 2;

    /// <summary>Whole frames (one sample per channel); a stray half frame at the end is ignored.</summary>
    public long FrameCount => DataLength / BytesPerFrame;

    public double Seconds => (double)FrameCount / SampleRate;
}
