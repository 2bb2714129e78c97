/*
 * Holds the committed WAV files to what the synthesizer makes now and to the game's format. Each
 * clip is rendered again and compared byte for byte, then read back through WavFile to check its
 * format, peak and ends, and for loops the seam as well. The test cases come from ClipCatalog, so
 * a clip added there is covered at once and fails until its file is committed.
 */
using TeaserHouse.Tools.SoundSynth.Clips;

namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>The WAV files in content/audio: reproducible, in the game's format, clean at the ends.</summary>
public sealed class CommittedClipsTests
{
    /// <summary>
    /// A thousandth of full scale: 32768 / 1000 is 32.8, rounded up.
    /// </summary>
    private const int NearZero = 33; // -60 dBFS
    /// <summary>
    /// 32767 * 0.89125 is 29203.6, which the cast cuts to 29203; a peak must stay below that.
    /// </summary>
    private static readonly int Headroom = (int)(32767 * Math.Pow(10, -1 / 20.0)); // -1 dBFS

    public static TheoryData<string> AllClips => new(ClipCatalog.All.Select(r => r.Name));

    public static TheoryData<string> Loops => new(ClipCatalog.All.Where(r => r.Kind == ClipKind.Loop).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Rendering_again_reproduces_the_committed_file_byte_for_byte(string clip)
    {
        var rendered = ClipRenderer.Render(ClipCatalog.Find(clip)!);
        Assert.True(File.Exists(AudioFolder.FileOf(clip)), $"{clip}.wav is not committed");
        Assert.True(File.ReadAllBytes(AudioFolder.FileOf(clip)).AsSpan().SequenceEqual(rendered.Wav),
            $"{clip}.wav differs from what the synthesizer makes now; run: dotnet run --project tools/SoundSynth -- content/audio");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_mono_44k_16_bit_with_headroom_and_silent_ends(string clip)
    {
        var wav = WavFile.Read(AudioFolder.FileOf(clip));
        Assert.Equal((1, 44100, 16), (wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.True(wav.Samples.Length > 0, "no samples");
        // Widened to int first, because Math.Abs on the short -32768 throws an OverflowException.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.True(peak < Headroom, $"peak {20 * Math.Log10(peak / 32767.0):0.00} dBFS is not below -1 dBFS");
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, NearZero);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, NearZero);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_runs_from_its_end_into_its_start_without_a_gap_or_a_jump(string clip)
    {
        var wav = WavFile.Read(AudioFolder.FileOf(clip));
        // 10 ms, or 441 samples at 44100 Hz; the levels before and after the seam are taken over
        // ten of these, 0.1 s each.
        var window = wav.SampleRate / 100;
        var n = wav.Samples.Length;
        var before = wav.LevelDb(n - 10 * window, 10 * window);
        var after = wav.LevelDb(0, 10 * window);
        if (before < -60 && after < -60) return; // a pause on both sides, as between two rings of a phone
        // k runs from -5 to 4, so the ten windows cover 50 ms on either side of the seam; LevelDb
        // wraps negative starts round to the end of the clip.
        var quietest = Enumerable.Range(-5, 10).Min(k => wav.LevelDb(k * window, window));
        // With sides at -20 and -24 dB, every window must stay above -36 dB, 12 below the quieter
        // side.
        Assert.True(quietest > Math.Min(before, after) - 12,
            $"the seam dips to {quietest:0.0} dB between {before:0.0} dB before and {after:0.0} dB after it");
        // Playback makes this step when it wraps round; it may be no larger than the largest step
        // within 10 ms of either end, so a bright sound is allowed a bigger one than a soft sound.
        var seamStep = Math.Abs(wav.Samples[0] - wav.Samples[^1]);
        var largestNearbyStep = Enumerable.Range(1, window).Max(i => Math.Max(Math.Abs(wav.Samples[i] - wav.Samples[i - 1]), Math.Abs(wav.Samples[n - i] - wav.Samples[n - i - 1])));
        Assert.True(seamStep <= largestNearbyStep, $"the seam jumps by {seamStep}, more than any step near it ({largestNearbyStep})");
    }

    [Fact]
    public void Background_music_is_a_loop_of_at_least_a_minute()
    {
        Assert.Equal(ClipKind.Loop, ClipCatalog.Find("background")!.Kind);
        Assert.True(WavFile.Read(AudioFolder.FileOf("background")).Seconds >= 60);
    }
}
