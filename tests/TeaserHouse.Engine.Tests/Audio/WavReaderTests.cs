/*
 * Checks how AudioClip reads WAV files: format, length and samples of good ones, and the error for
 * each kind of bad one. Each test has WavBytes build the bytes, TempContent write them and
 * AudioClip.Load open the file. Load takes the facts from the header, while the samples are read
 * on first use.
 */
using TeaserHouse.Engine.Audio;

namespace TeaserHouse.Engine.Tests.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(44100, 1, 441, false)]
    [InlineData(22050, 2, 200, false)]
    [InlineData(8000, 1, 81, true)]   // an odd-sized chunk before the format, skipped with its pad byte
    public void GoodFilesGiveTheirFormatAndSamples(int rate, int channels, int sampleCount, bool extraChunk)
    {
        using var content = new TempContent();
        var samples = WavBytes.Ramp(sampleCount);
        var file = content.AddClip("ok", WavBytes.Pcm16(rate, channels, samples, extraChunkFirst: extraChunk));

        var clip = AudioClip.Load("ok", file);

        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        // A frame holds one sample for each channel, so 200 stereo samples make 100 frames.
        Assert.Equal(sampleCount / channels, clip.FrameCount);
        Assert.Equal(samples[..(int)(clip.FrameCount * channels)], clip.Samples);
    }

    [Fact]
    public void LengthComesFromTheHeaderAndSamplesWaitUntilAskedFor()
    {
        using var content = new TempContent();
        // 2.5 s of 44.1 kHz stereo, as a real effect would be
        var samples = WavBytes.Ramp(44100 * 2 * 5 / 2);
        var file = content.AddClip("long", WavBytes.Pcm16(44100, 2, samples));

        var clip = AudioClip.Load("long", file);

        // 220500 samples over two channels are 110250 frames, which at 44100 a second last 2.5 s.
        Assert.Equal(2.5f, clip.Length, 4);
        // The order of these asserts matters: asking for Length must not load the samples, and the
        // next line, by reading Samples, does.
        Assert.False(clip.SamplesLoaded);
        Assert.Equal(samples.Length, clip.Samples.Length);
        Assert.Equal(samples[^1], clip.Samples[^1]);
        Assert.True(clip.SamplesLoaded);
    }

    [Theory]
    [InlineData("too-short", "truncated")]
    [InlineData("not-riff", "does not start with RIFF")]
    [InlineData("not-wave", "not WAVE")]
    [InlineData("float", "floating point")]
    [InlineData("8-bit", "8-bit samples")]
    [InlineData("six-channels", "6 channels")]
    [InlineData("no-format", "no format")]
    [InlineData("no-data", "no sound data")]
    [InlineData("cut-off-data", "truncated")]
    public void BadFilesAreClearErrorsNamingTheFile(string kind, string expected)
    {
        using var content = new TempContent();
        var file = content.AddClip(kind, Broken(kind));

        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Load(kind, file));

        // The message must hold the full path, not just the clip's name.
        Assert.Contains(file, error.Message);
        Assert.Contains(expected, error.Message);
    }

    private static byte[] Broken(string kind)
    {
        var samples = WavBytes.Ramp(100);
        switch (kind)
        {
            case "too-short": return "RIFF\0"u8.ToArray();
            // The RIFF mark fills bytes 0 to 3 and the WAVE mark bytes 8 to 11, so one changed
            // byte spoils just that mark.
            case "not-riff": { var b = WavBytes.Pcm16(8000, 1, samples); b[0] = (byte)'X'; return b; }
            case "not-wave": { var b = WavBytes.Pcm16(8000, 1, samples); b[8] = (byte)'A'; return b; }
            // Format 3 is floating point in a WAV header; the data stays 16-bit, so the header
            // alone must cause the refusal.
            case "float": return WavBytes.Pcm16(8000, 1, samples, format: 3);
            case "8-bit": return WavBytes.Pcm16(8000, 1, samples, bits: 8);
            case "six-channels": return WavBytes.Pcm16(8000, 6, samples);
            case "no-format": return WavBytes.Pcm16(8000, 1, samples, withFormat: false);
            case "no-data": return WavBytes.Pcm16(8000, 1, samples, withData: false);
            // The 100 samples take 200 bytes while the header promises 10,000.
            case "cut-off-data": return WavBytes.Pcm16(8000, 1, samples, declaredDataBytes: 10_000);
            // A kind with no case here fails the test before Load is called.
            default: throw new ArgumentException(kind);
        }
    }
}
