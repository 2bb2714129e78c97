namespace TeaserHouse.Engine.Audio;

/// <summary>
/// A sound by name: its length, rate and channels come from the file's header at once; the
/// 16-bit samples are read from the file the first time something asks for them.
/// </summary>
public sealed class AudioClip
{
    private readonly WavFormat? _format;
    private short[]? _samples;

    private AudioClip(string name, int sampleRate, int channels, long frameCount, string? file, WavFormat? format, short[]? samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        File = file;
        _format = format;
        _samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public long FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)FrameCount / SampleRate);

    /// <summary>The WAV file it comes from; null for a clip made in memory.</summary>
    public string? File { get; }

    public bool SamplesLoaded => _samples != null;

    /// <summary>Interleaved 16-bit samples (left, right, left … for stereo).</summary>
    public short[] Samples => _samples ??= WavReader.ReadSamples(File!, _format!.Value);

    /// <summary>A clip from a WAV file; reads only the header now.</summary>
    public static AudioClip Load(string name, string file)
    {
        var format = WavReader.ReadFormat(file);
        return new AudioClip(name, format.SampleRate, format.Channels, format.FrameCount, file, format, null);
    }

    /// <summary>A clip from samples in memory (generated sounds, tests).</summary>
    public static AudioClip FromSamples(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo only");
        return new AudioClip(name, sampleRate, channels, samples.Length / channels, null, null, samples);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
